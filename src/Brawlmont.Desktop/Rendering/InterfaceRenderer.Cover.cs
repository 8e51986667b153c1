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
    // The largest opaque inside found so far by the survey.
    private Rectangle _bestCover;

    // A solid panel's inside, clear of its rounded corners in whole pixels, is the cover when it is the largest.
    private void ConsiderCover(UiRect rect, Image image, Vector2 min, Vector2 max, float opacity)
    {
        if (image.Sprite is not null || image.FillMethod != ImageFill.None || opacity < 0.999f) return;
        float scale = rect.Size.Y > 0f ? (max.Y - min.Y) / rect.Size.Y : 1f;
        float inset = image.CornerRadius * scale;
        float left = MathF.Ceiling(min.X), top = MathF.Ceiling(min.Y + inset);
        var inside = new Rectangle(left, top, MathF.Floor(max.X) - left, MathF.Floor(max.Y - inset) - top);
        if (inside.Width > 0f && inside.Height > 0f && inside.Width * inside.Height > _bestCover.Width * _bestCover.Height) _bestCover = inside;
    }

    // The cover once the survey has seen every panel: none when the largest is too small to be worth it.
    private Rectangle? SettleCover()
    {
        var screen = Runtime.Current.ScreenSize;
        var best = _bestCover;
        _cover = best.Width * best.Height >= LeastCoverShare * screen.X * screen.Y ? new PixelArea(best.Position, best.Position + best.Size) : default;
        return _cover.IsEmpty ? null : best;
    }
}
