using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Pushes its rigid body along +x in each physics step.</summary>
public class moveSphere : Component
{
    public float speed;
    public PhysicsBody? rb;

    protected override void OnStart() => rb = GetComponent<PhysicsBody>();

    protected override void OnPhysicsStep() => rb?.AddForce(Vector3.UnitX * speed, PushMode.Force);
}
