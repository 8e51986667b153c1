namespace Brawlmont.Engine.Rendering;

public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
}

/// <summary>
/// Draws a unit primitive scaled by the object's transform in a material colour. Unit sizes: a box of
/// side 1, a sphere of diameter 1, a cylinder and a capsule of diameter 1 and height 1 along Y.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;

    /// <summary>The renderer's own colour, used while no material is swapped in.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A material swapped in over <see cref="Color"/> (a blink, a zombie skin); null draws the own colour.</summary>
    public Material? Material { get; set; }

    /// <summary>How far the drawn colour is pushed to white, 0 to 1: hit and spawn flashes tween it.</summary>
    public float Flash { get; set; }

    /// <summary>The colour the renderer is drawn in this frame.</summary>
    public Color DrawColor
    {
        get
        {
            var baseColor = Material?.Color ?? Color;
            var flash = Math.Clamp(Flash, 0f, 1f);
            return flash <= 0f ? baseColor : Color.LerpUnclamped(baseColor, Color.White with { A = baseColor.A }, flash);
        }
    }
}
