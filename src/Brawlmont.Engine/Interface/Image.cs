using System.Numerics;

namespace Brawlmont.Engine.Interface;

/// <summary>
/// A filled rectangle, plain colour or a named picture tinted by the colour; rounded when it has a
/// corner radius, partly filled when its fill method is not <see cref="ImageFill.None"/>, or a shape
/// of its own when it has a polygon.
/// </summary>
public sealed class Image : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Name of the picture drawn in the rectangle; null draws the colour alone.</summary>
    public string? Sprite { get; set; }

    /// <summary>Whether touches on this image are caught by the interface.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Corner radius in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// A shape filled in place of the rectangle, its outline drawn along the shape: points in the rectangle's
    /// unit square, (0, 0) its top left and (1, 1) its bottom right, filled as a fan from the first point, so
    /// every edge must be seen from that point. Null fills the rectangle.
    /// </summary>
    public IReadOnlyList<Vector2>? Polygon { get; set; }

    public ImageFill FillMethod { get; set; } = ImageFill.None;

    /// <summary>The filled share, 0 to 1, from the left (horizontal), the bottom (vertical) or twelve o'clock clockwise (radial).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private float _fillAmount = 1f;
}
