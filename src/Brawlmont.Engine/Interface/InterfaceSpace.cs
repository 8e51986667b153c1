using System.Numerics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Engine.Interface;

/// <summary>Conversions between the 3D world, screen pixels (origin top left) and canvas units (origin bottom left).</summary>
public static class InterfaceSpace
{
    public static Vector2 ScreenToCanvas(Canvas canvas, Vector2 screenPoint)
    {
        float scale = canvas.ScaleFactor;
        return new Vector2(screenPoint.X / scale, (Runtime.Current.ScreenSize.Y - screenPoint.Y) / scale);
    }

    public static Vector2 CanvasToScreen(Canvas canvas, Vector2 canvasPoint) => Vector2.Transform(canvasPoint, canvas.ToScreen);

    /// <summary>Where a world point shows on the canvas, or null when it lies behind the camera.</summary>
    public static Vector2? WorldToCanvas(Camera camera, Canvas canvas, Vector3 worldPoint)
    {
        var screen = camera.WorldToScreenPoint(worldPoint);
        return screen.Z <= 0f ? null : ScreenToCanvas(canvas, new Vector2(screen.X, screen.Y));
    }

    /// <summary>The world point seen at a screen point, <paramref name="depth"/> in front of the camera along its view axis.</summary>
    public static Vector3 ScreenToWorld(Camera camera, Vector2 screenPoint, float depth)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        var forward = Vector3.Transform(Vector3.UnitZ, camera.ViewRotation);
        float along = Vector3.Dot(ray.Direction, forward);
        return ray.GetPoint(along < 1e-6f ? depth : depth / along);
    }
}
