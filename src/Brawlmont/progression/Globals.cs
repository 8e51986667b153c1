using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>Screen measures shared by the components that need the room between the two interface bars.</summary>
public class Globals : Component
{
    public static Vector2 cameraSize;
    public static Vector2 viewSize;
    public static Vector2 viewCenter;
    public static Camera? gameCamera;

    /// <summary>The width and height of what the camera sees of the plane z = 0.</summary>
    public static Vector2 ViewSizeOnPlane(Camera camera)
    {
        var origin = Vector3.Transform(-camera.ViewPosition, Quaternion.Inverse(camera.ViewRotation));
        float height = 2f * origin.Z * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.DegToRad);
        return new Vector2(height * Screen.Aspect, height);
    }

    /// <summary>Writes <see cref="cameraSize"/>, the view size the flat prototype scenes lay out by.</summary>
    public static void SetCameraSize(Camera camera) => cameraSize = ViewSizeOnPlane(camera);

    /// <summary>Measures the free room between "TopBar" and "BottomBar": its width and height, and its centre line.</summary>
    public static void SetViewSize()
    {
        var top = Objects.Find("TopBar")?.GetComponent<UiRect>();
        var bottom = Objects.Find("BottomBar")?.GetComponent<UiRect>();
        if (top is null || bottom is null) return;
        Span<Vector2> topCorners = stackalloc Vector2[4];
        Span<Vector2> bottomCorners = stackalloc Vector2[4];
        top.GetCanvasCorners(topCorners);
        bottom.GetCanvasCorners(bottomCorners);
        // Corners run bottom left, top left, top right, bottom right.
        var topBarBottom = topCorners[0].Y;
        var bottomBarTop = bottomCorners[1].Y;
        viewSize = new Vector2(topCorners[2].X - topCorners[0].X, topBarBottom - bottomBarTop);
        viewCenter = new Vector2(0f, (topBarBottom + bottomBarTop) / 2f);
    }
}
