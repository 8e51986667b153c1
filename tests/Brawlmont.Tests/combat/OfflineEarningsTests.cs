using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.combat;

public class OfflineEarningsTests
{
    private const double Hour = 3600.0;

    [Fact]
    public void TenHoursAway_AreCappedAtTheUpgradesHours_SkipUpToTheBoss_AndPayAtTheNewNumber()
    {
        var world = FightSave.Returning(opponentNumber: 20, opponentsLeft: 2, stamp: 1000, now: 1000 + 10 * Hour);
        world.Started();
        var ui = FightSave.Ui;
        var cap = Preferences.GetFloat("offline_earnings");
        Assert.InRange(cap, 0.5f, 9f);
        Assert.Equal(cap, ui.idleHours, 5);
        Assert.Equal(22, ui.getOpponentNumber());
        Assert.Equal(0, ui.opponentsLeft);
        Assert.True(FightSave.Hub.bossIsReady);
        var expected = BigValue.Multiply(UIManager.MoneyOfOneCoin(22), (float)(ui.idleHours * 25));
        Assert.Equal(expected.unit, ui.idleCash.unit);
        Assert.Equal(expected.value, ui.idleCash.value, 2);
    }

    /// <summary>The start pays and labels by the active arena: the counters' start runs in the same frame as the arenas'.</summary>
    [Fact]
    public void InTheSecondArena_TheWelcomeBackAndTheMoneyPerFight_CountItsProfit()
    {
        var world = FightSave.Returning(opponentNumber: 20, opponentsLeft: 30, stamp: 1000, now: 1000 + 0.2 * Hour);
        VeskPrefs.SetInt("activemap", 1);
        VeskPrefs.SetInt(MapManager.LevelKey(1), 1);
        world.Started();
        var ui = FightSave.Ui;
        Assert.Equal(1.5f, FightSave.Game.mapMoneyMultiplier);

        // 40 a coin, x1.5 in this arena, 9 % more per opponent: 40 x 1.5 x 1.09^20 = 336.27 a fight.
        Assert.Equal(" 336.3/" + Localisation.Translate("POPUP_BOSS/FIGHT"), ui.moneyPerFightLabel!.Text);
        var expected = BigValue.Multiply(UIManager.MoneyOfOneCoin(20), (float)(ui.idleHours * 25));
        Assert.Equal(expected.GetString(), ui.idleCash.GetString());
    }

    [Fact]
    public void HoursAway_SkipFourOpponentsAnHour_WhenThatLeavesSomeBeforeTheBoss()
    {
        var world = FightSave.Returning(opponentNumber: 20, opponentsLeft: 30, stamp: 1000, now: 1000 + 0.9 * Hour);
        world.Started();
        Assert.Equal(23, FightSave.Ui.getOpponentNumber());
        Assert.Equal(27, FightSave.Ui.opponentsLeft);
    }

