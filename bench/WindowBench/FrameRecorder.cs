using System.Globalization;
using Brawlmont.Desktop;
using Brawlmont.Engine;
using Raylib_cs;

namespace Brawlmont.Bench;

/// <summary>Plays the main road in the window and keeps the times of every frame once the main scene is warm.</summary>
internal sealed class FrameRecorder(double warmSeconds, double measuredSeconds, int width, int height, bool followRises) : IFrameWatcher
{
    private readonly MainRoadPlayer _player = new();
    // Sized for the measured frames at the 60 fps cap: grown by doubling, its copies (~0.4 MiB in a minute's run) would
    // stay in the collected heap as the bench's own garbage, counted in the game's peak.
    private readonly List<FrameTimes> _frames = new((int)(measuredSeconds * 64) + 64);
    private double _mainSceneSince = -1;
    private double _clock;
    private TimeSpan _processorAtStart;
    private TimeSpan _processorSinceStart;
    private int _framesInProcessorTime;
    private readonly MemoryReport _memory = new();
    private readonly ResidentRises? _rises = followRises ? new ResidentRises() : null;
    private bool _mapped;
    private long _allocatedAtStart;
    private long _allocated;
    // What the recorder itself allocated since the first frame measured: its list of frames and its readings.
    private long _ownAllocated;

    public void Shown(Runtime runtime, in FrameTimes times)
    {
        _clock += times.Frame / 1000;
        // Until the memory is mapped at the end: that reading's own allocation is the bench's.
        if (!_mapped) _rises?.Frame(_clock, times.Triangles);
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            // Frames of another size are not counted: the display may hold the window smaller than asked.
            Raylib.SetWindowSize(width, height);
            return;
        }
        if (runtime.Scenes.Active.Name != preloadScene.MainSceneName) return;
        if (_mainSceneSince < 0) _mainSceneSince = _clock;
        _player.Drive();
        if (_clock - _mainSceneSince < warmSeconds) return;
        long own = GC.GetAllocatedBytesForCurrentThread();
        if (_frames.Count == 0)
        {
            _processorAtStart = ProcessorTime();
            _allocatedAtStart = own;
        }
        _allocated = own - _allocatedAtStart - _ownAllocated;
        _frames.Add(times);
        // Read now and then: the reading itself allocates.
        if (_frames.Count % 60 == 0)
        {
            _processorSinceStart = ProcessorTime() - _processorAtStart;
            _framesInProcessorTime = _frames.Count;
        }
        if (_frames.Count % 120 == 1) _memory.Sample(_clock);
        if (!_mapped && _clock - _mainSceneSince >= warmSeconds + measuredSeconds)
        {
            _mapped = true;
            _memory.Map();
        }
        _ownAllocated += GC.GetAllocatedBytesForCurrentThread() - own;
    }

    public IEnumerable<string> Report()
    {
        if (_frames.Count == 0)
        {
            yield return "no frames of the main scene were measured";
            yield break;
        }
        var frame = Sorted(t => t.Frame);
        var work = Sorted(t => t.Tick + t.Scene + t.Interface + t.Filter + t.Swap);
        yield return Line($"window {width}x{height}, {_frames.Count} frames in {_frames.Sum(t => t.Frame) / 1000:0.0} s: {_frames.Count / (_frames.Sum(t => t.Frame) / 1000):0.0} fps");
        yield return Line($"frame: median {Median(frame):0.00} ms, 99th percentile {P99(frame):0.00} ms");
        yield return Line($"work (without the wait for the cap): median {Median(work):0.00} ms, 99th percentile {P99(work):0.00} ms");
        // Every thread's time, the rasteriser's included: a figure that other work on the machine disturbs less.
        yield return Line($"processor time per frame, all threads: {_processorSinceStart.TotalMilliseconds / Math.Max(1, _framesInProcessorTime):0.00} ms");
        // The main thread's, the bench's taps included (the player's: the game's saves are serialised here), its own
        // list of frames and readings not.
        double frames = Math.Max(1, _frames.Count - 1);
        yield return Line($"bytes allocated per frame on the main thread: {_allocated / frames:0} (tick {_frames.Average(t => t.Bytes.Tick):0}, 3D {_frames.Average(t => t.Bytes.Scene):0}, interface {_frames.Average(t => t.Bytes.Interface):0}, edges {_frames.Average(t => t.Bytes.Filter):0}, swap {_frames.Average(t => t.Bytes.Swap):0})");
        yield return Line($"mean per frame: tick {_frames.Average(t => t.Tick):0.00} ms, 3D {_frames.Average(t => t.Scene):0.00} ms, interface {_frames.Average(t => t.Interface):0.00} ms, edges {_frames.Average(t => t.Filter):0.00} ms, swap {_frames.Average(t => t.Swap):0.00} ms");
        yield return Line($"mean per frame: {_frames.Average(t => t.Draws):0} draws, {_frames.Average(t => t.Vertices) / 1000:0.0} k vertices, {_frames.Average(t => t.Triangles) / 1000:0.0} k triangles");
        // What the frames at the 99th percentile spend more on: the part that grows is the one to mend.
        var slowest = _frames.OrderByDescending(t => t.Frame).Take(Math.Max(1, _frames.Count / 100)).ToArray();
        yield return Line($"slowest 1 % ({slowest.Length} frames, from {slowest[^1].Frame:0.0} ms): tick {slowest.Average(t => t.Tick):0.00} ms, 3D {slowest.Average(t => t.Scene):0.00} ms, interface {slowest.Average(t => t.Interface):0.00} ms, edges {slowest.Average(t => t.Filter):0.00} ms, swap {slowest.Average(t => t.Swap):0.00} ms, outside them {slowest.Average(t => t.Frame - t.Tick - t.Scene - t.Interface - t.Filter - t.Swap):0.00} ms, {slowest.Average(t => t.Draws):0} draws");
        foreach (var line in _memory.Lines()) yield return line;
        if (_rises is not null) yield return _rises.Line(_mainSceneSince);
    }

    // Not through Process: its library would add its own pages to the memory measured.
    private static TimeSpan ProcessorTime() => Environment.CpuUsage.TotalTime;

    private double[] Sorted(Func<FrameTimes, double> of)
    {
        var values = _frames.Select(of).ToArray();
        Array.Sort(values);
        return values;
    }

    private static double Median(double[] sorted) => sorted[sorted.Length / 2];

    private static double P99(double[] sorted) => sorted[Math.Min(sorted.Length - 1, sorted.Length * 99 / 100)];

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
