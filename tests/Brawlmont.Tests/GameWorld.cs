using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Interface;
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

    /// <summary>
    /// A finger tap on the middle of an interface control, as the player gives it (on a window, once the window has
    /// popped in and takes taps), and the frame after.
    /// </summary>
    public void Tap(Component control)
    {
        if (control.GetComponentInParent<WindowRoot>() is { TakesTaps: false } window) Host.RunUntil(() => window.TakesTaps, 1, $"{window.Name} taking taps");
        TapNow(control);
    }

    /// <summary>The tap at once, whether or not the control's window takes taps yet.</summary>
    public void TapNow(Component control)
    {
        var rect = control.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{control.Name} is not on the interface");
        Host.Tap(InterfaceSpace.CanvasToScreen(rect.Canvas!, rect.CanvasPosition));
        Host.RunFrames(1);
    }

    /// <summary>Taps the control of that name in a window, e.g. its "Collect".</summary>
    public void TapControl(GameObject window, string name) =>
        Tap(window.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == name)
            ?? throw new InvalidOperationException($"{window.Name} has no control '{name}'"));

    /// <summary>Runs frames until this much game time has passed: the fight may slow time down.</summary>
    public void RunGameSeconds(double seconds)
    {
        double end = Time.GameTime + seconds;
        Host.RunUntil(() => Time.GameTime >= end, 60, $"{seconds} s of game time");
    }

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