    [Fact]
    public void StampAfterAReboot_CountsAsNoTimePassed_AndNoPayReadsZero()
    {
        var world = FightSave.Returning(opponentNumber: 200, opponentsLeft: 5, stamp: 50000, now: 100);
        world.Started();
        Assert.Equal(0.0, FightSave.Ui.idleHours);
        Assert.Equal(0f, FightSave.Ui.idleCash.value);
        Assert.Equal(200, FightSave.Ui.getOpponentNumber());
        // A coin worth thousands: no pay still reads as a plain 0, not "0K".
        Assert.NotEqual(BigValue.Unit.Units, UIManager.MoneyOfOneCoin(200).unit);
        Assert.EndsWith("+ 0", FightSave.Ui.idleCashLabel!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void AtTheStart_TheIdleWindowOpensEvenAfterTwentySeconds()
    {
        var world = FightSave.Returning(stamp: 1000, now: 1020);
        world.Started();
        Assert.True(FightSave.Ui.idleRect!.ActiveSelf);
        Assert.False(FightSave.Ui.idlePayPending);
    }

    /// <summary>A returning player whose welcome-back pay is collected, half a second into the fight.</summary>
    private static GameWorld PlayingAfterTheWelcomeBack()
    {
        var world = FightSave.Returning(stamp: 1000, now: 1000);
        world.Started();
        FightSave.Ui.addIdleMoney(false);
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(0.5);
        return world;
    }

    [Theory]
    [InlineData(20, false)]
    [InlineData(31, true)]
    public void OnResume_ThirtySecondsAwayAreNeeded(double secondsAway, bool idleWindow)
    {
        var world = PlayingAfterTheWelcomeBack();
        var ui = FightSave.Ui;
        world.Runtime.Pause(true);
        world.Uptime.SecondsSinceBoot += secondsAway;
        world.Runtime.Pause(false);
        world.Host.RunSeconds(0.3);
        Assert.Equal(idleWindow, ui.idleRect!.ActiveSelf);
        // Credited in whole minutes, as the window shows it: half a minute is none.
        if (idleWindow) Assert.Equal(0.0, ui.idleHours);
    }

    /// <summary>A quick look away while a window is open leaves the bars where the window put them (the settings put them away, the upgrades show them); its close brings them back.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShortResumeUnderAnOpenWindow_LeavesTheBarsWhereTheWindowPutThem(bool upgrades)
    {
        var world = PlayingAfterTheWelcomeBack();
        var ui = FightSave.Ui;
        if (upgrades) ui.upgradeWindowPopUp();
        else ui.showSettings();
        world.Host.RunSeconds(0.5);
        var bars = (ui.topBar!.AnchoredPosition, ui.bottomBar!.AnchoredPosition);

        world.Runtime.Pause(true);
        world.Uptime.SecondsSinceBoot += 10;
        world.Runtime.Pause(false);
        world.Host.RunSeconds(0.5);
        Assert.Equal(bars, (ui.topBar.AnchoredPosition, ui.bottomBar.AnchoredPosition));

        ui.hideSettings();
        world.Host.RunSeconds(0.5);
        Assert.NotEqual(125f, ui.topBar.AnchoredPosition.Y);
    }

    [Fact]
    public void AFocusLossAndReturn_PaysTheTimeAwayOnce_WhileTheFightStoodStill()
    {
        var world = PlayingAfterTheWelcomeBack();
        var ui = FightSave.Ui;
        var money = FightSave.Game.money.GetString();
        var hero = FightSave.Hub.hero!.Transform.Position;
        var time = Engine.Time.UnscaledTime;

        // Ten minutes with the window out of focus: the host's frames go on, the game does not.
        world.Runtime.Pause(true);
        world.Host.RunSeconds(600);
        world.Uptime.SecondsSinceBoot += 600;
        Assert.Equal(time, Engine.Time.UnscaledTime);
        Assert.Equal(hero, FightSave.Hub.hero.Transform.Position);
        Assert.Equal(money, FightSave.Game.money.GetString());

        world.Runtime.Pause(false);
        world.Host.RunSeconds(0.3);
        Assert.True(ui.idleRect!.ActiveSelf);
        Assert.Equal(10.0 / 60.0, ui.idleHours, 6);
        var pay = ui.idleCash;
        world.TapControl(ui.idleRect, "Collect");
        Assert.True(pay.value > 0f);
        Assert.NotEqual(money, FightSave.Game.money.GetString());

        // A quick look at another window and back pays nothing more.
        world.Runtime.Pause(true);
        world.Host.RunSeconds(10);
        world.Uptime.SecondsSinceBoot += 10;
        world.Runtime.Pause(false);
        world.Host.RunSeconds(0.3);
        Assert.False(ui.idleRect.ActiveSelf);
        Assert.False(ui.idlePayPending);
    }

    [Fact]
    public void PendingLevelUp_OpensFirst_AndTheIdleWindowFollowsWhenItCloses()
    {
        var world = FightSave.Returning(stamp: 1000, now: 1000 + Hour);
        VeskPrefs.SetInt("levelUpButton", 1);
        world.Started();
        var ui = FightSave.Ui;
        Assert.True(ui.levelUpRect!.ActiveSelf);
        Assert.False(ui.idleRect!.ActiveSelf);
        Assert.True(ui.idlePayPending);
        ui.levelUpRect.SetActive(false);
        ui.hideSettings();
        world.Host.RunSeconds(0.3);
        Assert.True(ui.idleRect.ActiveSelf);
        Assert.False(ui.idlePayPending);
    }

    [Fact]
    public void CollectingAfterAVideo_PaysThreeTimes_AndRestampsTheClock()
    {
        var world = FightSave.Returning(stamp: 1000, now: 1000 + Hour);
        world.Started();
        var ui = FightSave.Ui;
        var idle = ui.idleCash.Get();
        FightSave.Game.money = new BigValue();
        ui.addIdleMoney(true);
        Assert.Equal(BigValue.Multiply(idle, 3f).value, FightSave.Game.money.value, 3);
        Assert.Equal(elapsedTime.StampNow(), Preferences.GetString("Last_saved_time"));
    }

    /// <summary>
    /// Leaving the game is a pause first: the stamp is written and saved, so the next start pays the time
    /// away and no more, in whole minutes as the window shows them, within the row's hours.
    /// </summary>
    [Theory]
    [InlineData(10 * 60 + 40, "0:10h", 10.0 / 60)]
    [InlineData(45, "0:00h", 0.0)]
    [InlineData(3 * Hour, "1:00h", 1.0)]
    public void QuitAfterPlay_ThenAway_PaysTheTimeAwayAsTheWindowShowsIt(double secondsAway, string shown, double hours)
    {
        var store = PreferenceStore.InMemory();
        var world = FightSave.Returning(opponentNumber: 5, opponentsLeft: 30, stamp: 1000, now: 1000 + Hour, store: store);
        // The wardrobe's first-unlock tutorials, which the pay would wait behind, are behind this player.
        Preferences.SetInt("Outfits_Unlocked", 1);
        Preferences.SetInt("Advisors_Unlocked", 1);
        world.Started();
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        ui.addIdleMoney(false);
        // Ten minutes of play, then the window is closed.
        world.Host.RunSeconds(30);
        world.Uptime.SecondsSinceBoot += 600;
        world.Runtime.Pause(true);
        var leftAt = world.Uptime.SecondsSinceBoot;

        var again = new GameWorld(store);
        again.Uptime.SecondsSinceBoot = leftAt + secondsAway;
        again.Started(0.5);

        ui = FightSave.Ui;
        // A level gathered while playing shows first; the idle window follows its close.
        if (ui.levelUpRect!.ActiveSelf)
        {
            ui.levelUpRect.SetActive(false);
            ui.hideSettings();
            again.Host.RunSeconds(0.3);
        }
        again.Host.RunUntil(() => ui.idleRect!.ActiveSelf, 3, "the idle window");
        Assert.StartsWith("<size=100%>" + shown + "/<color=#B31203>1:00h</color>", ui.idleTimeLabel!.Text, StringComparison.Ordinal);
        Assert.Equal(hours, ui.idleHours, 6);
        // Paid at the opponent number after the opponents skipped while away.
        var pay = BigValue.Multiply(UIManager.MoneyOfOneCoin(ui.getOpponentNumber()), (float)(hours * 25));
        Assert.Equal(pay.value, ui.idleCash.value, 2);
        Assert.EndsWith("+ " + pay.GetString(), ui.idleCashLabel!.Text, StringComparison.Ordinal);
    }
}
