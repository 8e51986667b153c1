using System.Diagnostics;
using System.Globalization;
using Brawlmont;
using Brawlmont.Bench;
using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

// The main road on the headless host: a returning save with a hero strong enough to knock out with a
// landed punch, windows collected as a player would, automatic hitting alone. Reports simulated seconds
// per wall second over 10 simulated minutes, knock-outs per simulated minute, and bytes allocated per
// frame once warm.
// "alloc" instead tallies a warm minute's allocations by engine step and by type.
// "save <folder>" writes that returning save into <folder>/prefs.json for a look at the desktop build.
// "seed <n>" runs the main road with another random seed; "size <w>x<h>" measures the framing in a window
// of that size (540x960, the desktop window, by default).
const double SimulatedSeconds = 600;
var seed = OptionAfter("seed") is { } seedText ? int.Parse(seedText, CultureInfo.InvariantCulture) : 7;
var saveFolder = args is ["save", var folder] ? folder : null;
var runtime = GameRuntime.Create(saveFolder is null ? PreferenceStore.InMemory() : PreferenceStore.Open(Path.Combine(saveFolder, "prefs.json")), seed);
if (OptionAfter("size")?.Split('x') is [var width, var height])
    runtime.ScreenSize = new System.Numerics.Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture));
if (saveFolder is not null)
{
    MainRoadPlayer.WriteReturningSave();
    VeskPrefs.SetInt("opponentNumber", 3);
    VeskPrefs.SetInt("opponentsLeft", 4);
    Preferences.SetString("Last_saved_time", "0");
    Preferences.Save();
    return;
}
var host = new HeadlessHost(runtime);
runtime.Services.Uptime = new ManualUptimeClock(1000);
MainRoadPlayer.WriteReturningSave();
Preferences.SetString("Last_saved_time", "1000");
GameScenes.Start(runtime);
host.RunUntil(() => runtime.Scenes.Active.Name == preloadScene.MainSceneName, 5, "the main scene");
host.RunSeconds(0.5);

var ui = UIManager.instance!;
var knockOuts = 0;
var bosses = 0;
var player = new MainRoadPlayer();

var lastNumber = ui.getOpponentNumber();
var lastBosses = FightingController.Hero()!.heroIndex;
void Count()
{
    var number = ui.getOpponentNumber();
    knockOuts += Math.Max(0, number - lastNumber);
    lastNumber = number;
    var beaten = FightingController.Hero()!.heroIndex;
    bosses += Math.Max(0, beaten - lastBosses);
    lastBosses = beaten;
}

// Warm up: the pools fill and the first boss comes and goes.
for (var t = 0; t < 60 * 4; t++) { player.Drive(); host.RunSeconds(0.25); Count(); }
knockOuts = 0;
bosses = 0;

if (args is ["alloc", ..])
{
    // Where the bytes of a warm frame come from: by step and by type, over one simulated minute.
    using var listener = new AllocationListener();
    var probe = new FrameProbe(runtime);
    const int ProbeFrames = 60 * 60;
    listener.Reset();
    for (var frame = 0; frame < ProbeFrames; frame += 15)
    {
        player.Drive();
        probe.RunFrames(15, host.FrameSeconds);
        Count();
    }
    Console.WriteLine($"knock-outs {knockOuts}, bosses {bosses}; by step:");
    foreach (var line in probe.Report(ProbeFrames, 30, byTime: false)) Console.WriteLine(line);
    Console.WriteLine("by time:");
    foreach (var line in probe.Report(ProbeFrames, 30, byTime: true)) Console.WriteLine(line);
    Console.WriteLine("physics bodies in the world, by root object:");
    foreach (var group in Objects.FindComponents<Brawlmont.Engine.Physics.PhysicsBody>().GroupBy(body => body.Transform.Root.Name)) Console.WriteLine($"{group.Count(),5}  {group.Key}");
    Console.WriteLine("by type (sampled):");
    foreach (var line in listener.Report(ProbeFrames, 30)) Console.WriteLine(line);
    return;
}

var frames = 0;
var framing = new HeroFraming();
var clock = Stopwatch.StartNew();
var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
var start = Time.GameTime;
while (Time.GameTime - start < SimulatedSeconds)
{
    player.Drive();
    host.RunFrames(15);
    frames += 15;
    Count();
    framing.Sample();
}
var wall = clock.Elapsed.TotalSeconds;
var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
var minutes = (Time.GameTime - start) / 60;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"simulated s per wall s: {(Time.GameTime - start) / wall:0.0}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"knock-outs per simulated minute: {knockOuts / minutes:0.0} ({knockOuts} opponents, {bosses} bosses)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bytes allocated per frame once warm: {allocated / (double)frames:0}"));
Console.WriteLine(framing.Report());
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"opponent number {ui.getOpponentNumber()}, money {GameManager.instance!.money.GetString()}, level {GameManager.instance.level}"));

string? OptionAfter(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
}
