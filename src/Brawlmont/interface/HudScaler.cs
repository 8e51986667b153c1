using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// Keeps the heads-up display laid out on at least <see cref="minimumSize"/> canvas units: a canvas that is
/// shorter (a tablet or a wide window) or narrower gets the whole display scaled down to fit instead of its
/// side columns running into each other and the bottom bar.
/// </summary>
public class HudScaler : Component
{
    public Vector2 minimumSize = new(920f, 1650f);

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
    }
}
