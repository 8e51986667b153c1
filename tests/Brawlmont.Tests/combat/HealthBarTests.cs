namespace Brawlmont.Tests.combat;

public class HealthBarTests
{
    [Fact]
    public void MaximumInAHigherUnit_ShowsTheRightFraction()
    {
        FightSave.Returning().Started();
        var bar = FightSave.Ui.opponentHealthBar!;
        bar.setMaxSliderValue(new BigValue(2f, BigValue.Unit.Thousand), false);
        bar.setValue(new BigValue(500f, BigValue.Unit.Units), false);
        Assert.Equal(0.25f, bar.Fill, 4);
    }

    [Fact]
    public void EmptiedBar_ClosesAndStaysShut_ThroughShowHealthBars()
    {
        var world = FightSave.Returning().Started();
        var bar = FightSave.Ui.opponentHealthBar!;
        bar.setMaxSliderValue(new BigValue(100f, BigValue.Unit.Units), true);
        bar.openSlider();
        world.Host.RunSeconds(1);
        bar.setValue(new BigValue(0f, BigValue.Unit.Units), false);
        world.Host.RunSeconds(1.2);
        Assert.False(bar.IsShown);
        EventManager.TriggerEvent(GameEvents.ShowHealthBars);
        world.Host.RunSeconds(1);
        Assert.False(bar.IsShown);
    }

    [Fact]
    public void ClosedBar_DuringAHealPop_NeverGrowsBack()
    {
        var world = FightSave.Returning().Started();
        var bar = FightSave.Ui.opponentHealthBar!;
        bar.setMaxSliderValue(new BigValue(100f, BigValue.Unit.Units), true);
        bar.openSlider();
        world.Host.RunSeconds(1);
        bar.setValue(new BigValue(50f, BigValue.Unit.Units), true);
        world.Host.RunSeconds(0.1);
        bar.closeSlider();
        world.Host.RunSeconds(1.5);
        Assert.False(bar.IsShown);
    }
}
