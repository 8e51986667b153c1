using System.Diagnostics;
using Brawlmont.Desktop.Platform;
using Brawlmont.Desktop.Rendering;
using Brawlmont.Engine;
using Raylib_cs;

namespace Brawlmont.Desktop;

/// <summary>One frame after another: input, the runtime's frame, then the picture, until the window closes or a stop is asked for.</summary>
internal sealed class FrameLoop(Runtime runtime, IReadOnlyList<IDrawPass> passes, DesktopOptions options, Stopwatch clock, Func<bool> stopRequested)
{
    private bool _minimised;
    private bool _mainSceneSeen;

    /// <summary>Whether the game was last told it is in the background (the window minimised).</summary>
    public bool Paused => _minimised;

    /// <returns>False when the run did not do all it was asked to (the screenshot could not be written).</returns>
    public bool Run()
    {
        bool completed = true;
        double last = clock.Elapsed.TotalSeconds;
        double firstFrame = last;
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested && !stopRequested())
        {
            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)(now - last);
            last = now;
            bool lastFrame = options.QuitAfterSeconds is double limit && now >= limit;

            runtime.ScreenSize = new System.Numerics.Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            RaylibInput.Read(runtime.Input);
            ReportPause();
            runtime.Tick(delta);
            NoteMainScene(now);

            Raylib.BeginDrawing();
            foreach (var pass in passes) pass.Draw();
            if (lastFrame && options.ScreenshotPath is string path) completed = TrySaveScreenshot(path);
            Raylib.EndDrawing();
            frames++;
            if (lastFrame) break;
        }
        double seconds = clock.Elapsed.TotalSeconds - firstFrame;
        if (seconds > 0) Console.WriteLine($"Brawlmont: {frames} frames in {seconds:0.0} s ({frames / seconds:0} per second).");
        return completed;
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

    /// <summary>A minimised window counts as the application going to the background.</summary>
    private void ReportPause()
    {
        bool minimised = Raylib.IsWindowMinimized();
        if (minimised == _minimised) return;
        _minimised = minimised;
        runtime.Pause(minimised);
    }

    private void NoteMainScene(double now)
    {
        if (_mainSceneSeen || runtime.Scenes.Active.Name != preloadScene.MainSceneName) return;
        _mainSceneSeen = true;
        // The host's own report, not the game's diagnostic log (which the game may switch off).
        Console.WriteLine($"Brawlmont: main scene after {now * 1000:0} ms.");
    }
}
