using System.Diagnostics;
using Brawlmont.Desktop.Platform;
using Brawlmont.Desktop.Rendering;
using Brawlmont.Engine;
using Raylib_cs;

namespace Brawlmont.Desktop;

/// <summary>One frame after another: input, the runtime's frame, then the picture, until the window closes.</summary>
internal sealed class FrameLoop(Runtime runtime, IReadOnlyList<IDrawPass> passes, DesktopOptions options, Stopwatch clock)
{
    private bool _minimised;
    private bool _mainSceneSeen;

    public void Run()
    {
        double last = clock.Elapsed.TotalSeconds;
        double firstFrame = last;
        long frames = 0;
        while (!Raylib.WindowShouldClose() && !runtime.QuitRequested)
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
            if (lastFrame && options.ScreenshotPath is string path) ScreenCapture.Save(path);
            Raylib.EndDrawing();
            frames++;
            if (lastFrame) break;
        }
        double seconds = clock.Elapsed.TotalSeconds - firstFrame;
        if (seconds > 0) Console.WriteLine($"Brawlmont: {frames} frames in {seconds:0.0} s ({frames / seconds:0} per second).");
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
