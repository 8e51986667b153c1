using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// Keeps a part of the interface stretched over the canvas (the heads-up display, the windows) laid out on at
/// least <see cref="minimumSize"/> canvas units: on a canvas that is shorter (a tablet or a wide window) or
/// narrower, the whole part is scaled down to fit instead of its controls running into each other or off the screen.
/// </summary>
public class LayoutScaler : Component
{
    public Vector2 minimumSize = new(920f, 1650f);

    /// <summary>The display's part between its bars: it gives up the bars' own offsets (a tall phone's notch and home bar).</summary>
    public UiRect? betweenBars;

    protected override void OnSetUp() => Fit();

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        var rect = GetComponent<UiRect>();
        var canvas = rect?.Canvas;
        if (rect is null || canvas is null) return;
        var size = canvas.Size;
        var scale = MathF.Min(1f, MathF.Min(size.X / minimumSize.X, size.Y / minimumSize.Y));
        rect.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Stretched over the canvas, the rectangle grows by what the scale takes away, so it covers the canvas exactly.
        rect.SizeDelta = size * (1f / scale - 1f);
        if (betweenBars is null) return;
        var top = ObjectPooler.SharedInstance?.resolutionYOffsetTop ?? 0f;
        var bottom = ObjectPooler.SharedInstance?.resolutionYOffsetBottom ?? 0f;
        betweenBars.SizeDelta = new Vector2(0f, -top - bottom);
        betweenBars.AnchoredPosition = new Vector2(0f, (bottom - top) / 2f);
    }
}
