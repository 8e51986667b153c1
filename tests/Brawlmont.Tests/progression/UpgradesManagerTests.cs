/*
 * Checks buying, restarting, refreshing and prestige on a small economy scene with five upgrade
 * rows. A test starts the scene, sets money, diamonds or levels directly, calls the upgrades
 * manager and reads the effect from the game, the display and the stored preferences. Purchases
 * take effect within the call, while a prestige finishes only after about two seconds of running
 * time. The row constants come from the scene and serve as positions in the upgrade table.
 */
using Brawlmont.Engine.Storage;
using static Brawlmont.Tests.progression.EconomyScene;

namespace Brawlmont.Tests.progression;

public class UpgradesManagerTests
{
    /// <summary>
    /// Rows are looked up by position, here and in the stored level keys, so a table in another
    /// order would make the row constants point at the wrong upgrades.
    /// </summary>
    [Fact]
    public void TheTable_IsSortedByIdBeforeAnyStartStep()
    {
        var scene = new EconomyScene().Start();

        Assert.Equal([0, 10, 20, 30, 40], scene.Upgrades.upgrades.Select(row => row.idNumber));
    }

    [Fact]
    public void BuyingAStandardRow_TakesItsPrice_AppliesItAndStoresTheLevel()
    {
        var scene = new EconomyScene().Start();
        scene.Game.money = N(250);

        scene.Upgrades.TryToBuyUpgrade(ExperienceRow);
        scene.Upgrades.TryToBuyUpgrade(ExperienceRow);

        // The second level costs 200: the 150 left do not cover it.
        Assert.Equal(1, scene.Upgrades.getUpgradeLevel(ExperienceRow));
        Assert.Equal("150", scene.Game.money.GetString());
        Assert.Equal(5f, scene.Game.experienceUpgradeValue);
        Assert.Equal(1, VeskPrefs.GetInt(UpgradesManager.LevelKey(ExperienceRow)));
    }

    [Fact]
    public void DiamondPrices_ChargeTheWholeNumberTheyStandFor()
    {
        var scene = new EconomyScene().Start();
        // Adds only the difference, so the balance is exactly 2000 whatever the start gave.
        scene.Game.AddDiamonds(2000 - scene.Ui.GetDiamonds());

        // The price is 1500 in full, not the small number in front of its unit: 2000 − 1500 = 500.
        // The time warp then takes 12.
        scene.Upgrades.TryToBuyUpgrade(CashBoostRow);
        Assert.Equal(500, scene.Ui.GetDiamonds());

        scene.Upgrades.TryToBuyUpgrade(TimeWarpRow);
        Assert.Equal(488, scene.Ui.GetDiamonds());

        // The next cash boost costs 900: nothing is bought and nothing is paid.
        scene.Upgrades.TryToBuyUpgrade(CashBoostRow);
        Assert.Equal(488, scene.Ui.GetDiamonds());
        Assert.Equal(1, scene.Upgrades.getUpgradeLevel(CashBoostRow));
    }

    /// <summary>
    /// Levels and money must be in place before the upgrades are added, because their start reads
    /// the levels. The experience row is applied again from its stored level 2, giving 10, since
    /// its effect is a value to restore and not a one-time payment.
    /// </summary>
    [Fact]
    public void TheCashBoostAndTimeWarpRows_AreNotPaidAgainAtStart()
    {
        var scene = new EconomyScene(withUpgrades: false).Start();
        VeskPrefs.SetInt(UpgradesManager.LevelKey(CashBoostRow), 1);
        VeskPrefs.SetInt(UpgradesManager.LevelKey(ExperienceRow), 2);
        scene.Game.money = N(100);

        // A restart of the upgrades, after the money is in: a replayed cash boost would double it.
        var upgrades = AddUpgrades(scene.Ui.GameObject);
        scene.World.Host.RunFrames(1);

        Assert.Equal(1, upgrades.getUpgradeLevel(CashBoostRow));
        Assert.Equal(10f, scene.Game.experienceUpgradeValue);
        Assert.Equal("100", scene.Game.money.GetString());
        // Applying the row by hand does double the money, which shows that the unchanged 100 comes
        // from skipping it at the start.
        upgrades.EvaluateUpgrade(CashBoostRow);
        Assert.Equal("200", scene.Game.money.GetString());
    }

