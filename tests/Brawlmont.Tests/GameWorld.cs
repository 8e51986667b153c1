using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests;

/// <summary>
/// The real game on the headless host: fresh runtime, in-memory preferences, recorded analytics. A new
/// world ends the one before it, as the game runs one world at a time.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public GameWorld(PreferenceStore? preferences = null)
    {
        Runtime = GameRuntime.Create(preferences ?? PreferenceStore.InMemory(), randomSeed: 11);
        Host = new HeadlessHost(Runtime);
        Runtime.Services.AppAnalytics = Analytics;
        Runtime.Services.GameAnalytics = Analytics;
        Runtime.Services.Uptime = Uptime;
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public ManualUptimeClock Uptime { get; } = new();

    public void Dispose() => GameRuntime.End(Runtime);

    /// <summary>Starts from the start scene, as the executable does.</summary>
    public GameWorld Launch()
    {
        GameScenes.Start(Runtime);
        return this;
    }

    /// <summary>Launches and runs until the main scene is in.</summary>
    public GameWorld LaunchIntoMainScene()
    {
        Launch();
        Host.RunUntil(() => Runtime.Scenes.Active.Name == preloadScene.MainSceneName, 5, "the main scene");
        return this;
    }
}
