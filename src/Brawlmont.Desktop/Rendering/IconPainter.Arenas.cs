/*
 * Paints an arena's icon from simple shapes, all placed as fractions of the radius r around the
 * centre c. The number in the name picks a palette from a fixed table and sets how many lights
 * hang over the ring. Shapes are laid back to front, so a later one covers what it overlaps.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>The arenas' pictures ("arena0", "arena1", ...): a little ring under its own lights, crowd and colours.</summary>
internal static partial class IconPainter
{
    private readonly record struct ArenaColours(Color Backdrop, Color Floor, Color Rope, Color Crowd);

    /// <summary>
    /// Picked by the arena's number modulo the length, so the order matters: arena0 takes the first
    /// row and arena6 starts over with it.
    /// </summary>
    private static readonly ArenaColours[] Arenas =
    [
        new(new Color(70, 52, 110, 255), new Color(90, 150, 230, 255), new Color(230, 60, 60, 255), new Color(250, 200, 70, 255)),
        new(new Color(40, 90, 70, 255), new Color(230, 200, 120, 255), new Color(250, 250, 250, 255), new Color(120, 220, 140, 255)),
        new(new Color(120, 40, 40, 255), new Color(60, 60, 70, 255), new Color(255, 190, 40, 255), new Color(255, 120, 90, 255)),
        new(new Color(20, 40, 90, 255), new Color(200, 60, 70, 255), new Color(80, 200, 255, 255), new Color(170, 190, 255, 255)),
        new(new Color(90, 70, 30, 255), new Color(120, 180, 90, 255), new Color(255, 255, 255, 255), new Color(255, 230, 150, 255)),
        new(new Color(30, 30, 40, 255), new Color(230, 170, 40, 255), new Color(180, 80, 255, 255), new Color(255, 90, 200, 255)),
    ];

    /// <summary>
    /// Returns false with nothing drawn unless the name is "arena" followed by a number of zero or
    /// more; a bare "arena" fails the parse.
    /// </summary>
    private static bool DrawArena(string name, Vector2 c, float r, float alpha)
    {
        if (!name.StartsWith("arena", StringComparison.Ordinal) || !int.TryParse(name.AsSpan(5), out var index) || index < 0) return false;
        var colours = Arenas[index % Arenas.Length];
        Rounded(c - new Vector2(r * 0.95f, r * 0.95f), new Vector2(r * 1.9f, r * 1.9f), 0.25f, colours.Backdrop, alpha);
        // Lights over the ring, one more for every arena further on.
        int lights = Math.Min(2 + index, 6);
        // Taking off half of lights - 1 centres the row: two lights stand at -0.15r and 0.15r, six
        // reach from -0.75r to 0.75r.
        for (int i = 0; i < lights; i++) Circle(c + new Vector2((i - (lights - 1) / 2f) * r * 0.3f, -r * 0.72f), r * 0.08f, White, alpha * 0.9f);
        for (int i = 0; i < 7; i++) Circle(c + new Vector2((i - 3) * r * 0.26f, -r * 0.28f), r * 0.12f, colours.Crowd, alpha);
        Polygon([c + new Vector2(-r * 0.6f, -r * 0.02f), c + new Vector2(r * 0.6f, -r * 0.02f), c + new Vector2(r * 0.9f, r * 0.7f), c + new Vector2(-r * 0.9f, r * 0.7f)], colours.Floor, alpha);
        for (int i = 0; i < 3; i++)
        {
            // Ropes lower down are also wider (half widths 0.64r, 0.72r, 0.8r), as the floor
            // widens towards its near edge.
            float y = r * (0.1f + i * 0.16f);
            float half = r * (0.64f + i * 0.08f);
            Raylib.DrawLineEx(c + new Vector2(-half, y), c + new Vector2(half, y), MathF.Max(1f, r * 0.05f), Fade(colours.Rope, alpha));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Rect(c + new Vector2(side * r * 0.64f - r * 0.04f, -r * 0.08f), new Vector2(r * 0.08f, r * 0.5f), Ink, alpha);
            Rect(c + new Vector2(side * r * 0.9f - r * 0.05f, r * 0.1f), new Vector2(r * 0.1f, r * 0.62f), Ink, alpha);
        }
        return true;
    }
}
