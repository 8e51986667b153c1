/*
 * Turns an icon name into a stack of filled shapes sent to raylib at once, so calls belong inside
 * a running drawing pass. Text sprites are first resolved to a name by NameOf; Draw then strips
 * the prefix, picks a case and paints from back to front, so the order of shapes within a case
 * decides what covers what. Every measure is a share of half the icon's side, which lets one
 * recipe serve all sizes. The small helpers at the end apply the caller's alpha through Fade.
 * Nothing is remembered between calls: the only shared state is the read-only name table and
 * palette.
 */
using System.Numerics;
using Brawlmont.Engine.RichText;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Our icons, drawn from shapes so they stay crisp at any size: coins, diamonds, locks, stars and the
/// other marks the windows use. Names are "icon:coin" style; text icons come by sheet index or name.
/// </summary>
internal static partial class IconPainter
{
    /// <summary>
    /// The position in this array is the sheet index that rich text refers to, so reordering
    /// changes which icon existing text shows. NameOf prefers a sprite's name, then this table:
    /// index 2 gives "coin", while -1 or 10 falls outside and gives "star". Each entry needs a
    /// matching case in Draw.
    /// </summary>
    private static readonly string[] SheetIcons = ["star", "heart", "coin", "lock", "fist", "diamond", "clock", "gift", "skull", "crown"];

    /// <summary>
    /// The named colours here are opaque, so after Fade their transparency follows the caller's
    /// alpha alone.
    /// </summary>
    private static readonly Color Ink = new(42, 27, 61, 255);
    private static readonly Color GoldLight = new(255, 214, 64, 255);
    private static readonly Color Gold = new(255, 180, 20, 255);
    private static readonly Color GoldDark = new(214, 130, 0, 255);
    private static readonly Color White = new(255, 255, 255, 255);

    /// <summary>The icon a text sprite stands for: a name, or an index of our sheet.</summary>
    public static string NameOf(SpriteRef sprite) =>
        sprite.Name ?? (sprite.Index >= 0 && sprite.Index < SheetIcons.Length ? SheetIcons[sprite.Index] : "star");

