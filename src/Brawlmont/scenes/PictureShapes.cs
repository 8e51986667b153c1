using System.Numerics;

namespace Brawlmont;

/// <summary>
/// Outlines of the shop's item pictures, in an image's unit square ((0, 0) top left, y down), each
/// filled as a fan from its first point.
/// </summary>
public static class PictureShapes
{
    /// <summary>Boxing trunks: a waist, hips flaring a little, two legs parted at the crotch (the first point).</summary>
    public static readonly Vector2[] Trunks =
    [
        new(0.5f, 0.6f), new(0.44f, 1f), new(0f, 0.95f), new(0.05f, 0f), new(0.95f, 0f), new(1f, 0.95f), new(0.56f, 1f),
    ];

    /// <summary>The trunks' side stripes, on the same square as the trunks.</summary>
    public static readonly Vector2[] TrunksStripeLeft = [new(0.09f, 0.16f), new(0.16f, 0.16f), new(0.12f, 0.9f), new(0.05f, 0.9f)];

    public static readonly Vector2[] TrunksStripeRight = Mirrored(TrunksStripeLeft);

    /// <summary>A tank top: straps, a scooped neck and armholes, seen from the middle of its hem.</summary>
    public static readonly Vector2[] TankTop =
    [
        new(0.5f, 1f), new(0.06f, 1f), new(0.03f, 0.42f), new(0.12f, 0.32f), new(0.19f, 0.16f), new(0.22f, 0f), new(0.36f, 0f),
        new(0.42f, 0.16f), new(0.5f, 0.22f), new(0.58f, 0.16f), new(0.64f, 0f), new(0.78f, 0f), new(0.81f, 0.16f),
        new(0.88f, 0.32f), new(0.97f, 0.42f), new(0.94f, 1f),
    ];

    /// <summary>A crown's band with three points.</summary>
    public static readonly Vector2[] Crown =
    [
        new(0.5f, 1f), new(0f, 1f), new(0f, 0.15f), new(0.24f, 0.55f), new(0.34f, 0f), new(0.5f, 0.45f), new(0.66f, 0f),
        new(0.76f, 0.55f), new(1f, 0.15f), new(1f, 1f),
    ];

    /// <summary>A cowboy hat's crown, pinched in the middle of its top.</summary>
    public static readonly Vector2[] PinchedCrown =
    [
        new(0.5f, 1f), new(0f, 1f), new(0.06f, 0.15f), new(0.3f, 0f), new(0.5f, 0.18f), new(0.7f, 0f), new(0.94f, 0.15f), new(1f, 1f),
    ];

    /// <summary>A horn rising from its base to a point up and out to the left.</summary>
    public static readonly Vector2[] HornLeft = [new(0.5f, 1f), new(1f, 1f), new(0.55f, 0.45f), new(0.1f, 0f), new(0.2f, 0.55f)];

    /// <summary>The same horn, pointing to the right.</summary>
    public static readonly Vector2[] HornRight = Mirrored(HornLeft);

    /// <summary>A cone standing on its base.</summary>
    public static readonly Vector2[] Cone = [new(0.5f, 0f), new(1f, 1f), new(0f, 1f)];

    /// <summary>A knot's two loose ends hanging down.</summary>
    public static readonly Vector2[] KnotEnds =
    [
        new(0.2f, 0f), new(0.55f, 0.1f), new(1f, 0.9f), new(0.7f, 1f), new(0.45f, 0.45f), new(0.3f, 1f), new(0f, 0.95f),
    ];

    /// <summary>A ring's floor seen from the front: narrower at the back.</summary>
    public static readonly Vector2[] RingFloor = [new(0.12f, 0f), new(0.88f, 0f), new(1f, 1f), new(0f, 1f)];

    public static readonly Vector2[] Ellipse = Arc(0f, 360f, 28);

    /// <summary>The top half of an ellipse standing on its flat side.</summary>
    public static readonly Vector2[] Dome = Arc(180f, 360f, 17, centreY: 1f, radiusY: 1f);

    /// <summary>The band of a cone between two depths (0 the tip, 1 the base).</summary>
    public static Vector2[] ConeBand(float from, float to) =>
        [new(0.5f - from / 2f, from), new(0.5f + from / 2f, from), new(0.5f + to / 2f, to), new(0.5f - to / 2f, to)];

    // Points round an ellipse centred on x 0.5, from one angle to another in degrees (y down); a full turn does not repeat its first point.
    private static Vector2[] Arc(float from, float to, int count, float centreY = 0.5f, float radiusY = 0.5f)
    {
        float step = (to - from) / (to - from >= 360f ? count : count - 1);
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = (from + step * i) * MathF.PI / 180f;
            points[i] = new Vector2(0.5f + 0.5f * MathF.Cos(angle), centreY + radiusY * MathF.Sin(angle));
        }
        return points;
    }

    private static Vector2[] Mirrored(Vector2[] shape) => [.. shape.Select(p => new Vector2(1f - p.X, p.Y))];
}
