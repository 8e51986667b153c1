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
        var (viewBottom, viewTop) = UpgradesScrollTests.Extent(scroll.View!);
        var (bottom, top) = UpgradesScrollTests.Extent(scroll.Content!.Transform.Find(header)!.GameObject.GetComponent<UiRect>()!);
        Assert.InRange(bottom, viewBottom, viewTop);
        Assert.InRange(top, viewBottom, viewTop + 1f);
    }

    private static Button Tab(UIManager ui, string name) =>
        ui.upgradeRect!.Transform.Parent!.Find(name)!.GameObject.GetComponent<Button>()!;
}
