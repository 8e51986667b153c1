/*
 * Rights a body on each physics step by pulling its top up and its bottom down, and can also damp
 * its spin.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Keeps a body's up axis towards world up with a couple over its length, and lifts it a little.</summary>
public class CharacterUpright : Component
{
    public PhysicsBody? rigidbody;
    public bool keepUpright = true;
    public float uprightForce = 10f;
    public float uprightOffset = 1.45f;
    public float additionalUpwardForce = 10f;
    public float dampenAngularForce;

    protected override void OnSetUp()
    {
        rigidbody = GetComponent<PhysicsBody>();
        if (rigidbody is not null) rigidbody.MaxAngularSpeed = 40f;
    }

    protected override void OnPhysicsStep()
    {
        if (rigidbody is null) return;
        if (keepUpright)
        {
            // By default 20 up at the top and 10 down at the bottom leave a net lift of 10.
            rigidbody.AddForceAtPosition(new Vector3(0f, uprightForce + additionalUpwardForce, 0f), Transform.TransformPoint(new Vector3(0f, uprightOffset, 0f)));
            rigidbody.AddForceAtPosition(new Vector3(0f, -uprightForce, 0f), Transform.TransformPoint(new Vector3(0f, -uprightOffset, 0f)));
        }
        // Works even with keepUpright off. The product must stay below 1 to slow the spin without
        // reversing it: a damping of 5 over 0.02 seconds keeps 0.9.
        if (dampenAngularForce > 0f) rigidbody.AngularVelocity *= 1f - Time.Delta * dampenAngularForce;
    }
}
