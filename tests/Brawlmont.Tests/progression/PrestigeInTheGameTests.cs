/*
 * Plays one prestige from the saved game to the reset, using the real button, window and confirm
 * control. The preferences are filled before the launch because the managers load them on
 * starting. Afterwards level, money and the damage upgrade must be back at their beginnings, while
 * the diamonds stay and the income multiplier rises.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.progression;

public class PrestigeInTheGameTests
{
    [Fact]
    public void ThePrestigeButtonWindowAndConfirm_RunTheWholePrestige()
    {
        var preferences = PreferenceStore.InMemory();
        var world = new GameWorld(preferences);
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
        VeskPrefs.SetInt("_consentIsDone", 1);
        VeskPrefs.SetInt("level", 55);
        VeskPrefs.SetInt("diamondsValue", 40);
        combat.FightSave.PastTheWardrobeTutorials();
        // The damage level and the 3K of money give the reset something to clear; starting from
        // zero, the checks at the end would pass without a prestige.
        VeskPrefs.SetInt(UpgradesManager.LevelKey(UpgradesManager.DamageRow), 4);
        new BigValue(3f, BigValue.Unit.Thousand).Save("money");
        world.LaunchIntoMainScene();
        world.Host.RunSeconds(1);
        var ui = UIManager.instance!;
        // The welcome-back window opens first on a returning start; close it as its control does.
        ui.idleRect?.SetActive(false);
        ui.hideSettings();
        world.Host.RunSeconds(0.5);
        // The level is reached: the bottom bar's badge says so, with no count on it.
        var badge = ui.prestigeRectIndicator!;
        Assert.True(badge.GameObject.ActiveSelf);
        Assert.Equal("!", badge.indicatorLabel!.Text);

        Objects.FindComponent<prestigeButton>()!.buttonPressed();
        Assert.True(ui.prestigeRect!.ActiveSelf);
        ui.prestigeConfirmButton!.Click();
        // The confirm click only begins the prestige, so the game has to run on before the result
        // can be read.
        world.Host.RunSeconds(3.7);

        Assert.False(ui.prestigeRect.ActiveSelf);
        Assert.False(ObjectPooler.SharedInstance!.popUpWindowsActive);
        Assert.Equal(1.5f, GameManager.instance!.prestigeMultiplier);
        Assert.Equal(1, GameManager.instance.GetLvl());
        Assert.Equal("0", GameManager.instance.money.GetString());
        Assert.Equal(0, UpgradesManager.instance!.getUpgradeLevel(UpgradesManager.DamageRow));
        // Row 7 is the prestige upgrade. Its first level goes with the multiplier of 1.5 checked
        // above.
        Assert.Equal(1, UpgradesManager.instance.getUpgradeLevel(7));
        Assert.Equal(40, ui.GetDiamonds());
        Assert.Equal(0, ObjectPooler.SharedInstance.hero!.GetComponent<FightingController>()!.heroIndex);
        Assert.False(badge.GameObject.ActiveSelf);
    }
}
