namespace Brawlmont;

/// <summary>
/// The change of arena: one on after a boss, back to the first at prestige.
/// </summary>
public partial class UIManager
{
    /// <summary>The ring's arena switch.</summary>
    public changeArena? changeArenaScript;

    /// <summary>The new-arena animation: one arena on, capped at the last.</summary>
    public void changeMap()
    {
        var last = Math.Max((MapManager.instance?.maps.Length ?? 1) - 1, 0);
        var arena = Math.Min(StoredRanges.ActiveMap() + 1, last);
        VeskPrefs.SetInt("activemap", arena);
        EventManager.TriggerEvent(GameEvents.CheckMapsCosts);
        FBEventsManager.instance?.LogUnlockedMapEvent(arena.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (arena == 1) OutfitsManager.instance?.achievementUnlocked("unlock_1_map");
        if (arena == 3) OutfitsManager.instance?.achievementUnlocked("unlock_3_map");
        if (arena == last) OutfitsManager.instance?.achievementUnlocked("unlock_5_map");
        changeArenaScript?.changeRingTo(arena);
    }

    /// <summary>The prestige: back to the first arena, every arena unreached again.</summary>
    public void resetMap()
    {
        VeskPrefs.SetInt("activemap", 0);
        EventManager.TriggerEvent(GameEvents.CheckMapsCosts);
        changeArenaScript?.changeRingTo(0);
        MapManager.instance?.resetAllMapsAfterPrestige();
    }
}
