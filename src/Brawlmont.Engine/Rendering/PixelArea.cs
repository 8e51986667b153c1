using System.Numerics;

namespace Brawlmont.Engine.Rendering;

/// <summary>A rectangle of a picture in pixels, origin top left, from <see cref="Min"/> to <see cref="Max"/>.</summary>
public readonly record struct PixelArea(Vector2 Min, Vector2 Max)
{
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public PixelArea Union(PixelArea other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>Whether the two overlap or meet at an edge.</summary>
    public bool Touches(PixelArea other) => Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public PixelArea Grow(float by) => new(Min - new Vector2(by), Max + new Vector2(by));
}
