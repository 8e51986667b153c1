using System.Globalization;
using Brawlmont;
using Brawlmont.Bench;
using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

// The fight's curve as a new player meets it: a save just past the beginning tutorial, no upgrades, 30
// simulated minutes of automatic hitting with every window collected. "buy" spends the pay as it comes on
// the best affordable upgrade row (the upgrades manager's own choice), checked every 2 s, and takes on each
// boss once it is ready (after a lost boss fight, a minute of regular fights first); without it the player keeps hands off (windows collected, no boss). Reports knock-outs and knock-downs per simulated minute for each 5 minutes.
// "tap" also taps the ring four times a second, alternating halves, through every boss fight (a player
// who fights the boss rather than leaving it to the automatic punches). The boss fights won and lost close the report, after
// the punches the hero threw and landed a second in them (a tap holds the automatic punches off, so taps must land).
// "duel" fights the first boss many times instead, hands off and tapping (BossDuel: "fights <n>", "damage <level>",
// "health <level>", "opponent <n>").
// "seed <n>" runs with another random seed; "save <folder>" writes that new player's save into
// <folder>/prefs.json for a look at the desktop build ("save <folder> boss": eight opponents on, the
// introduction behind him and the first boss ready to fight).
if (args.Contains("duel"))
{
    BossDuel.Run(args);
    return;
}
const double Minutes = 30;
const double Block = 5;
bool buying = args.Contains("buy");
bool tapping = args.Contains("tap");
var seed = BenchOptions.After(args, "seed") is { } seedText ? int.Parse(seedText, CultureInfo.InvariantCulture) : 7;
var saveFolder = BenchOptions.After(args, "save");
var runtime = GameRuntime.Create(saveFolder is null ? PreferenceStore.InMemory() : PreferenceStore.Open(Path.Combine(saveFolder, "prefs.json")), seed);
var host = new HeadlessHost(runtime);
runtime.Services.Uptime = new ManualUptimeClock(1000);
VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
VeskPrefs.SetInt("_consentIsDone", 1);
// The introduction (the name and the champion) comes at the first level-up collection and is tapped
// through; the later one and the wardrobe's first-unlock tutorials, which wait for taps on their buttons,
// are left out, as for a player who has seen them.
Preferences.SetInt("introduceFurtherTutorialDone", 1);
Preferences.SetInt("Outfits_Unlocked", 1);
Preferences.SetInt("Advisors_Unlocked", 1);
Preferences.SetString("Last_saved_time", "1000");
if (saveFolder is not null)
{
    if (args.Contains("boss"))
    {
        Preferences.SetInt("introduceTutorialDone", 1);
        VeskPrefs.SetInt("opponentNumber", 8);
        VeskPrefs.SetInt("opponentsLeft", 0);
    }
    Preferences.SetString("Last_saved_time", "0");
    Preferences.Save();
    return;
}
GameScenes.Start(runtime);
host.RunUntil(() => runtime.Scenes.Active.Name == preloadScene.MainSceneName, 5, "the main scene");
host.RunSeconds(0.5);

var player = new MainRoadPlayer { PressesBoss = buying, BossRetryDelay = 60 };
var ui = UIManager.instance!;
var hero = ObjectPooler.SharedInstance!.hero!.GetComponent<Character_movement>()!;
Console.WriteLine((buying ? "buying the best affordable row every 2 s" : "hands off") + (tapping ? ", tapping through boss fights" : ""));
Console.WriteLine("minutes   KO/min  down/min (in boss fights)  opponent  bosses  level  money");
var start = Time.GameTime;
var lastNumber = ui.getOpponentNumber();
int knockOuts = 0, knockDowns = 0, bossDowns = 0, totalDowns = 0, taps = 0, bossesWon = 0, bossesLost = 0;
var lastBossIndex = FightingController.Hero()!.heroIndex;
bool wasDown = false;
// Inside boss fights, while the hero stands: seconds, the hero's punches thrown and landed.
double bossSeconds = 0;
int bossThrown = 0, bossLanded = 0;
double nextBuy = 0, blockEnd = Block * 60;
while (Time.GameTime - start < Minutes * 60)
{
    var fight = FightingController.Hero()!;
    var inBossFight = ObjectPooler.SharedInstance!.bossIsActive && !hero.dead;
    var (thrown, landed) = (fight.punchesThrown, fight.punchesLanded);
    TapThroughTutorial();
    player.Drive();
    if (buying && Time.GameTime - start >= nextBuy)
    {
        UpgradesManager.instance?.ifUpgradeAvailableEvaluteIt();
        nextBuy += 2;
    }
    if (tapping && ObjectPooler.SharedInstance!.bossIsActive) host.Tap(new System.Numerics.Vector2(Screen.Width * (taps++ % 2 == 0 ? 0.3f : 0.7f), Screen.Height * 0.55f));
    host.RunSeconds(0.25);
    if (inBossFight)
    {
        bossSeconds += 0.25;
        bossThrown += fight.punchesThrown - thrown;
        bossLanded += fight.punchesLanded - landed;
    }
    var bossIndex = FightingController.Hero()!.heroIndex;
    if (bossIndex > lastBossIndex) bossesWon += bossIndex - lastBossIndex;
    lastBossIndex = bossIndex;
    var number = ui.getOpponentNumber();
    knockOuts += Math.Max(0, number - lastNumber);
    lastNumber = number;
    if (hero.dead && !wasDown)
    {
        knockDowns++;
        if (ObjectPooler.SharedInstance!.bossIsActive) { bossDowns++; bossesLost++; }
    }
    wasDown = hero.dead;
    if (Time.GameTime - start < blockEnd) continue;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{blockEnd / 60 - Block,3:0}-{blockEnd / 60,-3:0}  {knockOuts / Block,6:0.0}  {knockDowns / Block,8:0.0} {bossDowns / Block,17:0.0}  {number,8}  {FightingController.Hero()!.heroIndex,6}  {GameManager.instance!.level,5}  {GameManager.instance.money.GetString()}"));
    totalDowns += knockDowns;
    knockOuts = 0;
    knockDowns = 0;
    bossDowns = 0;
    blockEnd += Block * 60;
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"in boss fights ({bossSeconds:0} s standing): the hero threw {bossThrown / Math.Max(1, bossSeconds):0.00} punches a second and landed {bossLanded / Math.Max(1, bossSeconds):0.00}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"knock-downs in {Minutes:0} minutes: {totalDowns}; boss fights won {bossesWon}, lost {bossesLost}"));

// A tutorial's dialogue moves on with a tap once its text is typed; the name prompt takes Enter.
void TapThroughTutorial()
{
    if (ObjectPooler.SharedInstance is not { tutorialIsActive: true } || Objects.FindComponent<TeleTypeTutorial>() is not { textIsBeingTyped: false } tutorial) return;
    if (tutorial.keyboard is { IsOpen: true }) host.PressKey(Key.Enter);
    else host.Tap(new System.Numerics.Vector2(Screen.Width * 0.75f, Screen.Height * 0.5f));
}
