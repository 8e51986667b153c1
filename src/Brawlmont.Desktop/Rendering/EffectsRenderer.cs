using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Raylib_cs;
using Camera = Brawlmont.Engine.Rendering.Camera;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the 3D effects over the scene: particles, lightning and trails. They depth-test against the scene
/// but write no depth, so overlapping effects blend instead of cutting each other.
/// </summary>
internal sealed class EffectsRenderer : IDrawPass
{
    private readonly List<ParticleSystem> _particles = [];
    private readonly List<LineStripEffect> _strips = [];
    private readonly List<TrailRenderer> _trails = [];

    public void Draw()
    {
        var camera = Camera.Main;
        if (camera is null) return;
        Collect(_particles);
        Collect(_strips);
        Collect(_trails);
        if (_particles.Count + _strips.Count + _trails.Count == 0) return;

        var view = ViewBasis.Of(camera, Raylib.GetScreenHeight());
        WorldView.Begin(camera);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        DrawBatch(view, additive: false);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawBatch(view, additive: true);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        WorldView.End();
    }

    private static void Collect<T>(List<T> into) where T : class
    {
        into.Clear();
        Objects.CollectComponents(into);
    }

    private void DrawBatch(in ViewBasis view, bool additive)
    {
        Rlgl.Begin((int)DrawMode.Triangles);
        foreach (var system in _particles)
        {
            if (system.IsActiveAndEnabled && system.Additive == additive && !InterfaceParticles.IsOnInterface(system)) ParticleDrawer.Draw(system, view);
        }
        if (additive)
        {
            foreach (var strip in _strips)
            {
                if (strip.IsActiveAndEnabled) StripDrawer.Draw(strip, view);
            }
        }
        else
        {
            foreach (var trail in _trails)
            {
                if (trail.IsActiveAndEnabled) StripDrawer.Draw(trail, view);
            }
        }
        Rlgl.End();
    }
}
