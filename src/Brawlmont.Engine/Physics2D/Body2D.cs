using System.Numerics;

namespace Brawlmont.Engine.Physics2D;

/// <summary>
/// An upright box body in the XY plane, stepped by the scene's <see cref="World2D"/>: its size is
/// <see cref="Size"/> times the object's scale, it never turns, and it joins the world while its object is on.
/// A kinematic body is moved only by <see cref="MovePosition"/> (or its transform) and pushes the others.
/// </summary>
public sealed class Body2D : Component
{
    private World2D? _world;

    /// <summary>The box's size in the object's own units (1 × 1 fills the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public float Mass { get; set; } = 1f;
    public bool IsKinematic { get; set; }
    public float GravityScale { get; set; } = 1f;
    public float Friction { get; set; } = 0.4f;
    public Vector2 Velocity { get; set; }

    /// <summary>Half the box's world size.</summary>
    public Vector2 HalfExtents
    {
        get
        {
            var scale = Transform.LossyScale;
            return new Vector2(MathF.Abs(scale.X) * Size.X, MathF.Abs(scale.Y) * Size.Y) * 0.5f;
        }
    }

    internal float InverseMass => IsKinematic || Mass <= 0f ? 0f : 1f / Mass;
    internal Vector2 Position { get; set; }
    internal int Id { get; set; }
    internal Vector2? MoveTarget { get; set; }

    /// <summary>A change of velocity by an impulse (mass times velocity); kinematic bodies ignore it.</summary>
    public void AddImpulse(Vector2 impulse) => Velocity += impulse * InverseMass;

    /// <summary>Moves a kinematic body to the point in the next step, pushing what stands in its way.</summary>
    public void MovePosition(Vector2 target) => MoveTarget = target;

    protected internal override void OnEnable()
    {
        _world ??= Objects.FindComponent<World2D>();
        if (_world is null) Log.Error($"Body2D on {Name}: the scene has no World2D to step it.");
        _world?.Add(this);
    }

    protected internal override void OnDisable() => _world?.Remove(this);
}
