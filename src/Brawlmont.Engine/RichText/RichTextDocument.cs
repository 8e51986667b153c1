namespace Brawlmont.Engine.RichText;

/// <summary>
/// A text with its tags taken out: the elements in order and the number of visible characters. The parser may fill
/// it again with another text (<see cref="RichTextParser.Parse(ReadOnlySpan{char}, RichTextDocument)"/>).
/// </summary>
public sealed class RichTextDocument
{
    private readonly List<TextElement> _elements = [];

    public IReadOnlyList<TextElement> Elements => _elements;

    /// <summary>Characters and icons, tags and line breaks not counted (what a typewriter reveals).</summary>
    public int VisibleCharacterCount { get; internal set; }

    internal void Clear()
    {
        _elements.Clear();
        VisibleCharacterCount = 0;
    }

    internal void Add(in TextElement element) => _elements.Add(element);

    /// <summary>The visible characters as plain text, icons as U+FFFC and line breaks as '\n'.</summary>
    public string PlainText => string.Concat(Elements.Select(static e => e.Kind switch
    {
        TextElementKind.Glyph => e.Character.ToString(),
        TextElementKind.Sprite => "\uFFFC",
        _ => "\n",
    }));
}
