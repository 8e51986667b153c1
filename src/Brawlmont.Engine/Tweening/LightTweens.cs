using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Tweening;

/// <summary>Tween shortcuts for lights, targeted at the light so killing by target stops them.</summary>
public static class LightTweens
{
    public static ValueTween<Color> ColorTo(this DirectionalLight light, Color end, float duration) =>
        Tweens.To(() => light.Color, c => light.Color = c, end, duration).SetTarget(light);

    public static ValueTween<float> IntensityTo(this DirectionalLight light, float end, float duration) =>
        Tweens.To(() => light.Intensity, v => light.Intensity = v, end, duration).SetTarget(light);
}
