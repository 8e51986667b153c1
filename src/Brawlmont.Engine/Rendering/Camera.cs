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
}
