/*
 * Checks how opponents punch: the shortest break for their number, and when a punch is refused or
 * held back. The tests call the controller directly or let the world run, then compare its punch
 * count and break.
 */
namespace Brawlmont.Tests.combat;

public class OpponentPunchTests
{
    [Theory]
    [InlineData(0, 0.6f)]
    [InlineData(1, 0.35f)]
    [InlineData(4, 0.2f)]
    [InlineData(999, 0.1005f)]
    public void Pace_ShortensWithTheOpponentNumber(int opponentNumber, float shortest)
    {
        // The rows fit 0.1 + 0.5 / (number + 1): number 4 gives 0.1 + 0.1 = 0.2, and the break
        // never reaches 0.1.
        Assert.Equal(shortest, FightingControllerOpponent.PaceFor(opponentNumber), 4);
    }

    [Fact]
    public void PooledOpponent_TakesItsPaceFromTheCounterWhenSwitchedOn()
    {
        FightSave.Returning(opponentNumber: 4).Started();
        var pooled = FightSave.Hub.GetPooledObject()!;
        pooled.SetActive(true);
        Assert.Equal(0.2f, pooled.GetComponent<FightingControllerOpponent>()!.minimumBreakTime, 4);
    }

    [Fact]
    public void RequestDuringARunningPunch_IsRefused_AndTakesThatPunchsDamageChanceAway()
    {
        FightSave.Returning().Started();
        var punches = FightSave.RingOpponent.GetComponent<FightingControllerOpponent>()!;
        punches.hitOpponent(true);
        Assert.True(FightSave.RingOpponent.hitted);
        var thrown = punches.punchesThrown;
        // The refused request still clears the flag the first one set, but adds no punch to the
        // count.
        punches.hitOpponent(true);
        Assert.False(FightSave.RingOpponent.hitted);
        Assert.Equal(thrown, punches.punchesThrown);
    }

    [Fact]
    public void WithAWindowOpen_TheOpponentDoesNotPunch()
    {
        var world = FightSave.Returning().Started();
        var punches = FightSave.RingOpponent.GetComponent<FightingControllerOpponent>()!;
        FightSave.Hub.stopOpponentsHitting = true;
        var thrown = punches.punchesThrown;
        var pause = punches.breakBetweenHit;
        world.Host.RunSeconds(2);
        Assert.Equal(thrown, punches.punchesThrown);
        // The break itself stands still too, so no punch is saved up behind the window.
        Assert.Equal(pause, punches.breakBetweenHit);
    }
}
