using System.Diagnostics;
using Brawlmont.Desktop.Rendering;
using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;
using Raylib_cs;

namespace Brawlmont.Desktop;

/// <summary>The composition root: opens the window, wires the local services, runs the frame loop and closes cleanly.</summary>
public static class DesktopHost
{
    public static int Run(string[] args)
    {
        DesktopOptions options;
        string dataFolder;
        try
        {
            options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable);
            dataFolder = DataFolder.Resolve(args, Environment.GetEnvironmentVariable);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("Brawlmont: " + e.Message);
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var problem = DesktopWindow.Open(DesktopWindow.PortraitWidth, DesktopWindow.PortraitHeight, "Brawlmont", 60);
        if (problem is not null)
        {
            Console.Error.WriteLine("Brawlmont: " + problem);
            return 1;
        }
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.InitAudioDevice();
        bool audio = Raylib.IsAudioDeviceReady();

        var runtime = CreateRuntime(dataFolder, clock);
        runtime.DeveloperMode = options.DeveloperMode;
        if (audio) runtime.Services.Audio = new Platform.RaylibAudio();
        using (var shader = new LitShader())
        using (var meshes = new PrimitiveMeshes())
        using (var fonts = new FontLibrary())
        {
            runtime.Services.FontMetrics = new RaylibFontMetrics(fonts);
            IDrawPass[] passes =
            [
                new SceneRenderer(shader, meshes),
                new EffectsRenderer(),
                new ScreenEffectsRenderer(fonts),
                new InterfaceRenderer(fonts),
            ];
            var loop = new FrameLoop(runtime, passes, options, clock);
            GameScenes.Start(runtime, options.StartScene);
            loop.Run();
            runtime.NotifyQuit();
            runtime.Preferences.Save();
        }
        if (audio) Raylib.CloseAudioDevice();
        Raylib.CloseWindow();
        return 0;
    }

    private static Runtime CreateRuntime(string dataFolder, Stopwatch clock)
    {
        var runtime = new Runtime();
        Runtime.Current = runtime;
        runtime.Preferences = PreferenceStore.Open(Path.Combine(dataFolder, "prefs.json"));
        var settings = AppSettings.Load(dataFolder, Environment.GetEnvironmentVariable);
        VeskPrefs.EncryptionKey = settings.Get("prefsKey", VeskPrefs.DefaultEncryptionKey);
        ObjectPooler.AdServiceKey = settings.Get("adServiceKey", ObjectPooler.DefaultAdServiceKey);
        var analytics = new JsonLinesAnalytics(Path.Combine(dataFolder, JsonLinesAnalytics.FileName), () => clock.Elapsed.TotalSeconds);
        runtime.Services.AppAnalytics = analytics;
        runtime.Services.GameAnalytics = analytics;
        runtime.Services.GameServices = new LocalGameServices(Path.Combine(dataFolder, LocalGameServices.FileName));
        runtime.Services.Links = new Platform.DesktopLinkOpener();
        GameLinks.Configure(settings.Get);
        runtime.Localisation = LocalisationTable.LoadFolder(GameData.PathOf("texts"));
        return runtime;
    }
}
