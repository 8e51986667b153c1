using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.RichText;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Draws a label's laid-out rich text: runs with their outline, inline icons and strike or underline lines.</summary>
internal sealed class RichTextPainter(FontLibrary fonts)
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    ];

    /// <summary>Draws the label with its top left at <paramref name="topLeft"/> (pixels), <paramref name="scale"/> pixels per label unit.</summary>
    public void Draw(Label label, Vector2 topLeft, float scale, float alpha, Outline? outline)
    {
        var layout = label.GetLayout();
        int limit = label.MaxVisibleCharacters;
        // Indexed: a foreach over the read-only lists would allocate for every label of every frame.
        var runs = layout.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            int count = Math.Clamp(limit - run.FirstVisibleIndex, 0, run.Text.Length);
            if (count == 0) continue;
            var text = run.Text.Span[..count];
            var position = topLeft + new Vector2(run.X, run.Top) * scale;
            float size = run.Size * scale;
            var weight = run.Font == FontNames.Bold ? FontWeight.Bold : FontWeight.Body;
            var color = Colors.ToRaylib(run.Color.WithAlpha(run.Color.A * alpha));
            if (outline is { Enabled: true } && outline.Width > 0f)
            {
                var edge = Colors.ToRaylib(outline.Color.WithAlpha(outline.Color.A * run.Color.A * alpha));
                float width = outline.Width * scale;
                foreach (var direction in OutlineDirections) fonts.Draw(weight, text, position + direction * width, size, edge);
                // A soft drop under outlined text, as mobile headlines have.
                fonts.Draw(weight, text, position + new Vector2(0f, width * 1.4f), size, edge);
            }
            fonts.Draw(weight, text, position, size, color);
            if (run.Strikethrough || run.Underline)
            {
                float width = count == run.Text.Length ? run.Width * scale : fonts.Measure(weight, text, size).X;
                float y = position.Y + size * (run.Strikethrough ? 0.55f : 1.02f);
                Raylib.DrawRectangleV(new Vector2(position.X, y - size * 0.04f), new Vector2(width, MathF.Max(2f, size * 0.08f)), color);
            }
        }
        var sprites = layout.Sprites;
        for (var s = 0; s < sprites.Count; s++)
        {
            var sprite = sprites[s];
            if (sprite.VisibleIndex >= limit) continue;
            float size = sprite.Size * scale;
            var centre = topLeft + new Vector2(sprite.X, sprite.Top) * scale + new Vector2(size / 2f);
            IconPainter.Draw(IconPainter.NameOf(sprite.Sprite), centre, size, sprite.Color.A * alpha);
        }
    }
}
