/*
 * Scrolls a list vertically until a chosen row stands at the middle of its view. ScrollToCeneter
 * measures the row in the view's units with TransformBoundsTo, has NormalizeScrollDistance turn
 * the distance into a share of the scroll range, and tweens to the result. The tween's one id
 * serves all scroll views, so starting an auto-scroll stops the one before; code that sets the
 * position itself calls KillAutoScroll first.
 */
using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Scroll helpers: centring a row of a list under its view.</summary>
public static class UIExtensions
{
    public static readonly Vector3[] corners = new Vector3[4];

    /// <summary>The rectangle's bounds in another rectangle's own units (centre, size); empty without a rectangle.</summary>
    public static (Vector2 Center, Vector2 Size) TransformBoundsTo(UiRect? source, UiRect target)
    {
        if (source is null) return (Vector2.Zero, Vector2.Zero);
        source.GetWorldCorners(corners);
        // Reversed extremes, so the first corner replaces both.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var local = target.CanvasToLocal(new Vector2(corner.X, corner.Y));
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return ((min + max) / 2f, max - min);
    }

    /// <summary>A distance on one axis (0 = x, 1 = y) as a share of how far the content can move.</summary>
    public static float NormalizeScrollDistance(ScrollView scrollRect, int axis, float distance)
    {
        var view = scrollRect.View;
        if (view is null) return 0f;
        var viewSize = view.Size;
        var contentSize = TransformBoundsTo(scrollRect.Content, view).Size;
        float range = axis == 0 ? contentSize.X - viewSize.X : contentSize.Y - viewSize.Y;
        return range == 0f ? 0f : distance / range;
    }

    public static void ScrollToCeneter(ScrollView scrollRect, UiRect target)
    {
        var view = scrollRect.View;
        if (view is null || scrollRect.Content is null) return;
        if (scrollRect.Content.Size.Y <= view.Size.Y) return;
        var viewCenter = (new Vector2(0.5f) - view.Pivot) * view.Size;
        float offset = viewCenter.Y - TransformBoundsTo(target, view).Center.Y;
        float from = scrollRect.VerticalNormalizedPosition;
        // Position 1 is the top, so a row below the middle lowers it: a row centre at -350 against
        // a view centre of -200 gives 150, and over a range of 600 that moves 1 to 0.75.
        float to = Math.Clamp(from - NormalizeScrollDistance(scrollRect, 1, offset), 0f, 1f);
        KillAutoScroll();
        Tweens.Sequence().SetId("autoScrollSequence")
            .Append(Tweens.To(() => scrollRect.VerticalNormalizedPosition, v => scrollRect.VerticalNormalizedPosition = v, to, 0.5f).From(from));
    }

    public static void KillAutoScroll() => Tweens.Kill("autoScrollSequence");
}
