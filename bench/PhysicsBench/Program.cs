using System.Diagnostics;
using PhysicsBench;

// Two chains for 60 simulated seconds, five times; then the allocations of warm physics steps.
const double SimulatedSeconds = 60;
const int Runs = 5;

// One run first so that the measured runs see compiled, tiered code.
BenchScene.Build().RunSeconds(SimulatedSeconds);
var rates = new List<double>();
for (int run = 0; run < Runs; run++)
{
    var host = BenchScene.Build();
    var watch = Stopwatch.StartNew();
    host.RunSeconds(SimulatedSeconds);
    watch.Stop();
    rates.Add(SimulatedSeconds / watch.Elapsed.TotalSeconds);
}
rates.Sort();

var warm = BenchScene.Build();
warm.RunSeconds(5);
const int MeasuredSteps = 2000;
long before = GC.GetAllocatedBytesForCurrentThread();
warm.RunFrames(MeasuredSteps);
long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

Console.WriteLine($"Two {BenchScene.Parts}-part chains, {SimulatedSeconds} simulated seconds, {Runs} runs");
Console.WriteLine($"simulated seconds per wall second: median {rates[Runs / 2]:F0} (min {rates[0]:F0}, max {rates[^1]:F0})");
Console.WriteLine($"bytes allocated per physics step once warm: {(double)allocated / MeasuredSteps:F1} ({allocated} over {MeasuredSteps} steps)");
