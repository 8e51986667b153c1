/*
 * Hashes the two lattice points around x with the seed and blends them, so equal inputs give equal
 * noise.
 */
namespace Brawlmont.Engine.Effects;

/// <summary>One-dimensional value noise in -1..1 with smooth steps between integer lattice points.</summary>
internal static class SmoothNoise
{
    public static float Sample(float x, float seed)
    {
        float floor = MathF.Floor(x);
        float f = x - floor;
        float a = Lattice((int)floor, seed);
        float b = Lattice((int)floor + 1, seed);
        // The slope is zero at f = 0 and f = 1, so neighbouring segments join without a kink; f =
        // 0.25 gives 0.15625.
        float s = f * f * (3f - 2f * f);
        return a + (b - a) * s;
    }

    private static float Lattice(int i, float seed)
    {
        uint h = (uint)i * 374761393u + (uint)(seed * 668265263f);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
