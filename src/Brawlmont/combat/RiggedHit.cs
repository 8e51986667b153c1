using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The counted trigger hits of an animated copy's fists on the other boxer.</summary>
public static class RiggedHit
{
    public const string SpinAttack = "360 Attack";
    public const float StrikeSeconds = 0.23f;
    public const float StunSeconds = 3f;

    /// <summary>
    /// One counted hit; the first (the one at the side's maximum) of a "360 Attack" calls down
    /// lightning on <paramref name="struck"/>, which then stands stunned unless it is down by then.
    /// </summary>
    public static void Count(ref int count, int max, SpecialMoveDescriptor? playing, Character_movement? struck, Vector3 at, bool heroCopy)
    {
        if (count == max)
        {
            if (!heroCopy) SfxManager.Instance?.playCriticalPunchSound();
            if (playing?.animationName == SpinAttack && struck is { dead: false }) Strike(struck, at);
        }
        count--;
    }

    private static void Strike(Character_movement struck, Vector3 at)
    {
        var effects = EffectsController.instance;
        var target = struck.Effects;
        if (effects is null || target is null) return;
        var marker = new GameObject("Lightning Mark");
        marker.Transform.Position = at;
        if (struck.chestBody is { } chest) marker.Transform.SetParent(chest.Transform);
        effects.lightning(marker, StrikeSeconds, () =>
        {
            if (Objects.IsLive(marker)) Objects.Destroy(marker);
            if (Objects.IsLive(struck) && !struck.dead) struck.setStunDuration(StunSeconds);
        }, target);
    }
}
