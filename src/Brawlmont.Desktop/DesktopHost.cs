using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;
using Brawlmont.Desktop.Platform;
using Brawlmont.Desktop.Rendering;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.RichText;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;
using Raylib_cs;

namespace Brawlmont.Desktop;

/// <summary>The composition root: opens the window, wires the local services, runs the frame loop and closes cleanly.</summary>
public static class DesktopHost
{
    public const int UsageError = 2;
    public const int StartFailure = 1;
    private const string StartupProfileName = "startup.jitprofile";

    /// <param name="args">The command line.</param>
    /// <param name="watcher">Told about every frame shown (the window benchmark); null for the game itself.</param>
    public static int Run(string[] args, IFrameWatcher? watcher = null)
    {
        MemoryKeeper.SetAllocator();
        DesktopOptions options;
        string dataFolder;
        try
        {
            options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable);
            dataFolder = DataFolder.Resolve(args, Environment.GetEnvironmentVariable);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"Brawlmont: {e.Message} {DesktopOptions.Usage}");
            return UsageError;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("Brawlmont: " + e.Message);
            return StartFailure;
        }

        // The methods the last start compiled are compiled again on spare cores while this one opens its window
        // and builds the main scene; the first start only writes the list.
        bool profiled = File.Exists(Path.Combine(dataFolder, StartupProfileName));
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(StartupProfileName);
        var clock = Stopwatch.StartNew();
        // The sounds are synthesised (half of the main scene's build, cold) on a spare core meanwhile; the build waits for
        // them only if they are not done. So are the fonts' glyphs rasterised: only their atlases' upload needs the window.
        _ = Task.Run(() => SoundBank.All);
        var baking = Task.Run(FontLibrary.Bake);
        // So is the text layout's code compiled, before the start scene's first frame lays its texts.
        _ = Task.Run(TextWarmUp.Run);
        // Everything the game reads is checked before the window shows, so a problem is one line, not a crash in play.
        // The check needs no window and the window (the X connection, Mesa's start) needs no data: they run side by
        // side, and the window stays hidden until the check has passed. The start scene, which reads no table, makes
        // its first frame meanwhile.
        var checking = Task.Run(CheckData);
        string? problem = null;
        var creating = Task.Run(() => CreateRuntime(dataFolder, checking, out problem));
        string? windowProblem = DesktopWindow.Open(DesktopWindow.PortraitWidth, DesktopWindow.PortraitHeight, "Brawlmont");
        if (windowProblem is not null)
        {
            // A damaged data file is still the line to print.
            creating.GetAwaiter().GetResult();
            Console.Error.WriteLine("Brawlmont: " + (problem ?? checking.GetAwaiter().GetResult() ?? windowProblem));
            return StartFailure;
        }
        // Jitter2's code is compiled on a spare core while the start scene shows, not when the main scene first steps.
        _ = Task.Run(PhysicsWarmUp.Run);
        bool? completed = null;
        // What needs the window but not the data is made while the check finishes, the longer of the two.
        using (var shader = new LitShader())
        using (var meshes = new MeshCache())
        using (var fonts = new FontLibrary(baking.GetAwaiter().GetResult()))
        using (var window = new WindowPicture())
        using (var edges = new EdgeFilter(window))
        {
            var runtime = creating.GetAwaiter().GetResult();
            if (problem is null && runtime is not null)
            {
                completed = Play(runtime, options, profiled, clock, watcher, shader, meshes, fonts, window, edges, Admitted);
            }

            // The check's answer: the game plays on with the world's services, or stops with the problem's line.
            bool Admitted()
            {
                problem = checking.GetAwaiter().GetResult();
                if (problem is null) AddServices(runtime!, dataFolder, clock);
                return problem is null;
            }
        }
        Raylib.CloseWindow();
        if (completed is null) Console.Error.WriteLine("Brawlmont: " + problem);
        return completed == true ? 0 : StartFailure;
    }

    /// <returns>
    /// False when the run did not do all it was asked to; null when the data check stopped it (<paramref name="admitted"/>
    /// waits for the check: false, and nothing is played on or saved).
    /// </returns>
    private static bool? Play(Runtime runtime, DesktopOptions options, bool profiled, Stopwatch clock, IFrameWatcher? watcher,
        LitShader shader, MeshCache meshes, FontLibrary fonts, WindowPicture window, EdgeFilter edges, Func<bool> admitted)
    {
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        bool audio = false;
        bool? passed = null;
        // The game's own lines wait for the check: a start it stops says one line, the check's.
        var held = new ConcurrentQueue<string>();
        var console = Log.UseSink(held.Enqueue);
        // Once passed, the game gets its sound (whose absence is a line of its own) and its lines so far.
        bool Admit()
        {
            if (passed is bool known) return known;
            passed = admitted();
            Log.UseSink(console);
            if (passed == false) return false;
            foreach (var line in held) console(line);
            audio = OpenSound();
            if (audio) runtime.Services.Audio = new Platform.RaylibAudio();
            return true;
        }
        runtime.DeveloperMode = options.DeveloperMode;
        if (options is { Taps: true, DeveloperMode: true }) runtime.Touches.Trace = line => Console.WriteLine("Brawlmont: tap " + line);
        // A developer's own scene is built at once, and may read any table.
        if (options.StartScene is not null && !Admit()) return null;
        using var stop = new StopSignals();
        runtime.Services.FontMetrics = new RaylibFontMetrics(fonts);
        var check = options is { CheckInterface: true, DeveloperMode: true } ? new InterfaceCheck(Console.Out) : null;
        var ui = new InterfaceRenderer(fonts, window, edges, check);
        var cover = new ScreenCover(ui);
        IDrawPass[] scenePasses = [new SceneRenderer(shader, meshes, cover, edges), new EffectsRenderer(edges)];
        IDrawPass[] screenPasses = [new ScreenEffectsRenderer(fonts, edges, window), ui];
        var loop = new FrameLoop(runtime, scenePasses, screenPasses, edges, window, cover, options, clock, () => stop.Received, watcher, check)
        {
            StartsFromProfile = profiled,
            Admit = Admit,
        };
        GameScenes.Start(runtime, options.StartScene);
        bool completed = loop.Run();
        // A run stopped before its second frame has not yet heard the check.
        if (!Admit()) return null;
        check?.Report();
        // Closing is going to the background for good: the game's pause step, then its quit step, then the save.
        if (!loop.Paused) runtime.Pause(true);
        runtime.NotifyQuit();
        runtime.Preferences.Save();
        GameRuntime.End(runtime);
        // Waits for the writes still under way, and for any the world asked for as it ended.
        runtime.Preferences.Flush();
        if (audio) Raylib.CloseAudioDevice();
        return completed;
    }

    // The problem with the game's data, if any; once they have passed, a copy of each table is read on a spare core for
    // the main scene's build, which reads them again.
    private static string? CheckData()
    {
        var problem = GameData.FindProblem();
        if (problem is null) _ = Task.Run(GameData.ReadAllAhead);
        return problem;
    }

    /// <returns>
    /// The runtime, made while the data check runs on; or null with <paramref name="problem"/> saying in one line why the
    /// game cannot start.
    /// </returns>
    private static Runtime? CreateRuntime(string dataFolder, Task<string?> checking, out string? problem)
    {
        var settings = AppSettings.Load(dataFolder, Environment.GetEnvironmentVariable);
        var prefsKey = settings.Get("prefsKey", VeskPrefs.DefaultEncryptionKey);
        problem = VeskPrefs.KeyProblem(prefsKey);
        if (problem is not null) return null;
        // The data check and the world's creation need nothing of each other: side by side. The world reads two of the
        // tables itself; a damaged one is the check's to name. A world made for a start that then stops is left as it
        // is: nothing of it was saved, and the next world's set-up ends it.
        VeskPrefs.EncryptionKey = prefsKey;
        PreferenceStore? preferences = null;
        string? storeProblem = null;
        try
        {
            // Written in the background: a save forced to disk would hold up the frame it falls in.
            preferences = PreferenceStore.Open(Path.Combine(dataFolder, "prefs.json"), VeskPrefs.ProgressEntryName, writeInBackground: true);
        }
        catch (IOException e)
        {
            storeProblem = e.Message;
        }
        Runtime? runtime = null;
        try
        {
            if (preferences is not null) runtime = GameRuntime.Create(preferences, setting: settings.Get);
        }
        catch (InvalidDataException) when (checking.GetAwaiter().GetResult() is not null)
        {
        }
        if (storeProblem is not null || runtime is null)
        {
            problem = checking.GetAwaiter().GetResult() ?? storeProblem;
            return null;
        }
        return runtime;
    }

    // The world's services, made only once the data check has passed: a start it stops leaves no file of theirs.
    private static void AddServices(Runtime runtime, string dataFolder, Stopwatch clock)
    {
        var analytics = new JsonLinesAnalytics(Path.Combine(dataFolder, JsonLinesAnalytics.FileName), () => clock.Elapsed.TotalSeconds);
        runtime.Services.AppAnalytics = analytics;
        runtime.Services.GameAnalytics = analytics;
        runtime.Services.GameServices = new LocalGameServices(Path.Combine(dataFolder, LocalGameServices.FileName));
        runtime.Services.Links = new Platform.DesktopLinkOpener();
        runtime.Services.ScreenCapture = new Platform.DesktopScreenCapture(dataFolder);
        runtime.Services.RemoteConfig = new FileRemoteConfig(Path.Combine(dataFolder, FileRemoteConfig.FileName));
        runtime.Services.Notifications = new FileNotifications(Path.Combine(dataFolder, FileNotifications.FileName),
            // A notification's moment is a date on the player's calendar: the one place the host reads it.
            () => TimeProvider.System.GetLocalNow().DateTime);
    }

    /// <summary>The sound device, or one line saying the game plays silent.</summary>
    private static bool OpenSound()
    {
        if (Platform.SoundDevice.MayBePresent())
        {
            // The library's own warnings about a failed device would repeat what the one line below says.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (Raylib.IsAudioDeviceReady()) return true;
        }
        Console.Error.WriteLine("Brawlmont: no sound device found; the game plays without sound.");
        return false;
    }
}
