namespace Brawlmont.Engine.Interface;

/// <summary>An edge around the image and the text on the same object, in canvas units.</summary>
public sealed class Outline : Component
{
    public Color Color { get; set; } = Color.Black;
    public float Width { get; set; } = 3f;
}
