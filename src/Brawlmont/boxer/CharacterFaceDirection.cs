/*
 * Steers a body's heading on each physics step by pushing at its nose and tail, two points found
 * by carrying bodyForward into world space. A leadTime of zero selects a plain push along
 * facingDirection; any other value selects a correction that looks ahead by the nose's speed.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Turns a body's nose towards a direction with two equal and opposite pushes, which turn it without moving it.</summary>
public class CharacterFaceDirection : Component
{
    public PhysicsBody? rigidbody;
    public Vector3 bodyForward = new(0f, 0f, 2f);
    public Vector3 facingDirection;
    public float facingForce = 800f;
    public float leadTime;

    protected override void OnStart() => rigidbody = GetComponent<PhysicsBody>();

    protected override void OnPhysicsStep()
    {
        if (rigidbody is null) return;
        var position = Transform.Position;
        if (leadTime == 0f)
        {
            if (facingDirection == Vector3.Zero) return;
            // The turning effect fades as the nose lines up, because both pushes then run along
            // the line joining their two points.
            var push = facingForce * facingDirection * Time.Delta;
            var nose = Transform.TransformDirection(bodyForward);
            rigidbody.AddForceAtPosition(push, position + nose, PushMode.Impulse);
            rigidbody.AddForceAtPosition(-push, position - nose, PushMode.Impulse);
            return;
        }
        var front = Transform.TransformPoint(bodyForward);
        var back = Transform.TransformPoint(-bodyForward);
        // This treats facingDirection as unit length: a bodyForward of length 2 puts the target 2
        // units away.
        var target = position + facingDirection * bodyForward.Length();
        var error = target - (front + rigidbody.GetPointVelocity(front) * leadTime);
        var correction = facingForce * error * Time.Delta;
        rigidbody.AddForceAtPosition(correction, front, PushMode.Impulse);
        rigidbody.AddForceAtPosition(-correction, back, PushMode.Impulse);
    }
}
