using System.Diagnostics;
using SqueezerBench;

// Each candidate: the pile for 10 simulated seconds, five times, timed per 1/60 s frame; then the allocations of warm frames.
const int Frames = 600;
const int Runs = 5;

Console.WriteLine($"{BenchScene.Boxes} boxes between two pistons, {Frames} frames of 1/60 s (physics step 0.01 s), {Runs} runs");
foreach (var candidate in Enum.GetValues<Candidate>())
{
    // One run first so that the measured runs see compiled, tiered code.
    BenchScene.Build(candidate).RunFrames(Frames);
    var perFrame = new List<double>();
    for (int run = 0; run < Runs; run++)
    {
        var host = BenchScene.Build(candidate);
        var watch = Stopwatch.StartNew();
        host.RunFrames(Frames);
        watch.Stop();
        perFrame.Add(watch.Elapsed.TotalMilliseconds / Frames);
    }
    perFrame.Sort();

    var warm = BenchScene.Build(candidate);
    warm.RunFrames(Frames);
    long before = GC.GetAllocatedBytesForCurrentThread();
    warm.RunFrames(Frames);
    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{candidate,-14} ms per frame: median {perFrame[Runs / 2]:F3} (min {perFrame[0]:F3}, max {perFrame[^1]:F3}); " +
        $"bytes per warm frame {(double)allocated / Frames:F1}; pile {BenchScene.PileHeight(warm):F2} high, {BenchScene.Escaped(warm)} boxes out of the pit");
}
