using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

/// <summary>A pooled coin pays its drop when it lands, however soon the pool hands it out again.</summary>
public sealed class PickUpLandingTests
{
    private static double Amount(BigValue value) => value.value * Math.Pow(1000, (int)value.unit);

    [Theory]
    [InlineData(2.0)]
    [InlineData(0.5)]
    public void A_CoinDroppedTwice_PaysBothDropsAndPutsItselfAway(double secondsBetweenDrops)
    {
        using var world = FightSave.Returning().Started(1);
        FightSave.PutTheWelcomeBackAway();
        var game = FightSave.Game;
        var coin = ObjectPooler.SharedInstance!.GetPooledMoneyObject()!;
        var worth = new BigValue(1f, BigValue.Unit.Million);
        var before = Amount(game.money);

        coin.SetActive(true);
        coin.GetComponent<removeObject>()!.removeObj(worth);
        world.Host.RunSeconds(secondsBetweenDrops);
        coin.SetActive(true);
        coin.GetComponent<removeObject>()!.removeObj(worth);
        world.Host.RunSeconds(2);

        // The fight's own coins are worth a few units: a lost drop would be a million short.
        var multiplier = game.prestigeMultiplier * game.coachMultiplier;
        Assert.InRange(Amount(game.money) - before, 2e6 * multiplier * 0.999, 2e6 * multiplier * 1.001 + 1000);
        Assert.False(coin.ActiveSelf);
    }
}
