using System.Numerics;

namespace Brawlmont.Engine.Rendering;

public enum Shape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
}

/// <summary>
/// Draws a unit primitive scaled by the object's transform in a material colour. Unit sizes: a box of
/// side 1, a sphere of diameter 1, a cylinder and a capsule of diameter 1 and height 1 along Y.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;

    /// <summary>The renderer's own colour, used while no material is swapped in.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A material swapped in over <see cref="Color"/> (a blink, a zombie skin); null draws the own colour.</summary>
    public Material? Material { get; set; }

    /// <summary>How far the drawn colour is pushed to white, 0 to 1: hit and spawn flashes tween it.</summary>
    public float Flash { get; set; }

    /// <summary>The colour the renderer is drawn in this frame.</summary>
    public Color DrawColor
    {
        get
        {
            var baseColor = Material?.Color ?? Color;
            var flash = Math.Clamp(Flash, 0f, 1f);
            return flash <= 0f ? baseColor : Color.LerpUnclamped(baseColor, Color.White with { A = baseColor.A }, flash);
        }
    }

    /// <summary>A sphere round the shape as drawn this frame, for the renderer's view test and detail.</summary>
    public BoundingSphere WorldBounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            float x = new Vector3(m.M11, m.M12, m.M13).Length();
            float y = new Vector3(m.M21, m.M22, m.M23).Length();
            float z = new Vector3(m.M31, m.M32, m.M33).Length();
            float across = MathF.Max(x, z);
            float radius = Shape switch
            {
                Shape.Box => 0.5f * MathF.Sqrt(x * x + y * y + z * z),
                Shape.Sphere => 0.5f * MathF.Max(across, y),
                Shape.Cylinder => 0.5f * MathF.Sqrt(across * across + y * y),
                // The round ends keep the larger of the height and the width.
                _ => 0.5f * MathF.Max(across, y),
            };
            return new BoundingSphere(m.Translation, radius);
        }
    }

    /// <summary>Whether it is drawn this frame and some active camera has it in view, in the runtime's picture.</summary>
    public bool IsSeen
    {
        get
        {
            if (!IsActiveAndEnabled) return false;
            var bounds = WorldBounds;
            foreach (var camera in Objects.FindComponents<Camera>())
            {
                if (camera.IsActiveAndEnabled && new ViewFrustum(camera, Runtime.Current.ScreenSize).Sees(bounds)) return true;
            }
            return false;
        }
    }
}
