namespace Brawlmont.Engine.Rendering;

/// <summary>
/// How many segments go round a curved shape: the fewest of a few fixed counts whose outline strays at most a pixel
/// from the true circle at the shape's size on screen, so a crowd head far off costs a handful of triangles and a
/// boxer's head in front stays round.
/// </summary>
public static class MeshDetail
{
    /// <summary>The segment counts meshes are made at, coarsest first.</summary>
    public static readonly IReadOnlyList<int> Levels = [6, 8, 12, 16, 24, 32, 48];

    private const float MaxErrorPixels = 1f;

    /// <param name="screenRadius">The shape's radius on screen, in pixels.</param>
    public static int SegmentsFor(float screenRadius)
    {
        if (screenRadius <= MaxErrorPixels * 2f) return Levels[0];
        // A regular polygon of n sides inside a circle of radius R strays R (1 - cos(pi / n)) from it.
        float needed = MathF.PI / MathF.Acos(1f - MaxErrorPixels / screenRadius);
        foreach (int level in Levels)
        {
            if (level >= needed) return level;
        }
        return Levels[^1];
    }
}
