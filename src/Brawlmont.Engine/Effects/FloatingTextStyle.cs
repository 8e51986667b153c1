using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>
/// How one kind of floating text looks and moves. <see cref="Size"/> is a share of the screen's height;
/// <see cref="Velocity"/> is the start velocity in world units per second, <see cref="Gravity"/> pulls it down,
/// <see cref="Drift"/> adds a random sideways push. <see cref="Pop"/> is how much bigger the text starts.
/// </summary>
public sealed record FloatingTextStyle(
    Color Color,
    Color Outline,
    float Size,
    Vector3 Velocity,
    float Gravity,
    float Drift,
    float Life,
    float Pop)
{
    /// <summary>The key of the style a spawner falls back to for an unknown key.</summary>
    public const string DefaultKey = "default";

    /// <summary>White on black, rising and fading in a second: what a spawner shows with no styles given.</summary>
    public static readonly FloatingTextStyle Plain = new(Color.White, Color.Black, 0.03f, new Vector3(0f, 2f, 0f), 1.5f, 0f, 1f, 0.5f);
}
