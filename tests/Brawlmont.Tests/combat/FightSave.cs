using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.combat;

/// <summary>A returning player's save, written before the game starts, and the scene's fight parts.</summary>
internal static class FightSave
{
    /// <summary>A world whose save says the beginning tutorial is done, with the given counters.</summary>
    public static GameWorld Returning(int opponentNumber = 0, int opponentsLeft = 7, float offlineHours = 8f, double stamp = 1000, double now = 1000, PreferenceStore? store = null)
    {
        var world = new GameWorld(store);
        Runtime.Current = world.Runtime;
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
        VeskPrefs.SetInt("_consentIsDone", 1);
        // The naming tutorial, which a level-up collection would start, is behind this player too.
        Preferences.SetInt("introduceTutorialDone", 1);
        // So are the glove and coach tutorials, which the first affordable glove or hire would start.
        PastTheWardrobeTutorials();
        VeskPrefs.SetInt("opponentNumber", opponentNumber);
        VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
        Preferences.SetFloat("offline_earnings", offlineHours);
        Preferences.SetString("Last_saved_time", stamp.ToString("R", System.Globalization.CultureInfo.InvariantCulture));
        world.Uptime.SecondsSinceBoot = now;
        return world;
    }

    /// <summary>The outfits and coaches menus are unlocked: their tutorials are behind the player.</summary>
    public static void PastTheWardrobeTutorials()
    {
        Preferences.SetInt("Outfits_Unlocked", 1);
        Preferences.SetInt("Advisors_Unlocked", 1);
    }

    public static GameWorld Started(this GameWorld world, double seconds = 1.0)
    {
        world.LaunchIntoMainScene();
        world.Host.RunSeconds(seconds);
        return world;
    }

    /// <summary>Puts the welcome-back window away unpaid, for tests that watch the fight rather than the collection.</summary>
    public static void PutTheWelcomeBackAway()
    {
        Ui.idleRect!.SetActive(false);
        Ui.hideSettings();
    }

    /// <summary>Opens the boss window and takes the fight: runs until the boss stands in the ring.</summary>
    public static void IntoTheBossFight(this GameWorld world)
    {
        Ui.bossFightWindowPopUp();
        world.Host.RunSeconds(0.5);
        world.TapControl(Ui.bossFightRect!, "Fight");
        world.Host.RunUntil(() => Hub.bossIsActive && HeroFight.opponent?.GetComponent<Character_movement>() is { dead: false }, 5, "the boss");
    }

    /// <summary>The boss falls at the next punch: runs until its reward box's window opens, and opens the box.</summary>
    public static void BeatTheBossAndOpenItsReward(this GameWorld world)
    {
        HeroFight.opponent!.GetComponent<Character_movement>()!.hitCounter = new BigValue(1f);
        world.Host.RunUntil(() => Ui.specialBoxRect!.ActiveSelf, 30, "the reward box");
        world.TapControl(Ui.specialBoxRect!, "Open");
    }

    /// <summary>
    /// A returning player's fight, watched from <paramref name="seconds"/> in: neither boxer falls and no level-up
    /// opens its window, so the same pair fights on; in a window of <paramref name="screen"/> pixels when given.
    /// </summary>
    public static (GameWorld World, Character_movement Opponent) EndlessFight(double seconds, System.Numerics.Vector2? screen = null)
    {
        var world = Returning(opponentsLeft: 20);
        if (screen is { } size) world.Runtime.ScreenSize = size;
        world.Started();
        PutTheWelcomeBackAway();
        world.Host.RunSeconds(seconds);
        var opponent = HeroFight.opponent!.GetComponent<Character_movement>()!;
        opponent.setupHitCounter(new BigValue(1e6f));
        Hero.setupHitCounter(new BigValue(1e6f));
        Game.experience = 0f;
        return (world, opponent);
    }

    public static ObjectPooler Hub => ObjectPooler.SharedInstance!;
    public static UIManager Ui => UIManager.instance!;
    public static GameManager Game => GameManager.instance!;
    public static FightingController HeroFight => FightingController.Hero()!;
    public static Character_movement Hero => Hub.hero!.GetComponent<Character_movement>()!;

    /// <summary>The opponent standing in the ring at start.</summary>
    public static Character_movement RingOpponent => Objects.Find(Character_movement.OpponentName)!.GetComponent<Character_movement>()!;
}
