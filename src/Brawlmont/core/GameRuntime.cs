using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The one set-up of a game world, shared by the desktop host, the test world and the benchmarks: the
/// world before it ends, the game's static state starts afresh, and the new runtime gets its
/// preferences, texts and the host's settings. One game world runs at a time.
/// </summary>
public static class GameRuntime
{
    private static Runtime? _running;

    /// <summary>
    /// A new current world with <paramref name="preferences"/>; <paramref name="setting"/> (name, default)
    /// reads the host's settings, the defaults when there is none.
    /// </summary>
    public static Runtime Create(PreferenceStore preferences, int? randomSeed = null, Func<string, string, string>? setting = null)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        _running?.Dispose();
        GameStatics.Reset();
        setting ??= static (_, fallback) => fallback;
        var runtime = new Runtime(randomSeed)
        {
            Preferences = preferences,
            Localisation = LocalisationTable.LoadFolder(GameData.PathOf("texts")),
            PhysicsSettings = BoxerTuning.Load().Solver(),
        };
        Runtime.Current = runtime;
        VeskPrefs.EncryptionKey = setting("prefsKey", VeskPrefs.DefaultEncryptionKey);
        ObjectPooler.AdServiceKey = setting("adServiceKey", ObjectPooler.DefaultAdServiceKey);
        runtime.Services.AdMediation = new LocalAdService(randomSeed ?? Environment.ProcessId, setting) { Tuning = AdTuning.Load() };
        GameLinks.Configure(setting);
        _running = runtime;
        return runtime;
    }

    /// <summary>Ends the world: its objects are destroyed with their steps run, and the game's static state let go.</summary>
    public static void End(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Dispose();
        if (_running == runtime) _running = null;
        GameStatics.Reset();
    }
}
