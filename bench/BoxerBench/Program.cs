using System.Diagnostics;
using System.Numerics;
using Brawlmont;
using Brawlmont.Bench;
using Brawlmont.Engine;

// Two boxers fighting distance apart for 60 simulated seconds: simulated seconds per wall second (median
// of five runs, the two kinds in turn) and bytes allocated per physics step once warm, with the game logic on and off.
// "probe" measures the opponent walking in from 4 m instead ("probe solo": the hero waits); START moves the
// opponent's start, SUBSTEPS tries another physics substep count.
if (args.Length > 0 && args[0] == "probe")
{
    Probe(args.Length > 1 && args[1] == "solo");
    return;
}

var fightingDistance = new Vector3(0.8f, 0f, 0f);
// Both kinds run for a while before anything is timed (the runtime optimises hot code only after it has run
// for some time), then take turns, so neither gains from going second.
var warming = Stopwatch.StartNew();
foreach (bool logic in new[] { true, false })
{
    var stage = new StageRun(logic, fightingDistance);
    while (warming.Elapsed < TimeSpan.FromSeconds(logic ? 3 : 6)) stage.Host.RunSeconds(1);
}
var speeds = new Dictionary<bool, List<double>> { [true] = [], [false] = [] };
for (int run = 0; run < 5; run++)
{
    foreach (bool logic in new[] { true, false })
    {
        var stage = new StageRun(logic, fightingDistance);
        stage.Host.RunSeconds(1);
        var clock = Stopwatch.StartNew();
        stage.Host.RunSeconds(60);
        speeds[logic].Add(60 / clock.Elapsed.TotalSeconds);
    }
}
foreach (bool logic in new[] { true, false })
{
    var sorted = speeds[logic].Order().ToList();
    var warm = new StageRun(logic, fightingDistance);
    warm.Host.RunSeconds(5);
    long before = GC.GetAllocatedBytesForCurrentThread();
    warm.Host.RunSeconds(10);
    long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
    Console.WriteLine($"{(logic ? "game logic on " : "physics only  ")}: {sorted[2]:0.0}x real time (runs in turn with the other: {string.Join(", ", speeds[logic].Select(s => s.ToString("0.0")))}), {bytes} bytes in 1000 physics steps ({bytes / 1000.0:0.00} per step)");
}

static void Probe(bool heroStill)
{
    var stage = new StageRun(true, new Vector3(float.Parse(Environment.GetEnvironmentVariable("START") ?? "3.1"), 0f, 0f));
    var hero = stage.Hero.GetComponent<Character_movement>()!;
    var opponent = stage.Opponent.GetComponent<Character_movement>()!;
    if (heroStill) hero.headOpponent = null;
    float arrival = -1f, worstTilt = 0f, minDistance = 9f, maxDistance = 0f, speedSum = 0f;
    int samples = 0;
    for (int frame = 0; frame < 60 * 20; frame++)
    {
        stage.Host.RunFrames(1);
        float t = (frame + 1) / 60f;
        var chest = opponent.chestBody!.Transform;
        float distance = Vector3.Distance(chest.Position, hero.head!.Transform.Position);
        if (arrival < 0f && distance <= 1.75f) arrival = t;
        worstTilt = MathF.Max(worstTilt, MathF.Max(Rotations.Angle(chest.Up, Vector3.UnitY), Rotations.Angle(hero.chestBody!.Transform.Up, Vector3.UnitY)));
        if (t < 6f) continue;
        minDistance = MathF.Min(minDistance, distance);
        maxDistance = MathF.Max(maxDistance, distance);
        var v = opponent.chestBody.Velocity;
        speedSum += new Vector2(v.X, v.Z).Length();
        samples++;
    }
    Console.WriteLine($"arrived {arrival:0.00} s; worst tilt {worstTilt:0.0} deg over 20 s; from 6 s distance {minDistance:0.00}..{maxDistance:0.00}, mean speed {speedSum / samples:0.00} m/s; opponent at {opponent.chestBody!.Transform.Position:0.00}, hero at {hero.chestBody!.Transform.Position:0.00}");
}
