using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;
using Raylib_cs;
using Camera = Brawlmont.Engine.Rendering.Camera;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the flat effects over the 3D picture and under the interface: the vignette, which the edge filter
/// shades into the 3D picture, then the floating combat texts at the screen points of their world positions,
/// outlined so they read on any background (each settled text from a picture of its own, <see cref="FloatingTextPictures"/>).
/// The texts' places are marked in the window's kept picture, which is drawn again there.
/// </summary>
internal sealed class ScreenEffectsRenderer(FontLibrary fonts, EdgeFilter edges, WindowPicture window) : IDrawPass
{
    private readonly List<FloatingTextSpawner> _spawners = [];
    private readonly FloatingTextPictures _pictures = new(fonts);

    /// <summary>
    /// Hands the edge filter the scene's vignette (a scene has one), before the 3D picture is filtered, and marks
    /// where the texts will be drawn, laying the pictures of those that settled.
    /// </summary>
    public void Prepare()
    {
        var vignette = Objects.FindComponent<VignetteOverlay>();
        edges.Vignette(vignette is { IsActiveAndEnabled: true } ? vignette.Color : default);
        _spawners.Clear();
        _pictures.Begin();
        if (Camera.Main is { } camera) MarkAndLay(camera);
        _pictures.Finish();
    }

    private void MarkAndLay(Camera camera)
    {
        Objects.CollectComponents(_spawners);
        foreach (var spawner in _spawners)
        {
            if (!spawner.IsActiveAndEnabled) continue;
            foreach (ref readonly var text in spawner.Texts)
            {
                if (!TryPlace(camera, text, out var centre, out float size)) continue;
                // Glyphs may stand a little past their advance and line, and the outline past them.
                var half = fonts.Measure(FontWeight.Bold, text.Text, size) / 2f + new Vector2(FloatingTextPictures.Thickness(size) + 0.15f * size + 3f);
                window.Text(new PixelArea(centre - half, centre + half));
                _pictures.Lay(spawner, text, size);
            }
        }
    }

    public void Draw()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        foreach (var spawner in _spawners)
        {
            if (!spawner.IsActiveAndEnabled) continue;
            foreach (ref readonly var text in spawner.Texts)
            {
                if (TryPlace(camera, text, out var centre, out float size)) _pictures.Draw(spawner, text, centre, size);
            }
        }
    }

    /// <summary>Where a text is centred on screen and its letters' size there; false when it shows nothing.</summary>
    private static bool TryPlace(Camera camera, in FloatingText text, out Vector2 centre, out float size)
    {
        var screen = camera.WorldToScreenPoint(text.Position);
        centre = new Vector2(screen.X, screen.Y);
        size = text.Style.Size * Raylib.GetScreenHeight() * text.Scale;
        return screen.Z > 0f && text.Alpha > 0f;
    }
}
