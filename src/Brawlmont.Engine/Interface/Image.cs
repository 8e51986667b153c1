namespace Brawlmont.Engine.Interface;

/// <summary>
/// A filled rectangle, plain colour or a named picture tinted by the colour; rounded when it has a
/// corner radius, and partly filled when its fill method is not <see cref="ImageFill.None"/>.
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

    public ImageFill FillMethod { get; set; } = ImageFill.None;

    /// <summary>The filled share, 0 to 1, from the left (horizontal), the bottom (vertical) or twelve o'clock clockwise (radial).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    private float _fillAmount = 1f;
}
