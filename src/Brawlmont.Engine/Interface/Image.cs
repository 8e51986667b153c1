namespace Brawlmont.Engine.Interface;

/// <summary>A filled rectangle, plain colour or a named picture tinted by the colour.</summary>
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the picture drawn in the rectangle; null draws the colour alone.</summary>
    public string? Sprite { get; set; }

    /// <summary>Whether touches on this image are caught by the interface.</summary>
    public bool RaycastTarget { get; set; } = true;
}
