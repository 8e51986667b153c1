using System.Globalization;
using Brawlmont;
using Brawlmont.Bench;
using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

// Thirty simulated minutes of the main road on the headless host with the timers, boosts and advertisements
// running: every boost offer taken with its video, every sponsor's buff taken, every advertisement run to its
// end. Samples the live tweens and routines and the bytes allocated per frame, and prints their medians for each
// 5 minutes, so a count that climbs (a tween or routine left behind each boost or pop-up) shows.
// "plain" plays the same road without taking offers and without the sponsor, for the allocation beside it.
// "seed <n>" for another random seed (7 by default).
const double Minutes = 30;
const double WindowMinutes = 5;
var plain = args.Contains("plain");
var seed = BenchOptions.After(args, "seed") is { } seedText ? int.Parse(seedText, CultureInfo.InvariantCulture) : 7;

var road = new MainRoadRun(seed, null, save: () =>
{
    // A player past the first boss's sponsor rule whose daily gift is claimed, so the sponsor may come.
    Preferences.SetInt("interstititalWasOnceShown", plain ? 0 : 1);
    Preferences.SetString(TimerManager.DailyStampKey, "1000");
});
// The plain road has no sponsor at all.
if (plain) TimerManager.PROMOTER_FREQUENCY = float.MaxValue;
var player = new SoakPlayer(takesOffers: !plain);
var shown = new Dictionary<AdUnit, int> { [AdUnit.Rewarded] = 0, [AdUnit.Interstitial] = 0 };
road.Runtime.Services.AdMediation.Notified += e => { if (e.Kind == AdEventKind.Displayed) shown[e.Unit]++; };
var popUps = 0;
var wasOn = false;

var samples = new List<(double Minute, int Tweens, int Routines, double BytesPerFrame)>();
var start = Time.GameTime;
var realStart = Time.UnscaledTime;
while (Time.UnscaledTime - realStart < Minutes * 60)
{
    var before = GC.GetAllocatedBytesForCurrentThread();
    road.Step(() => road.Host.RunFrames(15));
    player.Drive();
    var on = UIManager.instance!.isIntermissionAdPopupOn();
    if (on && !wasOn) popUps++;
    wasOn = on;
    var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 15.0;
    samples.Add(((Time.UnscaledTime - realStart) / 60, road.Runtime.Tweens.Count, road.Runtime.RoutineCount, bytes));
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{(plain ? "plain road" : "with boosts and ads")}, seed {seed}: {Minutes} minutes ({(Time.GameTime - start) / 60:0.0} of game time)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  knock-outs {road.KnockOuts}, bosses {road.Bosses}; boosts taken {player.BoostsTaken}, sponsor pop-ups {popUps}, buffs taken {player.BuffsTaken}; videos shown {shown[AdUnit.Rewarded]}, interstitials {shown[AdUnit.Interstitial]}"));
Console.WriteLine("  minutes   tweens (median, max)   routines (median, max)   bytes per frame (median)");
for (var from = 0.0; from < Minutes; from += WindowMinutes)
{
    var part = samples.Where(s => s.Minute >= from && s.Minute < from + WindowMinutes).ToList();
    if (part.Count == 0) continue;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  {from,3:0}-{from + WindowMinutes,-3:0}   {Median(part.Select(s => (double)s.Tweens)),6:0} {part.Max(s => s.Tweens),6}          {Median(part.Select(s => (double)s.Routines)),6:0} {part.Max(s => s.Routines),6}            {Median(part.Select(s => s.BytesPerFrame)),8:0}"));
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  whole run: bytes per frame median {Median(samples.Select(s => s.BytesPerFrame)):0}, mean {samples.Average(s => s.BytesPerFrame):0}"));

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToList();
    return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
}
