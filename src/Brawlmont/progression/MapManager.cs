using System.Collections;
using System.Globalization;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The arenas: which are reached, which is active and what it pays. An arena is reached by beating its
/// champion, the boss whose count of bosses beaten equals the arena's <see cref="howManyBossFor(int)"/>; the
/// active arena sets the money multiplier and raises its achievement.
/// </summary>
public partial class MapManager : Component
{
    /// <summary>The boss and opponent counts the game plays with (the other variants are kept for comparison).</summary>
    public const int LiveVariant = 3;

    public static MapManager? instance;

    public int activemapNumber;
    public Map[] maps = [];
    public bool initialized;

    protected override void OnSetUp()
    {
        instance = this;
        sortTable();
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.MapsWindowPopUp, updatemapButtons)
        .On(GameEvents.CheckMapsCosts, updatemapButtons)).Listen(on);

    // The active arena pays from the first frame: the counters' start, which waits the same one frame as the routine,
    // prices the welcome back and the money per fight with it.
    protected override void OnStart()
    {
        if (maps.Length > 0) PayAsArena(StoredActiveMap());
        StartRoutine(LoadMaps());
    }

    /// <summary>Stable sort by id: equal ids keep their table order.</summary>
    public void sortTable() => maps = [.. maps.OrderBy(map => map.idNumber)];

    public int getActiveMapNumber() => activemapNumber;

    public int LastMapId => maps.Length - 1;

    /// <summary>
    /// Makes the arena the one that pays. Evaluating the first arena sets its multiplier too, so that a
    /// prestige, which goes back to it, also goes back to its income.
    /// </summary>
    public void EvaluateUpgrade(int mapId)
    {
        var map = maps[mapId];
        PayAsArena(mapId);
        if (mapId == 0) return;
        map.currentLevel++;
        OutfitsManager.instance?.achievementUnlocked(map.achievementBossName);
        SaveUpgrade(mapId);
    }

    /// <summary>A reached arena shows its ring again; nothing is charged and the active arena stays.</summary>
    public void TryToBuyUpgrade(int mapId)
    {
        if (mapId != 0 && maps[mapId].currentLevel <= 0) return;
        UIManager.instance?.changeArenaScript?.changeRingTo(mapId);
    }

    public void LoadUpgrade(int mapId)
    {
        var map = maps[mapId];
        map.currentLevel = VeskPrefs.GetInt(LevelKey(mapId), 0, StoredRanges.MaxLevel);
        if (mapId > 0 && map.currentLevel > 0) OutfitsManager.instance?.achievementUnlocked(map.achievementBossName);
    }

    public void SaveUpgrade(int mapId) => VeskPrefs.SetInt(LevelKey(mapId), maps[mapId].currentLevel);

    public static string LevelKey(int mapId) => "mapupgrade" + mapId.ToString(CultureInfo.InvariantCulture) + "level";

    /// <summary>The prestige takes every arena back; the income goes back to the first arena's with them.</summary>
    public void resetAllMapsAfterPrestige()
    {
        for (var i = 0; i < maps.Length; i++)
        {
            maps[i].currentLevel = 0;
            SaveUpgrade(i);
        }
        if (maps.Length > 0) PayAsArena(0);
    }

    private void PayAsArena(int mapId)
    {
        if (GameManager.instance is { } game) game.mapMoneyMultiplier = maps[mapId].MoneyMultiplier;
    }

    /// <summary>The stored active arena, held within the table.</summary>
    public int StoredActiveMap() => Math.Min(StoredRanges.ActiveMap(), LastMapId);

    /// <summary>Bosses beaten needed for the arena after the active one; on the last arena the count one beyond the table.</summary>
    public int whenNextMap()
    {
        if (SpecialMovesManager.DEBUG_MODE || SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE) return 1;
        var next = StoredRanges.ActiveMap() + 1;
        if (next > maps.Length) next = LastMapId;
        return howManyBossFor(next);
    }

    /// <summary>Bosses beaten at which the arena is reached, in the variant the game plays.</summary>
    public int howManyBossFor(int mapId) => howManyBossFor(mapId, ObjectPooler.SharedInstance?.bossAndOpponentsNumberABTESTVariant ?? LiveVariant);

    /// <summary>Bosses beaten at which the arena is reached; live variant 3 gives 2, 5, 8, 11, 15, 20, 25, 30, 36, 42 for arenas 1 to 10.</summary>
    public static int howManyBossFor(int mapId, int variant)
    {
        var m = mapId;
        switch (variant)
        {
            case 1:
                return 5 * m - 2;
            case 2:
                if (m <= 2) return 3 * m;
                if (m <= 5) return 4 * m - 3;
                if (m <= 8) return 5 * m - 9;
                return 6 * m - 18;
            case 3:
                if (m <= 1) return 2;
                if (m <= 4) return 3 * m - 1;
                if (m <= 8) return 5 * m - 10;
                return 6 * m - 18;
            case 4:
                if (m <= 1) return 2;
                var total = 2;
                for (var k = 2; k <= m; k++) total += (int)MathF.Floor((2 * k - 1) * 1.1f);
                return total;
            default:
                return 0;
        }
    }

    /// <summary>
    /// Opponents before the given boss: 7 up to the second boss, then each gap grows by a third of an
    /// opponent per boss (at most 7 more per gap) and the total stops at 100.
    /// </summary>
    public static int GetEnemiesBetween(int bossNumber)
    {
        var enemies = 7;
        for (var boss = 2; boss <= bossNumber; boss++)
        {
            var growth = MathF.Min((boss - 1) * 0.3334f + 3f, 7f);
            enemies = Math.Min((int)(growth + enemies), 100);
        }
        return enemies;
    }

    /// <summary>Variant 4: opponents between bosses by the arena the boss belongs to.</summary>
    public static int GetEnemiesBetweenExtremeVariation(int bossNumber)
    {
        var bosses = 0;
        for (var map = 1; ; map++)
        {
            bosses += NbBossesPerMapId(map);
            if (bosses >= bossNumber) return NbEnemiesBetweenBossesPerMapId(map);
        }
    }

    public static int NbBossesPerMapId(int mapId) => mapId < 2 ? 2 : (int)MathF.Floor((2 * mapId - 1) * 1.1f);

    public static int NbEnemiesBetweenBossesPerMapId(int mapId) => (int)MathF.Ceiling((mapId + 1) * 3.26f);

    // One frame late, so the other managers' start steps (the outfits that take the achievements) have run.
    private IEnumerator LoadMaps()
    {
        yield return Wait.Frame;
        FindWindows();
        for (var i = 0; i < maps.Length; i++) LoadUpgrade(i);
        if (maps.Length > 0) EvaluateUpgrade(StoredActiveMap());
        updatemapButtons();
        initialized = true;
    }
}
