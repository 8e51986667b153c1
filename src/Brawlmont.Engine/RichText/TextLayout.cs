using Brawlmont.Engine.Interface;

namespace Brawlmont.Engine.RichText;

/// <summary>
/// A parsed text broken into lines and placed in a box: runs of characters and icons, ready to draw and
/// to hit-test. Word wrap breaks at spaces, and inside a word only when the word alone is too wide.
/// </summary>
public sealed class TextLayout
{
    private const float Ascent = 0.8f;
    private const float SpriteAdvance = 1.1f;

    private readonly List<TextRun> _runs = [];
    private readonly List<TextSprite> _sprites = [];

    private TextLayout() { }

    public IReadOnlyList<TextRun> Runs => _runs;
    public IReadOnlyList<TextSprite> Sprites => _sprites;
    public int LineCount { get; private set; }

    /// <summary>Height of all lines together.</summary>
    public float TextHeight { get; private set; }

    /// <summary>Width of the widest line.</summary>
    public float TextWidth { get; private set; }

    /// <summary>The text did not fit: too tall for the box, or a word had to be split.</summary>
    public bool Overflows { get; private set; }

    public static TextLayout Build(RichTextDocument document, TextLayoutSettings settings, IFontMetrics metrics)
    {
        var layout = new TextLayout();
        var lines = BreakLines(document, settings, metrics, out bool splitWord);
        layout.Place(lines, settings, metrics);
        float innerHeight = settings.Height - settings.Margin.Y - settings.Margin.W;
        layout.Overflows = splitWord || layout.TextHeight > innerHeight + 0.01f;
        return layout;
    }

    /// <summary>The link under a point of the label's box (origin top left, y down), or null.</summary>
    public string? LinkAt(System.Numerics.Vector2 point)
    {
        foreach (var run in _runs)
        {
            if (run.Link is not null && Inside(point, run.X, run.LineTop, run.Width, run.LineHeight)) return run.Link;
        }
        foreach (var sprite in _sprites)
        {
            if (sprite.Link is not null && Inside(point, sprite.X, sprite.LineTop, sprite.Size * SpriteAdvance, sprite.LineHeight)) return sprite.Link;
        }
        return null;
    }

    private static bool Inside(System.Numerics.Vector2 p, float x, float y, float w, float h) =>
        p.X >= x && p.X <= x + w && p.Y >= y && p.Y <= y + h;

    private readonly record struct Item(TextElement Element, float Size, string Font, float Width)
    {
        public bool IsSpace => Element.Kind == TextElementKind.Glyph && Element.Character == ' ';
    }

    private sealed class Line
    {
        public List<Item> Items { get; } = [];
        public float BreakSize { get; init; }
        public TextStyle Style { get; set; }
    }

    private static List<Line> BreakLines(RichTextDocument document, TextLayoutSettings settings, IFontMetrics metrics, out bool splitWord)
    {
        splitWord = false;
        float baseSize = settings.FontSize;
        float innerWidth = settings.Width - settings.Margin.X - settings.Margin.Z;
        var lines = new List<Line>();
        var current = new Line { BreakSize = baseSize };
        float width = 0f;
        foreach (var element in document.Elements)
        {
            if (element.Kind == TextElementKind.LineBreak)
            {
                lines.Add(current);
                current = new Line { BreakSize = element.Style.Size.Resolve(baseSize), Style = element.Style };
                width = 0f;
                continue;
            }
            var item = Measure(element, settings, metrics);
            if (current.Items.Count == 0) current.Style = element.Style;
            float available = innerWidth - current.Style.MarginLeft.Resolve(baseSize) - current.Style.MarginRight.Resolve(baseSize);
            if (settings.WordWrap && current.Items.Count > 0 && width + item.Width > available + 0.01f)
            {
                if (item.IsSpace)
                {
                    lines.Add(current);
                    current = new Line { BreakSize = item.Size, Style = element.Style };
                    width = 0f;
                    continue;
                }
                int lastSpace = current.Items.FindLastIndex(static i => i.IsSpace);
                var carried = lastSpace >= 0 ? current.Items.GetRange(lastSpace + 1, current.Items.Count - lastSpace - 1) : [];
                if (lastSpace >= 0) current.Items.RemoveRange(lastSpace, current.Items.Count - lastSpace);
                else splitWord = true;
                lines.Add(current);
                current = new Line { BreakSize = item.Size, Style = carried.Count > 0 ? carried[0].Element.Style : element.Style };
                current.Items.AddRange(carried);
                width = carried.Sum(static i => i.Width);
            }
            current.Items.Add(item);
            width += item.Width;
        }
        lines.Add(current);
        return lines;
    }

