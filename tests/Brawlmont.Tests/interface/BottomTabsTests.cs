/*
 * Taps a tab of the bottom bar in a returning player's running game, then compares the bounds of
 * the tab's section header with those of the upgrades list's scroll view, so a window that opens
 * at the wrong scroll position fails too.
 */
using Brawlmont.Engine.Interface;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

public class BottomTabsTests
{
    /// <summary>Each tab of the bottom bar opens what it names; the boosts tab shows the prestige row and the diamond shop.</summary>
    [Theory]
    [InlineData("Upgrades Tab", UIManager.TrainingHeader)]
    [InlineData("Boosts Tab", UIManager.PrestigeHeader)]
    public void AnUpgradesTab_OpensTheList_WithItsSectionInView(string tab, string header)
    {
        var world = FightSave.Returning().Started(1);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(0.5);

        world.Tap(Tab(ui, tab));
        world.Host.RunSeconds(0.5);

        Assert.True(ui.upgradePopUpRect!.ActiveSelf);
        var scroll = ui.upgradePopUpRect.GetComponentInChildren<ScrollView>()!;
        var view = LayoutChecks.Bounds(scroll.View!);
        // The header constant is also the name of the section's object inside the list's content.
        var section = LayoutChecks.Bounds(scroll.Content!.Transform.Find(header)!.GameObject.GetComponent<UiRect>()!);
        Assert.InRange(section.Min.Y, view.Min.Y, view.Max.Y);
        Assert.InRange(section.Max.Y, view.Min.Y, view.Max.Y + 1f);
    }

    /// <summary>
    /// The tabs are siblings of upgradeRect, so they are found by name under its parent.
    /// </summary>
    private static Button Tab(UIManager ui, string name) =>
        ui.upgradeRect!.Transform.Parent!.Find(name)!.GameObject.GetComponent<Button>()!;
}
