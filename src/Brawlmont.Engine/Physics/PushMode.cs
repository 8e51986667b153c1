namespace Brawlmont.Engine.Physics;

/// <summary>How a push on a body is read.</summary>
public enum PushMode
{
    /// <summary>A force in newtons, acting over the physics step it was applied in.</summary>
    Force,

    /// <summary>An acceleration, acting over the step whatever the body's mass.</summary>
    Acceleration,

    /// <summary>An impulse (force x time), changing the velocity at once by impulse / mass.</summary>
    Impulse,

    /// <summary>A velocity change, applied at once whatever the body's mass.</summary>
    VelocityChange,
}
