using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>How every reward burst throws a pick-up that has just been switched on.</summary>
public static class PickUpPhysics
{
    /// <summary>Stops the body, then pushes and spins it with the two impulses; a pick-up without a body only stays where it was put.</summary>
    public static void Throw(GameObject pickUp, Vector3 impulse, Vector3 torqueImpulse)
    {
        var body = pickUp.GetComponent<PhysicsBody>();
        if (body is null) return;
        body.Stop();
        body.AddForce(impulse, PushMode.Impulse);
        body.AddTorque(torqueImpulse, PushMode.Impulse);
    }
}
