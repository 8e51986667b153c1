/*
 * Supplies a box shape for the collider machinery: a size change calls Changed, and ShapeAt turns
 * the local size and world scale into Jitter's box.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brawlmont.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full extents in the object's local units.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            if (value.X <= 0f || value.Y <= 0f || value.Z <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A box needs a size above zero on every axis.");
            _size = value;
            Changed();
        }
    }

    internal override RigidBodyShape ShapeAt(Vector3 scale, RigidBodyShape? kept)
    {
        // Mirrored scales count by magnitude: size (1, 2, 1) at scale (-2, 1, 1) gives (2, 2, 1).
        var size = (_size * Vector3.Abs(scale)).ToJitter();
        if (kept is not BoxShape box) return new BoxShape(size);
        box.Size = size;
        return box;
    }
}
