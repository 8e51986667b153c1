/*
 * Follows a knock-out from turnOff to its results: the opponent count, the next boxer stepping in,
 * the fallen one leaving the ring, and the coins paid. A test starts from a save with a known
 * opponent number, calls turnOff directly instead of landing a punch, runs the game on and
 * compares the counters. Timing around the fall is measured with RunGameSeconds, because slow
 * motion makes game time lag behind the host's.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests.combat;

public class KnockOutTests
{
    /// <summary>
    /// The first row is the regular knock-out that counts. Each of the others turns on one
    /// condition, and that alone must keep the count unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 1)]
    [InlineData(true, false, false, 0)]
    [InlineData(false, true, false, 0)]
    [InlineData(false, false, true, 0)]
    public void KnockOut_CountsOnlyARegularOpponentOutsideABoss(bool isBoss, bool bossReady, bool dismissedByBossEntrance, int counted)
    {
        var world = FightSave.Returning(opponentNumber: 3, opponentsLeft: 5).Started();
        var opponent = FightSave.RingOpponent;
        opponent.isThisBoss = isBoss;
        opponent.bossFight = dismissedByBossEntrance;
        FightSave.Hub.bossIsReady = bossReady;
        var before = FightSave.Ui.getOpponentNumber();
        opponent.turnOff();
        world.Host.RunFrames(2);
        Assert.Equal(before + counted, FightSave.Ui.getOpponentNumber());
    }

    [Fact]
    public void SecondKnockOut_OfTheSameBoxer_IsIgnored()
    {
        var world = FightSave.Returning(opponentNumber: 3, opponentsLeft: 5).Started();
        var opponent = FightSave.RingOpponent;
        opponent.turnOff();
        opponent.turnOff();
        world.Host.RunFrames(2);
        // The save starts at 3, so one counted fall gives 4; counting both calls would give 5.
        Assert.Equal(4, FightSave.Ui.getOpponentNumber());
    }

    [Fact]
    public void APooledBoxer_KnockedOutAgain_IsCountedAgain_CallsTheNextOneIn_AndLeavesTheRing()
    {
        var world = FightSave.Returning(opponentNumber: 3, opponentsLeft: 9).Started();
        var falls = new Dictionary<GameObject, int>();
        for (var round = 0; round < 4; round++)
        {
            // Falls back to the boxer standing in the ring when the fight has no current opponent
            // yet.
            var opponent = FightSave.HeroFight.opponent ?? FightSave.RingOpponent.GameObject;
            var before = FightSave.Ui.getOpponentNumber();
            opponent.GetComponent<Character_movement>()!.turnOff();
            // Runs just past the vanishing delay, so the fallen boxer should be inactive and his
            // successor already chosen.
            world.RunGameSeconds(Character_movement.VanishDelay + 0.2);
            Assert.Equal(before + 1, FightSave.Ui.getOpponentNumber());
            Assert.False(opponent.ActiveSelf);
            Assert.NotSame(opponent, FightSave.HeroFight.opponent);
            falls[opponent] = falls.GetValueOrDefault(opponent) + 1;
        }
        // The pool hands the same boxers out again: each of their knock-outs must play in full.
        Assert.Contains(falls.Values, count => count > 1);
    }

    [Fact]
    public void KnockOut_PaysItsCoins_WithPrestigeAndCoach_AndTheNextOpponentComesAfterPointSixFive()
    {
        var world = FightSave.Returning(opponentNumber: 6, opponentsLeft: 5).Started();
        var game = FightSave.Game;
        game.prestigeMultiplier = 2f;
        game.coachMultiplier = 1.5f;
        game.money = new BigValue();
        var opponent = FightSave.RingOpponent;
        // Coin count and coin value are read before the fall, while the opponent number is still
        // the saved 6 that prices this knock-out.
        var coins = FightSave.Hub.moneyDropCounter;
        var coin = UIManager.MoneyOfOneCoin(6);
        opponent.turnOff();
        // Game time: a knock-out may slow the fight down.
        world.RunGameSeconds(0.6);
        var next = FightSave.HeroFight.opponent;
        // At 0.6 s the fight may hold no opponent or still the fallen one, but not a new one. The
        // next check, at 0.7 s, puts the change between the two.
        Assert.True(next is null || next == opponent.GameObject, $"{next?.Name} stepped in before 0.65 s");
        world.RunGameSeconds(0.1);
        Assert.NotSame(opponent.GameObject, FightSave.HeroFight.opponent);
        world.Host.RunSeconds(1.0);
        // Money was reset to zero, so the total is this payment alone: coins × coin value × 2 for
        // prestige × 1.5 for the coach, three times the plain sum.
        var expected = BigValue.Multiply(coin, coins * 2f * 1.5f);
        Assert.Equal(expected.unit, game.money.unit);
        Assert.Equal(expected.value, game.money.value, 2);
    }

    [Fact]
    public void CoinValue_IsBaseTimesArenaTimesGrowthToTheOpponentNumber()
    {
        FightSave.Returning().Started();
        var game = FightSave.Game;
        game.mapMoneyMultiplier = 1.5f;
        var coin = UIManager.MoneyOfOneCoin(10);
        // The base of 40 times the arena's 1.5 gives 60, then grows ten times by the game's own
        // multiplier. Only the value is compared, so the coin must still be in plain units.
        var expected = 40f * 1.5f * MathF.Pow(game.moneyMultiplierNormal, 10);
        Assert.Equal(expected, coin.value, 2);
    }
}