    [Theory]
    [InlineData(49, GameEvents.PrestigeButtonInActive)]
    [InlineData(50, GameEvents.PrestigeButtonActive)]
    public void TheRefresh_CountsOnlyTheFirstFourCards_AndTellsThePrestigeButtonWhetherTheLevelSuffices(int level, string expected)
    {
        var scene = new EconomyScene().Start();
        var heard = new List<string>();
        // Listening begins after the scene has started, so the list holds only what follows, and
        // comparing it with a single entry also rules out a repeated or contradictory event.
        EventManager.StartListening(GameEvents.PrestigeButtonActive, () => heard.Add(GameEvents.PrestigeButtonActive));
        EventManager.StartListening(GameEvents.PrestigeButtonInActive, () => heard.Add(GameEvents.PrestigeButtonInActive));
        scene.Game.money = N(1000);
        scene.Game.level = level;

        scene.Upgrades.updateUpgradeButtons();

        // Rows 0 and 4 are both affordable; only row 0 is among the first four cards.
        Assert.Equal(1, scene.Ui.upgradeAvailableNumber);
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void APrestige_RaisesTheMultiplier_ThenResetsTheRunAndKeepsWhatItMust()
    {
        var scene = new EconomyScene().Start();
        var upgrades = scene.Upgrades;
        scene.Game.money = N(5000);
        scene.Game.level = 60;
        scene.Game.AddDiamonds(300 - scene.Ui.GetDiamonds());
        upgrades.upgrades[ExperienceRow].currentLevel = 3;
        upgrades.upgrades[CashBoostRow].currentLevel = 2;
        VeskPrefs.SetInt("activemap", 1);
        scene.Maps.maps[1].currentLevel = 4;
        // Stands for the second arena's income, so that the return to 1 after the reset can be
        // seen.
        scene.Game.mapMoneyMultiplier = 1.5f;
        Preferences.SetInt("heroIndex", 3);

        upgrades.callPrestigeWindow();
        upgrades.performPrestige();
        // The multiplier rises at once and the reset follows later, so the experience row still
        // has its level 3 in between.
        Assert.Equal(1.5f, scene.Game.prestigeMultiplier);
        Assert.Equal(3, upgrades.getUpgradeLevel(ExperienceRow));

        scene.World.Host.RunSeconds(2.1);

        Assert.Equal(1, upgrades.getUpgradeLevel(PrestigeRow));
        Assert.Equal(0, upgrades.getUpgradeLevel(ExperienceRow));
        Assert.Equal(0, VeskPrefs.GetInt(UpgradesManager.LevelKey(ExperienceRow)));
        Assert.Equal(2, upgrades.getUpgradeLevel(CashBoostRow));
        Assert.Equal(0f, scene.Game.experienceUpgradeValue);
        Assert.Equal("0", scene.Game.money.GetString());
        Assert.Equal(1, scene.Game.GetLvl());
        Assert.Equal(300, scene.Ui.GetDiamonds());
        Assert.Equal(0, Preferences.GetInt("heroIndex"));
        Assert.Equal(0, VeskPrefs.GetInt("activemap"));
        Assert.Equal(0, VeskPrefs.GetInt(MapManager.LevelKey(1)));
        // Back on the first arena, the income is the first arena's again.
        Assert.Equal(1f, scene.Game.mapMoneyMultiplier);
        Assert.Equal(1.5f, Preferences.GetFloat("prestigeMultiplier"));
        // The next prestige asks for level 100 and gives x2.
        Assert.Equal(100f, UpgradesManager.Upgrade.PlainNumber(upgrades.upgrades[PrestigeRow].GetCost()));
        // This row's amounts are percentages, so 200 is the doubling.
        Assert.Equal(200f, UpgradesManager.Upgrade.PlainNumber(upgrades.upgrades[PrestigeRow].GetAmount(2)));
    }
}
