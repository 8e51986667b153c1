using Brawlmont.Engine;
using Brawlmont.Engine.RichText;

namespace Brawlmont.Tests.combat;

public class BossPresentationTests
{
    /// <summary>The boss fight brings its two ring women and pops the closing button in, which gives the boss up; the ring's label counts the bosses.</summary>
    [Fact]
    public void BossFight_PopsTheClosingButton_WhichGivesTheBossUp_AndTheRingLabelCountsBosses()
    {
        var world = FightSave.Returning(opponentNumber: 7, opponentsLeft: 0).Started(1);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<WorldLabel>()!;
        Assert.Equal(Localisation.Translate("POPUP_MAPS/BOSS") + "\n1/" + MapManager.instance!.whenNextMap(), label.Text);
        var closing = ui.bossSliderScript!.closingButton!;
        Assert.Equal(0f, closing.Transform.LocalScale.X);

        FightSave.HeroFight.pushTheBoss();
        world.Host.RunSeconds(1.2);
        Assert.Equal(1f, closing.Transform.LocalScale.X, 2);
        Assert.True(FightSave.Hub.bossIsActive);
        Assert.True(ui.womanBelt!.ActiveSelf);
        Assert.True(ui.womanBossInfo!.ActiveSelf);

        closing.Click();
        world.Host.RunSeconds(1);
        Assert.False(FightSave.Hub.bossIsActive);
        Assert.False(ui.womanBelt.ActiveSelf);
        Assert.Equal(0f, closing.Transform.LocalScale.X, 2);
    }
}
