using Brawlmont.Engine.Rendering;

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

    /// <summary>One line's height over the picture's, as <paramref name="camera"/> shows the text now; 0 behind it.</summary>
    public float LineShare(Camera camera)
    {
        var depth = camera.WorldToScreenPoint(Transform.Position).Z;
        return depth <= 0f ? 0f : WorldSize / (2f * camera.HalfHeightAt(depth));
    }

    public RichTextDocument Document => _document is not null && _parsedText == Text ? _document : Parse();

    private RichTextDocument? _document;
    private string? _parsedText;

    private RichTextDocument Parse()
    {
        _parsedText = Text;
        return _document = RichTextParser.Parse(Text);
    }
}
