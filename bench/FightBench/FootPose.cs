using System.Globalization;
using System.Numerics;

namespace Brawlmont.Bench;

/// <summary>
/// How the boxers stand: at every sample with no window open, the share of standing boxers with a foot
/// turned more than 45° off flat (on its side or on its toe, as a player sees a foot "lying rotated"), and
/// the share with crossed legs (the left foot not at least 5 cm left of the right one, across the pelvis).
/// A hero getting up from a knock-down has its rig on from the floor up, feet on their sides: it counts as
/// standing once its chest first comes up to nine tenths of the height its spring holds.
/// </summary>
internal sealed class FootPose
{
    public const float LyingDegrees = 45f;
    public const float CrossedGap = 0.05f;
    public const float StandingShare = 0.9f;

    private readonly Tally _hero = new();
    private readonly Tally _opponent = new();

    public void Sample()
    {
        if (ObjectPooler.SharedInstance is not { } pooler) return;
        // The rise is followed through windows too: the knock-down's own window opens while the hero is down.
        var hero = pooler.hero?.GetComponent<Character_movement>() is { } h && _hero.Standing(h) ? h : null;
        var opponent = FightingController.Hero()?.opponent?.GetComponent<Character_movement>() is { } o && _opponent.Standing(o) ? o : null;
        if (pooler.popUpWindowsActive) return;
        if (hero is not null) _hero.Add(hero);
        if (opponent is not null) _opponent.Add(opponent);
    }

    public string Report() => "a foot lying more than 45° off flat / legs crossed: hero " + _hero + ", opponent " + _opponent;

    private sealed class Tally
    {
        private int _samples;
        private int _lying;
        private int _crossed;
        private bool _rising;

        /// <summary>Up and not getting up: a knock-down starts a rise that ends when the chest first comes up.</summary>
        public bool Standing(Character_movement boxer)
        {
            if (boxer.dead) _rising = true;
            else if (_rising && boxer is { chestBody: { } chest, maintainHeight: { } spring } && chest.Transform.Position.Y >= StandingShare * spring.desiredHeight) _rising = false;
            return !boxer.dead && !_rising;
        }

        public void Add(Character_movement boxer)
        {
            _samples++;
            if (boxer.feetBodies.Any(foot => Vector3.Dot(foot.Transform.TransformDirection(Vector3.UnitY), Vector3.UnitY) < MathF.Cos(LyingDegrees * MathF.PI / 180f))) _lying++;
            if (boxer.pelvisBody is not { } pelvis || boxer.feetBodies.Length < 2) return;
            var across = pelvis.Transform.TransformDirection(Vector3.UnitX) with { Y = 0f };
            var left = boxer.feetBodies.First(f => f.Name == BoxerPart.Foot("Left")).Transform.Position;
            var right = boxer.feetBodies.First(f => f.Name == BoxerPart.Foot("Right")).Transform.Position;
            if (across.LengthSquared() > 1e-6f && Vector3.Dot(right - left, Vector3.Normalize(across)) < CrossedGap) _crossed++;
        }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{Share(_lying):0.0} % / {Share(_crossed):0.0} % of {_samples} standing samples");

        private double Share(int part) => 100.0 * part / Math.Max(1, _samples);
    }
}
