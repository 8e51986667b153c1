/*
 * Fades a full-screen overlay between three strengths of black: alpha about 0.67 for a boss, 0.53
 * for a boost and 0.22 at rest. Both methods first kill the tweens under both ids, so a darkening
 * and a lightening never pull at the colour together.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Darkens the screen's edges for boss fights, prestige, tutorials and the strength boost, and lightens them after.</summary>
public class ScreenVignette : Component
{
    public static readonly Color BossColor = Color.Black.WithAlpha(170f / 255f);
    public static readonly Color BoostColor = Color.Black.WithAlpha(135f / 255f);
    public static readonly Color RestColor = Color.Black.WithAlpha(55f / 255f);

    public static ScreenVignette? Instance;

    public VignetteOverlay? vignetteImage;
    public Sequence? mySequence;

    protected override void OnSetUp() => Instance = this;

    public void improveTheVignette(bool boss)
    {
        Log.Debug("HMM VIGNETTTTTTTE?");
        Tweens.Kill("improve_vignette");
        Tweens.Kill("restore_vignette");
        mySequence = Tweens.Sequence().SetId("improve_vignette");
        if (vignetteImage is not null) mySequence.Append(vignetteImage.ColorTo(boss ? BossColor : BoostColor, 1.25f));
    }

    public void restoreTheVignette(float time)
    {
        Log.Debug("RESTORED VIGNETTTE");
        var hub = ObjectPooler.SharedInstance;
        // The boss and boost flags must be cleared before this call, or it does nothing. Returning
        // ahead of the kills also lets a darkening in progress finish.
        if (hub is not null && (hub.bossIsActive || hub.boostIsActive)) return;
        Tweens.Kill("improve_vignette");
        Tweens.Kill("restore_vignette");
        var sequence = Tweens.Sequence().SetId("restore_vignette");
        if (vignetteImage is not null) sequence.Append(vignetteImage.ColorTo(RestColor, time));
    }
}
