/*
 * Casts a ray from the camera on the same object at each press and adds a lifting component to the
 * body it hits. The field maintainHeight carries that component from the press to the release,
 * which destroys it. The late update separately damps the camera towards the marker, carrying its
 * speed between frames in velocity.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>On a camera: a press lifts the body under the pointer until the release; the camera follows a marker body along x and z.</summary>
public class ClickAndPull : Component
{
    public const float SmoothTime = 0.65f;

    public CharacterMaintainHeight? maintainHeight;
    public Vector3 velocity;
    public PhysicsBody? playerMarker;
    public float zOffset;

    protected override void OnUpdate()
    {
        if (Input.PointerPressed && GetComponent<Camera>() is { } camera)
        {
            var ray = camera.ScreenPointToRay(Input.PointerPosition);
            if (PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out var hit) && hit.Body is { } body)
            {
                maintainHeight = body.GameObject.AddComponent<CharacterMaintainHeight>();
                maintainHeight.desiredHeight = 1.4f;
                maintainHeight.pullUpForce = 100f;
            }
        }
        if (Input.PointerReleased && maintainHeight is not null)
        {
            Objects.Destroy(maintainHeight);
            maintainHeight = null;
        }
    }

    protected override void OnLateUpdate()
    {
        if (playerMarker is null) return;
        var marker = playerMarker.Transform.Position;
        // The offset lies along x: with 20 and a marker at x = 0, the camera heads for x = -20.
        var target = new Vector3(marker.X - zOffset, marker.Y, marker.Z);
        var position = Transform.Position;
        var moved = Smoothing.Damp(position, target, ref velocity, SmoothTime, Time.Delta);
        // The damped y is dropped, so the camera keeps its height when the marker rises or falls.
        Transform.Position = new Vector3(moved.X, position.Y, moved.Z);
    }
}
