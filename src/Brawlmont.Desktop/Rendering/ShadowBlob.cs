using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// A soft dark disc on the floor under a body, in place of real shadows. Draw it after the floor, inside
/// BeginMode3D; it writes no depth, so the bodies drawn around it are not cut.
/// </summary>
public sealed unsafe class ShadowBlob : IDisposable
{
    // Lifts the disc off the floor so the two do not fight over the same depth.
    private const float FloorLift = 0.01f;

    private readonly Material _material;
    private readonly Mesh _quad;

    public ShadowBlob(float softness = 0.8f)
    {
        Shader shader = ShaderLoader.Load("blob");
        Raylib.SetShaderValue(shader, ShaderLoader.Location(shader, "softness"), softness, ShaderUniformDataType.Float);
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        _material = material;
        _quad = Raylib.GenMeshPlane(1, 1, 1, 1);
    }

    /// <summary>Draws a disc centred on <paramref name="floorPoint"/>, its <paramref name="opacity"/> (0 to 1) at the centre.</summary>
    public void Draw(Vector3 floorPoint, float radius, float opacity)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(0, 0, 0, (int)(Math.Clamp(opacity, 0f, 1f) * 255));
        Matrix4x4 world = Matrix4x4.CreateScale(radius * 2, 1, radius * 2) * Matrix4x4.CreateTranslation(floorPoint + new Vector3(0, FloorLift, 0));
        Rlgl.DisableDepthMask();
        DrawCounter.Count(_quad);
        Raylib.DrawMesh(_quad, _material, RaylibMatrix.ToRaylib(world));
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.UnloadMesh(_quad);
        Raylib.UnloadMaterial(_material);
    }
}
