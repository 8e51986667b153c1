using System.Diagnostics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Tweening;

// Presentation load of a busy fight: 500 live tweens and about 2,000 live particles, on the headless host.
// Prints the median time of a frame and the bytes allocated per frame once everything is warm.
const int Tweens = 500;
const int Particles = 2000;
// Wall time, not frames: the runtime compiles hot code again, optimised, only after it has run a while (a few
// hundred frames take well under that and leave the first, quick compilation in place).
var warmUp = TimeSpan.FromSeconds(3);
const int MeasuredFrames = 2000;

var runtime = new Runtime(randomSeed: 1);
var host = new HeadlessHost(runtime);
var values = new float[Tweens];
ParticleSystem? system = null;
runtime.Scenes.Register("Bench", () =>
{
    for (int i = 0; i < Tweens; i++)
    {
        int index = i;
        Brawlmont.Engine.Tweening.Tweens.To(() => values[index], v => values[index] = v, 1f, 0.5f + i % 7 * 0.1f)
            .SetEase((Ease)(i % 16))
            .SetLoops(-1, LoopMode.Yoyo);
    }
    system = new GameObject("Sparks").AddComponent<ParticleSystem>();
    // A flame like the game's: rising, shrinking, additive blobs.
    system.Looping = true;
    system.Shape = EmitterShape.Cone;
    system.ConeAngle = 12f;
    system.StartSpeed = new FloatRange(1.2f, 2.2f);
    system.GravityModifier = -0.1f;
    system.SizeOverLifeEnd = 0.2f;
    system.Additive = true;
    system.MaxParticles = Particles;
    system.StartLife = 1.05f;
    system.RateOverTime = Particles;
});
runtime.Scenes.Load("Bench");

var warming = Stopwatch.StartNew();
while (warming.Elapsed < warmUp) host.RunFrames(10);
var times = new double[MeasuredFrames];
long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var watch = new Stopwatch();
for (int i = 0; i < MeasuredFrames; i++)
{
    watch.Restart();
    runtime.Tick(1f / 60f);
    times[i] = watch.Elapsed.TotalMilliseconds;
}
long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
Array.Sort(times);

Console.WriteLine($"live tweens:           {Tweens}");
Console.WriteLine($"live particles:        {system!.ParticleCount}");
Console.WriteLine($"frame time, median:    {times[MeasuredFrames / 2]:0.000} ms");
Console.WriteLine($"frame time, 99th pct:  {times[MeasuredFrames * 99 / 100]:0.000} ms");
Console.WriteLine($"allocated per frame:   {allocated / (double)MeasuredFrames:0.0} bytes");
