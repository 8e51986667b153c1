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
    public Color Color { get; set; } = Color.White;
}
