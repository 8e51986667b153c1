using System.Numerics;
using System.Runtime.CompilerServices;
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
    // Set from a span, the characters live in a kept buffer and the string is made on its first read:
    // a text set every frame allocates nothing until it changes and someone reads it.
    private string? _text = "";
    private char[] _chars = [];
    private int _length;
    // Parsed again, into the same document, from the characters only once the version moved since.
    private readonly RichTextDocument _document = new();
    private int _parsedVersion = -1;
    private TextLayout? _layout;
    private LayoutKey _layoutKey;
    private TextLayoutSettings _lastSettings;

    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (value.AsSpan().SequenceEqual(TextSpan))
            {
                _text ??= value;
                return;
            }
            _text = value;
            Changed();
        }
    }

    /// <summary>The text's characters, without making a string.</summary>
    public ReadOnlySpan<char> TextSpan => _text is null ? _chars.AsSpan(0, _length) : _text.AsSpan();

    /// <summary>Rises by one each time the text's characters change; a set to the same characters leaves it.</summary>
    public int TextVersion { get; private set; }

    /// <summary>Sets the text from characters; they are copied, and nothing is allocated once the buffer is big enough.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(TextSpan)) return;
        // The old buffer stays whole until the copy is made: the new text may be a slice of it.
        if (text.Length > _chars.Length)
        {
            var grown = new char[Math.Max(text.Length, _chars.Length * 2)];
            text.CopyTo(grown);
            _chars = grown;
        }
        else text.CopyTo(_chars);
        _length = text.Length;
        _text = null;
        Changed();
    }

    /// <summary>Sets the text from an interpolated string, formatted in a pooled buffer: <c>SetText(culture, $"{n:0.00}{suffix}")</c>.</summary>
    public void SetText(IFormatProvider? provider, [InterpolatedStringHandlerArgument(nameof(provider))] ref DefaultInterpolatedStringHandler text)
    {
        SetText(text.Text);
        text.Clear();
    }

    /// <summary>Sets the text to a number in a format (<c>"0.00"</c>), formatted without a string.</summary>
    public void SetNumber<T>(T value, string? format, IFormatProvider? provider) where T : ISpanFormattable
    {
        Span<char> digits = stackalloc char[64];
        if (value.TryFormat(digits, out int written, format, provider)) SetText(digits[..written]);
        else Text = value.ToString(format, provider);
    }

    private void Changed()
    {
        TextVersion++;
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

    public RichTextDocument Document
    {
        get
        {
            if (_parsedVersion != TextVersion)
            {
                RichTextParser.Parse(TextSpan, _document);
                _parsedVersion = TextVersion;
            }
            return _document;
        }
    }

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

    private readonly record struct LayoutKey(int TextVersion, Vector2 Size, float FontSize, string Font, Color Color,
        TextAlignment Alignment, bool WordWrap, bool AutoSize, float Min, float Max, float LineSpacing, Vector4 Margin, IFontMetrics? Metrics);

    private (TextLayout layout, TextLayoutSettings settings) Layout()
    {
        var size = GetComponent<UiRect>()?.Size ?? new Vector2(1000, 1000);
        var metrics = Runtime.Current.Services.FontMetrics;
        var key = new LayoutKey(TextVersion, size, FontSize, Font, Color, Alignment, WordWrap, AutoSize, FontSizeMin, FontSizeMax, LineSpacing, Margin, metrics);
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
