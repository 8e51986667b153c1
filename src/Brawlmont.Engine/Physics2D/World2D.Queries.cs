/*
 * Answers box and ray queries by walking the whole body list, with no use of the step's contacts.
 * Positions come from the transforms rather than from Body2D.Position, so a body moved since the
 * last step is found where it now stands. Raycast relies on Entry for the distance and face of
 * each box and keeps the closest.
 */
using System.Numerics;

namespace Brawlmont.Engine.Physics2D;

public sealed partial class World2D
{
    /// <summary>Adds to <paramref name="results"/> the bodies on the mask that overlap the upright box, in the world's order.</summary>
    public int OverlapBox(Vector2 centre, Vector2 size, List<Body2D> results, int layerMask)
    {
        int found = 0;
        var half = size * 0.5f;
        foreach (var body in _bodies)
        {
            if ((layerMask & (1 << body.GameObject.Layer)) == 0) continue;
            var offset = Vector2.Abs(Flat(body.Transform.Position) - centre);
            var reach = half + body.HalfExtents;
            // Boxes that only share an edge don't count: half widths 1 and 0.5 with centres 1.5
            // apart are left out.
            if (offset.X >= reach.X || offset.Y >= reach.Y) continue;
            results.Add(body);
            found++;
        }
        return found;
    }

    /// <summary>The nearest body on the mask that the ray meets within <paramref name="maxDistance"/>; a ray starting inside a body ignores it.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, int layerMask, out Hit2D hit)
    {
        hit = default;
        if (direction.LengthSquared() == 0f) return false;
        direction = Vector2.Normalize(direction);
        float nearest = maxDistance;
        foreach (var body in _bodies)
        {
            if ((layerMask & (1 << body.GameObject.Layer)) == 0) continue;
            // A hit exactly at the limit counts, and of two bodies at the same distance the later
            // one in the list wins.
            if (Entry(origin, direction, Flat(body.Transform.Position), body.HalfExtents, out float distance, out var normal) && distance <= nearest)
            {
                nearest = distance;
                hit = new Hit2D(body, origin + direction * distance, normal, distance);
            }
        }
        return hit.Body is not null;
    }

    // Slab test: the ray enters the box where it has crossed both pairs of faces.
    private static bool Entry(Vector2 origin, Vector2 direction, Vector2 centre, Vector2 half, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = Vector2.Zero;
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        for (int axis = 0; axis < 2; axis++)
        {
            float o = axis == 0 ? origin.X : origin.Y;
            float d = axis == 0 ? direction.X : direction.Y;
            // Both faces are measured from the ray's origin, so dividing by the direction gives
            // distances along the ray.
            float low = (axis == 0 ? centre.X - half.X : centre.Y - half.Y) - o;
            float high = (axis == 0 ? centre.X + half.X : centre.Y + half.Y) - o;
            // A ray parallel to these faces never crosses them; it misses unless it already runs
            // between them. This also avoids a division by zero.
            if (d == 0f)
            {
                if (low > 0f || high < 0f) return false;
                continue;
            }
            float near = (d > 0f ? low : high) / d;
            float far = (d > 0f ? high : low) / d;
            // The last slab entered gives the hit face; on an exact corner the x face is kept.
            // From (0, 0) along (1, 0), a box at (5, 0) with half size 1 gives an entry of 4 and
            // the normal (-1, 0).
            if (near > enter)
            {
                enter = near;
                normal = axis == 0 ? new Vector2(-MathF.Sign(d), 0f) : new Vector2(0f, -MathF.Sign(d));
            }
            exit = MathF.Min(exit, far);
        }
        // A negative entry means that the box lies behind the origin or around it.
        if (enter > exit || enter < 0f) return false;
        distance = enter;
        return true;
    }
}
