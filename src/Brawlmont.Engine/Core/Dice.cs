namespace Brawlmont.Engine;

/// <summary>The current runtime's random source, for game code.</summary>
public static class Dice
{
    private static RandomSource Source => Runtime.Current.Random;

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => Source.Value;

    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>Uniform in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);
}
