namespace Brawlmont.Engine;

/// <summary>A seedable uniform random source. Float ranges include both ends, integer ranges exclude the upper one.</summary>
public sealed class RandomSource(int? seed = null)
{
    private const int Resolution = 1 << 24;
    private Random _random = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => _random.Next(Resolution + 1) / (float)Resolution;

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Uniform in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max) => max > min ? _random.Next(min, max) : min;
}
