/*
 * Starts tweens that drive one property of an interface part. Each passes the part to the runner
 * along with static accessors that cast it back, so the lambdas capture nothing; the cast must
 * match the type passed in.
 */
using System.Numerics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Interface;

/// <summary>Tween shortcuts for interface parts, targeted at the part so killing by target stops them; no closure each (see <see cref="TransformTweens"/>).</summary>
public static class InterfaceTweens
{
    public static ValueTween<Color> ColorTo(this Image image, Color end, float duration) =>
        Tweens.Runner.Of(image, static i => ((Image)i).Color, static (i, c) => ((Image)i).Color = c, end, duration).SetTarget(image);

    /// <summary>
    /// Writes only the alpha into the colour as it stands at each step, so red, green and blue
    /// changed meanwhile survive; ColorTo writes the whole colour, alpha included.
    /// </summary>
    public static ValueTween<float> FadeTo(this Image image, float alpha, float duration) =>
        Tweens.Runner.Of(image, static i => ((Image)i).Color.A, static (i, a) => ((Image)i).Color = ((Image)i).Color.WithAlpha(a), alpha, duration).SetTarget(image);

    public static ValueTween<Color> ColorTo(this Label label, Color end, float duration) =>
        Tweens.Runner.Of(label, static l => ((Label)l).Color, static (l, c) => ((Label)l).Color = c, end, duration).SetTarget(label);

    public static ValueTween<float> FadeTo(this Label label, float alpha, float duration) =>
        Tweens.Runner.Of(label, static l => ((Label)l).Color.A, static (l, a) => ((Label)l).Color = ((Label)l).Color.WithAlpha(a), alpha, duration).SetTarget(label);

    /// <summary>
    /// Goes through the Value setter, so each step is clamped to the slider's bounds, and one that
    /// changes the value moves the fill and raises ValueChanged.
    /// </summary>
    public static ValueTween<float> ValueTo(this Slider slider, float end, float duration) =>
        Tweens.Runner.Of(slider, static s => ((Slider)s).Value, static (s, v) => ((Slider)s).Value = v, end, duration).SetTarget(slider);

    public static ValueTween<Vector2> AnchorTo(this UiRect rect, Vector2 end, float duration) =>
        Tweens.Runner.Of(rect, static r => ((UiRect)r).AnchoredPosition, static (r, p) => ((UiRect)r).AnchoredPosition = p, end, duration).SetTarget(rect);
}
