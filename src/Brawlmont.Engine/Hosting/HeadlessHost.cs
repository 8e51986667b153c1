using System.Numerics;

namespace Brawlmont.Engine.Hosting;

/// <summary>
/// Runs a runtime without a window: frames of a fixed length on a manual clock, as fast as the CPU
/// allows, with scripted pointer presses and keys. Tests and benchmarks drive the whole game through it.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(Runtime runtime, float frameSeconds = 1f / 60f)
    {
        if (frameSeconds <= 0f) throw new ArgumentOutOfRangeException(nameof(frameSeconds), "A frame must last some time.");
        Runtime = runtime;
        FrameSeconds = frameSeconds;
        Runtime.Current = runtime;
    }

    public Runtime Runtime { get; }
    public float FrameSeconds { get; set; }

    public void RunFrames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Tick(FrameSeconds);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of wall time have passed.</summary>
    public void RunSeconds(double seconds) => RunFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-6));

    /// <summary>Runs frames until the condition holds; fails with a clear message after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds, string? what = null)
    {
        int frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return;
            Runtime.Tick(FrameSeconds);
        }
        if (!condition()) throw new TimeoutException($"Still waiting after {maxSeconds} s{(what is null ? "" : " for " + what)}.");
    }

    /// <summary>A press and release at a screen point (pixels, origin top left) over two frames.</summary>
    public void Tap(Vector2 point)
    {
        Runtime.Input.SetPointer(point, down: true);
        RunFrames(1);
        Runtime.Input.SetPointer(point, down: false);
        RunFrames(1);
    }

    /// <summary>A key pressed for one frame and released on the next.</summary>
    public void PressKey(Key key)
    {
        Runtime.Input.SetKey(key, down: true);
        RunFrames(1);
        Runtime.Input.SetKey(key, down: false);
        RunFrames(1);
    }
}
