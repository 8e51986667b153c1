using System.Numerics;

namespace Brawlmont.Engine.Physics2D;

/// <summary>
/// A spring from the <see cref="Body2D"/> on this object to a fixed anchor in the XY plane: it pulls the
/// body towards its rest distance with the stiffness of its frequency. A pull stronger than the break
/// force breaks it for good, and the body then moves on its own.
/// </summary>
public sealed class SpringJoint2D : Component
{
    private Body2D? _body;

    public Transform? ConnectedAnchor { get; set; }

    /// <summary>The rest distance between the body and the anchor.</summary>
    public float Distance { get; set; } = 1f;

    /// <summary>Oscillations per second of the body on the spring.</summary>
    public float Frequency { get; set; } = 1f;

    /// <summary>0 swings for ever, 1 settles without swinging.</summary>
    public float DampingRatio { get; set; }

    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The spring's pull on the body at the last step.</summary>
    public float ReactionForce { get; private set; }

    public bool IsBroken { get; private set; }

    /// <summary>Told once, with the pull that broke the spring.</summary>
    public event Action<float>? Broken;

    protected internal override void OnSetUp() => _body = GetComponent<Body2D>();

    protected internal override void OnPhysicsStep()
    {
        if (IsBroken || ConnectedAnchor is null || _body is null) return;
        var force = SpringForce(_body);
        ReactionForce = force.Length();
        if (ReactionForce > BreakForce)
        {
            IsBroken = true;
            Broken?.Invoke(ReactionForce);
            return;
        }
        _body.AddImpulse(force * Time.PhysicsStep);
    }

    private Vector2 SpringForce(Body2D body)
    {
        var at = body.Transform.Position;
        var anchor = ConnectedAnchor!.Position;
        var offset = new Vector2(at.X - anchor.X, at.Y - anchor.Y);
        float length = offset.Length();
        if (length < 1e-6f) return Vector2.Zero;
        var along = offset / length;
        float omega = 2f * MathF.PI * Frequency;
        float stiffness = body.Mass * omega * omega;
        float damping = 2f * body.Mass * DampingRatio * omega;
        return along * (-stiffness * (length - Distance) - damping * Vector2.Dot(body.Velocity, along));
    }
}
