using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Smooths the edges of the 3D picture in one pass, which costs a fraction of multisampling under software
/// rendering: the picture is drawn into a texture of the window's size between <see cref="Begin"/> and
/// <see cref="End"/>, and <see cref="End"/> draws it to the window through the edge shader.
/// </summary>
public sealed class EdgeFilter : IDisposable
{
    private readonly Shader _shader;
    private readonly int _texelSize;
    private RenderTexture2D _target;

    public EdgeFilter()
    {
        // The shadow blob's vertex stage passes the texture coordinates through, which is all this needs.
        _shader = ShaderLoader.Load("edge", vertexName: "blob");
        _texelSize = ShaderLoader.Location(_shader, "texelSize");
    }

    public void Begin()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            Raylib.SetShaderValue(_shader, _texelSize, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }
        Raylib.BeginTextureMode(_target);
    }

    public void End()
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom row first.
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Raylib.DrawTextureRec(_target.Texture, source, Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady()) return;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
