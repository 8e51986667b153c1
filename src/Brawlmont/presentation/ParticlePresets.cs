using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>
/// The game's ready particle tunings, read from the particle table; each sets up a fresh system and returns
/// it, so a template may tune it further.
/// </summary>
public static class ParticlePresets
{
    private static Dictionary<string, ParticleTable.Recipe>? _recipes;

    /// <summary>A one-off shower of bright spinning cards that flutter down.</summary>
    public static ParticleSystem Confetti(ParticleSystem system) => Apply(system, "confetti");

    /// <summary>A quick fan of hot streaks for a hard hit.</summary>
    public static ParticleSystem Sparks(ParticleSystem system) => Apply(system, "sparks");

    /// <summary>A steady flame: glowing blobs rising, shrinking and cooling from yellow to red.</summary>
    public static ParticleSystem Fire(ParticleSystem system) => Apply(system, "fire");

    /// <summary>Soft grey puffs that swell, rise slowly and fade.</summary>
    public static ParticleSystem Smoke(ParticleSystem system) => Apply(system, "smoke");

    /// <summary>Shock rings on the floor that widen and fade, for a landing or a new belt.</summary>
    public static ParticleSystem Rings(ParticleSystem system) => Apply(system, "rings");

    private static ParticleSystem Apply(ParticleSystem system, string name)
    {
        // The table is read once per run: the start-up check has already refused a damaged one.
        _recipes ??= ParticleTable.Load().recipes.ToDictionary(r => r.name, StringComparer.Ordinal);
        _recipes[name].ApplyTo(system);
        return system;
    }
}
