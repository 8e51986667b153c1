using System.Numerics;
using Brawlmont.Engine;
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

    /// <summary>The screen rectangles (pixels, from the top left) of the buttons under <paramref name="root"/> that a player can see.</summary>
    public static List<(string Name, Vector2 Min, Vector2 Max)> ShownButtonsOnScreen(Transform root)
    {
        var shown = new List<(string, Vector2, Vector2)>();
        var corners = new Vector2[4];
        foreach (var button in root.GameObject.GetComponentsInChildren<Button>())
        {
            if (!button.GameObject.ActiveInHierarchy || Alpha(button.Transform) <= 0.01f || button.GetComponent<UiRect>() is not { Canvas: { } canvas } rect) continue;
            rect.GetCanvasCorners(corners);
            var (a, b) = (Vector2.Transform(corners[0], canvas.ToScreen), Vector2.Transform(corners[2], canvas.ToScreen));
            shown.Add((button.Name, Vector2.Min(a, b), Vector2.Max(a, b)));
        }
        return shown;
    }

    /// <summary>The alpha the groups over <paramref name="node"/> give it.</summary>
    private static float Alpha(Transform? node)
    {
        float alpha = 1f;
        for (; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Group>() is not { Enabled: true } group) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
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
