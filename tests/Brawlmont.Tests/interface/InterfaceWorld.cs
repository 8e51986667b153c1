using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.interface_;

/// <summary>The main scene running headless with no window left open by the start-up flows, and an event journal.</summary>
internal sealed class InterfaceWorld
{
    public InterfaceWorld(bool developerMode = false, Vector2? screenSize = null, PreferenceStore? preferences = null, Action<Runtime>? beforeLaunch = null)
    {
        World = new GameWorld(preferences);
        World.Runtime.DeveloperMode = developerMode;
        if (screenSize is Vector2 size) World.Runtime.ScreenSize = size;
        World.Runtime.Services.Links = Links;
        beforeLaunch?.Invoke(World.Runtime);
        World.LaunchIntoMainScene();
        World.Host.RunSeconds(1.0);
        CloseAnyWindow();
    }

    /// <summary>A returning player's scene: the first launch keeps the side buttons and the bars away.</summary>
    public static InterfaceWorld PastTheFirstLaunch() => new(beforeLaunch: _ =>
    {
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
        VeskPrefs.SetInt("_consentIsDone", 1);
    });

    public GameWorld World { get; }
    public RecordingLinkOpener Links { get; } = new();
    public List<string> Journal { get; } = [];
    public UIManager Ui => UIManager.instance!;
    public ObjectPooler Pooler => ObjectPooler.SharedInstance!;

    /// <summary>A screen point over the backdrop only: the very top left corner.</summary>
    public static readonly Vector2 Backdrop = new(4, 4);

    public void RunGameSeconds(double seconds) => World.RunGameSeconds(seconds);

    public void Tap(Component element) => World.Tap(element);

    public void CloseAnyWindow()
    {
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true }) UIManager.instance!.hideSettings();
        World.Host.RunFrames(1);
    }

    /// <summary>Notes every firing of the named events, with the window flag as the listener saw it.</summary>
    public void Record(params string[] names)
    {
        foreach (var name in names)
        {
            EventManager.StartListening(name, () => Journal.Add(name + (ObjectPooler.SharedInstance!.popUpWindowsActive ? "+" : "-")));
        }
    }
}
