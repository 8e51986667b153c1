using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Raylib_cs;
using Image = Brawlmont.Engine.Interface.Image;

namespace Brawlmont.Desktop.Rendering;

internal sealed partial class InterfaceRenderer
{
    // Smaller panels are not worth the pieces the picture is then drawn in.
    private const float LeastCoverShare = 0.05f;

    // This frame's cover (empty when none): the interface picture is opaque there, so it is copied over the window.
    private PixelArea _cover;

    /// <summary>
    /// The largest area the interface will fill opaquely this frame (the inside of its biggest solid panel, clear
    /// of rounded corners), in whole pixels, or null when there is none worth skipping. Read after the frame's
    /// tick, so it matches what <see cref="Draw"/> then draws.
    /// </summary>
    public Rectangle? FindCover()
    {
        _canvases.Clear();
        Objects.CollectComponents(_canvases);
        var best = new Rectangle();
        foreach (var canvas in _canvases)
        {
            if (canvas.IsActiveAndEnabled) FindCover(canvas.GameObject, canvas.ToScreen, 1f, ref best);
        }
        var screen = Runtime.Current.ScreenSize;
        _cover = best.Width * best.Height >= LeastCoverShare * screen.X * screen.Y ? new PixelArea(best.Position, best.Position + best.Size) : default;
        return _cover.IsEmpty ? null : best;
    }

    private void FindCover(GameObject node, Matrix3x2 toScreen, float alpha, ref Rectangle best)
    {
        if (!node.ActiveInHierarchy) return;
        var group = node.GetComponent<Group>();
        if (group is { Enabled: true }) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        if (alpha <= 0.001f) return;
        var rect = node.GetComponent<UiRect>();
        if (rect is not null && node.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: null, FillMethod: ImageFill.None } image)
        {
            var (min, max) = ScreenBounds(rect, toScreen);
            float scale = rect.Size.Y > 0f ? (max.Y - min.Y) / rect.Size.Y : 1f;
            float opacity = image.Color.A * alpha * (node.GetComponent<Button>() is { } button ? button.CurrentTint.A : 1f);
            float inset = image.CornerRadius * scale;
            float left = MathF.Ceiling(min.X), top = MathF.Ceiling(min.Y + inset);
            var inside = new Rectangle(left, top, MathF.Floor(max.X) - left, MathF.Floor(max.Y - inset) - top);
            if (opacity >= 0.999f && inside.Width > 0f && inside.Height > 0f && inside.Width * inside.Height > best.Width * best.Height) best = inside;
        }
        // A clip cuts what lies under it, so nothing inside one is taken as cover.
        if (node.GetComponent<ClipRect>() is { Enabled: true }) return;
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++) FindCover(transform.GetChild(i).GameObject, toScreen, alpha, ref best);
    }
}
