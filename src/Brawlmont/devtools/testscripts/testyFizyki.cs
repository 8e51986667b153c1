/*
 * Finds its body at start, then eases that body's rotation towards the followed object, covering a
 * share of the remaining turn in each physics step.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Turns its rigid body towards a followed object in each physics step.</summary>
public class testyFizyki : Component
{
    public Transform? sphereFollowObject;
    public PhysicsBody? rigidbodyObj;

    protected override void OnStart() => rigidbodyObj = GetComponent<PhysicsBody>();

    protected override void OnPhysicsStep()
    {
        if (rigidbodyObj is null || sphereFollowObject is null) return;
        var towards = sphereFollowObject.Position - rigidbodyObj.Position;
        // Normalising a zero vector would give NaN, so a target at the body's own position leaves
        // the rotation alone.
        if (towards.LengthSquared() < 1e-8f) return;
        var wanted = Rotations.LookRotation(Vector3.Normalize(towards));
        // A step of 0.02 s covers half the remaining turn; from 0.04 s the clamp stops it at the
        // whole turn.
        rigidbodyObj.Rotation = Quaternion.Slerp(rigidbodyObj.Rotation, wanted, Math.Clamp(Time.PhysicsStep * 25f, 0f, 1f));
    }
}
