using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace PhysicsBench;

/// <summary>
/// What a balance rig does to a ragdoll each step, in small: probe the ground with a ray, hold the top
/// part at a height with a spring, keep it upright with a couple of forces.
/// </summary>
internal sealed class PuppetString : Component
{
    private PhysicsBody? _body;

    public float Height { get; set; } = 2f;
    public int GroundMask { get; set; }

    protected override void OnStart() => _body = GetComponent<PhysicsBody>();

    protected override void OnPhysicsStep()
    {
        var body = _body!;
        float ground = 0f;
        if (PhysicsWorld.Current.Raycast(body.Position, -Vector3.UnitY, out var hit, 100f, GroundMask)) ground = hit.Point.Y;
        float error = ground + Height - (body.Position.Y + body.Velocity.Y * 0.3f);
        body.AddForce(new Vector3(0f, Math.Sign(error) * Math.Clamp(MathF.Abs(error) / 0.3f, 0f, 1f) * 400f * Time.Delta, 0f), PushMode.Impulse);
        body.AddForceAtPosition(new Vector3(0f, 40f, 0f), Transform.TransformPoint(new Vector3(0f, 1f, 0f)));
        body.AddForceAtPosition(new Vector3(0f, -40f, 0f), Transform.TransformPoint(new Vector3(0f, -1f, 0f)));
    }
}
