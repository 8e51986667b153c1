using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Turns a body towards a target with a torque that grows with the angle still to go.</summary>
public class TorqueLookRotation : Component
{
    public Transform? target;
    public float force = 0.1f;
    public PhysicsBody? rigid;

    protected override void OnPhysicsStep()
    {
        if (target is null || rigid is null) return;
        var toTarget = target.Position - Transform.Position;
        var forward = Transform.Forward;
        rigid.AddTorque(Vector3.Cross(forward, toTarget) * Rotations.Angle(forward, toTarget) * force);
    }
}
