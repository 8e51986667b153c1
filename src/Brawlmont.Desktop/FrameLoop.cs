using System.Diagnostics;
using Brawlmont.Desktop.Platform;
using Brawlmont.Desktop.Rendering;
using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Raylib_cs;

namespace Brawlmont.Desktop;

/// <summary>
/// One frame after another: input, the runtime's frame, then the picture (the 3D passes through the edge filter,
/// then the flat ones over them), until the window closes or a stop is asked for. The loop keeps the frame cap
/// itself so the swap can be timed apart from the wait. A frame's picture is swapped to the window after the next
/// frame's tick, which runs while the rasteriser finishes the picture, or after its 3D passes when the frame before
/// drew the whole scene (the flat passes' drawing ahead then goes after the 3D passes too). The passes come as
/// arrays: a foreach over them through a list's interface would make an enumerator each time.
/// </summary>
internal sealed class FrameLoop(Runtime runtime, IDrawPass[] scenePasses, IDrawPass[] screenPasses,
    EdgeFilter edges, WindowPicture window, ScreenCover cover, DesktopOptions options, Stopwatch clock, Func<bool> stopRequested, IFrameWatcher? watcher,
    InterfaceCheck? check)
{
    private const double FrameBudget = 1.0 / 60;

    /// <summary>How long the loop waits between looks at the window while the game is in the background.</summary>
    private const double BackgroundWait = 0.1;

    private readonly RaylibInput _input = new();
    private readonly PerfLine? _perf = options.Perf && options.DeveloperMode ? new PerfLine(Console.Out) : null;
    private readonly BackgroundWatch _background = new();
    private readonly MemoryKeeper _memory = new();
    private bool _mainSceneSeen;
    // The frame's picture is drawn and flushed but not yet swapped to the window.
    private bool _shownLate;
    // The window stays hidden until its first picture is swapped to it: shown before, it stood black while the start
    // scene's first frame was made (its code compiled, Mesa's shaders built: 0.2-0.5 s).
    private bool _visible;

    /// <summary>
    /// Whether an earlier start left its list of compiled methods, which this one compiles ahead on spare cores: the
    /// start's time depends on it more than on anything else, so the start line says which it was.
    /// </summary>
    public bool StartsFromProfile { get; init; }

    /// <summary>
    /// Asked once the first frame is drawn, before the next tick builds anything from the game's data, which are still
    /// being checked meanwhile: false ends the run there, its window never shown.
    /// </summary>
    public Func<bool>? Admit { get; init; }

    /// <summary>Whether the game was last told it is in the background (the window minimised or without its focus).</summary>
    public bool Paused => _background.InBackground;

    /// <returns>False when the run did not do all it was asked to (the screenshot could not be written).</returns>
    public bool Run()
    {
        bool completed = true;
        double last = clock.Elapsed.TotalSeconds;
        double firstFrame = last;
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !_input.CloseRequested && !runtime.QuitRequested && !stopRequested())
        {
            double now = clock.Elapsed.TotalSeconds;
            long nowBytes = Allocated();
            float delta = (float)(now - last);
            last = now;
            bool lastFrame = options.QuitAfterSeconds is double limit && now >= limit;

            runtime.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _input.Read(runtime.Input);
            ReportPause();
            runtime.Tick(delta);
            // In the background the game stands still, so its picture cannot change: the loop only watches for the
            // window's return instead of drawing the same picture sixty times a second.
            if (Paused && !lastFrame)
            {
                _input.WaitCollecting(BackgroundWait);
                continue;
            }
            _input.PollNow();
            bool mainSceneNow = IsFirstMainSceneFrame();
            double ticked = clock.Elapsed.TotalSeconds;
            long tickedBytes = Allocated();
            foreach (var pass in scenePasses) pass.Plan();
            foreach (var pass in screenPasses) pass.Plan();
            // The kept 3D pictures come back as the view holds after a move, whose whole-scene frames left their binned
            // scenes' pages in the C heap, and the main scene's first time, before the start's garbage is collected:
            // given back first, those do not add to the pictures at the peak.
            if (edges.MakesKept) _memory.BeforeKeptPictures(now);
            // The last frame's picture, rasterised while this frame ticked. After a frame that drew the whole scene (the
            // camera moves) it is shown only once this frame's 3D passes are binned: nothing before them draws to the
            // window then, the rasteriser finishes the last picture meanwhile, and the swap's wait takes the place of
            // the edge filter's wait for the 3D picture.
            bool showAfterScene = _shownLate && !edges.LastFromKept;
            double swapping = _shownLate && !showAfterScene ? Show() : 0;
            double shown = clock.Elapsed.TotalSeconds;
            long shownBytes = Allocated();

            DrawCounter.Reset();
            Raylib.BeginDrawing();
            window.StartFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Copies between pictures wait for all that is queued before them, so they go while nothing is.
            edges.StartFrame();
            double started = clock.Elapsed.TotalSeconds;
            long startedBytes = Allocated();
            // Only the 3D picture goes through the edge filter: text and icons are smooth already, and the filter
            // would smear them.
            cover.Measure();
            // What a pass can draw ahead goes first, so the rasteriser works on it while the 3D picture is made. Before a
            // late swap it goes after the 3D passes instead: the main thread draws it while the rasteriser fills the 3D
            // picture, and the swap waits for both anyway.
            if (!showAfterScene) Prepare();
            double prepared = clock.Elapsed.TotalSeconds;
            long preparedBytes = Allocated();
            edges.Begin();
            foreach (var pass in scenePasses) pass.Draw();
            _input.PollNow();
            double scene = clock.Elapsed.TotalSeconds;
            long sceneBytes = Allocated();
            double preparingLate = showAfterScene ? Prepare() : 0;
            long preparingLateBytes = Allocated() - sceneBytes;
            double swappingLate = showAfterScene ? Show() : 0;
            swapping += swappingLate;
            long swappingLateBytes = Allocated() - sceneBytes - preparingLateBytes;
            foreach (var pass in screenPasses) pass.Settle();
            edges.End(cover.Area);
            double filtered = clock.Elapsed.TotalSeconds;
            long filteredBytes = Allocated();
            foreach (var pass in screenPasses) pass.Draw();
            bool composed = window.Composing;
            window.Show();
            if (composed && check is not null) CheckWindow(check);
            _input.PollNow();
            if (lastFrame && options.ScreenshotPath is string path) completed = TrySaveScreenshot(path);
            (runtime.Services.ScreenCapture as DesktopScreenCapture)?.SavePending();
            double drawn = clock.Elapsed.TotalSeconds;
            long drawnBytes = Allocated();
            // The swap would wait for the rasteriser to finish the picture. Flushed now, the picture is rasterised
            // while the next frame ticks, and shown after that tick; the main scene's first picture is shown at
            // once, as the start-up's figure counts to it.
            GlFlush.Now();
            if (mainSceneNow) swapping += Show();
            else _shownLate = true;
            double swapped = clock.Elapsed.TotalSeconds;
            long swappedBytes = Allocated();
            // The host's own report, not the game's diagnostic log (which the game may switch off): the main
            // scene counts from the process start to the swap of its first picture.
            if (mainSceneNow) Console.WriteLine($"Brawlmont: main scene after {StartupClock.MillisecondsSinceProcessStart():0} ms ({(StartsFromProfile ? "with" : "without")} the methods an earlier start compiled).");
            frames++;
            if (frames == 1 && Admit?.Invoke() == false) return false;
            if (mainSceneNow) _memory.MainSceneShown(swapped);
            _memory.AfterFrame(swapped);
            if (swapped - now < FrameBudget) _input.WaitCollecting(FrameBudget - (swapped - now));

            // The frame's first copies are the 3D picture's; the swap is the last frame's, made after this tick or
            // after the 3D passes.
            var times = new FrameTimes((ticked - now) * 1000, (scene - prepared + started - shown) * 1000, (drawn - filtered + prepared - started + preparingLate) * 1000,
                (filtered - scene - preparingLate - swappingLate) * 1000, (swapping + swapped - drawn) * 1000,
                (clock.Elapsed.TotalSeconds - now) * 1000, DrawCounter.Draws, DrawCounter.Vertices, DrawCounter.Triangles,
                new FrameBytes(tickedBytes - nowBytes, sceneBytes - preparedBytes + startedBytes - shownBytes, drawnBytes - filteredBytes + preparedBytes - startedBytes + preparingLateBytes,
                    filteredBytes - sceneBytes - preparingLateBytes - swappingLateBytes, shownBytes - tickedBytes + swappedBytes - drawnBytes + swappingLateBytes));
            _perf?.Add(times);
            watcher?.Shown(runtime, times);
            if (lastFrame) break;
        }
        double seconds = clock.Elapsed.TotalSeconds - firstFrame;
        if (seconds > 0) Console.WriteLine($"Brawlmont: {frames} frames in {seconds:0.0} s ({frames / seconds:0} per second).");
        return completed;
    }

    private static long Allocated() => GC.GetAllocatedBytesForCurrentThread();

    // What the screen passes draw ahead of their Draw (the interface's picture); returns the seconds it took.
    private double Prepare()
    {
        double start = clock.Elapsed.TotalSeconds;
        foreach (var pass in screenPasses) pass.Prepare();
        return clock.Elapsed.TotalSeconds - start;
    }

    // Swaps the flushed picture to the window and polls, as EndDrawing would; the loop keeps its own frame timing.
    // Returns the seconds it took. The window's picture looks at the back buffer only after a frame drawn into it,
    // never after one that drew the whole scene, so the swap after the 3D passes needs no window bound.
    private double Show()
    {
        double start = clock.Elapsed.TotalSeconds;
        if (!_visible) DesktopWindow.Show();
        _visible = true;
        Raylib.SwapScreenBuffer();
        window.Swapped();
        _input.PollNow();
        _shownLate = false;
        return clock.Elapsed.TotalSeconds - start;
    }

    // The developer's check: the window drawn again as a frame without its kept picture is drawn. The kept picture
    // starts whole after a difference, so each one is found where it starts.
    private void CheckWindow(InterfaceCheck check)
    {
        bool same = check.CompareWindow(window, target =>
        {
            // Drawn whole, the 3D picture goes under the cover too, which is laid again.
            window.CoverLaid(default);
            edges.DrawWhole(target, cover.Area);
            foreach (var pass in screenPasses) pass.Draw();
        });
        if (!same) window.Drop();
    }

    // A picture that cannot be written must not cost the run its final save.
    private static bool TrySaveScreenshot(string path)
    {
        try
        {
            ScreenCapture.Save(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Brawlmont: the screenshot could not be written to '{path}' ({e.Message}).");
            return false;
        }
    }

    /// <summary>
    /// A minimised window, or one that lost its focus, is the application going to the background: the game stands
    /// still (the offline pay covers the time away) and falls silent until it comes back.
    /// </summary>
    private void ReportPause()
    {
        if (_background.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()) is not bool away) return;
        runtime.Pause(away);
        if (Raylib.IsAudioDeviceReady()) Raylib.SetMasterVolume(away ? 0f : 1f);
    }

    private bool IsFirstMainSceneFrame()
    {
        if (_mainSceneSeen || runtime.Scenes.Active.Name != preloadScene.MainSceneName) return false;
        _mainSceneSeen = true;
        return true;
    }
}
