using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Raylib_cs;
using Image = Brawlmont.Engine.Interface.Image;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Draws every active canvas over the 3D scene, in sort order, each tree in sibling order.</summary>
internal sealed class InterfaceRenderer(FontLibrary fonts) : IDrawPass
{
    private readonly List<Canvas> _canvases = [];
    private readonly Vector2[] _corners = new Vector2[4];

    public void Draw()
    {
        _canvases.Clear();
        _canvases.AddRange(Objects.FindComponents<Canvas>());
        _canvases.Sort(static (a, b) => a.SortOrder.CompareTo(b.SortOrder));
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled) DrawTree(canvas.GameObject, canvas.ToScreen, canvas.ScaleFactor);
        }
    }

    private void DrawTree(GameObject node, Matrix3x2 toScreen, float pixelsPerUnit)
    {
        if (!node.ActiveInHierarchy) return;
        var rect = node.GetComponent<UiRect>();
        if (rect is not null)
        {
            var image = node.GetComponent<Image>();
            if (image is { IsActiveAndEnabled: true } && image.Color.A > 0f) DrawImage(rect, image, toScreen);
            var label = node.GetComponent<Label>();
            if (label is { IsActiveAndEnabled: true } && label.Color.A > 0f && label.Text.Length > 0) DrawLabel(rect, label, toScreen, pixelsPerUnit);
        }
        foreach (var child in node.Transform.Children) DrawTree(child.GameObject, toScreen, pixelsPerUnit);
    }

    private void DrawImage(UiRect rect, Image image, Matrix3x2 toScreen)
    {
        var (min, max) = ScreenBounds(rect, toScreen);
        Raylib.DrawRectangleRec(new Rectangle(min, max - min), Colors.ToRaylib(image.Color));
    }

    private void DrawLabel(UiRect rect, Label label, Matrix3x2 toScreen, float pixelsPerUnit)
    {
        var (min, max) = ScreenBounds(rect, toScreen);
        float scale = rect.ToCanvas.M22;
        float size = label.FontSize * pixelsPerUnit * scale;
        var weight = label.Font == "bold" ? FontWeight.Bold : FontWeight.Body;
        var measured = fonts.Measure(weight, label.Text, size);
        var (ax, ay) = Alignment(label.Alignment);
        var topLeft = new Vector2(min.X + (max.X - min.X - measured.X) * ax, min.Y + (max.Y - min.Y - measured.Y) * ay);
        fonts.Draw(weight, label.Text, topLeft, size, Colors.ToRaylib(label.Color));
    }

    /// <summary>Screen-space bounds of the rectangle's corners (rotation is not drawn yet).</summary>
    private (Vector2 Min, Vector2 Max) ScreenBounds(UiRect rect, Matrix3x2 toScreen)
    {
        rect.GetCanvasCorners(_corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in _corners)
        {
            var p = Vector2.Transform(corner, toScreen);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    private static (float X, float Y) Alignment(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Center => (0.5f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
