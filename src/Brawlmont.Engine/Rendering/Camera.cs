namespace Brawlmont.Engine.Rendering;

/// <summary>A perspective camera; its object's transform places it, looking along its forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The camera the 3D scene is drawn from: the first active one.</summary>
    public static Camera? Main => Objects.FindComponent<Camera>();

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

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
    public System.Numerics.Vector3 WorldToScreenPoint(System.Numerics.Vector3 worldPoint)
    {
        var local = System.Numerics.Vector3.Transform(worldPoint - ViewPosition, System.Numerics.Quaternion.Inverse(ViewRotation));
        var screen = Runtime.Current.ScreenSize;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotations.DegToRad);
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float ndcX = local.X / (depth * tanHalf * (screen.X / screen.Y));
        float ndcY = local.Y / (depth * tanHalf);
        return new System.Numerics.Vector3((ndcX + 1f) * 0.5f * screen.X, (1f - ndcY) * 0.5f * screen.Y, local.Z);
    }

    /// <summary>The ray from the eye through a screen point (pixels, origin top left); its direction has length 1.</summary>
    public ViewRay ScreenPointToRay(System.Numerics.Vector2 screenPoint)
    {
        var screen = Runtime.Current.ScreenSize;
        float tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotations.DegToRad);
        float ndcX = screenPoint.X / screen.X * 2f - 1f;
        float ndcY = 1f - screenPoint.Y / screen.Y * 2f;
        var local = new System.Numerics.Vector3(ndcX * tanHalf * (screen.X / screen.Y), ndcY * tanHalf, 1f);
        var direction = System.Numerics.Vector3.Normalize(System.Numerics.Vector3.Transform(local, ViewRotation));
        return new ViewRay(ViewPosition, direction);
    }
}
