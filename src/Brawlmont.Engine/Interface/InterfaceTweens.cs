using System.Numerics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Interface;

/// <summary>Tween shortcuts for interface parts, targeted at the part so killing by target stops them.</summary>
public static class InterfaceTweens
{
    public static ValueTween<Color> ColorTo(this Image image, Color end, float duration) =>
        Tweens.To(() => image.Color, c => image.Color = c, end, duration).SetTarget(image);

    public static ValueTween<float> FadeTo(this Image image, float alpha, float duration) =>
        Tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), alpha, duration).SetTarget(image);

    public static ValueTween<Color> ColorTo(this Label label, Color end, float duration) =>
        Tweens.To(() => label.Color, c => label.Color = c, end, duration).SetTarget(label);

    public static ValueTween<float> FadeTo(this Label label, float alpha, float duration) =>
        Tweens.To(() => label.Color.A, a => label.Color = label.Color.WithAlpha(a), alpha, duration).SetTarget(label);

    public static ValueTween<Vector2> AnchorTo(this UiRect rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);
}
