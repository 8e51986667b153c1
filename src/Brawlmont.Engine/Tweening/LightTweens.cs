using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Tweening;

/// <summary>Tween shortcuts for lights, targeted at the light so killing by target stops them.</summary>
public static class LightTweens
{
    public static ValueTween<Color> ColorTo(this DirectionalLight light, Color end, float duration) =>
        Tweens.Runner.Of(light, static l => ((DirectionalLight)l).Color, static (l, c) => ((DirectionalLight)l).Color = c, end, duration).SetTarget(light);

    public static ValueTween<float> IntensityTo(this DirectionalLight light, float end, float duration) =>
        Tweens.Runner.Of(light, static l => ((DirectionalLight)l).Intensity, static (l, v) => ((DirectionalLight)l).Intensity = v, end, duration).SetTarget(light);
}
