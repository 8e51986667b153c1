using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Raylib_cs;
using Camera = Brawlmont.Engine.Rendering.Camera;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the flat effects over the 3D picture and under the interface: the vignette, which the edge filter
/// shades into the 3D picture, then the floating combat texts at the screen points of their world positions,
/// outlined so they read on any background.
/// </summary>
internal sealed class ScreenEffectsRenderer(FontLibrary fonts, EdgeFilter edges) : IDrawPass
{
    private static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    private readonly List<FloatingTextSpawner> _spawners = [];

    /// <summary>Hands the edge filter the scene's vignette (a scene has one), before the 3D picture is filtered.</summary>
    public void Prepare()
    {
        var vignette = Objects.FindComponent<VignetteOverlay>();
        edges.Vignette(vignette is { IsActiveAndEnabled: true } ? vignette.Color : default);
    }

    public void Draw()
    {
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
        foreach (var offset in OutlineOffsets) fonts.DrawCentred(FontWeight.Bold, text.Text, centre + offset * thickness, size, outline);
        fonts.DrawCentred(FontWeight.Bold, text.Text, centre, size, Colors.ToRaylib(text.Style.Color.WithAlpha(text.Style.Color.A * alpha)));
    }
}
