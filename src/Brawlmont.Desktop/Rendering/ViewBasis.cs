using System.Numerics;
using Camera = Brawlmont.Engine.Rendering.Camera;

namespace Brawlmont.Desktop.Rendering;

/// <summary>The camera's steady axes in world space this frame (the 3D picture is drawn without the shake), for shapes that face the viewer.</summary>
internal readonly record struct ViewBasis(Vector3 Eye, Vector3 Right, Vector3 Up, Vector3 Forward, float PixelsToWorldPerUnitDepth)
{
    public static ViewBasis Of(Camera camera, float screenHeight)
    {
        var rotation = camera.Transform.Rotation;
        float tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        return new ViewBasis(
            camera.Transform.Position,
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            2f * tanHalf / Math.Max(1f, screenHeight));
    }

    /// <summary>World units that a length of <paramref name="pixels"/> covers at <paramref name="point"/>.</summary>
    public float WorldSize(float pixels, Vector3 point) => pixels * MathF.Max(0.1f, Vector3.Dot(point - Eye, Forward)) * PixelsToWorldPerUnitDepth;

    /// <summary>A unit vector across a line through <paramref name="point"/> along <paramref name="along"/>, as seen from the eye.</summary>
    public Vector3 Across(Vector3 along, Vector3 point)
    {
        var side = Vector3.Cross(along, point - Eye);
        return side.LengthSquared() < 1e-10f ? Right : Vector3.Normalize(side);
    }
}
