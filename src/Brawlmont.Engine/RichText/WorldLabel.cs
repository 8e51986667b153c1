namespace Brawlmont.Engine.RichText;

/// <summary>Text standing in the 3D world at its object's position, drawn over the scene facing the camera.</summary>
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Height of the letters in world units.</summary>
    public float WorldSize { get; set; } = 0.5f;

    public string Font { get; set; } = FontNames.Bold;

    public RichTextDocument Document => _document is not null && _parsedText == Text ? _document : Parse();

    private RichTextDocument? _document;
    private string? _parsedText;

    private RichTextDocument Parse()
    {
        _parsedText = Text;
        return _document = RichTextParser.Parse(Text);
    }
}
