using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>The developer panel's hooks of the interface: the opponents before a boss, and the arena shown.</summary>
public partial class UIManager
{
    public const int LastDebugArena = 10;
    public const string EraseCopyLabel = "before-erase";

    /// <summary>
    /// Starts the store afresh with one opponent more or fewer before each boss (never fewer than one).
    /// The store is copied aside first ("prefs.json.before-erase-N"), so one click loses no progress; when
    /// the copy cannot be written nothing is erased.
    /// </summary>
    public void changeNumberOfEnemiesDEBUG(bool increase)
    {
        if (!Preferences.Store.TrySaveCopy(EraseCopyLabel, out var copy))
        {
            Log.Error("the store was not erased: its copy could not be written");
            return;
        }
        if (copy is not null) Log.Warning($"erasing the store; its values were copied to '{copy}'");
        Preferences.DeleteAll();
        if (increase || baseNumberOfEnemies > 1) baseNumberOfEnemies += increase ? 1 : -1;
        Preferences.SetInt("baseNumberOfEnemies", baseNumberOfEnemies);
        Preferences.Save();
    }

    /// <summary>Shows another arena's ring, wrapping round the eleven arena slots; nothing is stored.</summary>
    public void changeMapForDebug(int direction)
    {
        activeMapDebug += direction;
        if (activeMapDebug < 0) activeMapDebug = LastDebugArena;
        else if (activeMapDebug > LastDebugArena) activeMapDebug = 0;
        changeArenaScript?.changeRingTo(activeMapDebug);
    }
}
