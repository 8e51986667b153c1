using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The ranges the game's stored counts are held to when read. The default key is public, so a crafted
/// store can hold any number; one out of range must not reach the game's loops, tables and sums. The
/// bounds lie far beyond what play reaches.
/// </summary>
public static class StoredRanges
{
    /// <summary>Player, upgrade and arena levels.</summary>
    public const int MaxLevel = 100_000;

    /// <summary>Opponent numbers and counts.</summary>
    public const int MaxOpponents = 1_000_000;

    /// <summary>Bosses beaten.</summary>
    public const int MaxBosses = 100_000;

    /// <summary>Arena ids; callers hold them to their table as well.</summary>
    public const int MaxArena = 1_000;

    /// <summary>A big number's unit (1000 to this power): the suffix table grows up to it.</summary>
    public const int MaxUnit = 10_000;

    /// <summary>The encrypted "activemap": the arena the player fights in.</summary>
    public static int ActiveMap() => VeskPrefs.GetInt("activemap", 0, MaxArena);

    /// <summary>The plain "heroIndex": bosses beaten.</summary>
    public static int BossesBeaten() => Math.Clamp(Preferences.GetInt("heroIndex"), 0, MaxBosses);
}
