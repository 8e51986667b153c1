/*
 * Checks the figures and texts worked out for bosses: a regular boss's name, the boss counts at
 * which the map changes, the arena factors, the health and damage factor of a boss, and the record
 * in the boss window. The name test needs only the small table that Table builds. The others first
 * start a returning save, because the window and manager instances and FightSave.Game are read
 * straight after it. Several then overwrite a table entry or the arena number, so that the
 * expected value follows from the test's own figures.
 */
namespace Brawlmont.Tests.combat;

public class BossTests
{
    private static bossFightWindowController.RegularBoss[] Table(int n) =>
        Enumerable.Range(0, n).Select(i => new bossFightWindowController.RegularBoss { name = "R" + i, popUpWindowName = "P" + i }).ToArray();

    /// <summary>
    /// The entry is count % 10, but the round number steps up one count later: 10 still gives a
    /// plain P0, 11 gives P1 2, 20 gives P0 2 and 21 gives P1 3.
    /// </summary>
    [Theory]
    [InlineData(9, "P9")]
    [InlineData(10, "P0")]
    [InlineData(11, "P1 2")]
    [InlineData(20, "P0 2")]
    [InlineData(21, "P1 3")]
    public void RegularBossName_CyclesThroughTheTable_NumberedFromItsSecondRound(int bossesBeaten, string shown)
    {
        Assert.Equal(shown, FightingController.NonChampBossName(Table(10), bossesBeaten, true, true));
    }

    /// <summary>
    /// The row with -1 holds that a count below zero answers false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(42, true)]
    [InlineData(-1, false)]
    public void MapChangesAt_TheVariantsBossCounts(int bossCount, bool changes)
    {
        FightSave.Returning().Started();
        Assert.Equal(changes, FightingController.shouldMapChange(bossCount));
    }

    [Fact]
    public void BossTables_HaveAnEntryForEveryArena_AndAnArenaPastThemIsClamped()
    {
        FightSave.Returning().Started();
        var window = bossFightWindowController.instance!;
        Assert.Equal(11, window.champBossesHealthMultiplier_A.Length);
        Assert.Equal(11, window.champBossesDamageMultiplier_A.Length);
        Assert.Equal(window.champBossesHealthMultiplier_A.Length, window.bosses.Length);
        Assert.True(window.regularBosses.Length > 0);
        // ArenaFactor is told no arena, so 40 goes into both the saved value and the manager's
        // field. It lies far past the 11 entries, and the last entry must be used.
        VeskPrefs.SetInt("activemap", 40);
        MapManager.instance!.activemapNumber = 40;
        Assert.Equal(window.champBossesHealthMultiplier_A[^1], bossFightWindowController.ArenaFactor(window.champBossesHealthMultiplier_A, "A"));
        Assert.False(window.isThereAnyNonBeatenBoss());
    }

    [Fact]
    public void RegularBoss_GetsTheArenasHealthFactor_ButKeepsDamageFactorOne()
    {
        FightSave.Returning().Started();
        var window = bossFightWindowController.instance!;
        window.champBossesHealthMultiplier_A[0] = 2f;
        var game = FightSave.Game;
        var health = FightingController.BossHealth(game.bossHealthPoints, 3, champion: false, window);
        var expected = game.bossHealthPoints.value * MathF.Pow(game.opponentsHealthMultiplier, 3) * 2f;
        // The unit serves as a power of 1000, so 1.5 in Thousand becomes 1500 and can be compared
        // with the plain product above.
        Assert.Equal(expected, health.value * MathF.Pow(1000f, (int)health.unit), 1);
        // BossHealth also sets this multiplier as a side effect, so it must be read before the
        // champion call below replaces it with the table's first damage entry.
        Assert.Equal(1f, game.specialBossDamageMultiplier);
        FightingController.BossHealth(game.bossHealthPoints, 3, champion: true, window);
        Assert.Equal(window.champBossesDamageMultiplier_A[0], game.specialBossDamageMultiplier);
    }

    [Fact]
    public void RegularBossWindow_DrawsARecordWithKnockOutsBelowWins()
    {
        FightSave.Returning().Started();
        var window = bossFightWindowController.instance!;
        window.rankLabel = new Brawlmont.Engine.GameObject("rank").AddComponent<Brawlmont.Engine.Interface.Label>();
        // The record varies from one refresh to the next, so the ranges are tried 30 times.
        for (var i = 0; i < 30; i++)
        {
            window.refreshBossFightWindow();
            var record = window.rankLabel.Text.Split("<color=#BF8800>")[1].Split("KO)")[0];
            var wins = int.Parse(record.Split('-')[0]);
            var knockOuts = int.Parse(record.Split('(')[1]);
            Assert.InRange(wins, 10, 19);
            // A record of 14 wins allows 4 to 13 knock-outs.
            Assert.InRange(knockOuts, wins - 10, wins - 1);
        }
    }

    [Fact]
    public void OpponentHealth_GrowsByTheMultiplierPerOpponent()
    {
        FightSave.Returning().Started();
        var game = FightSave.Game;
        Assert.Equal(game.enemiesHealthPoints.value, FightingController.OpponentHealth(0).value);
        var fifth = FightingController.OpponentHealth(5);
        // Just the mantissas are compared, which works as long as five steps of growth stay within
        // the same unit.
        Assert.Equal(game.enemiesHealthPoints.value * MathF.Pow(game.opponentsHealthMultiplier, 5), fifth.value, 2);
    }
}
