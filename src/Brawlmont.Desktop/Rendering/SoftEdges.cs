using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The interface's round shapes, filled with a soft rim. The interface is drawn without multisampling, so a curved
/// edge filled to the pixel steps from row to row; here the shape's colour fades to nothing across the pixel its
/// edge runs through, as multisampling's partial cover would show it. The rim is centred on the edge, so a straight
/// edge on a pixel boundary comes out as sharp as a plain fill.
/// </summary>
internal static class SoftEdges
{
    /// <summary>How far each side of the edge the rim reaches, in pixels.</summary>
    private const float HalfRim = 0.5f;

    /// <summary>The most a chord may fall inside its arc, in pixels: below this the polygon reads as round.</summary>
    private const float ChordError = 0.2f;

    private const int MostPoints = 4 * 16 + 4;

    // The outline being drawn and each point's outward direction; the interface is drawn on one thread.
    private static readonly Vector2[] Points = new Vector2[MostPoints];
    private static readonly Vector2[] Normals = new Vector2[MostPoints];

    public static void RoundedRectangle(Rectangle area, float radius, Color fill)
    {
        if (fill.A == 0) return;
        int count = RoundedOutline(area, radius);
        Fan(new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f), count, closed: true, fill);
    }

    /// <summary>A line of the given width along the outside of a rounded rectangle's edge.</summary>
    public static void RoundedFrame(Rectangle area, float radius, float width, Color colour)
    {
        if (colour.A == 0 || width <= 0f) return;
        int count = RoundedOutline(area, radius);
        var clear = Clear(colour);
        // Where the line is solid: between its two rims, or only along its middle if it is thinner than a pixel.
        float inside = MathF.Min(HalfRim, width / 2f), outside = MathF.Max(width - HalfRim, width / 2f);
        Rlgl.CheckRenderBatchLimit(count * 18);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            Vector2 a = Points[i], b = Points[next], na = Normals[i], nb = Normals[next];
            Quad(a - na * HalfRim, b - nb * HalfRim, a + na * inside, b + nb * inside, clear, colour);
            Quad(a + na * inside, b + nb * inside, a + na * outside, b + nb * outside, colour, colour);
            Quad(a + na * outside, b + nb * outside, a + na * (width + HalfRim), b + nb * (width + HalfRim), colour, clear);
        }
        Rlgl.End();
    }

    public static void Circle(Vector2 centre, float radius, Color fill)
    {
        if (fill.A == 0 || radius <= 0f) return;
        int count = Arc(centre, radius, 0f, 2f * MathF.PI, 0, closed: true);
        Fan(centre, count, closed: true, fill);
    }

    /// <summary>A slice of a circle from one angle to another, in degrees clockwise from the right.</summary>
    public static void Sector(Vector2 centre, float radius, float fromDegrees, float toDegrees, Color fill)
    {
        if (fill.A == 0 || radius <= 0f || toDegrees <= fromDegrees) return;
        float from = fromDegrees * MathF.PI / 180f, to = MathF.Min(toDegrees, fromDegrees + 360f) * MathF.PI / 180f;
        int count = Arc(centre, radius, from, to, 0, closed: false);
        Fan(centre, count, closed: false, fill);
    }

    /// <summary>How many chords an arc of this radius and sweep needs to read as round.</summary>
    private static int Chords(float radius, float sweep)
    {
        if (radius <= ChordError) return 1;
        float most = 2f * MathF.Acos(1f - ChordError / radius);
        return Math.Clamp((int)MathF.Ceiling(sweep / most), 1, 16 * (int)MathF.Ceiling(sweep / (MathF.PI / 2f)));
    }

    /// <summary>Lays a rounded rectangle's outline, clockwise on the screen, and says how many points it has.</summary>
    private static int RoundedOutline(Rectangle area, float radius)
    {
        float r = Math.Clamp(radius, 0f, MathF.Min(area.Width, area.Height) / 2f);
        float left = area.X + r, right = area.X + area.Width - r, top = area.Y + r, bottom = area.Y + area.Height - r;
        const float quarter = MathF.PI / 2f;
        int count = Arc(new Vector2(right, top), r, -quarter, 0f, 0, closed: false);
        count = Arc(new Vector2(right, bottom), r, 0f, quarter, count, closed: false);
        count = Arc(new Vector2(left, bottom), r, quarter, 2f * quarter, count, closed: false);
        return Arc(new Vector2(left, top), r, 2f * quarter, 3f * quarter, count, closed: false);
    }

    /// <summary>Lays an arc's points from <paramref name="at"/> on; a closed one leaves out its last point, the first again.</summary>
    private static int Arc(Vector2 centre, float radius, float from, float to, int at, bool closed)
    {
        int chords = Math.Min(Chords(radius, to - from), MostPoints - at - 1);
        int points = closed ? chords : chords + 1;
        for (int i = 0; i < points; i++)
        {
            float angle = from + (to - from) * i / chords;
            var normal = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Points[at + i] = centre + normal * radius;
            Normals[at + i] = normal;
        }
        return at + points;
    }

    /// <summary>Fills the outline as a fan from the centre, with the rim along it.</summary>
    private static void Fan(Vector2 centre, int count, bool closed, Color fill)
    {
        var clear = Clear(fill);
        int edges = closed ? count : count - 1;
        Rlgl.CheckRenderBatchLimit(edges * 9);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < edges; i++)
        {
            int next = (i + 1) % count;
            Vector2 a = Points[i] - Normals[i] * HalfRim, b = Points[next] - Normals[next] * HalfRim;
            Triangle(centre, a, b, fill, fill, fill);
            Quad(a, b, Points[i] + Normals[i] * HalfRim, Points[next] + Normals[next] * HalfRim, fill, clear);
        }
        Rlgl.End();
    }

    /// <summary>A band from the edge a-b to the edge c-d, coloured <paramref name="inner"/> along a-b.</summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color inner, Color outer)
    {
        Triangle(a, b, d, inner, inner, outer);
        Triangle(a, d, c, inner, outer, outer);
    }

    // Faces are culled, so each triangle goes in the winding the screen's projection keeps.
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        float turn = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (turn > 0f) (b, c, cb, cc) = (c, b, cc, cb);
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
    }

    private static void Vertex(Vector2 at, Color colour)
    {
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static Color Clear(Color colour) => new(colour.R, colour.G, colour.B, (byte)0);
}
