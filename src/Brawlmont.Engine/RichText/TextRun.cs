namespace Brawlmont.Engine.RichText;

/// <summary>
/// Characters of one style on one line, placed in the label's rectangle (origin at its top left, y down).
/// <see cref="Top"/> is where the characters' own top goes; the line's box is for hit tests. The text is a slice of
/// its layout's characters, good until the layout is laid out again.
/// </summary>
public readonly record struct TextRun(
    ReadOnlyMemory<char> Text, float X, float Top, float Width, float Size, Color Color, string Font,
    int FirstVisibleIndex, bool Strikethrough, bool Underline, string? Link, float LineTop, float LineHeight);
