using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Draws an image's own shape: its points laid on the image's rectangle, filled as a fan and outlined along its edges.</summary>
internal static class PolygonFill
{
    public static void Draw(IReadOnlyList<Vector2> shape, Vector2 min, Vector2 size, Color fill, Color edge, float width)
    {
        if (shape.Count < 3) return;
        var first = Place(shape[0], min, size);
        if (fill.A > 0)
        {
            for (int i = 1; i + 1 < shape.Count; i++)
            {
                var a = Place(shape[i], min, size);
                var b = Place(shape[i + 1], min, size);
                // Both windings: the points may run either way round.
                Raylib.DrawTriangle(first, a, b, fill);
                Raylib.DrawTriangle(first, b, a, fill);
            }
        }
        if (width <= 0f || edge.A == 0) return;
        for (int i = 0; i < shape.Count; i++)
        {
            var a = Place(shape[i], min, size);
            var b = Place(shape[(i + 1) % shape.Count], min, size);
            Raylib.DrawLineEx(a, b, width, edge);
            // Round joints, so corners of the outline meet without notches.
            Raylib.DrawCircleV(a, width / 2f, edge);
        }
    }

    private static Vector2 Place(Vector2 point, Vector2 min, Vector2 size) => min + point * size;
}
