using System.Numerics;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.interface_;

/// <summary>What the layout tests ask of the interface's rectangles and texts.</summary>
internal static class LayoutChecks
{
    /// <summary>The rectangle's extent on the canvas, its own scale and its parents' included.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(UiRect rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>A text may stand a little taller than its box (a line's height exceeds the font size), never wider, and never wraps onto a line the box has no room for.</summary>
    public static void TextFits(Label label, string where)
    {
        var box = label.GetComponent<UiRect>()!.Size;
        var layout = label.GetLayout();
        var fits = layout.TextWidth <= box.X + 0.01f && layout.TextHeight <= box.Y + label.ResolvedFontSize / 2f;
        Assert.True(fits, $"'{label.Text}' ({layout.TextWidth}x{layout.TextHeight}) overflows {label.GameObject.Name} {box} of {label.Transform.Parent?.GameObject.Name} {where}");
    }
}
