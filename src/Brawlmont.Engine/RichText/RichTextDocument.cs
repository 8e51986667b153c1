namespace Brawlmont.Engine.RichText;

/// <summary>A text with its tags taken out: the elements in order and the number of visible characters.</summary>
public sealed class RichTextDocument(IReadOnlyList<TextElement> elements, int visibleCharacterCount)
{
    public IReadOnlyList<TextElement> Elements { get; } = elements;

    /// <summary>Characters and icons, tags and line breaks not counted (what a typewriter reveals).</summary>
    public int VisibleCharacterCount { get; } = visibleCharacterCount;

    /// <summary>The visible characters as plain text, icons as U+FFFC and line breaks as '\n'.</summary>
    public string PlainText => string.Concat(Elements.Select(static e => e.Kind switch
    {
        TextElementKind.Glyph => e.Character.ToString(),
        TextElementKind.Sprite => "\uFFFC",
        _ => "\n",
    }));
}
