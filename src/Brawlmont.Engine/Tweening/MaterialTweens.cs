using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Tweening;

/// <summary>Tween shortcuts for surface colours, targeted at what they colour so killing by target stops them.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color> ColorTo(this Material material, Color end, float duration) =>
        Tweens.Runner.Of(material, static m => ((Material)m).Color, static (m, c) => ((Material)m).Color = c, end, duration).SetTarget(material);

    public static ValueTween<Color> ColorTo(this ShapeRenderer renderer, Color end, float duration) =>
        Tweens.Runner.Of(renderer, static r => ((ShapeRenderer)r).Color, static (r, c) => ((ShapeRenderer)r).Color = c, end, duration).SetTarget(renderer);
}
