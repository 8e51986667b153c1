namespace Brawlmont.Engine.RichText;

/// <summary>What the tags in force say about one character. Null fields fall back to the label's settings.</summary>
public readonly record struct TextStyle
{
    public TagSize Size { get; init; }
    public Color? Color { get; init; }
    public float? Alpha { get; init; }
    public string? Font { get; init; }

    /// <summary>Raise above the baseline: absolute, or in em of the character's size.</summary>
    public TagSize VerticalOffset { get; init; }

    /// <summary>Indents: absolute, or in em of the label's size.</summary>
    public TagSize MarginLeft { get; init; }
    public TagSize MarginRight { get; init; }
    public HorizontalAlign? Align { get; init; }

    /// <summary>Extra space between lines, in hundredths of the label's size (negative pulls them together).</summary>
    public float LineSpacing { get; init; }

    public bool Strikethrough { get; init; }
    public bool Underline { get; init; }
    public string? Link { get; init; }

    public static readonly TextStyle Plain = new() { Size = TagSize.Base };
}
