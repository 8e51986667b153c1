using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Effects;

/// <summary>Tween shortcuts for effects, targeted at the effect so killing by target stops them.</summary>
public static class EffectTweens
{
    public static ValueTween<Color> ColorTo(this VignetteOverlay vignette, Color end, float duration) =>
        Tweens.Runner.Of(vignette, static v => ((VignetteOverlay)v).Color, static (v, c) => ((VignetteOverlay)v).Color = c, end, duration).SetTarget(vignette);
}
