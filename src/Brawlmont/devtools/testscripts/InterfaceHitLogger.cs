/*
 * Listens for touches while enabled and writes one log line for each name that ElementsAt returns.
 * ElementsAt goes through the active canvases, turns the screen point into each one's own space
 * and tests it against the rectangles of their images. An empty result logs nothing.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Diagnostics: logs the name of every interface element under each touch.</summary>
public class InterfaceHitLogger : Component
{
    /// <summary>
    /// Scratch list, refilled for each canvas; it holds nothing meant to last between calls.
    /// </summary>
    private readonly List<Image> _images = [];

    protected override void OnEnable() => Touch.FingerDown += Logging;

    protected override void OnDisable() => Touch.FingerDown -= Logging;

    private void Logging(Finger finger)
    {
        foreach (var name in ElementsAt(Input.PointerPosition)) Log.Debug($"Interface hit: {name}");
    }

    /// <summary>Every touch-catching element under the screen point, the topmost canvas first.</summary>
    public List<string> ElementsAt(Vector2 screenPoint)
    {
        var names = new List<string>();
        var canvases = Objects.FindComponents<Canvas>();
        // Comparing b with a sorts downwards, so order 5 comes before order 0.
        canvases.Sort(static (a, b) => b.SortOrder.CompareTo(a.SortOrder));
        foreach (var canvas in canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var point = InterfaceSpace.ScreenToCanvas(canvas, screenPoint);
            _images.Clear();
            _images.AddRange(canvas.GetComponentsInChildren<Image>());
            // Backwards, so of three images the names come out as 2, 1, 0.
            for (int i = _images.Count - 1; i >= 0; i--)
            {
                var image = _images[i];
                if (image.RaycastTarget && image.GetComponent<UiRect>() is { } rect && rect.Contains(point)) names.Add(image.Name);
            }
        }
        return names;
    }
}
