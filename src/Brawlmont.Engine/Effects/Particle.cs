using System.Numerics;

namespace Brawlmont.Engine.Effects;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Life;
    public float Size;

    /// <summary>Degrees about the view axis, and degrees per second.</summary>
    public float Rotation;
    public float Spin;

    public Color Color;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Life > 0f ? Math.Min(1f, Age / Life) : 1f;
}
