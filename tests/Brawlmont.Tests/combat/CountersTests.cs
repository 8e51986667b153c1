/*
 * Checks the counters that lead from one opponent to the next boss, and the rewards tied to them.
 * Each test seeds a save with an opponent number and the opponents left, starts it, calls a method
 * of the UI and reads the live fields, in places also the stored preference. The last test goes
 * through a real tap, to show that nothing is left lying over the buttons.
 */
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.combat;

public class CountersTests
{
    [Fact]
    public void FirstStart_SetsTheFirstStretch_AndAStartDoesNotCountAnOpponent()
    {
        FightSave.Returning(opponentNumber: 0, opponentsLeft: 0).Started();
        // The save held 0 opponents left at opponent 0, which at the start means a first stretch
        // of 7 and not a boss that is due.
        Assert.Equal(7, FightSave.Ui.opponentsLeft);
        Assert.Equal(0, FightSave.Ui.getOpponentNumber());
        Assert.Equal(7, VeskPrefs.GetInt("opponentsLeft"));
    }

    [Fact]
    public void LastOpponentBeforeTheBoss_OpensTheBossGate_AndStopsCounting()
    {
        var world = FightSave.Returning(opponentNumber: 5, opponentsLeft: 1).Started();
        FightSave.Ui.addOpponentNumber();
        Assert.Equal(0, FightSave.Ui.opponentsLeft);
        Assert.True(FightSave.Hub.bossIsReady);
        // With none left, turning the opponent off must not count again: the number went from 5 to
        // 6 above and stays there.
        FightSave.RingOpponent.turnOff();
        world.Host.RunFrames(2);
        Assert.Equal(6, FightSave.Ui.getOpponentNumber());
    }

    [Fact]
    public void BeatenFirstBoss_SetsTenOpponentsBeforeTheSecond()
    {
        FightSave.Returning(opponentNumber: 7, opponentsLeft: 0).Started();
        // The index counts from zero, so 0 is the first boss.
        FightSave.HeroFight.heroIndex = 0;
        FightSave.Ui.bossBeatedResetLimit();
        Assert.Equal(10, FightSave.Ui.opponentsLeft);
        Assert.Equal(10, VeskPrefs.GetInt("opponentsLeft"));
    }

    [Fact]
    public void LevelUpCollection_RaisesStrAndHp_AndPaysThePendingCash()
    {
        FightSave.Returning().Started();
        var ui = FightSave.Ui;
        Assert.Equal(1f, ui.STR);
        Assert.Equal(500f, ui.HP);
        ui.addToLevelUpCash();
        // Read before the collection, which empties the pending cash.
        var payout = ui.LevelUpPayout();
        FightSave.Game.money = new BigValue();
        ui.addLevelUpMoney(false);
        Assert.Equal(2f, ui.STR);
        Assert.Equal(625f, ui.HP);
        Assert.Equal(payout.value, FightSave.Game.money.value, 3);
        Assert.Equal(0f, ui.levelUpCash.value);
    }

    [Fact]
    public void TimeWarp_SkipsAtMostTheOpponentsLeft_AndPaysTheHoursAtTheNewNumber()
    {
        var world = FightSave.Returning(opponentNumber: 10, opponentsLeft: 3).Started();
        var ui = FightSave.Ui;
        FightSave.Game.money = new BigValue();
        ui.skippingOpponentsBoost(5, 2);
        // Five were asked for but three are left, so the number goes from 10 to 13 and the skip
        // stops at the boss.
        Assert.Equal(13, ui.getOpponentNumber());
        Assert.Equal(0, ui.opponentsLeft);
        Assert.Equal(3, ui.howManySkippedInBoost);
        // The pay is 2 × 25 = 50 coins at the value of opponent 13, so the number must move before
        // the pay is worked out.
        var expected = BigValue.Multiply(UIManager.MoneyOfOneCoin(13), 2f * 25f);
        Assert.Equal(expected.value, FightSave.Game.money.value, 2);
        world.Host.RunSeconds(3);
        Assert.False(ui.skippingTimeBoostIsActive);
        Assert.False(FightSave.Hub.popUpWindowsActive);
    }

    /// <summary>The dark overlay of a diamond boost goes away with it: the next tap on a button opens its window.</summary>
    [Theory]
    [InlineData("time warp")]
    [InlineData("cash boost")]
    public void AfterADiamondBoostsOverlay_ATapOpensTheUpgradesAgain(string boost)
    {
        var world = FightSave.Returning(opponentNumber: 10, opponentsLeft: 5).Started();
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        if (boost == "time warp") ui.skippingOpponentsBoost(5, 1);
        else ui.turnCashProcessingLayout(true, 2f);
        // Long enough for the overlay of either boost to end.
        world.Host.RunSeconds(4);

        // A tap on the screen is used instead of calling the button's handler, because an overlay
        // left behind would catch it.
        world.Tap(ui.upgradeRect!.GetComponent<Button>()!);
        world.Host.RunSeconds(0.5);
        Assert.True(ui.upgradePopUpRect!.ActiveInHierarchy);
    }
}
