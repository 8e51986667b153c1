using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.combat;

public class MainRoadTests
{
    /// <summary>Taps the collect control of whichever reward window is open, as the player does.</summary>
    private static void CollectOpenWindow(GameWorld world)
    {
        var ui = FightSave.Ui;
        if (ui.levelUpRect is { ActiveInHierarchy: true } levelUp) world.TapControl(levelUp, "Collect");
        if (ui.idleRect is { ActiveInHierarchy: true } idle) world.TapControl(idle, "Collect");
    }

    private static void RunCollecting(GameWorld world, Func<bool> until, double maxSeconds, string what)
    {
        for (var t = 0.0; t < maxSeconds; t += 0.25)
        {
            CollectOpenWindow(world);
            if (until()) return;
            world.Host.RunSeconds(0.25);
        }
        Assert.Fail("not reached within " + maxSeconds + " s: " + what);
    }

    [Fact]
    public void ReturningSave_AutomaticHittingReachesTheBoss_BeatsIt_CollectsTheBox_AndARestartRestoresTheRun()
    {
        var store = PreferenceStore.InMemory();
        var world = new GameWorld(store);
        Brawlmont.Engine.Runtime.Current = world.Runtime;
        // A player some way in: ten damage levels (21.5 a punch) and ten health levels (370), as an hour of
        // spending the pay on the fight buys; the first boss then takes about thirteen landed punches.
        VeskPrefs.SetInt("upgrade1level", 10);
        VeskPrefs.SetInt("upgrade0level", 10);
        world = FightSave.Returning(opponentNumber: 1, opponentsLeft: 3, stamp: 1000, now: 1000 + 600, store: store);
        world.Started();
        var ui = FightSave.Ui;
        Assert.True(ui.idleRect!.ActiveSelf);
        var moneyBefore = FightSave.Game.money.Get();
        CollectOpenWindow(world);
        Assert.False(ui.idleRect.ActiveSelf);
        Assert.Equal(BigValue.Result.Smaller, moneyBefore.Compare(FightSave.Game.money));
        Assert.False(FightSave.Hub.bossIsReady);

        RunCollecting(world, () => FightSave.Hub.bossIsReady, 240, "the boss button");
        Assert.Equal(4, ui.getOpponentNumber());
        Assert.True(ui.bossButton!.GameObject.ActiveSelf);
        var beatenBefore = FightSave.HeroFight.heroIndex;
        // The boss button's tap and the window's fight control, at once: the next opponent the last knock-out
        // sends for must not replace the boss.
        world.Tap(ui.bossButton);
        Assert.True(ui.bossFightRect!.ActiveInHierarchy);
        world.TapControl(ui.bossFightRect, "Fight");
        world.Host.RunSeconds(0.4);
        // A strong hero may already have knocked it out with one landed punch.
        Assert.True(FightSave.HeroFight.opponent?.GetComponent<Character_movement>() is { isThisBoss: true } || FightSave.HeroFight.heroIndex > beatenBefore);
        RunCollecting(world, () => FightSave.HeroFight.heroIndex == beatenBefore + 1, 240, "the boss beaten");

        RunCollecting(world, () => ui.specialBoxRect is { ActiveSelf: true }, 30, "the box window");
        var money = FightSave.Game.money.Get();
        world.TapControl(ui.specialBoxRect!, "Open");
        Assert.False(ui.specialBoxRect!.ActiveSelf);
        RunCollecting(world, () => FightSave.HeroFight.opponent?.GetComponent<Character_movement>() is { dead: false, isThisBoss: false }, 30, "the next opponent");
        world.Host.RunSeconds(1.6);
        Assert.Equal(BigValue.Result.GreaterOrEqual, FightSave.Game.money.Compare(money));

        var saved = (FightSave.Game.money.Get(), FightSave.Game.level, ui.getOpponentNumber(), FightSave.HeroFight.heroIndex);
        FightSave.Game.Save();
        var again = new GameWorld(store).Started(0.5);
        Assert.Equal(saved.Item1.value, FightSave.Game.money.value, 3);
        Assert.Equal(saved.Item1.unit, FightSave.Game.money.unit);
        Assert.Equal(saved.level, FightSave.Game.level);
        Assert.Equal(saved.Item3, FightSave.Ui.getOpponentNumber());
        Assert.Equal(saved.heroIndex, FightSave.HeroFight.heroIndex);
        _ = again;
    }

    // Opponents come in from either side, so a long run of fights keeps to the middle of the ring, where the
    // fixed camera looks, instead of creeping towards one rope fight by fight.
    [Fact]
    public void OverManyRegularFights_TheHeroStaysInThePicture()
    {
        var store = PreferenceStore.InMemory();
        var world = new GameWorld(store);
        Brawlmont.Engine.Runtime.Current = world.Runtime;
        VeskPrefs.SetInt("upgrade1level", 10);
        VeskPrefs.SetInt("upgrade0level", 10);
        world = FightSave.Returning(opponentNumber: 1, opponentsLeft: 40, stamp: 1000, now: 1000, store: store).Started(0.5);
        var camera = Brawlmont.Engine.Rendering.Camera.Main!;
        int samples = 0, inPicture = 0;
        var firstNumber = FightSave.Ui.getOpponentNumber();

        for (var t = 0.0; t < 120; t += 0.25)
        {
            CollectOpenWindow(world);
            world.Host.RunSeconds(0.25);
            var onScreen = camera.WorldToScreenPoint(FightSave.Hub.heroChest!.Transform.Position);
            samples++;
            if (onScreen.X >= 0 && onScreen.X <= Brawlmont.Engine.Screen.Width) inPicture++;
        }

        Assert.True(FightSave.Ui.getOpponentNumber() - firstNumber >= 8, "knock-outs: " + (FightSave.Ui.getOpponentNumber() - firstNumber));
        Assert.True(inPicture >= samples * 0.95, $"in the picture {inPicture} of {samples} samples");
    }
}
