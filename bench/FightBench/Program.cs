using System.Diagnostics;
using System.Globalization;
using Brawlmont;
using Brawlmont.Bench;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

// The main road on the headless host: a returning save with a hero strong enough to knock out with a
// landed punch, windows collected as a player would, automatic hitting alone. Reports simulated seconds
// per wall second over 10 simulated minutes, knock-outs per simulated minute, bytes allocated per frame
// once warm, how often a standing boxer has a foot lying on its side and where the time goes (regular
// fights, boss fights, windows), for three seeds in turn: one seed's road is the same in every run, so the
// knock-outs of a single seed say little of the others'.
// "alloc" instead tallies a warm minute's allocations by engine step and by type ("minutes <n>": n warm minutes),
// and tells what the slowest 1 % of its frames spent their time on.
// "save <folder>" writes that returning save into <folder>/prefs.json for a look at the desktop build.
// "champions" makes every boss a champion who fires its own move; "moves" also owns two moves and fires
// each as soon as its button is ready.
// "glove <n>" wears glove n (glove 0 by default), owning the gloves before it.
// "seed <n>" runs the main road with that random seed only; "size <w>x<h>" measures the framing in a window
// of that size (540x960, the desktop window, by default).
const double SimulatedSeconds = 600;
if (args is ["save", var folder])
{
    GameRuntime.Create(PreferenceStore.Open(Path.Combine(folder, "prefs.json")));
    MainRoadPlayer.WriteReturningSave();
    VeskPrefs.SetInt("opponentNumber", 3);
    VeskPrefs.SetInt("opponentsLeft", 4);
    Preferences.SetString("Last_saved_time", "0");
    Preferences.Save();
    return;
}
if (args is ["alloc", ..])
{
    // Where the bytes of a warm frame come from: by step and by type, over one simulated minute.
    var road = new MainRoadRun(7, ScreenSize(), args.Contains("champions") || args.Contains("moves"), args.Contains("moves"));
    using var listener = new AllocationListener();
    var probe = new FrameProbe(road.Runtime);
    var probeFrames = 60 * 60 * (BenchOptions.After(args, "minutes") is { } minutes ? int.Parse(minutes, CultureInfo.InvariantCulture) : 1);
    listener.Reset();
    for (var frame = 0; frame < probeFrames; frame += 15) road.Step(() => probe.RunFrames(15, road.Host.FrameSeconds));
    Console.WriteLine($"knock-outs {road.KnockOuts}, bosses {road.Bosses}; by step:");
    foreach (var line in probe.Report(probeFrames, 30, byTime: false)) Console.WriteLine(line);
    Console.WriteLine(probe.Totals(probeFrames));
    foreach (var line in probe.SlowestFrames(12)) Console.WriteLine(line);
    Console.WriteLine("by time:");
    foreach (var line in probe.Report(probeFrames, 30, byTime: true)) Console.WriteLine(line);
    Console.WriteLine("physics bodies in the world, by root object:");
    foreach (var group in Objects.FindComponents<Brawlmont.Engine.Physics.PhysicsBody>().GroupBy(body => body.Transform.Root.Name)) Console.WriteLine($"{group.Count(),5}  {group.Key}");
    Console.WriteLine("by type (sampled):");
    foreach (var line in listener.Report(probeFrames, 30)) Console.WriteLine(line);
    return;
}

int[] seeds = BenchOptions.After(args, "seed") is { } seedText ? [int.Parse(seedText, CultureInfo.InvariantCulture)] : [7, 8, 9];
var rates = new List<double>();
foreach (var seed in seeds)
{
    var glove = BenchOptions.After(args, "glove") is { } gloveText ? int.Parse(gloveText, CultureInfo.InvariantCulture) : 0;
    var road = new MainRoadRun(seed, ScreenSize(), args.Contains("champions") || args.Contains("moves"), args.Contains("moves"), glove);
    var frames = 0;
    var framing = new HeroFraming();
    var feet = new FootPose();
    var knockedOut = new KnockedOutFraming();
    var fallen = new FallenOpponents();
    var shares = new FightTimeShares();
    var clock = Stopwatch.StartNew();
    var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
    // The game's own bytes: its frames alone, without the bench's taps and samples between them.
    var gameBytes = 0L;
    var start = Time.GameTime;
    while (Time.GameTime - start < SimulatedSeconds)
    {
        road.Step(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            road.Host.RunFrames(15);
            gameBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        });
        frames += 15;
        framing.Sample();
        feet.Sample();
        knockedOut.Sample();
        fallen.Sample();
        shares.Sample();
    }
    var wall = clock.Elapsed.TotalSeconds;
    var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
    var minutes = (Time.GameTime - start) / 60;
    rates.Add(road.KnockOuts / minutes);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed}:"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  simulated s per wall s: {(Time.GameTime - start) / wall:0.0}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  knock-outs per simulated minute: {road.KnockOuts / minutes:0.0} ({road.KnockOuts} opponents, {road.Bosses} bosses)"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bytes allocated per frame once warm: {gameBytes / (double)frames:0} by the game, {allocated / (double)frames:0} with the bench's own taps and samples"));
    Console.WriteLine("  " + framing.Report());
    Console.WriteLine("  " + feet.Report());
    Console.WriteLine("  " + knockedOut.Report());
    foreach (var line in fallen.Report()) Console.WriteLine("  " + line);
    Console.WriteLine("  " + shares.Report());
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  glove {GlovesManager.instance!.activeGloveNumber}, automatic punches at least {FightingController.Hero()!.minimumBreakTime:0.000} s apart"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  opponent number {UIManager.instance!.getOpponentNumber()}, money {GameManager.instance!.money.GetString()}, level {GameManager.instance.level}"));
}
rates.Sort();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"knock-outs per simulated minute over {rates.Count} seeds: median {rates[rates.Count / 2]:0.0}, from {rates[0]:0.0} to {rates[^1]:0.0}"));

System.Numerics.Vector2? ScreenSize() => BenchOptions.After(args, "size")?.Split('x') is [var width, var height]
    ? new System.Numerics.Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
    : null;

