using System.Globalization;
using System.Numerics;

namespace Brawlmont.Bench;

/// <summary>
/// How the boxers stand: at every sample with no window open, the share of standing boxers with a foot
/// turned more than 45° off flat (on its side or on its toe, as a player sees a foot "lying rotated"), and
/// the share with crossed legs (the left foot not at least 5 cm left of the right one, across the pelvis).
/// </summary>
internal sealed class FootPose
{
    public const float LyingDegrees = 45f;
    public const float CrossedGap = 0.05f;

    private readonly Tally _hero = new();
    private readonly Tally _opponent = new();

    public void Sample()
    {
        if (ObjectPooler.SharedInstance is not { popUpWindowsActive: false } pooler) return;
        if (pooler.hero?.GetComponent<Character_movement>() is { dead: false } hero) _hero.Add(hero);
        if (FightingController.Hero()?.opponent?.GetComponent<Character_movement>() is { dead: false } opponent) _opponent.Add(opponent);
    }

    public string Report() => "a foot lying more than 45° off flat / legs crossed: hero " + _hero + ", opponent " + _opponent;

    private sealed class Tally
    {
        private int _samples;
        private int _lying;
        private int _crossed;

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
