namespace Brawlmont.Engine.Rendering;

/// <summary>
/// A perspective camera, or an orthographic one (parallel rays, no shrinking with distance); its object's
/// transform places it, looking along its forward axis.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The camera the 3D scene is drawn from: the first active one.</summary>
    public static Camera? Main => Objects.FindComponent<Camera>();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Parallel projection: <see cref="OrthographicSize"/> sets the view, not the field of view.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 200f;
    public Color Background { get; set; } = Color.FromBytes(30, 30, 40);

    /// <summary>Added to the camera's position when drawing, in its own axes (camera shake).</summary>
    public System.Numerics.Vector3 PositionOffset { get; set; }

    /// <summary>Applied after the camera's rotation when drawing (camera shake).</summary>
    public System.Numerics.Quaternion RotationOffset { get; set; } = System.Numerics.Quaternion.Identity;

    /// <summary>Where the picture is drawn from: the transform with the shake offsets applied.</summary>
    public System.Numerics.Vector3 ViewPosition => Transform.Position + Transform.TransformDirection(PositionOffset);

    public System.Numerics.Quaternion ViewRotation => Transform.Rotation * RotationOffset;

    /// <summary>
    /// A world point in screen pixels (origin top left, y down) with z the distance along the view axis,
    /// as the desktop draws it: vertical field of view, the window's aspect, camera right to screen right.
    /// </summary>
    public System.Numerics.Vector3 WorldToScreenPoint(System.Numerics.Vector3 worldPoint) => Project(worldPoint, ViewPosition, ViewRotation);

    /// <summary>The same in the steady view, the transform alone: where the point shows once the shake has settled.</summary>
    public System.Numerics.Vector3 WorldToSteadyScreenPoint(System.Numerics.Vector3 worldPoint) => Project(worldPoint, Transform.Position, Transform.Rotation);

    private System.Numerics.Vector3 Project(System.Numerics.Vector3 worldPoint, System.Numerics.Vector3 eye, System.Numerics.Quaternion rotation)
    {
        var local = System.Numerics.Vector3.Transform(worldPoint - eye, System.Numerics.Quaternion.Inverse(rotation));
        var screen = Runtime.Current.ScreenSize;
        float halfHeight = HalfHeightAt(MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z);
        float ndcX = local.X / (halfHeight * (screen.X / screen.Y));
        float ndcY = local.Y / halfHeight;
        return new System.Numerics.Vector3((ndcX + 1f) * 0.5f * screen.X, (1f - ndcY) * 0.5f * screen.Y, local.Z);
    }

    /// <summary>
    /// The ray through a screen point (pixels, origin top left); its direction has length 1. A perspective
    /// ray starts at the eye, an orthographic one on the camera's plane under the point.
    /// </summary>
    public ViewRay ScreenPointToRay(System.Numerics.Vector2 screenPoint)
    {
        var local = Orthographic ? System.Numerics.Vector3.UnitZ : System.Numerics.Vector3.Normalize(ViewOffset(screenPoint, 1f));
        return new ViewRay(ScreenToWorldPoint(screenPoint, 0f), System.Numerics.Vector3.Transform(local, ViewRotation));
    }

    /// <summary>The world point under a screen point at <paramref name="depth"/> along the view axis (the eye itself at 0 in perspective).</summary>
    public System.Numerics.Vector3 ScreenToWorldPoint(System.Numerics.Vector2 screenPoint, float depth) =>
        ViewPosition + System.Numerics.Vector3.Transform(ViewOffset(screenPoint, depth), ViewRotation);

    /// <summary>
    /// The shake as a move and turn of the finished picture: the picture of the steady view (the transform alone)
    /// moved by <c>Shift</c> pixels and turned by <c>Turn</c> radians about its centre (clockwise on screen) shows
    /// at <paramref name="depth"/> what the shaken view shows, and nearly so at other depths for a small shake.
    /// </summary>
    public (System.Numerics.Vector2 Shift, float Turn) ShakeOnScreen(float depth)
    {
        var screen = Runtime.Current.ScreenSize;
        var centre = Transform.Position + Transform.TransformDirection(new System.Numerics.Vector3(0f, 0f, depth));
        var aside = Transform.Position + Transform.TransformDirection(new System.Numerics.Vector3(HalfHeightAt(depth), 0f, depth));
        var shakenCentre = WorldToScreenPoint(centre);
        var shakenAside = WorldToScreenPoint(aside);
        return (new System.Numerics.Vector2(shakenCentre.X - screen.X / 2f, shakenCentre.Y - screen.Y / 2f),
            MathF.Atan2(shakenAside.Y - shakenCentre.Y, shakenAside.X - shakenCentre.X));
    }

    /// <summary>Half the height the view covers at <paramref name="depth"/>.</summary>
    public float HalfHeightAt(float depth) => Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * 0.5f * Rotations.DegToRad);

    private System.Numerics.Vector3 ViewOffset(System.Numerics.Vector2 screenPoint, float depth)
    {
        var screen = Runtime.Current.ScreenSize;
        float ndcX = screenPoint.X / screen.X * 2f - 1f;
        float ndcY = 1f - screenPoint.Y / screen.Y * 2f;
        float halfHeight = HalfHeightAt(depth);
        return new System.Numerics.Vector3(ndcX * halfHeight * (screen.X / screen.Y), ndcY * halfHeight, depth);
    }
}
