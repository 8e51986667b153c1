/*
 * Drives the opponent's health bar through its own calls and checks what the player would see: its
 * fill, whether it is shown, its scale and its colour. A test starts a returning player's game,
 * takes the bar from the scene's UI, and in most cases sets a maximum and opens the bar before
 * changing it. The changes animate over time, so the waits matter: long ones let an animation
 * finish, and short ones of 0.1 s deliberately cut into one.
 */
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
        // The maximum is 2 thousand and the health 500 units, so the fill must be 500 / 2000 =
        // 0.25; dividing the bare values would give 250.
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
        // The event asks for the bars to be shown, but a bar emptied to zero must not answer it.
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
        // The true flag starts the heal's pop, and the close comes 0.1 s into it. The 1.5 s wait
        // afterwards gives a leftover scale animation time to bring the bar back if closing had
        // not stopped it.
        bar.setValue(new BigValue(50f, BigValue.Unit.Units), true);
        world.Host.RunSeconds(0.1);
        bar.closeSlider();
        world.Host.RunSeconds(1.5);
        Assert.False(bar.IsShown);
    }

    // The bars close and open at every knock-out, the pop one kept sequence played again: a bar shut half-way through
    // it stays shut, and opens in full the next time.
    [Fact]
    public void ABarShutWhileOpening_StaysShut_AndOpensInFullNextTime()
    {
        var world = FightSave.Returning().Started();
        var bar = FightSave.Ui.opponentHealthBar!;
        bar.setMaxSliderValue(new BigValue(100f, BigValue.Unit.Units), true);
        bar.openSlider();
        world.Host.RunSeconds(1);

        for (var i = 0; i < 5; i++)
        {
            bar.openSlider();
            world.Host.RunSeconds(0.1);
            bar.closeSlider();
            world.Host.RunSeconds(0.5);
            Assert.False(bar.IsShown);
        }
        bar.openSlider();
        world.Host.RunSeconds(1);

        // A second is enough for an uninterrupted opening, so a scale short of 1 would mean an
        // earlier cut had left the sequence part-way.
        Assert.Equal(1f, bar.Transform.LocalScale.X, 3);
        Assert.True(bar.dampPosition);
    }

    [Theory]
    [InlineData(false, true, false, 1f)]
    [InlineData(true, false, true, 3f)]
    public void EveryChange_FlashesTheFillBackToItsColour_AndTheLatestOneSetsTheScale(bool first, bool second, bool third, float scale)
    {
        var world = FightSave.Returning().Started();
        var bar = FightSave.Ui.opponentHealthBar!;
        var fill = bar.healthSliderFillImage!;
        bar.setMaxSliderValue(new BigValue(100f, BigValue.Unit.Units), true);
        bar.openSlider();
        world.Host.RunSeconds(1);
        // Taken once the opening has settled, as this is the resting colour the flashes must
        // return to.
        var colour = fill.Color;
        var health = 90f;
        foreach (var heals in new[] { first, second, third })
        {
            // Health falls 90, 80, 70 and then 60 whatever the flag, so only the heal flags
            // separate the two rows. In both, the last flag decides the final scale: 1 after a
            // plain change, 3 after a heal.
            bar.setValue(new BigValue(health -= 10f, BigValue.Unit.Units), heals);
            world.Host.RunSeconds(0.1);
            Assert.NotEqual(colour, fill.Color);
        }
        world.Host.RunSeconds(1.2);
        Assert.Equal(scale, bar.Transform.LocalScale.X, 3);
        Assert.Equal(colour.R, fill.Color.R, 3);
        Assert.Equal(colour.G, fill.Color.G, 3);
        Assert.Equal(colour.B, fill.Color.B, 3);
    }
}
