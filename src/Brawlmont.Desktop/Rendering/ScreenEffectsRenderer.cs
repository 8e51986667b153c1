using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Raylib_cs;
using Camera = Brawlmont.Engine.Rendering.Camera;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the flat effects over the 3D picture and under the interface: the vignette, then the floating
/// combat texts at the screen points of their world positions, outlined so they read on any background.
/// </summary>
internal sealed class ScreenEffectsRenderer : IDrawPass
{
    private static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    private readonly FontLibrary _fonts;
    private readonly Texture2D _vignette;
    private readonly List<VignetteOverlay> _vignettes = [];
    private readonly List<FloatingTextSpawner> _spawners = [];

    public ScreenEffectsRenderer(FontLibrary fonts)
    {
        _fonts = fonts;
        // White at the rim, clear in the middle: drawn tinted by the vignette's colour and stretched to the window.
        // It lives as long as the window, whose GL context frees it.
        var image = Raylib.GenImageGradientRadial(256, 256, 0.35f, new Raylib_cs.Color(255, 255, 255, 0), new Raylib_cs.Color(255, 255, 255, 255));
        _vignette = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_vignette, TextureFilter.Bilinear);
    }

    public void Draw()
    {
        _vignettes.Clear();
        Objects.CollectComponents(_vignettes);
        foreach (var vignette in _vignettes)
        {
            if (vignette.IsActiveAndEnabled && vignette.Color.A > 0f) DrawVignette(vignette.Color);
        }
        var camera = Camera.Main;
        if (camera is null) return;
        _spawners.Clear();
        Objects.CollectComponents(_spawners);
        foreach (var spawner in _spawners)
        {
            if (!spawner.IsActiveAndEnabled) continue;
            foreach (ref readonly var text in spawner.Texts) DrawText(camera, text);
        }
    }

    private void DrawVignette(Engine.Color colour)
    {
        var source = new Rectangle(0, 0, _vignette.Width, _vignette.Height);
        var target = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(_vignette, source, target, Vector2.Zero, 0f, Colors.ToRaylib(colour));
    }

    private void DrawText(Camera camera, in FloatingText text)
    {
        var screen = camera.WorldToScreenPoint(text.Position);
        if (screen.Z <= 0f) return;
        float alpha = text.Alpha;
        if (alpha <= 0f) return;
        float size = text.Style.Size * Raylib.GetScreenHeight() * text.Scale;
        var centre = new Vector2(screen.X, screen.Y);
        var outline = Colors.ToRaylib(text.Style.Outline.WithAlpha(text.Style.Outline.A * alpha));
        float thickness = MathF.Max(1.5f, size * 0.07f);
        foreach (var offset in OutlineOffsets) _fonts.DrawCentred(FontWeight.Bold, text.Text, centre + offset * thickness, size, outline);
        _fonts.DrawCentred(FontWeight.Bold, text.Text, centre, size, Colors.ToRaylib(text.Style.Color.WithAlpha(text.Style.Color.A * alpha)));
    }
}
