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

    /// <summary>Draws the picture to the window, all but the part <paramref name="covered"/> that the interface fills opaquely.</summary>
    public void End(Rectangle? covered)
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(_shader);
        int width = _target.Texture.Width, height = _target.Texture.Height;
        if (covered is not { } hidden)
        {
            DrawPart(new Rectangle(0, 0, width, height));
        }
        else
        {
            float right = hidden.X + hidden.Width, bottom = hidden.Y + hidden.Height;
            DrawPart(new Rectangle(0, 0, width, hidden.Y));
            DrawPart(new Rectangle(0, hidden.Y, hidden.X, hidden.Height));
            DrawPart(new Rectangle(right, hidden.Y, width - right, hidden.Height));
            DrawPart(new Rectangle(0, bottom, width, height - bottom));
        }
        Raylib.EndShaderMode();
    }

    private void DrawPart(Rectangle part)
    {
        if (part.Width <= 0f || part.Height <= 0f) return;
        // Render textures are stored bottom row first.
        var source = new Rectangle(part.X, _target.Texture.Height - part.Y - part.Height, part.Width, -part.Height);
        Raylib.DrawTexturePro(_target.Texture, source, part, Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady()) return;
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
    }
}
