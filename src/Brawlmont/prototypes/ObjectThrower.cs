using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// First-person throwing: while the centre of the view rests on a landing surface in range, a marker sits
/// there and a row of spheres traces the arc to it from just below and in front of the camera; a press
/// throws a copy of <see cref="throwablePrefab"/> along that arc.
/// </summary>
public class ObjectThrower : Component
{
    public const string MissingChildren = "ObjectThrower:: Cannot find Launch Transform and/or Node Points Container child objects!";

    public Template? throwablePrefab;
    public int landingSurfaceMask;
    public GameObject[] nodeSpheres = [];
    public Vector3 landingPosition;
    public float minThrowingRange = 0.5f;
    public float maxThrowingRange = 20f;
    public bool landingAvailable;
    public float arcLength;
    public GameObject? myTarget;
    public Transform? nodePointsContainer;
    public Transform? launchTransform;
    public float arcDistanceDamping = 5f;
    public float gravity = PhysicsWorld.Current.Gravity.Y;
    public int arcResolution = 16;
    public Vector3[] arcPoints = [];

    /// <summary>The velocity that carries a throw to the target and how long it flies.</summary>
    public readonly record struct ThrowData(Vector3 initialVelocity, float timeToTarget);

    protected override void OnSetUp()
    {
        arcPoints = new Vector3[arcResolution];
        launchTransform = Transform.Find("LaunchTransform");
        nodePointsContainer = Transform.Find("NodePointsContainer");
        if (launchTransform is null || nodePointsContainer is null) Log.Error(MissingChildren);
        // Without a downward pull there is no arc: the thrower then shows none and throws nothing.
        if (gravity >= 0f) Log.Warning($"ObjectThrower: gravity {gravity} does not pull down, so nothing can be thrown.");
    }

    protected override void OnUpdate()
    {
        if (launchTransform is null || nodePointsContainer is null || Camera.Main is not { } camera) return;
        var eye = camera.Transform;
        launchTransform.Position = eye.Position - eye.TransformDirection(Vector3.UnitY) + eye.TransformDirection(Vector3.UnitZ);
        // The throw and the arc use the target where the last frame left it.
        if (Input.PointerPressed && landingAvailable) DoThrow();
        CalculateThrowArc();
        var forward = Transform.TransformDirection(Vector3.UnitZ);
        Transform.Rotation = Rotations.FromEuler(0f, MathF.Atan2(forward.X, forward.Z) * Rotations.RadToDeg, 0f);
        Aim(camera);
    }

    private void Aim(Camera camera)
    {
        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width, Screen.Height) * 0.5f);
        if (PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out var hit, maxThrowingRange, landingSurfaceMask))
        {
            landingPosition = hit.Point;
            var offset = hit.Point - Transform.Position;
            arcLength = new Vector2(offset.X, offset.Z).Length();
            if (arcLength > minThrowingRange)
            {
                landingAvailable = true;
                nodePointsContainer!.GameObject.SetActive(true);
                if (myTarget is not null)
                {
                    myTarget.SetActive(true);
                    myTarget.Transform.Position = hit.Point;
                    myTarget.Transform.Rotation = Rotations.LookRotation(-hit.Normal, MathF.Abs(hit.Normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
                }
                for (int i = 0; i < arcPoints.Length && i < nodeSpheres.Length; i++) nodeSpheres[i].Transform.Position = arcPoints[i];
                return;
            }
        }
        hideTarget();
    }

    /// <summary>The launch from the launch point to the target's current position; none without a downward gravity or a target apart from the launch point.</summary>
    public ThrowData? CalculateLaunchData()
    {
        if (launchTransform is null || myTarget is null || gravity >= 0f) return null;
        var launch = launchTransform.Position;
        var target = myTarget.Transform.Position;
        float dy = target.Y - launch.Y;
        var across = new Vector3(target.X - launch.X, 0f, target.Z - launch.Z);
        float h = MathF.Abs(dy) + across.Length() / arcDistanceDamping;
        float timeUp = MathF.Sqrt(-2f * h / gravity);
        float timeDown = MathF.Sqrt(2f * (dy - h) / gravity);
        float time = timeUp + timeDown;
        if (!(time > 0f) || !float.IsFinite(time)) return null;
        var up = Vector3.UnitY * MathF.Sqrt(-2f * gravity * h) * -MathF.Sign(gravity);
        return new ThrowData(across / time + up, time);
    }

    /// <summary>Fills <see cref="arcPoints"/> along the launch's path; the last point falls one step short of the target.</summary>
    public void CalculateThrowArc()
    {
        if (launchTransform is null || CalculateLaunchData() is not { } data) return;
        var launch = launchTransform.Position;
        for (int i = 0; i < arcPoints.Length; i++)
        {
            float t = data.timeToTarget * i / arcPoints.Length;
            arcPoints[i] = launch + data.initialVelocity * t + Vector3.UnitY * gravity * t * t / 2f;
        }
    }

    /// <summary>Throws a copy of the template from the launch point along the arc.</summary>
    public void DoThrow()
    {
        if (throwablePrefab is null || launchTransform is null || CalculateLaunchData() is not { } data) return;
        var thrown = throwablePrefab.Instantiate(launchTransform.Position, Quaternion.Identity);
        if (thrown.GetComponent<PhysicsBody>() is { } body) body.Velocity = data.initialVelocity;
    }

    public void hideTarget()
    {
        nodePointsContainer?.GameObject.SetActive(false);
        myTarget?.SetActive(false);
        landingPosition = Vector3.Zero;
        landingAvailable = false;
    }
}
