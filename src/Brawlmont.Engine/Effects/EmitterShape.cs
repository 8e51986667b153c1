namespace Brawlmont.Engine.Effects;

/// <summary>Where particles are born and which way they first fly.</summary>
public enum EmitterShape
{
    /// <summary>At the emitter, in any direction.</summary>
    Sphere,

    /// <summary>Up the emitter's Y axis, spread within the cone angle.</summary>
    Cone,

    /// <summary>On a circle in the emitter's XZ plane, flying outwards.</summary>
    Circle,
}
