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
/// outlined so they read on any background. The texts' places are marked in the window's kept picture, which is
/// drawn again there.
/// </summary>
internal sealed class ScreenEffectsRenderer(FontLibrary fonts, EdgeFilter edges, WindowPicture window) : IDrawPass
{
    private static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    private readonly List<FloatingTextSpawner> _spawners = [];

    /// <summary>
    /// Hands the edge filter the scene's vignette (a scene has one), before the 3D picture is filtered, and marks
    /// where the texts will be drawn.
    /// </summary>
    public void Prepare()
    {
        var vignette = Objects.FindComponent<VignetteOverlay>();
        edges.Vignette(vignette is { IsActiveAndEnabled: true } ? vignette.Color : default);
        _spawners.Clear();
        var camera = Camera.Main;
        if (camera is null) return;
        Objects.CollectComponents(_spawners);
        foreach (var spawner in _spawners)
        {
            if (!spawner.IsActiveAndEnabled) continue;
            foreach (ref readonly var text in spawner.Texts)
            {
                if (!TryPlace(camera, text, out var centre, out float size)) continue;
                // Glyphs may stand a little past their advance and line, and the outline past them.
                var half = fonts.Measure(FontWeight.Bold, text.Text, size) / 2f + new Vector2(Thickness(size) + 0.15f * size + 3f);
                window.Text(new PixelArea(centre - half, centre + half));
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
            foreach (ref readonly var text in spawner.Texts) DrawText(camera, text);
        }
    }

    // The outline is the text drawn eight times round it. Laying each settled text once into a picture of its own and
    // drawing that instead was tried: under llvmpipe the pictures cost more than the draws they saved.
    private void DrawText(Camera camera, in FloatingText text)
    {
        if (!TryPlace(camera, text, out var centre, out float size)) return;
        float alpha = text.Alpha;
        var outline = Colors.ToRaylib(text.Style.Outline.WithAlpha(text.Style.Outline.A * alpha));
        float thickness = Thickness(size);
        foreach (var offset in OutlineOffsets) fonts.DrawCentred(FontWeight.Bold, text.Text, centre + offset * thickness, size, outline);
        fonts.DrawCentred(FontWeight.Bold, text.Text, centre, size, Colors.ToRaylib(text.Style.Color.WithAlpha(text.Style.Color.A * alpha)));
    }

    /// <summary>Where a text is centred on screen and its letters' size there; false when it shows nothing.</summary>
    private static bool TryPlace(Camera camera, in FloatingText text, out Vector2 centre, out float size)
    {
        var screen = camera.WorldToScreenPoint(text.Position);
        centre = new Vector2(screen.X, screen.Y);
        size = text.Style.Size * Raylib.GetScreenHeight() * text.Scale;
        return screen.Z > 0f && text.Alpha > 0f;
    }

    private static float Thickness(float size) => MathF.Max(1.5f, size * 0.07f);
}
