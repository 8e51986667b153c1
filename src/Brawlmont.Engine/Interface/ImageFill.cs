namespace Brawlmont.Engine.Interface;

/// <summary>How an image shows only part of itself.</summary>
public enum ImageFill
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
