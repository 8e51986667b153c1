using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Our soft cartoon lighting: one directional light, ambient, a rim and each shape's own colour.
/// Draw between BeginMode3D and EndMode3D; needs the window.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly Material _material;
    // The flat colour alone, for the unlit draws: a switch inside one shader would cost every lit pixel its test.
    private readonly Material _unlit;
    private readonly int _lightDirection;
    private readonly int _lightColour;
    private readonly int _ambientColour;
    private readonly int _viewPosition;
    private readonly int _rimStrength;

    public LitShader()
    {
        Shader shader = ShaderLoader.Load("lit");
        _lightDirection = ShaderLoader.Location(shader, "lightDirection");
        _lightColour = ShaderLoader.Location(shader, "lightColor");
        _ambientColour = ShaderLoader.Location(shader, "ambientColor");
        _viewPosition = ShaderLoader.Location(shader, "viewPosition");
        _rimStrength = ShaderLoader.Location(shader, "rimStrength");
        _material = WithShader(shader);
        _unlit = WithShader(ShaderLoader.Load("lit", variant: "UNLIT"));
        SetLight(new Vector3(-0.5f, -1f, -0.6f), new Vector3(0.78f, 0.75f, 0.68f), new Vector3(0.36f, 0.38f, 0.5f));
        SetRim(0.35f);
    }

    private static Material WithShader(Shader shader)
    {
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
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

    /// <summary>Draws a mesh whose vertices are placed in the world and coloured each (see <see cref="ShapeBatch"/>).</summary>
    public void Draw(Mesh mesh, bool unlit)
    {
        DrawCounter.Count(mesh);
        Raylib.DrawMesh(mesh, unlit ? _unlit : _material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.UnloadMaterial(_material);
        Raylib.UnloadMaterial(_unlit);
    }
}
