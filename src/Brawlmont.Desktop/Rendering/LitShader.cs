using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Our soft cartoon lighting: one directional light, ambient, a rim and one colour per draw.
/// Draw between BeginMode3D and EndMode3D; needs the window.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly Material _material;
    private readonly int _lightDirection;
    private readonly int _lightColour;
    private readonly int _ambientColour;
    private readonly int _viewPosition;
    private readonly int _rimStrength;
    private readonly int _unlit;
    private bool _unlitSet;

    public LitShader()
    {
        Shader shader = ShaderLoader.Load("lit");
        _lightDirection = ShaderLoader.Location(shader, "lightDirection");
        _lightColour = ShaderLoader.Location(shader, "lightColor");
        _ambientColour = ShaderLoader.Location(shader, "ambientColor");
        _viewPosition = ShaderLoader.Location(shader, "viewPosition");
        _rimStrength = ShaderLoader.Location(shader, "rimStrength");
        _unlit = ShaderLoader.Location(shader, "unlit");
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        _material = material;
        SetLight(new Vector3(-0.5f, -1f, -0.6f), new Vector3(0.78f, 0.75f, 0.68f), new Vector3(0.36f, 0.38f, 0.5f));
        SetRim(0.35f);
        Raylib.SetShaderValue(_material.Shader, _unlit, 0f, ShaderUniformDataType.Float);
    }

    /// <param name="direction">The way the light travels (from the light into the scene); any length but zero.</param>
    /// <param name="colour">Linear RGB, 0 to 1 per channel.</param>
    /// <param name="ambient">Linear RGB added everywhere, 0 to 1 per channel.</param>
    public void SetLight(Vector3 direction, Vector3 colour, Vector3 ambient)
    {
        if (direction.LengthSquared() == 0)
        {
            throw new ArgumentException("A light needs a direction.", nameof(direction));
        }

        Raylib.SetShaderValue(_material.Shader, _lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_material.Shader, _lightColour, colour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_material.Shader, _ambientColour, ambient, ShaderUniformDataType.Vec3);
    }

    /// <param name="strength">0 turns the light-coloured edge off.</param>
    public void SetRim(float strength)
    {
        Raylib.SetShaderValue(_material.Shader, _rimStrength, strength, ShaderUniformDataType.Float);
    }

    /// <summary>The rim light faces the eye, so call this whenever the camera moves.</summary>
    public void SetCamera(Vector3 eyePosition)
    {
        Raylib.SetShaderValue(_material.Shader, _viewPosition, eyePosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws a mesh in one colour; <paramref name="world"/> is in System.Numerics form (see <see cref="RaylibMatrix"/>).</summary>
    public void Draw(Mesh mesh, Matrix4x4 world, Color colour, bool unlit = false)
    {
        // Set only on a change: nearly every draw is lit.
        if (unlit != _unlitSet)
        {
            Raylib.SetShaderValue(_material.Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
            _unlitSet = unlit;
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = colour;
        DrawCounter.Count(mesh);
        Raylib.DrawMesh(mesh, _material, RaylibMatrix.ToRaylib(world));
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.UnloadMaterial(_material);
    }
}
