/*
 * Describes a capsule by radius, total height and local axis, and turns these into Jitter's
 * capsule, which is defined by radius and cylinder length. Each setter stores its value and calls
 * Changed. ShapeAt works out the scaled dimensions without regard to direction, while
 * ShapeRotation separately turns the shape onto the chosen axis.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brawlmont.Engine.Physics;

/// <summary>A capsule: a cylinder with round ends; <see cref="Height"/> counts the ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleAxis _axis = CapsuleAxis.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            // Written as a negated comparison so that NaN is rejected too.
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a radius above zero.");
            _radius = value;
            Changed();
        }
    }

    /// <summary>End to end, round ends included; a height below twice the radius gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule needs a height above zero.");
            _height = value;
            Changed();
        }
    }

    public CapsuleAxis Axis
    {
        get => _axis;
        set { _axis = value; Changed(); }
    }

    /// <summary>
    /// Jitter's capsule runs along Y, so these quarter turns take +Y to +X or to +Z.
    /// </summary>
    internal override Quaternion ShapeRotation => _axis switch
    {
        CapsuleAxis.X => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
        CapsuleAxis.Z => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape ShapeAt(Vector3 scale, RigidBodyShape? kept)
    {
        var s = Vector3.Abs(scale);
        float along = _axis switch { CapsuleAxis.X => s.X, CapsuleAxis.Z => s.Z, _ => s.Y };
        // A capsule's cross-section must stay round, so the larger of the two sideways scales
        // wins.
        float across = _axis switch
        {
            CapsuleAxis.X => MathF.Max(s.Y, s.Z),
            CapsuleAxis.Z => MathF.Max(s.X, s.Y),
            _ => MathF.Max(s.X, s.Z),
        };
        float radius = _radius * across;
        // Radius 0.5 and height 2 leave a length of 1 at scale one; tripling the sideways scale
        // gives radius 1.5 and length 0, a sphere.
        float length = MathF.Max(0f, _height * along - 2f * radius);
        if (kept is not CapsuleShape capsule) return new CapsuleShape(radius, length);
        capsule.Radius = radius;
        capsule.Length = length;
        return capsule;
    }
}
