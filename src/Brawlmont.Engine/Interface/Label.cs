using System.Numerics;
using Brawlmont.Engine.RichText;

namespace Brawlmont.Engine.Interface;

public enum TextAlignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>
/// Rich text drawn inside its rectangle: tags for size, colour, font, icons and more, word wrap,
/// auto-size between a minimum and a maximum, and a limit on the characters shown (the typewriter).
/// </summary>
public sealed class Label : Component
{
    private string _text = "";
    private RichTextDocument? _document;
    private TextLayout? _layout;
    private LayoutKey _layoutKey;
    private TextLayoutSettings _lastSettings;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _document = null;
        }
    }

    public float FontSize { get; set; } = 36f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Font by name; the host maps names to its font files.</summary>
    public string Font { get; set; } = FontNames.Bold;

    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the size (from <see cref="FontSizeMax"/> down to <see cref="FontSizeMin"/>) until the text fits.</summary>
    public bool AutoSize { get; set; }

    public float FontSizeMin { get; set; } = 18f;
    public float FontSizeMax { get; set; } = 72f;

    /// <summary>Extra space between lines, in hundredths of the size; negative pulls lines together.</summary>
    public float LineSpacing { get; set; }

    /// <summary>Inner margins: left, top, right, bottom (X, Y, Z, W), in canvas units.</summary>
    public Vector4 Margin { get; set; }

    /// <summary>How many visible characters are drawn, counted after the tags.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>Characters and icons of the text, tags not counted.</summary>
    public int VisibleCharacterCount => Document.VisibleCharacterCount;

    public RichTextDocument Document => _document ??= RichTextParser.Parse(_text);

    /// <summary>The size the text is drawn at: the font size, or the one auto-size chose.</summary>
    public float ResolvedFontSize => Layout().settings.FontSize;

    /// <summary>The text placed in the rectangle; laid out again, in the same object, only when something it depends on changed.</summary>
    public TextLayout GetLayout() => Layout().layout;

    /// <summary>The link under a canvas point, or null.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var rect = GetComponent<UiRect>();
        if (rect is null) return null;
        var local = rect.CanvasToLocal(canvasPoint);
        var size = rect.Size;
        var fromTopLeft = new Vector2(local.X + size.X * rect.Pivot.X, size.Y * (1f - rect.Pivot.Y) - local.Y);
        return GetLayout().LinkAt(fromTopLeft);
    }

    private readonly record struct LayoutKey(RichTextDocument? Document, Vector2 Size, float FontSize, string Font, Color Color,
        TextAlignment Alignment, bool WordWrap, bool AutoSize, float Min, float Max, float LineSpacing, Vector4 Margin, IFontMetrics? Metrics);

    private (TextLayout layout, TextLayoutSettings settings) Layout()
    {
        var size = GetComponent<UiRect>()?.Size ?? new Vector2(1000, 1000);
        var metrics = Runtime.Current.Services.FontMetrics;
        var key = new LayoutKey(Document, size, FontSize, Font, Color, Alignment, WordWrap, AutoSize, FontSizeMin, FontSizeMax, LineSpacing, Margin, metrics);
        var settings = new TextLayoutSettings(size.X, size.Y, FontSize, Font, Color, Alignment, WordWrap, LineSpacing, Margin);
        if (_layout is not null && key == _layoutKey) return (_layout, _lastSettings);
        if (AutoSize) settings = settings with { FontSize = FittingSize(settings, metrics) };
        // One layout per label, laid out again in place: a text that changes often makes nothing new.
        if (_layout is null) _layout = TextLayout.Build(Document, settings, metrics);
        else _layout.Rebuild(Document, settings, metrics);
        _layoutKey = key;
        _lastSettings = settings;
        return (_layout, settings);
    }

    /// <summary>The largest whole size between the bounds at which the text fits.</summary>
    private float FittingSize(TextLayoutSettings settings, IFontMetrics metrics)
    {
        int low = (int)MathF.Ceiling(MathF.Min(FontSizeMin, FontSizeMax));
        int high = (int)MathF.Floor(FontSizeMax);
        if (!Overflows(high)) return high;
        while (low < high)
        {
            int middle = (low + high + 1) / 2;
            if (Overflows(middle)) high = middle - 1;
            else low = middle;
        }
        return low;

        bool Overflows(int size) => !TextLayout.Fits(Document, settings with { FontSize = size }, metrics);
    }
}
