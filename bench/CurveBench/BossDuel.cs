/*
 * Measures the boss fight from a prepared save and prints one line per way of playing. Run reads
 * the options and calls Fight for seeds 1 up to the fight count, first hands off, then tapping, so
 * both ways meet the same seeds. Fight builds a fresh runtime, writes the save, plays up to the
 * boss and times the bout. The save goes through static classes, so it is written after the
 * runtime is created and before GameScenes.Start.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Bench;

/// <summary>
/// One boss fought many times from the same save: the first boss ready, the upgrades a player has bought by
/// then, each fight in a world of its own random seed, once hands off and once tapping the ring four times a
/// second. Reports for each the fights won, the median time to win and the punches the hero landed a second.
/// </summary>
internal static class BossDuel
{
    /// <summary>A fight still on after this long counts as neither won nor lost.</summary>
    private const double GiveUpSeconds = 120;

    public static void Run(string[] args)
    {
        var fights = Number(args, "fights", 16);
        var damage = Number(args, "damage", 5);
        var health = Number(args, "health", 5);
        var bossNumber = Number(args, "opponent", 8);
        Console.WriteLine($"the boss after opponent {bossNumber}, damage level {damage}, health level {health}, {fights} fights each (seeds 1-{fights})");
        foreach (var tapping in new[] { false, true })
        {
            // ToList fights each bout once; left lazy, the five queries on the results would each
            // fight them all again.
            var results = Enumerable.Range(1, fights).Select(seed => Fight(seed, tapping, damage, health, bossNumber)).ToList();
            // Sorted fastest first, so index 0 is the quickest win and Count / 2 the median: of 4
            // wins, index 2, the third fastest.
            var wins = results.Where(r => r.Won).Select(r => r.Seconds).Order().ToList();
            // When both are down at the same check the win counts, so no fight is in both totals.
            var lost = results.Count(r => r is { Lost: true, Won: false });
            var seconds = results.Sum(r => r.Seconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{(tapping ? "tapping " : "hands off"),-9}  won {wins.Count,2} of {fights} ({100.0 * wins.Count / fights:0} %), lost {lost}, " +
                $"time to win: median {(wins.Count > 0 ? wins[wins.Count / 2] : double.NaN):0.0} s, from {(wins.Count > 0 ? wins[0] : double.NaN):0.0} to {(wins.Count > 0 ? wins[^1] : double.NaN):0.0} s; " +
                $"punches landed {results.Sum(r => r.Landed) / seconds:0.00}/s of {results.Sum(r => r.Thrown) / seconds:0.00}/s thrown"));
        }
    }

    private static int Number(string[] args, string name, int fallback) =>
        BenchOptions.After(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    private readonly record struct Result(bool Won, bool Lost, double Seconds, int Thrown, int Landed);

    private static Result Fight(int seed, bool tapping, int damage, int health, int bossNumber)
    {
        var runtime = GameRuntime.Create(PreferenceStore.InMemory(), seed);
        var host = new HeadlessHost(runtime);
        runtime.Services.Uptime = new ManualUptimeClock(1000);
        MainRoadPlayer.WriteReturningSave();
        Preferences.SetInt("introduceFurtherTutorialDone", 1);
        VeskPrefs.SetInt("opponentNumber", bossNumber);
        VeskPrefs.SetInt("opponentsLeft", 0);
        VeskPrefs.SetInt(UpgradesManager.LevelKey(0), health);
        VeskPrefs.SetInt(UpgradesManager.LevelKey(1), damage);
        Preferences.SetString("Last_saved_time", "1000");
        GameScenes.Start(runtime);
        host.RunUntil(() => runtime.Scenes.Active.Name == preloadScene.MainSceneName, 5, "the main scene");
        var player = new MainRoadPlayer();
        // Each check also drives the player. Both tests matter, because the code below takes the
        // hero's opponent to be the living boss without a null check.
        host.RunUntil(() =>
        {
            player.Drive();
            return ObjectPooler.SharedInstance is { bossIsActive: true } && FightingController.Hero()?.opponent?.GetComponent<Character_movement>() is { isThisBoss: true, dead: false };
        }, 30, "the boss in the ring");
        var hero = ObjectPooler.SharedInstance!.hero!.GetComponent<Character_movement>()!;
        var fight = FightingController.Hero()!;
        var boss = fight.opponent!.GetComponent<Character_movement>()!;
        // The counters may already hold punches from before the boss, so only their growth from
        // here is reported.
        var (thrown, landed) = (fight.punchesThrown, fight.punchesLanded);
        var start = Time.GameTime;
        var taps = 0;
        // Tested once per quarter second, so times come in steps of about 0.25 s and giving up
        // takes about 480 passes.
        while (!boss.dead && !hero.dead && Time.GameTime - start < GiveUpSeconds)
        {
            // The counter's parity picks the side: tap 0 lands at 30 % of the width, tap 1 at 70
            // %.
            if (tapping) host.Tap(new System.Numerics.Vector2(Screen.Width * (taps++ % 2 == 0 ? 0.3f : 0.7f), Screen.Height * 0.55f));
            host.RunSeconds(0.25);
        }
        return new Result(boss.dead, hero.dead, Time.GameTime - start, fight.punchesThrown - thrown, fight.punchesLanded - landed);
    }
}
