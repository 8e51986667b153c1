/*
 * Supplies a sphere shape whose radius follows the object's scale, and reports a new radius
 * through Changed.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brawlmont.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local units; the largest axis of the scale scales it.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            // The negated test also refuses NaN, before the field is touched.
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere needs a radius above zero.");
            _radius = value;
            Changed();
        }
    }

    /// <summary>
    /// Reuses the kept shape when it is already a sphere, otherwise makes one. A sphere can't
    /// stretch, so the largest absolute axis counts: radius 0.5 at scale (1, -3, 2) gives 1.5.
    /// </summary>
    internal override RigidBodyShape ShapeAt(Vector3 scale, RigidBodyShape? kept)
    {
        var s = Vector3.Abs(scale);
        var radius = _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        if (kept is not SphereShape sphere) return new SphereShape(radius);
        sphere.Radius = radius;
        return sphere;
    }
}
