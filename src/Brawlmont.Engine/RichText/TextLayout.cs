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

    // Kept between rebuilds, so a label whose text changes lays it out again without allocating: the measured
    // elements in order, each line's range of them, and the characters the runs' texts are slices of.
    private readonly List<Item> _items = [];
    private readonly List<Line> _lines = [];
    private char[] _characters = [];

    // Auto-size tries sizes until the text fits: each trial is laid here, not in a new layout.
    [ThreadStatic] private static TextLayout? _trial;

    private TextLayout() { }

    /// <summary>The runs of characters; their texts are slices of this layout's own buffer, valid until it is rebuilt.</summary>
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
        layout.Rebuild(document, settings, metrics);
        return layout;
    }

    /// <summary>Whether the text fits the box at the settings' size: neither too tall nor with a word split.</summary>
    public static bool Fits(RichTextDocument document, TextLayoutSettings settings, IFontMetrics metrics)
    {
        _trial ??= new TextLayout();
        _trial.Lay(document, settings, metrics, emit: false);
        return !_trial.Overflows;
    }

    /// <summary>Lays the text out again in this layout, reusing its storage: what it held before is replaced.</summary>
    public void Rebuild(RichTextDocument document, TextLayoutSettings settings, IFontMetrics metrics) => Lay(document, settings, metrics, emit: true);

    private void Lay(RichTextDocument document, TextLayoutSettings settings, IFontMetrics metrics, bool emit)
    {
        _runs.Clear();
        _sprites.Clear();
        TextWidth = 0f;
        bool splitWord = BreakLines(document, settings, metrics);
        Place(settings, metrics, emit);
        float innerHeight = settings.Height - settings.Margin.Y - settings.Margin.W;
        Overflows = splitWord || TextHeight > innerHeight + 0.01f;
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

    /// <summary>A line: its items are <see cref="Start"/> up to <see cref="End"/> of the layout's items.</summary>
    private record struct Line(int Start, int End, float BreakSize, TextStyle Style);

    // Returns whether a word had to be split.
    private bool BreakLines(RichTextDocument document, TextLayoutSettings settings, IFontMetrics metrics)
    {
        bool splitWord = false;
        float baseSize = settings.FontSize;
        float innerWidth = settings.Width - settings.Margin.X - settings.Margin.Z;
        _items.Clear();
        _lines.Clear();
        var current = new Line(0, 0, baseSize, default);
        float width = 0f;
        // Indexed: a foreach over the read-only list would allocate.
        var elements = document.Elements;
        for (int e = 0; e < elements.Count; e++)
        {
            var element = elements[e];
            if (element.Kind == TextElementKind.LineBreak)
            {
                _lines.Add(current with { End = _items.Count });
                current = new Line(_items.Count, _items.Count, element.Style.Size.Resolve(baseSize), element.Style);
                width = 0f;
                continue;
            }
            var item = Measure(element, settings, metrics);
            if (_items.Count == current.Start) current.Style = element.Style;
            float available = innerWidth - current.Style.MarginLeft.Resolve(baseSize) - current.Style.MarginRight.Resolve(baseSize);
            if (settings.WordWrap && _items.Count > current.Start && width + item.Width > available + 0.01f)
            {
                if (item.IsSpace)
                {
                    _lines.Add(current with { End = _items.Count });
                    current = new Line(_items.Count, _items.Count, item.Size, element.Style);
                    width = 0f;
                    continue;
                }
                int lastSpace = LastSpace(current.Start);
                if (lastSpace >= 0)
                {
                    // The space goes; the items after it are carried to the next line.
                    _lines.Add(current with { End = lastSpace });
                    _items.RemoveAt(lastSpace);
                    current = new Line(lastSpace, lastSpace, item.Size, lastSpace < _items.Count ? _items[lastSpace].Element.Style : element.Style);
                }
                else
                {
                    splitWord = true;
                    _lines.Add(current with { End = _items.Count });
                    current = new Line(_items.Count, _items.Count, item.Size, element.Style);
                }
                width = 0f;
                for (int k = current.Start; k < _items.Count; k++) width += _items[k].Width;
            }
            _items.Add(item);
            width += item.Width;
        }
        _lines.Add(current with { End = _items.Count });
        return splitWord;
    }

    // The last space among the current line's items, which begin at start; -1 when there is none.
    private int LastSpace(int start)
    {
        for (int k = _items.Count - 1; k >= start; k--)
        {
            if (_items[k].IsSpace) return k;
        }
        return -1;
    }

    private static Item Measure(TextElement element, TextLayoutSettings settings, IFontMetrics metrics)
    {
        float size = element.Style.Size.Resolve(settings.FontSize);
        string font = element.Style.Font ?? settings.Font;
        char character = element.Character;
        float width = element.Kind == TextElementKind.Sprite
            ? size * SpriteAdvance
            : metrics.MeasureWidth(font, new ReadOnlySpan<char>(in character), size);
        return new Item(element, size, font, width);
    }

    private float LineHeight(Line line, TextLayoutSettings settings, IFontMetrics metrics) => metrics.LineHeight(settings.Font, Biggest(line));

    private float Biggest(Line line)
    {
        if (line.End == line.Start) return line.BreakSize;
        float biggest = float.MinValue;
        for (int k = line.Start; k < line.End; k++) biggest = MathF.Max(biggest, _items[k].Size);
        return biggest;
    }

    private void Place(TextLayoutSettings settings, IFontMetrics metrics, bool emit)
    {
        float baseSize = settings.FontSize;
        float total = 0f;
        for (int i = 0; i < _lines.Count; i++)
        {
            total += LineHeight(_lines[i], settings, metrics);
            if (i > 0) total += (settings.LineSpacing + _lines[i].Style.LineSpacing) / 100f * baseSize;
        }
        total = MathF.Max(0f, total);
        LineCount = _lines.Count;
        TextHeight = total;
        if (!emit) return;
        // Every run's text is a slice of one buffer, made large enough before the first slice is taken.
        if (_characters.Length < _items.Count) _characters = new char[Math.Max(_items.Count, 2 * _characters.Length)];
        int used = 0;
        var (alignX, alignY) = Factors(settings.Alignment);
        float innerWidth = settings.Width - settings.Margin.X - settings.Margin.Z;
        float innerHeight = settings.Height - settings.Margin.Y - settings.Margin.W;
        float top = settings.Margin.Y + (innerHeight - total) * alignY;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (i > 0) top += (settings.LineSpacing + line.Style.LineSpacing) / 100f * baseSize;
            float left = line.Style.MarginLeft.Resolve(baseSize);
            float available = innerWidth - left - line.Style.MarginRight.Resolve(baseSize);
            int end = line.End;
            while (end > line.Start && _items[end - 1].IsSpace) end--;
            float lineWidth = 0f;
            for (int k = line.Start; k < end; k++) lineWidth += _items[k].Width;
            TextWidth = MathF.Max(TextWidth, lineWidth);
            float factor = line.Style.Align switch
            {
                HorizontalAlign.Left => 0f,
                HorizontalAlign.Center => 0.5f,
                HorizontalAlign.Right => 1f,
                _ => alignX,
            };
            float x = settings.Margin.X + left + (available - lineWidth) * factor;
            float height = LineHeight(line, settings, metrics);
            EmitLine(line.Start, end, x, top, height, Biggest(line), settings, ref used);
            top += height;
        }
    }

    private void EmitLine(int start, int end, float x, float lineTop, float lineHeight, float biggest, TextLayoutSettings settings, ref int used)
    {
        int k = start;
        while (k < end)
        {
            var first = _items[k];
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
            int stop = k, from = used;
            float width = 0f;
            while (stop < end && _items[stop].Element.Kind == TextElementKind.Glyph && SameRun(_items[stop], first))
            {
                _characters[used++] = _items[stop].Element.Character;
                width += _items[stop].Width;
                stop++;
            }
            _runs.Add(new TextRun(new ReadOnlyMemory<char>(_characters, from, used - from), x, top, width, first.Size, color, first.Font, first.Element.VisibleIndex,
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
