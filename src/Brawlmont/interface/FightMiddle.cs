using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The middle of the picture, between the heads-up display's side columns: the fight's health bars and numbers keep
/// inside it, where no button stands over them, even when a boxer drifts towards an edge.
/// </summary>
public static class FightMiddle
{
    /// <summary>
    /// The middle's extent across a canvas, in its units: the interface's canvas changes its reference with the
    /// window's shape, so the side columns' reach is taken in pixels and brought to the asking canvas.
    /// </summary>
    public static (float Min, float Max) Across(Canvas canvas)
    {
        var ui = UIManager.instance;
        var pixels = ui?.UICanvas is { } interfaceCanvas ? HudLayout.SideColumnWidth * (ui.hudGroup?.Transform.LocalScale.X ?? 1f) * interfaceCanvas.ScaleFactor : 0f;
        var inset = pixels / canvas.ScaleFactor;
        return (inset, canvas.Size.X - inset);
    }

    /// <summary>A world point moved across the picture, at its own depth, until it shows <paramref name="margin"/> canvas units inside the middle.</summary>
    public static Vector3 Inside(Vector3 world, float margin) =>
        Camera.Main is { } camera && UIManager.instance?.UICanvas is { } canvas ? Inside(camera, canvas, world, margin) : world;

    /// <summary>
    /// The same, seen by a given camera on a given canvas: a caller that moves many points in a step finds the two
    /// once (finding the camera searches the scene).
    /// </summary>
    public static Vector3 Inside(Camera camera, Canvas canvas, Vector3 world, float margin)
    {
        var (min, max) = Across(canvas);
        return Between(camera, canvas, world, min + margin, Math.Max(min + margin, max - margin));
    }

    /// <summary>A world point moved across the picture, at its own depth, until it shows between two canvas positions across.</summary>
    public static Vector3 Between(Camera camera, Canvas canvas, Vector3 world, float min, float max)
    {
        if (InterfaceSpace.WorldToCanvas(camera, canvas, world) is not { } point) return world;
        var x = Math.Clamp(point.X, min, max);
        if (x == point.X) return world;
        var right = camera.Transform.Right;
        if (InterfaceSpace.WorldToCanvas(camera, canvas, world + right) is not { } step || MathF.Abs(step.X - point.X) < 0.001f) return world;
        return world + right * ((x - point.X) / (step.X - point.X));
    }
}
