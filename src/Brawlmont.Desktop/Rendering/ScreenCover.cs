using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The part of the window the interface fills opaquely this frame. The 3D picture is neither shaded nor edge
/// filtered there: under software rendering those pixels cost as much as the seen ones.
/// </summary>
internal sealed class ScreenCover(InterfaceRenderer ui)
{
    public Rectangle? Area { get; private set; }

    /// <summary>Reads the cover from the interface's survey of the frame, as the tick left it.</summary>
    public void Measure() => Area = ui.Survey();

    /// <summary>
    /// Marks the cover nearest in the depth buffer, so every 3D fragment there fails its depth test before it is
    /// shaded. Call right after the clear, before the 3D passes.
    /// </summary>
    public void Occlude()
    {
        if (Area is not { } area) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        // The flat view's depth runs from 0 at z 0 to 1 at z -1; the 3D scene lies beyond 0.
        const float Nearest = -0.001f;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(0, 0, 0, 255);
        Rlgl.Vertex3f(area.X, area.Y, Nearest);
        Rlgl.Vertex3f(area.X, area.Y + area.Height, Nearest);
        Rlgl.Vertex3f(area.X + area.Width, area.Y + area.Height, Nearest);
        Rlgl.Vertex3f(area.X + area.Width, area.Y, Nearest);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
    }
}
