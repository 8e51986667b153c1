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
    float Pop);
