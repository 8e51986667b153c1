using System.Globalization;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The developer's performance line: once a second, the mean of each part of the frame over that second,
/// the mean draw counts and the frames shown.
/// </summary>
internal sealed class PerfLine(TextWriter output)
{
    private FrameTimes _sum;
    private int _frames;
    private double _seconds;

    public void Add(in FrameTimes times)
    {
        _sum = new FrameTimes(_sum.Tick + times.Tick, _sum.Scene + times.Scene, _sum.Interface + times.Interface, _sum.Filter + times.Filter,
            _sum.Swap + times.Swap,
            _sum.Frame + times.Frame, _sum.Draws + times.Draws, _sum.Vertices + times.Vertices, _sum.Triangles + times.Triangles);
        _frames++;
        _seconds += times.Frame / 1000;
        if (_seconds < 1) return;
        double n = _frames;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"perf: tick {_sum.Tick / n:0.0} ms, 3D {_sum.Scene / n:0.0} ms, interface {_sum.Interface / n:0.0} ms, edges {_sum.Filter / n:0.0} ms, swap {_sum.Swap / n:0.0} ms, {_sum.Draws / n:0} draws, {_sum.Vertices / n / 1000:0.0} k vertices, {_sum.Triangles / n / 1000:0.0} k triangles, {_frames / _seconds:0.0} fps"));
        _sum = default;
        _frames = 0;
        _seconds = 0;
    }
}
