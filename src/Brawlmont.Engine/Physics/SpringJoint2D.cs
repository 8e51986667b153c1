using System.Numerics;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// A spring in the XY plane from this object, a point mass moved by the spring and gravity, to a fixed
/// anchor. It pulls towards its rest distance with the stiffness of its frequency; a pull stronger than
/// the break force breaks it for good, and the object then falls free.
/// </summary>
public sealed class SpringJoint2D : Component
{
    public Transform? ConnectedAnchor { get; set; }

    /// <summary>The rest distance between the object and the anchor.</summary>
    public float Distance { get; set; } = 1f;

    /// <summary>Oscillations per second of the mass on the spring.</summary>
    public float Frequency { get; set; } = 1f;

    /// <summary>0 swings for ever, 1 settles without swinging.</summary>
    public float DampingRatio { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>Downward acceleration on the mass.</summary>
    public float Gravity { get; set; } = 9.81f;

    public float BreakForce { get; set; } = float.PositiveInfinity;

    public Vector2 Velocity { get; set; }

    /// <summary>The spring's pull on the mass at the last step.</summary>
    public float ReactionForce { get; private set; }

    public bool IsBroken { get; private set; }

    /// <summary>Told once, with the pull that broke the spring.</summary>
    public event Action<float>? Broken;

    public void AddImpulse(Vector2 impulse) => Velocity += impulse / Mass;

    protected internal override void OnPhysicsStep()
    {
        float step = Time.PhysicsStep;
        var position = Transform.Position;
        var at = new Vector2(position.X, position.Y);
        var force = IsBroken || ConnectedAnchor is null ? Vector2.Zero : SpringForce(at);
        if (!IsBroken && force.Length() > BreakForce)
        {
            IsBroken = true;
            Broken?.Invoke(force.Length());
            force = Vector2.Zero;
        }
        Velocity += (force / Mass - new Vector2(0f, Gravity)) * step;
        at += Velocity * step;
        Transform.Position = new Vector3(at, position.Z);
    }

    private Vector2 SpringForce(Vector2 at)
    {
        var anchor = ConnectedAnchor!.Position;
        var offset = at - new Vector2(anchor.X, anchor.Y);
        float length = offset.Length();
        if (length < 1e-6f)
        {
            ReactionForce = 0f;
            return Vector2.Zero;
        }
        var along = offset / length;
        float omega = 2f * MathF.PI * Frequency;
        float stiffness = Mass * omega * omega;
        float damping = 2f * Mass * DampingRatio * omega;
        var force = along * (-stiffness * (length - Distance) - damping * Vector2.Dot(Velocity, along));
        ReactionForce = force.Length();
        return force;
    }
}
