using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Raylib_cs;
using Camera = Brawlmont.Engine.Rendering.Camera;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the 3D effects over the scene: particles, lightning and trails. They depth-test against the scene
/// but write no depth, so overlapping effects blend instead of cutting each other.
/// </summary>
internal sealed class EffectsRenderer(EdgeFilter edges) : IDrawPass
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
        MarkMoved(new ViewFrustum(camera, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), steady: true));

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

    /// <summary>Tells the edge filter where the effects draw: every particle, trail and strip point with its reach.</summary>
    private void MarkMoved(in ViewFrustum frustum)
    {
        foreach (var system in _particles)
        {
            if (!system.IsActiveAndEnabled || InterfaceParticles.IsOnInterface(system)) continue;
            // A particle's look reaches its size from its position, a streak its trail behind it too.
            foreach (ref readonly var p in system.Particles) Mark(frustum, p.Position, system.SizeOf(p) + p.Velocity.Length() * 0.05f, 0f);
        }
        foreach (var trail in _trails)
        {
            if (!trail.IsActiveAndEnabled) continue;
            float width = 0.5f * MathF.Max(trail.StartWidth, trail.EndWidth);
            for (int i = 0; i < trail.PointCount; i++) Mark(frustum, trail.PointAt(i).Position, width, 0f);
        }
        foreach (var strip in _strips)
        {
            if (!strip.IsActiveAndEnabled) continue;
            // The halo is 3.5 times the line's width in pixels.
            foreach (var point in strip.Points) Mark(frustum, point, 0f, 1.75f * strip.Width + 1f);
        }
    }

    private void Mark(in ViewFrustum frustum, Vector3 centre, float radius, float pixels)
    {
        var (min, max) = frustum.ScreenArea(new BoundingSphere(centre, radius));
        edges.Moved(new Rectangle(min.X - pixels, min.Y - pixels, max.X - min.X + 2f * pixels, max.Y - min.Y + 2f * pixels));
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
