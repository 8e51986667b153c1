/*
 * Checks that the upgrades badge's count and its label both match the number of rows the player's
 * money covers.
 */
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

public class UpgradeBadgeTests
{
    /// <summary>The upgrades tab's badge counts the first four rows the money covers, and follows the money down.</summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1e6f, 4)]
    public void Badge_CountsTheRowsTheMoneyBuys(float money, int expected)
    {
        var world = FightSave.Returning().Started(1);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        // Both cases start from 1e6, so the case with 0 tests money that falls and not money that
        // was never there.
        FightSave.Game.money = new BigValue(1e6f);
        ui.SetMoney(FightSave.Game.money);
        FightSave.Game.money = BigValue.Parse(money, BigValue.Unit.Units);
        ui.SetMoney(FightSave.Game.money);
        world.Host.RunSeconds(0.5);
        Assert.Equal(expected, ui.upgradeAvailableNumber);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.upgradeRectIndicator!.indicatorLabel!.Text);
    }
}
