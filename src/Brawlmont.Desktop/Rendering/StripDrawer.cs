/*
 * Builds each ribbon from one quad per pair of neighbouring points, widened both ways along the
 * view's across vector so its broad side faces the eye. Line-strip widths are in pixels and are
 * converted at each point's depth; trail widths are used directly as world units.
 */
using Brawlmont.Engine.Effects;
using static Brawlmont.Desktop.Rendering.EffectVertices;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Draws line-strip effects as camera-facing ribbons, and trails as ribbons that narrow and fade.</summary>
internal static class StripDrawer
{
    /// <summary>A wide soft halo first, then the bright core line.</summary>
    public static void Draw(LineStripEffect effect, in ViewBasis view)
    {
        Ribbons(effect, effect.Width * 3.5f, effect.GlowColor, view);
        Ribbons(effect, effect.Width, effect.Color, view);
    }

    public static void Draw(TrailRenderer trail, in ViewBasis view)
    {
        for (int i = 0; i + 1 < trail.PointCount; i++)
        {
            var (a, pa) = trail.PointAt(i);
            var (b, pb) = trail.PointAt(i + 1);
            var side = view.Across(b - a, a);
            // Half the width, since the quad extends to both sides: widths 0.4 to 0 at pa 0.25
            // give 0.15.
            float wa = (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * pa) * 0.5f;
            float wb = (trail.StartWidth + (trail.EndWidth - trail.StartWidth) * pb) * 0.5f;
            var ca = Engine.Color.LerpUnclamped(trail.StartColor, trail.EndColor, pa);
            var cb = Engine.Color.LerpUnclamped(trail.StartColor, trail.EndColor, pb);
            Quad(a - side * wa, a + side * wa, b + side * wb, b - side * wb, ca, cb);
        }
    }

    private static void Ribbons(LineStripEffect effect, float pixels, Engine.Color colour, in ViewBasis view)
    {
        var points = effect.Points;
        int start = 0;
        foreach (int length in effect.StripLengths)
        {
            // Stops one point short of the strip's end, so strips stay unjoined: lengths 3 and 2
            // give segments 0-1, 1-2 and 3-4.
            for (int i = start; i + 1 < start + length; i++)
            {
                var a = points[i];
                var b = points[i + 1];
                var side = view.Across(b - a, a);
                float wa = view.WorldSize(pixels, a) * 0.5f;
                float wb = view.WorldSize(pixels, b) * 0.5f;
                Quad(a - side * wa, a + side * wa, b + side * wb, b - side * wb, colour);
            }
            start += length;
        }
    }
}
