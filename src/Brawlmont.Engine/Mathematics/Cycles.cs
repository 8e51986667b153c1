namespace Brawlmont.Engine;

/// <summary>Values that go back and forth.</summary>
public static class Cycles
{
    /// <summary>Rises from 0 to <paramref name="length"/> and falls back to 0, every two lengths of <paramref name="value"/>.</summary>
    public static float PingPong(float value, float length)
    {
        float within = value % (2f * length);
        if (within < 0f) within += 2f * length;
        return within <= length ? within : 2f * length - within;
    }
}
