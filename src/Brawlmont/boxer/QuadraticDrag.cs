using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Air drag that grows with the square of the body's speed.</summary>
public class QuadraticDrag : Component
{
    public float drag = 1f;
    public PhysicsBody? rigidbody;

    protected override void OnStart() => rigidbody = GetComponent<PhysicsBody>();

    protected override void OnPhysicsStep()
    {
        if (rigidbody is null) return;
        var v = rigidbody.Velocity;
        rigidbody.AddForce(-(drag * Time.PhysicsStep) * v * v.Length(), PushMode.VelocityChange);
    }
}