    /// <summary>Draws the icon filling the square at <paramref name="centre"/> with side <paramref name="size"/>.</summary>
    public static void Draw(string name, Vector2 centre, float size, float alpha)
    {
        // Half the side, the unit for everything below: a 100 pixel icon has r = 50, and an offset
        // of 0.9 r lands 45 pixels from the centre. Screen y grows downwards, so negative y
        // offsets are above the centre.
        float r = size / 2f;
        var c = centre;
        // "icon:" is five characters, so "icon:coin" becomes "coin" as a slice without a new
        // string, and a bare "coin" passes through unchanged. The match below is case-sensitive.
        var key = name.StartsWith("icon:", StringComparison.Ordinal) ? name.AsSpan(5) : name;
        switch (key)
        {
            case "coin":
                // Nested discs make the rim: at r = 50 the radii are 50, 43 and 31, each painted
                // over the one before. Drawn in another order, the largest would hide the rest.
                Circle(c, r, GoldDark, alpha);
                Circle(c, r * 0.86f, Gold, alpha);
                Circle(c, r * 0.62f, GoldLight, alpha);
                Rect(c + new Vector2(-r * 0.1f, -r * 0.4f), new Vector2(r * 0.2f, r * 0.8f), GoldDark, alpha);
                Circle(c + new Vector2(-r * 0.35f, -r * 0.4f), r * 0.12f, White, alpha * 0.8f);
                break;
            case "diamond":
                // The four upper corners, left to right; the outer body adds the bottom tip to
                // them. The lighter polygon after it repeats the outline a little smaller, which
                // leaves the darker blue as a border.
                ReadOnlySpan<Vector2> top = [c + new Vector2(-r * 0.9f, -r * 0.25f), c + new Vector2(-r * 0.45f, -r * 0.75f), c + new Vector2(r * 0.45f, -r * 0.75f), c + new Vector2(r * 0.9f, -r * 0.25f)];
                Polygon([top[0], top[1], top[2], top[3], c + new Vector2(0f, r * 0.85f)], new Color(30, 150, 230, 255), alpha);
                Polygon([c + new Vector2(-r * 0.75f, -r * 0.25f), c + new Vector2(-r * 0.4f, -r * 0.62f), c + new Vector2(r * 0.4f, -r * 0.62f), c + new Vector2(r * 0.75f, -r * 0.25f), c + new Vector2(0f, r * 0.65f)], new Color(90, 220, 255, 255), alpha);
                Polygon([c + new Vector2(-r * 0.4f, -r * 0.62f), c + new Vector2(0f, -r * 0.62f), c + new Vector2(-r * 0.2f, -r * 0.25f)], White, alpha * 0.8f);
                break;
            case "lock":
                // Outlined in ink, so a lock reads on a gold button as well as on a dark badge.
                Raylib.DrawRing(c + new Vector2(0f, -r * 0.2f), r * 0.24f, r * 0.58f, 180f, 360f, 24, Fade(Ink, alpha));
                // Angles run clockwise from the right because y points down, so 180 to 360 is the
                // upper half: the shackle. The grey ring sits 0.08 r inside the ink one on both
                // its inner and outer edge, which leaves an even outline.
                Raylib.DrawRing(c + new Vector2(0f, -r * 0.2f), r * 0.32f, r * 0.5f, 180f, 360f, 24, Fade(new Color(200, 200, 215, 255), alpha));
                // The body starts at -0.3 r, above the shackle's ends at -0.2 r, and is drawn
                // after them so that it covers the ends. The gold box is inset by 0.1 r on each
                // side.
                Rounded(c + new Vector2(-r * 0.8f, -r * 0.3f), new Vector2(r * 1.6f, r * 1.25f), 0.34f, Ink, alpha);
                Rounded(c + new Vector2(-r * 0.7f, -r * 0.2f), new Vector2(r * 1.4f, r * 1.05f), 0.3f, Gold, alpha);
                Circle(c + new Vector2(0f, r * 0.22f), r * 0.16f, Ink, alpha);
                Rect(c + new Vector2(-r * 0.06f, r * 0.26f), new Vector2(r * 0.12f, r * 0.3f), Ink, alpha);
                break;
            case "star":
                // Ten points are five tips and five inner corners. Both stars keep the inner
                // radius at 0.45 of the outer (0.36 / 0.8), so the dark rim follows the same
                // shape.
                Polygon(StarPoints(stackalloc Vector2[10], c, r, r * 0.45f), GoldDark, alpha);
                Polygon(StarPoints(stackalloc Vector2[10], c, r * 0.8f, r * 0.36f), GoldLight, alpha);
                break;
            case "heart":
                // Two discs form the lobes and the triangle the point. The triangle's top edge
                // lies inside the discs, so the three pieces of one colour join without a gap.
                Circle(c + new Vector2(-r * 0.42f, -r * 0.2f), r * 0.48f, new Color(240, 60, 80, 255), alpha);
                Circle(c + new Vector2(r * 0.42f, -r * 0.2f), r * 0.48f, new Color(240, 60, 80, 255), alpha);
                Polygon([c + new Vector2(-r * 0.88f, -r * 0.05f), c + new Vector2(r * 0.88f, -r * 0.05f), c + new Vector2(0f, r * 0.9f)], new Color(240, 60, 80, 255), alpha);
                Circle(c + new Vector2(-r * 0.5f, -r * 0.35f), r * 0.14f, White, alpha * 0.8f);
                break;
            case "fist":
            case "glove":
                Circle(c + new Vector2(0f, -r * 0.15f), r * 0.72f, new Color(200, 30, 40, 255), alpha);
                Circle(c + new Vector2(-r * 0.05f, -r * 0.2f), r * 0.6f, new Color(240, 60, 60, 255), alpha);
                Circle(c + new Vector2(r * 0.5f, r * 0.1f), r * 0.32f, new Color(220, 45, 50, 255), alpha);
                Rounded(c + new Vector2(-r * 0.55f, r * 0.45f), new Vector2(r * 1.1f, r * 0.45f), 0.4f, White, alpha);
                Circle(c + new Vector2(-r * 0.3f, -r * 0.45f), r * 0.14f, White, alpha * 0.7f);
                break;
            case "gear":
                // Eight square teeth with gaps between them: sixteen close ones read as a disc.
                for (int i = 0; i < 4; i++)
                {
                    // Each bar passes through the centre and makes two opposite teeth, so four
                    // bars at 0, 45, 90 and 135 degrees give eight. The origin is half the bar's
                    // size, which makes it turn about c. The teeth end at 0.98 r and show 0.28 r
                    // beyond the disc drawn next.
                    Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, r * 0.44f, r * 1.96f), new Vector2(r * 0.22f, r * 0.98f), i * 45f, Fade(new Color(200, 205, 230, 255), alpha));
                }
                Circle(c, r * 0.7f, new Color(200, 205, 230, 255), alpha);
                // The hub is a painted disc, not a hole: what lies behind the icon does not show
                // through it.
                Circle(c, r * 0.3f, new Color(58, 63, 143, 255), alpha);
                break;
            case "map":
                Rounded(c - new Vector2(r * 0.85f, r * 0.7f), new Vector2(r * 1.7f, r * 1.4f), 0.2f, new Color(255, 236, 190, 255), alpha);
                Rect(c + new Vector2(-r * 0.3f, -r * 0.7f), new Vector2(r * 0.06f, r * 1.4f), new Color(210, 180, 120, 255), alpha);
                Rect(c + new Vector2(r * 0.27f, -r * 0.7f), new Vector2(r * 0.06f, r * 1.4f), new Color(210, 180, 120, 255), alpha);
                // A pin on the way, not a cross, which reads as a picture that failed to load.
                Circle(c + new Vector2(r * 0.02f, -r * 0.18f), r * 0.26f, new Color(230, 50, 50, 255), alpha);
                // The top edge of this triangle lies within the pin's disc, which reaches down to
                // 0.08 r, so head and point read as one shape.
                Polygon([c + new Vector2(-r * 0.2f, -r * 0.05f), c + new Vector2(r * 0.24f, -r * 0.05f), c + new Vector2(r * 0.02f, r * 0.42f)], new Color(230, 50, 50, 255), alpha);
                Circle(c + new Vector2(r * 0.02f, -r * 0.18f), r * 0.1f, White, alpha);
                break;
            case "skull":
                // Both ink shapes come before both white ones. Finishing the head first would
                // leave the jaw's ink outline running across it.
                Circle(c + new Vector2(0f, -r * 0.12f), r * 0.86f, Ink, alpha);
                Rounded(c + new Vector2(-r * 0.53f, r * 0.3f), new Vector2(r * 1.06f, r * 0.63f), 0.35f, Ink, alpha);
                Circle(c + new Vector2(0f, -r * 0.12f), r * 0.78f, White, alpha);
                Rounded(c + new Vector2(-r * 0.45f, r * 0.35f), new Vector2(r * 0.9f, r * 0.5f), 0.3f, White, alpha);
                Circle(c + new Vector2(-r * 0.3f, -r * 0.1f), r * 0.2f, Ink, alpha);
                Circle(c + new Vector2(r * 0.3f, -r * 0.1f), r * 0.2f, Ink, alpha);
                Polygon([c + new Vector2(-r * 0.08f, r * 0.28f), c + new Vector2(r * 0.08f, r * 0.28f), c + new Vector2(0f, r * 0.12f)], Ink, alpha);
                break;
            case "cross":
                Cross(c, r * 0.85f, r * 0.32f, White, alpha);
                break;
            case "list":
                // Three rows at -0.6 r, 0 and 0.6 r. Roundness 1 gives the bars fully round ends.
                for (var line = -1; line <= 1; line++)
                {
                    var y = line * r * 0.6f;
                    Circle(c + new Vector2(-r * 0.7f, y), r * 0.16f, White, alpha);
                    Rounded(c + new Vector2(-r * 0.4f, y - r * 0.14f), new Vector2(r * 1.2f, r * 0.28f), 1f, White, alpha);
                }
                break;
            case "play":
                Polygon([c + new Vector2(-r * 0.45f, -r * 0.6f), c + new Vector2(r * 0.65f, 0f), c + new Vector2(-r * 0.45f, r * 0.6f)], White, alpha);
                break;
            case "clock":
                Circle(c, r, Ink, alpha);
                Circle(c, r * 0.84f, White, alpha);
                // The hands overlap around the centre: one runs up to -0.6 r, the other right to
                // 0.44 r, so the clock shows three.
                Rect(c + new Vector2(-r * 0.06f, -r * 0.6f), new Vector2(r * 0.12f, r * 0.64f), Ink, alpha);
                Rect(c + new Vector2(-r * 0.06f, -r * 0.06f), new Vector2(r * 0.5f, r * 0.12f), Ink, alpha);
                break;
            case "gift":
                Rounded(c + new Vector2(-r * 0.8f, -r * 0.25f), new Vector2(r * 1.6f, r * 1.1f), 0.15f, new Color(230, 60, 90, 255), alpha);
                Rounded(c + new Vector2(-r * 0.9f, -r * 0.5f), new Vector2(r * 1.8f, r * 0.35f), 0.3f, new Color(250, 90, 120, 255), alpha);
                // Drawn after box and lid, from the lid's top at -0.5 r to the box's bottom at
                // 0.85 r, so one strip serves as ribbon for both.
                Rect(c + new Vector2(-r * 0.14f, -r * 0.5f), new Vector2(r * 0.28f, r * 1.35f), Gold, alpha);
                Circle(c + new Vector2(-r * 0.3f, -r * 0.65f), r * 0.22f, Gold, alpha);
                Circle(c + new Vector2(r * 0.3f, -r * 0.65f), r * 0.22f, Gold, alpha);
                break;
            case "crown":
                Polygon([c + new Vector2(-r * 0.9f, r * 0.5f), c + new Vector2(-r * 0.9f, -r * 0.55f), c + new Vector2(-r * 0.45f, -r * 0.05f),
                    c + new Vector2(0f, -r * 0.75f), c + new Vector2(r * 0.45f, -r * 0.05f), c + new Vector2(r * 0.9f, -r * 0.55f), c + new Vector2(r * 0.9f, r * 0.5f)], Gold, alpha);
                Rect(c + new Vector2(-r * 0.9f, r * 0.35f), new Vector2(r * 1.8f, r * 0.25f), GoldDark, alpha);
                Circle(c + new Vector2(0f, -r * 0.75f), r * 0.13f, new Color(90, 220, 255, 255), alpha);
                break;
            case "shield":
                Polygon([c + new Vector2(-r * 0.8f, -r * 0.7f), c + new Vector2(r * 0.8f, -r * 0.7f), c + new Vector2(r * 0.7f, r * 0.2f), c + new Vector2(0f, r * 0.9f), c + new Vector2(-r * 0.7f, r * 0.2f)], new Color(47, 140, 255, 255), alpha);
                Polygon([c + new Vector2(-r * 0.55f, -r * 0.5f), c + new Vector2(r * 0.55f, -r * 0.5f), c + new Vector2(r * 0.48f, r * 0.12f), c + new Vector2(0f, r * 0.62f), c + new Vector2(-r * 0.48f, r * 0.12f)], new Color(140, 200, 255, 255), alpha);
                break;
            case "chat":
                Rounded(c - new Vector2(r * 0.85f, r * 0.7f), new Vector2(r * 1.7f, r * 1.15f), 0.45f, White, alpha);
                // The tail starts at 0.4 r, just above the bubble's lower edge at 0.45 r, so no
                // gap opens between them.
                Polygon([c + new Vector2(-r * 0.4f, r * 0.4f), c + new Vector2(0f, r * 0.4f), c + new Vector2(-r * 0.5f, r * 0.85f)], White, alpha);
                for (int i = -1; i <= 1; i++) Circle(c + new Vector2(i * r * 0.45f, -r * 0.12f), r * 0.13f, new Color(47, 140, 255, 255), alpha);
                break;
            case "bell":
                Circle(c + new Vector2(0f, -r * 0.2f), r * 0.6f, Gold, alpha);
                // The top edge lies on the disc's widest line, 0.6 r to each side at -0.2 r, so
                // the dome runs straight into the flared skirt.
                Polygon([c + new Vector2(-r * 0.6f, -r * 0.2f), c + new Vector2(r * 0.6f, -r * 0.2f), c + new Vector2(r * 0.85f, r * 0.55f), c + new Vector2(-r * 0.85f, r * 0.55f)], Gold, alpha);
                Circle(c + new Vector2(0f, r * 0.7f), r * 0.18f, GoldDark, alpha);
                break;
            case "bolt":
                // The outline is concave, but the average of its six points, about (0, -0.017 r),
                // still has a clear view of every edge, which Polygon's fan relies on. Check this
                // again after moving a point.
                Polygon([c + new Vector2(r * 0.2f, -r * 0.95f), c + new Vector2(-r * 0.6f, r * 0.1f), c + new Vector2(-r * 0.05f, r * 0.1f), c + new Vector2(-r * 0.2f, r * 0.95f),
                    c + new Vector2(r * 0.6f, -r * 0.15f), c + new Vector2(r * 0.05f, -r * 0.15f)], GoldLight, alpha);
                break;
            case "arrow-up":
                Polygon([c + new Vector2(-r * 0.8f, r * 0.4f), c + new Vector2(0f, -r * 0.5f), c + new Vector2(r * 0.8f, r * 0.4f)], White, alpha);
                break;
            case "arrow-down":
                Polygon([c + new Vector2(-r * 0.8f, -r * 0.4f), c + new Vector2(r * 0.8f, -r * 0.4f), c + new Vector2(0f, r * 0.5f)], White, alpha);
                break;
            case "speaker":
                Rect(c + new Vector2(-r * 0.8f, -r * 0.3f), new Vector2(r * 0.45f, r * 0.6f), White, alpha);
                Polygon([c + new Vector2(-r * 0.4f, -r * 0.3f), c + new Vector2(r * 0.15f, -r * 0.8f), c + new Vector2(r * 0.15f, r * 0.8f), c + new Vector2(-r * 0.4f, r * 0.3f)], White, alpha);
                Raylib.DrawRing(c + new Vector2(r * 0.2f, 0f), r * 0.45f, r * 0.58f, -50f, 50f, 12, Fade(White, alpha));
                // This wave ends at 0.2 r + 0.85 r = 1.05 r, slightly outside the square. The
                // interface survey allows an icon 0.15 of its rectangle's shorter side beyond the
                // edge; strokes further out could escape the area redrawn when the icon changes.
                Raylib.DrawRing(c + new Vector2(r * 0.2f, 0f), r * 0.72f, r * 0.85f, -50f, 50f, 12, Fade(White, alpha));
                break;
            case "note":
                Circle(c + new Vector2(-r * 0.35f, r * 0.55f), r * 0.3f, White, alpha);
                Rect(c + new Vector2(-r * 0.12f, -r * 0.8f), new Vector2(r * 0.16f, r * 1.35f), White, alpha);
                Polygon([c + new Vector2(-r * 0.12f, -r * 0.8f), c + new Vector2(r * 0.7f, -r * 0.45f), c + new Vector2(r * 0.7f, -r * 0.15f), c + new Vector2(-r * 0.12f, -r * 0.45f)], White, alpha);
                break;
            case "vibrate":
                Rounded(c + new Vector2(-r * 0.35f, -r * 0.8f), new Vector2(r * 0.7f, r * 1.6f), 0.3f, White, alpha);
                Rounded(c + new Vector2(-r * 0.25f, -r * 0.62f), new Vector2(r * 0.5f, r * 1.1f), 0.2f, new Color(47, 140, 255, 255), alpha);
                foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    // The 0.06 r is half the bar's width and stays outside the mirroring by side,
                    // so the bars are centred at equal distances left and right.
                    Rect(c + new Vector2(side * r * 0.62f - r * 0.06f, -r * 0.45f), new Vector2(r * 0.12f, r * 0.9f), White, alpha);
                    Rect(c + new Vector2(side * r * 0.88f - r * 0.06f, -r * 0.25f), new Vector2(r * 0.12f, r * 0.5f), White, alpha);
                }
                break;
            case "globe":
                Circle(c, r * 0.85f, White, alpha);
                Circle(c, r * 0.72f, new Color(47, 140, 255, 255), alpha);
                // raylib takes a whole-pixel centre here, hence the casts. The smaller blue
                // ellipse painted over the white one leaves only a white outline, the meridian.
                Raylib.DrawEllipse((int)c.X, (int)c.Y, r * 0.3f, r * 0.72f, Fade(White, alpha));
                Raylib.DrawEllipse((int)c.X, (int)c.Y, r * 0.18f, r * 0.6f, Fade(new Color(47, 140, 255, 255), alpha));
                Rect(c + new Vector2(-r * 0.72f, -r * 0.05f), new Vector2(r * 1.44f, r * 0.1f), White, alpha);
                break;
            default:
                // Keys without a case above are offered to DrawMove; if it returns false, a plain
                // white disc is drawn, so an unknown name still leaves something visible.
                if (!DrawMove(key, c, r, alpha)) Circle(c, r * 0.8f, White, alpha);
                break;
        }
    }

    /// <summary>
    /// Fills the caller's buffer and returns the same span, so the call can be passed straight to
    /// Polygon without a heap allocation. The fixed step of 36 degrees closes the star only with
    /// ten points.
    /// </summary>
    private static Span<Vector2> StarPoints(Span<Vector2> points, Vector2 c, float outer, float inner)
    {
        for (int i = 0; i < points.Length; i++)
        {
            // Starts at -90 degrees, straight up. Point 0 is the top tip at the outer radius,
            // point 1 an inner corner at -54 degrees, and point 5 the inner corner straight below
            // the centre.
            float angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        return points;
    }

    /// <summary>
    /// Scales the colour's own alpha and leaves red, green and blue alone. 255 at 0.5 gives 127, as
    /// the cast drops the fraction; at 1.2 the product 306 is clamped to 255 before the cast, since
    /// a byte cannot hold it.
    /// </summary>
    private static Color Fade(Color color, float alpha) => new(color.R, color.G, color.B, (byte)Math.Clamp(color.A * alpha, 0f, 255f));

    private static void Circle(Vector2 c, float r, Color color, float alpha) => SoftEdges.Circle(c, r, Fade(color, alpha));

    /// <summary>
    /// Takes the top left corner, not the centre, so callers shift by half the width to centre a
    /// bar.
    /// </summary>
    private static void Rect(Vector2 topLeft, Vector2 size, Color color, float alpha) => Raylib.DrawRectangleV(topLeft, size, Fade(color, alpha));

    /// <summary>
    /// Roundness is a share of the largest possible corner radius, half the shorter side, and is
    /// turned into pixels here. The lock's ink body at r = 50 is 80 by 62.5, so 0.34 gives about
    /// 10.6 pixels.
    /// </summary>
    private static void Rounded(Vector2 topLeft, Vector2 size, float roundness, Color color, float alpha) =>
        SoftEdges.RoundedRectangle(new Rectangle(topLeft, size), roundness * MathF.Min(size.X, size.Y) / 2f, Fade(color, alpha));

    /// <summary>
    /// The length is measured from the centre to a bar's end, so each bar is twice as long: 0.85 r
    /// gives bars of 1.7 r.
    /// </summary>
    private static void Cross(Vector2 c, float length, float thickness, Color color, float alpha)
    {
        foreach (float angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, length * 2f, thickness), new Vector2(length, thickness / 2f), angle, Fade(color, alpha));
        }
    }

    /// <summary>A polygon filled as a fan from its centre; both windings are drawn, so point order does not matter.</summary>
    private static void Polygon(ReadOnlySpan<Vector2> points, Color color, float alpha)
    {
        var fill = Fade(color, alpha);
        // The fan's hub is the plain average of the points. The triangles fill exactly the outline
        // only if every edge can be seen from that hub, as with convex shapes and the star. An
        // empty list draws nothing, because the loop below never runs.
        var centre = Vector2.Zero;
        foreach (var p in points) centre += p;
        centre /= points.Length;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The remainder joins the last point to the first: with five points, i = 4 pairs
            // points 4 and 0.
            var b = points[(i + 1) % points.Length];
            // raylib culls triangles facing away by default, so one of each pair is dropped and a
            // translucent fill is laid once. With culling switched off, both would be blended and
            // the shape would look denser.
            Raylib.DrawTriangle(centre, a, b, fill);
            Raylib.DrawTriangle(centre, b, a, fill);
        }
    }
}
