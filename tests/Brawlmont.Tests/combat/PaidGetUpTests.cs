using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.combat;

public sealed class PaidGetUpTests
{
    /// <summary>
    /// Knocked down by the boss: the diamond get-up says its price and the diamonds held; short of them it is
    /// dimmed and a tap leaves the hero down, enough of them get the hero up and the boss fight goes on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(10)]
    public void TheDiamondGetUp_IsDimmedAndRefusedShortOfItsPrice_AndPaidFightsOnWithTheBoss(int held)
    {
        using var world = FightSave.Returning(opponentsLeft: 0);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        FightSave.Game.AddDiamonds(held - ui.GetDiamonds());
        world.IntoTheBossFight();

        FightSave.Hero.turnOff();
        world.Host.RunUntil(() => ui.knockDownRect!.ActiveSelf, 5, "the knock-down window");
        var button = ui.knockDownRect!.GetComponent<knockDownPopUpController>()!.recoverFromDiamondObject!.GetComponent<Button>()!;
        var label = button.GetComponentInChildren<Label>()!;
        bool enough = held >= 10;
        Assert.StartsWith("10", label.Text);
        Assert.Contains(Localisation.Translate("POPUP_KNOCKDOWN/GET_UP"), label.Text);
        Assert.EndsWith("YOU HAVE: " + held, label.Text);
        Assert.Equal(enough, button.IsInteractable);
        Assert.Equal(enough ? 1f : diamondBoostCheck.LockedAlpha, button.GetComponent<Group>()!.Alpha);

        world.Tap(button);
        world.Host.RunSeconds(0.5);

        Assert.Equal(!enough, ui.knockDownRect.ActiveInHierarchy);
        Assert.Equal(!enough, FightSave.Hero.dead);
        Assert.True(FightSave.Hub.bossIsActive);
        Assert.Equal(enough ? held - 10 : held, ui.GetDiamonds());
    }

    /// <summary>A finger tapping the fight on through the boss's knock-down spends nothing: the window takes taps once it pauses.</summary>
    [Fact]
    public void AFingerTappingOnThroughTheKnockDown_SpendsNoDiamonds_UntilItPauses()
    {
        using var world = FightSave.Returning(opponentsLeft: 0);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        FightSave.Game.AddDiamonds(10 - ui.GetDiamonds());
        world.IntoTheBossFight();
        FightSave.Hero.turnOff();
        world.Host.RunUntil(() => ui.knockDownRect!.ActiveSelf, 5, "the knock-down window");
        var paid = ui.knockDownRect!.GetComponent<knockDownPopUpController>()!.recoverFromDiamondObject!.GetComponent<Button>()!;

        for (double end = Time.UnscaledTime + 2.5; Time.UnscaledTime < end;)
        {
            world.TapNow(paid);
            world.Host.RunSeconds(0.1);
        }
        Assert.Equal(10, ui.GetDiamonds());
        Assert.True(ui.knockDownRect.ActiveSelf);

        world.Host.RunSeconds(WindowRoot.TapPauseSeconds);
        world.TapNow(paid);
        Assert.Equal(0, ui.GetDiamonds());
        Assert.False(ui.knockDownRect.ActiveSelf);
        Assert.True(FightSave.Hub.bossIsActive);
    }
}
