/*
 * Checks the player's progress in a running world: money, level, experience, prestige, diamonds
 * and damage over time. Most tests start a world, set the game's fields directly, call one method
 * and read the result, running frames only where the effect comes later. Tests of stored progress
 * start two worlds on one in-memory store, so that store is what links them. FightSave's static
 * properties must be read again after a second start to reach the new world's objects.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.core;

public class GameManagerTests
{
    [Fact]
    public void FirstLaunch_AfterOneFrame_ShowsNoMoneyLevelOne_AndStoresLastOpponentMinusOne_ThenSavesEveryThreeSeconds()
    {
        var world = new GameWorld().Started(0.1);
        var game = FightSave.Game;
        Assert.True(game.loaded);
        Assert.Equal(0f, game.money.value);
        Assert.Equal(1, game.level);
        // A key never written reads 0, so -1 proves that the first launch stored it.
        Assert.Equal(-1, VeskPrefs.GetInt("lastOpponentNumber"));
        game.money = new BigValue(12f, BigValue.Unit.Thousand);
        world.Host.RunSeconds(1.0);
        // One second is less than the three-second interval, so the new money is still only in
        // memory and the stored value is the old 0.
        Assert.Equal(0f, BigValue.Load("money").value);
        // The first launch opens in a moment of slow motion, which stretches the save loop's game-time wait.
        world.Host.RunSeconds(3.5);
        Assert.Equal(12f, BigValue.Load("money").value);
        Assert.Equal(BigValue.Unit.Thousand, BigValue.Load("money").unit);
    }

    [Fact]
    public void Restart_RestoresMoneyLevelAndExperience()
    {
        var store = PreferenceStore.InMemory();
        new GameWorld(store).Started(0.1);
        var game = FightSave.Game;
        game.money = new BigValue(3.5f, BigValue.Unit.Million);
        game.level = 7;
        game.experience = 0.4f;
        // Saving by hand spares the wait for the timed save loop.
        game.Save();

        new GameWorld(store).Started(0.1);
        Assert.Equal(3.5f, FightSave.Game.money.value);
        Assert.Equal(BigValue.Unit.Million, FightSave.Game.money.unit);
        Assert.Equal(7, FightSave.Game.level);
        Assert.Equal(0.4f, FightSave.Game.experience);
    }

    /// <summary>
    /// The gain is 3 / (level + 3), times 1.25 at level 11 but not yet at 10, times 1 + bonus /
    /// 100. Level 1 with a bonus of 50 gives 0.75 * 1.5 = 1.125, so the call itself does not cap
    /// experience at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.75f)]
    [InlineData(10, 0f, 3f / 13f)]
    [InlineData(11, 0f, 3f * 1.25f / 14f)]
    [InlineData(1, 50f, 0.75f * 1.5f)]
    public void KnockOut_AddsBaseOverLevelPlusThree_WithLevelAndBonusFactors(int level, float bonusPercent, float expected)
    {
        FightSave.Returning().Started();
        var game = FightSave.Game;
        game.level = level;
        game.experience = 0f;
        game.experienceUpgradeValue = bonusPercent;
        // A last opponent that differs from the current one keeps the quarter factor out of the
        // expected value.
        game.lastOpponentNumber = -1;
        game.AddExperience(false);
        Assert.Equal(expected, game.experience, 4);
    }

    [Fact]
    public void KnockOut_WhileTheCounterStandsStill_GivesAQuarter_ButABossNever()
    {
        FightSave.Returning(opponentNumber: 4).Started();
        var game = FightSave.Game;
        game.experience = 0f;
        // The last opponent equals the saved opponent number, so the knock-out counts as a repeat:
        // 0.75 * 0.25 = 0.1875.
        game.lastOpponentNumber = 4;
        game.AddExperience(false);
        Assert.Equal(0.75f * 0.25f, game.experience, 4);

        game.experience = 0f;
        game.AddExperience(true);
        Assert.Equal(0.75f, game.experience, 4);
        // A boss knock-out leaves the last opponent at 3, one below the saved number.
        Assert.Equal(3, game.lastOpponentNumber);
    }

    [Fact]
    public void KnockOut_FromPointNineToOnePointSix_GivesExactlyOneLevel_AndEmptiesTheBar()
    {
        var world = FightSave.Returning().Started();
        var game = FightSave.Game;
        game.level = 1;
        game.experience = 0.9f;
        game.lastOpponentNumber = -1;
        game.AddExperience(false);
        // 0.9 + 0.75 = 1.65 fills the bar. The level is raised in the frames that follow, and the
        // 0.65 above the full bar is dropped, not carried over.
        world.Host.RunFrames(2);
        Assert.Equal(2, game.level);
        Assert.Equal(0f, game.experience);
        Assert.Equal(1, VeskPrefs.GetInt("levelUpButton"));
        Assert.Equal(1, FightSave.Ui.gatheredLevels);
    }

    [Fact]
    public void TwoLevels_BeforeCollection_SumTheLevelUpCash_AndThePayoutAppliesPrestigeAndCoachOnce()
    {
        var world = FightSave.Returning(opponentNumber: 3).Started();
        var game = FightSave.Game;
        var ui = FightSave.Ui;
        ui.ResetExp();
        ui.addToLevelUpCash();
        ui.addToLevelUpCash();
        var one = UIManager.MoneyOfOneCoin(13);
        Assert.Equal(BigValue.Parse(one.value * 2f, one.unit).value, ui.levelUpCash.value, 3);
        // The multipliers are set only after both level-ups are gathered: the gathered cash is two
        // coins' worth, and the payout makes it 2 * 2 * 1.5 = 6.
        game.prestigeMultiplier = 2f;
        game.coachMultiplier = 1.5f;
        Assert.Equal(BigValue.Parse(one.value * 6f, one.unit).value, ui.LevelUpPayout().value, 3);
        _ = world;
    }

    [Fact]
    public void PrestigeNumber_250_GivesTwoAndAHalf_AndAStoredValueBelowOneBecomesOne()
    {
        var store = PreferenceStore.InMemory();
        new GameWorld(store).Started(0.1);
        FightSave.Game.unlockPrestigeNumber(250f);
        Assert.Equal(2.5f, FightSave.Game.prestigeMultiplier);
        // The value goes straight into the store the next world opens, past unlockPrestigeNumber,
        // so the lower limit of 1 has to be applied on loading.
        Preferences.SetFloat("prestigeMultiplier", 0.2f);
        new GameWorld(store).Started(0.1);
        Assert.Equal(1f, FightSave.Game.prestigeMultiplier);
    }

    [Theory]
    [InlineData(10, 6, 4)]
    [InlineData(5, 6, 5)]
    public void DiamondGetUp_WithTooFewDiamonds_IsRefused_AndTheCountNeverGoesBelowZero(int held, int price, int left)
    {
        FightSave.Returning().Started();
        var ui = FightSave.Ui;
        // Adding the difference brings the count to the wanted number whatever the save started
        // with.
        ui.AddDiamonds(held - ui.GetDiamonds());
        FightSave.Game.fillHPandGetUpForDiamonds(price);
        Assert.Equal(left, ui.GetDiamonds());
        // Far more than is held, so the subtraction has to stop at zero.
        ui.AddDiamonds(-1000);
        Assert.True(ui.GetDiamonds() >= 0);
    }

    [Fact]
    public void DeveloperKeyE_ActsOnlyInDeveloperMode()
    {
        var world = FightSave.Returning().Started();
        var before = FightSave.Ui.GetDiamonds();
        world.Host.PressKey(Key.E);
        world.Host.RunFrames(1);
        Assert.Equal(before, FightSave.Ui.GetDiamonds());
        // The mode is switched in a running world, so it must be looked up when the key is
        // handled, not once at the start.
        world.Runtime.DeveloperMode = true;
        world.Host.PressKey(Key.E);
        world.Host.RunFrames(1);
        Assert.Equal(before + 22225, FightSave.Ui.GetDiamonds());
    }

    [Fact]
    public void DamagePerSecond_ReadsZero_BeforeAnyAndFromTheFrameAfterItsEnd()
    {
        var world = FightSave.Returning().Started();
        var game = FightSave.Game;
        Assert.Equal(0f, game.getDamageOverTimeDamagePerSecond().value);
        game.initDamageOverTime(new BigValue(5f, BigValue.Unit.Units), 0.5f);
        Assert.Equal(5f, game.getDamageOverTimeDamagePerSecond().value);
        // The damage was given 0.5 s, so 0.6 s carries the world past its end and into a later
        // frame.
        world.Host.RunSeconds(0.6);
        Assert.Equal(0f, game.getDamageOverTimeDamagePerSecond().value);
    }
}
