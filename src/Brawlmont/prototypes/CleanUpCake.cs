using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// A flying cake spins and grows or shrinks with its height below the camera; it sticks where it lands on the
/// target layer and is removed once no camera sees it any more.
/// </summary>
public class CleanUpCake : Component
{
    /// <summary>Surfaces on this layer hold a cake where it hits them.</summary>
    public const int StickyLayer = 8;

    public float angDrag;
    public float maxAngVel;
    public Vector3 torqueVector;
    public bool collided;
    public float minimumDistance = 1f;
    public float maximumDistance = 25f;
    public float minimumDistanceScale = 15f;
    public float maximumDistanceScale = 5f;

    private PhysicsBody? _body;
    private ShapeRenderer? _renderer;
    private bool _seen;

    protected override void OnSetUp()
    {
        _body = GetComponent<PhysicsBody>();
        _renderer = GetComponentInChildren<ShapeRenderer>();
    }

    protected override void OnPhysicsStep()
    {
        if (_body is null || _body.IsKinematic || collided) return;
        _body.AngularDrag = angDrag;
        _body.MaxAngularSpeed = maxAngVel;
        _body.AddTorque(torqueVector, PushMode.Force);
        if (Camera.Main is not { } camera) return;
        float s = ScaleAt(MathF.Abs(Transform.Position.Y - camera.Transform.Position.Y));
        Transform.LocalScale = new Vector3(s, s, 2f * s);
    }

    /// <summary>The size at a height <paramref name="distance"/> from the camera's: near scale up to the band, far scale past it, linear between.</summary>
    public float ScaleAt(float distance)
    {
        float t = Math.Clamp((distance - minimumDistance) / (maximumDistance - minimumDistance), 0f, 1f);
        return minimumDistanceScale + (maximumDistanceScale - minimumDistanceScale) * t;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        collided = true;
        if (collision.Layer == StickyLayer && _body is not null) _body.IsKinematic = true;
    }

    // Removed on leaving the view, so a cake is first seen and then lost.
    protected override void OnLateUpdate()
    {
        if (_renderer is null) return;
        bool seen = _renderer.IsSeen;
        if (_seen && !seen) Objects.Destroy(GameObject);
        _seen = seen;
    }
}