    private static Item Measure(TextElement element, TextLayoutSettings settings, IFontMetrics metrics)
    {
        float size = element.Style.Size.Resolve(settings.FontSize);
        string font = element.Style.Font ?? settings.Font;
        float width = element.Kind == TextElementKind.Sprite
            ? size * SpriteAdvance
            : metrics.MeasureWidth(font, element.Character.ToString(), size);
        return new Item(element, size, font, width);
    }

    private void Place(List<Line> lines, TextLayoutSettings settings, IFontMetrics metrics)
    {
        float baseSize = settings.FontSize;
        var heights = new float[lines.Count];
        float total = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float biggest = line.Items.Count > 0 ? line.Items.Max(static it => it.Size) : line.BreakSize;
            heights[i] = metrics.LineHeight(settings.Font, biggest);
            total += heights[i];
            if (i > 0) total += (settings.LineSpacing + line.Style.LineSpacing) / 100f * baseSize;
        }
        total = MathF.Max(0f, total);
        var (alignX, alignY) = Factors(settings.Alignment);
        float innerWidth = settings.Width - settings.Margin.X - settings.Margin.Z;
        float innerHeight = settings.Height - settings.Margin.Y - settings.Margin.W;
        float top = settings.Margin.Y + (innerHeight - total) * alignY;
        LineCount = lines.Count;
        TextHeight = total;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (i > 0) top += (settings.LineSpacing + line.Style.LineSpacing) / 100f * baseSize;
            float left = line.Style.MarginLeft.Resolve(baseSize);
            float available = innerWidth - left - line.Style.MarginRight.Resolve(baseSize);
            int end = line.Items.Count;
            while (end > 0 && line.Items[end - 1].IsSpace) end--;
            float lineWidth = 0f;
            for (int k = 0; k < end; k++) lineWidth += line.Items[k].Width;
            TextWidth = MathF.Max(TextWidth, lineWidth);
            float factor = line.Style.Align switch
            {
                HorizontalAlign.Left => 0f,
                HorizontalAlign.Center => 0.5f,
                HorizontalAlign.Right => 1f,
                _ => alignX,
            };
            float x = settings.Margin.X + left + (available - lineWidth) * factor;
            float biggest = line.Items.Count > 0 ? line.Items.Max(static it => it.Size) : line.BreakSize;
            EmitLine(line.Items, end, x, top, heights[i], biggest, settings);
            top += heights[i];
        }
    }

    private void EmitLine(List<Item> items, int end, float x, float lineTop, float lineHeight, float biggest, TextLayoutSettings settings)
    {
        int k = 0;
        while (k < end)
        {
            var first = items[k];
            var style = first.Element.Style;
            float top = lineTop + (biggest - first.Size) * Ascent - style.VerticalOffset.Resolve(first.Size);
            var color = ColorOf(style, settings.Color);
            if (first.Element.Kind == TextElementKind.Sprite)
            {
                _sprites.Add(new TextSprite(first.Element.Sprite, x + first.Size * (SpriteAdvance - 1f) / 2f, top + first.Size * 0.05f, first.Size,
                    Color.White.WithAlpha(color.A), first.Element.VisibleIndex, style.Link, lineTop, lineHeight));
                x += first.Width;
                k++;
                continue;
            }
            int stop = k;
            float width = 0f;
            var text = new System.Text.StringBuilder();
            while (stop < end && items[stop].Element.Kind == TextElementKind.Glyph && SameRun(items[stop], first))
            {
                text.Append(items[stop].Element.Character);
                width += items[stop].Width;
                stop++;
            }
            _runs.Add(new TextRun(text.ToString(), x, top, width, first.Size, color, first.Font, first.Element.VisibleIndex,
                style.Strikethrough, style.Underline, style.Link, lineTop, lineHeight));
            x += width;
            k = stop;
        }
    }

    private static bool SameRun(Item a, Item b) => a.Size == b.Size && a.Font == b.Font && a.Element.Style == b.Element.Style;

    private static Color ColorOf(TextStyle style, Color labelColor)
    {
        var color = style.Color ?? labelColor;
        return style.Alpha is float alpha ? color.WithAlpha(alpha) : color;
    }

    private static (float X, float Y) Factors(TextAlignment alignment) => alignment switch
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
