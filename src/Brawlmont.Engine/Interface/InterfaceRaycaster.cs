using System.Numerics;

namespace Brawlmont.Engine.Interface;

/// <summary>
/// Finds what the interface shows at a screen point: the topmost image that catches touches, searching
/// canvases from the last drawn and each tree from its last drawn child, inside any clipping rectangles.
/// </summary>
public static class InterfaceRaycaster
{
    /// <summary>The topmost touch-catching image at the screen point, or null when the point is over the 3D scene.</summary>
    public static Image? Raycast(Vector2 screenPoint)
    {
        var canvases = Objects.FindComponents<Canvas>();
        canvases.Sort(static (a, b) => b.SortOrder.CompareTo(a.SortOrder));
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var point = InterfaceSpace.ScreenToCanvas(canvas, screenPoint);
            var hit = Search(canvas.GameObject, point);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Image? Search(GameObject node, Vector2 point)
    {
        if (!node.ActiveInHierarchy) return null;
        var rect = node.GetComponent<UiRect>();
        if (rect is not null && node.GetComponent<ClipRect>() is { Enabled: true } && !rect.Contains(point)) return null;
        var children = node.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Search(children[i].GameObject, point);
            if (hit is not null) return hit;
        }
        var image = node.GetComponent<Image>();
        if (rect is null || image is not { IsActiveAndEnabled: true, RaycastTarget: true }) return null;
        if (!Group.BlocksRaycastsAt(node) || !rect.Contains(point)) return null;
        return image;
    }
}
