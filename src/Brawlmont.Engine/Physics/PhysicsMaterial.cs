namespace Brawlmont.Engine.Physics;

/// <summary>Surface of a collider: how it grips (friction, 0 = ice) and how it bounces (0 = dead, 1 = elastic).</summary>
public sealed record PhysicsMaterial(float Friction = 0.6f, float Bounce = 0f)
{
    public static readonly PhysicsMaterial Standard = new();
}
