/*
 * Paints a special move's icon, matched by its exact name, from simple shapes and from other icons
 * drawn smaller or off centre. Positions and sizes are fractions of the radius r around the centre
 * c, so an icon scales as a whole. Within a case the order of calls is the layering: later shapes
 * cover earlier ones. The caller's alpha goes into each shape, scaled down where a part should be
 * see-through.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>The special moves' icons ("move_shield", "move_giant", ...), on the move buttons, cards and pop-ups.</summary>
internal static partial class IconPainter
{
    private static readonly Color Flame = new(255, 140, 30, 255);
    private static readonly Color FlameLight = new(255, 220, 90, 255);
    /// <summary>
    /// Shared by the monster jump and the giant, so a change here recolours both.
    /// </summary>
    private static readonly Color MonsterGreen = new(94, 156, 74, 255);
    private static readonly Color IronGrey = new(70, 76, 90, 255);
    private static readonly Color Red = new(240, 71, 63, 255);

    /// <summary>
    /// Returns false before anything is drawn when the name is no move here, and true once an icon
    /// is painted.
    /// </summary>
    private static bool DrawMove(ReadOnlySpan<char> name, Vector2 c, float r, float alpha)
    {
        switch (name)
        {
            case "move_shield":
                Draw("shield", c, r * 2f, alpha);
                break;
            case "move_electric":
                Circle(c, r * 0.9f, new Color(58, 63, 143, 255), alpha);
                // The bolt's size of 1.8r equals the diameter of the disc behind it.
                Draw("bolt", c, r * 1.8f, alpha);
                break;
            case "move_firefists":
                // Drawn before the fist so that the fist covers their lower part; their highest
                // tip reaches 0.95r above the centre.
                Flames(c + new Vector2(0f, -r * 0.35f), r * 0.6f, alpha);
                Draw("fist", c + new Vector2(0f, r * 0.2f), r * 1.4f, alpha);
                break;
            case "move_invisibility":
                Circle(c + new Vector2(0f, -r * 0.15f), r * 0.65f, White, alpha * 0.55f);
                // Starts at the circle's centre line and is as wide as its diameter, so the two
                // join into one domed body. The eyes keep the full alpha and stand out from it.
                Rect(c + new Vector2(-r * 0.65f, -r * 0.15f), new Vector2(r * 1.3f, r * 0.8f), White, alpha * 0.55f);
                foreach (var x in (ReadOnlySpan<float>)[-0.25f, 0.25f]) Circle(c + new Vector2(x * r, -r * 0.2f), r * 0.12f, Ink, alpha);
                break;
            case "move_anvil":
                Polygon([c + new Vector2(-r * 0.9f, -r * 0.45f), c + new Vector2(r * 0.6f, -r * 0.45f), c + new Vector2(r * 0.6f, -r * 0.1f), c + new Vector2(-r * 0.5f, -r * 0.1f)], IronGrey, alpha);
                Rect(c + new Vector2(-r * 0.25f, -r * 0.1f), new Vector2(r * 0.5f, r * 0.45f), IronGrey, alpha);
                Rect(c + new Vector2(-r * 0.6f, r * 0.35f), new Vector2(r * 1.2f, r * 0.3f), IronGrey, alpha);
                // A lighter strip along the top edge, drawn last to lie over the body. The horn's
                // slanted side has come in to about -0.81r at the strip's lower edge, so a strip
                // starting at -0.8r stays inside it.
                Rect(c + new Vector2(-r * 0.8f, -r * 0.45f), new Vector2(r * 1.3f, r * 0.08f), new Color(150, 156, 170, 255), alpha);
                break;
            case "move_shower":
                Draw("heart", c + new Vector2(0f, r * 0.2f), r * 1.2f, alpha);
                for (int i = -1; i <= 1; i++) Circle(c + new Vector2(i * r * 0.5f, -r * 0.65f), r * 0.14f, new Color(125, 242, 155, 255), alpha);
                break;
            case "move_firerain":
                // Each triple is a disc's x, y and radius in units of r; the three overlap into
                // one cloud. Its lowest point is 0.05r below the centre, and the flames' tips
                // begin at 0.17r, which leaves a gap.
                foreach (var (x, y, s) in (ReadOnlySpan<(float, float, float)>)[(-0.35f, -0.35f, 0.4f), (0.3f, -0.4f, 0.45f), (0f, -0.55f, 0.4f)]) Circle(c + new Vector2(x * r, y * r), s * r, new Color(110, 70, 70, 255), alpha);
                for (int i = -1; i <= 1; i++) Flames(c + new Vector2(i * r * 0.5f, r * 0.45f), r * 0.28f, alpha);
                break;
            case "move_monsterjump":
                Draw("arrow-down", c + new Vector2(0f, -r * 0.45f), r * 1.1f, alpha);
                Circle(c + new Vector2(0f, r * 0.35f), r * 0.5f, MonsterGreen, alpha);
                Rect(c + new Vector2(-r * 0.9f, r * 0.8f), new Vector2(r * 1.8f, r * 0.12f), Gold, alpha);
                break;
            case "move_unblockable":
                // Largest first, since each disc covers the middle of the one before; the other
                // way round only the red 0.9r disc would show. The radii step by 0.24r, which
                // gives rings of equal width.
                foreach (var (s, colour) in (ReadOnlySpan<(float, Color)>)[(0.9f, Red), (0.66f, White), (0.42f, Red), (0.18f, White)]) Circle(c, r * s, colour, alpha);
                break;
            case "move_giant":
                Circle(c + new Vector2(0f, r * 0.1f), r * 0.75f, MonsterGreen, alpha);
                foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // Multiplying by x mirrors the horn, which also reverses the order of its
                    // corners, so Polygon gets one clockwise and one anticlockwise triangle.
                    Polygon([c + new Vector2(x * r * 0.35f, -r * 0.45f), c + new Vector2(x * r * 0.7f, -r * 0.95f), c + new Vector2(x * r * 0.65f, -r * 0.3f)], new Color(240, 236, 220, 255), alpha);
                    Circle(c + new Vector2(x * r * 0.28f, 0f), r * 0.14f, FlameLight, alpha);
                }
                Rect(c + new Vector2(-r * 0.35f, r * 0.4f), new Vector2(r * 0.7f, r * 0.12f), Ink, alpha);
                break;
            case "move_counterhit":
                Draw("fist", c + new Vector2(r * 0.15f, r * 0.15f), r * 1.3f, alpha);
                Polygon([c + new Vector2(-r * 0.95f, -r * 0.35f), c + new Vector2(-r * 0.45f, -r * 0.85f), c + new Vector2(-r * 0.45f, r * 0.15f)], Gold, alpha);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// Two tongues of unequal height with a light core: the right tip stands r above c, the left
    /// 0.6r, and the core ends 0.65r below. The dip between the tips makes the outline concave,
    /// which matters to any change in how Polygon fills.
    /// </summary>
    private static void Flames(Vector2 c, float r, float alpha)
    {
        Polygon([c + new Vector2(-r * 0.7f, r * 0.5f), c + new Vector2(-r * 0.3f, -r * 0.6f), c + new Vector2(0f, -r * 0.1f), c + new Vector2(r * 0.3f, -r), c + new Vector2(r * 0.7f, r * 0.5f)], Flame, alpha);
        Circle(c + new Vector2(0f, r * 0.3f), r * 0.35f, FlameLight, alpha);
    }
}
