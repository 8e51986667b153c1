using Brawlmont.Engine.Rendering;

namespace Brawlmont.Desktop.Rendering;

/// <summary>A shape the camera sees this frame, with what orders its draw.</summary>
internal readonly record struct VisibleShape(ShapeRenderer Shape, float Depth, bool SeeThrough)
{
    /// <summary>Solid shapes first, near to far; then the see-through ones, far to near, so each blends over what lies behind.</summary>
    public static readonly Comparison<VisibleShape> DrawOrder = static (a, b) =>
        a.SeeThrough != b.SeeThrough ? a.SeeThrough.CompareTo(b.SeeThrough)
        : a.SeeThrough ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
}
