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
}
