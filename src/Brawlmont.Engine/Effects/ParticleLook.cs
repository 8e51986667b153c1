namespace Brawlmont.Engine.Effects;

/// <summary>How the host draws each particle.</summary>
public enum ParticleLook
{
    /// <summary>A soft round blob facing the camera (smoke, fire).</summary>
    Blob,

    /// <summary>A small card that spins and flips (confetti).</summary>
    Card,

    /// <summary>A line stretched along the velocity (sparks).</summary>
    Streak,

    /// <summary>A thin circle in the emitter's horizontal plane (shock rings).</summary>
    Ring,
}
