using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Throws a cake from the camera on each release of the pointer, at most one per <see cref="throwingDelay"/>.</summary>
public class ThrowCake : Component
{
    public float timeOfLastThrow;
    public Template? cakePrefab;
    public float throwingDelay = 0.5f;
    public float yImpulse;
    public float zImpulse;
    public GameObject? cake;

    // The first release may throw at once.
    protected override void OnStart() => timeOfLastThrow = (float)Time.GameTime - throwingDelay;

    protected override void OnUpdate()
    {
        float now = (float)Time.GameTime;
        if (!Input.PointerReleased || now - timeOfLastThrow <= throwingDelay) return;
        if (cakePrefab is null || Camera.Main is not { } camera) return;
        timeOfLastThrow = now;
        cake = cakePrefab.Instantiate(camera.ScreenToWorldPoint(Input.PointerPosition, 0f), Quaternion.Identity);
        cake.GetComponent<PhysicsBody>()?.AddForce(new Vector3(yImpulse, -zImpulse, 0f), PushMode.Force);
    }

    /// <summary>Where the camera ray through a screen point meets the plane z = 3; null when it meets it behind the camera or never.</summary>
    public Vector3? GetWorldPositionOnPlane(Vector2 screenPosition) =>
        Camera.Main?.ScreenPointToRay(screenPosition).IntersectPlane(Vector3.UnitZ, new Vector3(0f, 0f, 3f));
}
