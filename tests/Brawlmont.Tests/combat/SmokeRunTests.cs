/*
 * Starts a returning player's game, runs it for ten seconds and checks that the manager exists and
 * has loaded.
 */
namespace Brawlmont.Tests.combat;

public class SmokeRunTests
{
    [Fact]
    public void ReturningStart_RunsTenSeconds()
    {
        var world = FightSave.Returning().Started(10);
        Assert.NotNull(GameManager.instance);
        Assert.True(FightSave.Game.loaded);
    }
}
