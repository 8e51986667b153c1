/*
 * Pins the arithmetic that decides how many bosses an arena needs and how many opponents stand
 * between two bosses, together with the income multipliers of the arena table. The formulas are
 * static methods on MapManager and are called without a running game. Arena numbers start at 1 in
 * them.
 */
namespace Brawlmont.Tests.progression;

public class MapFormulaTests
{
    /// <summary>
    /// The counts are running totals, not bosses per arena: in variant 1 the first arena ends at 3
    /// and each later one adds 5. Variant 7 yields 0 throughout.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 2, 5, 8, 11, 15, 20, 25, 30, 36, 42 })]
    [InlineData(2, new[] { 3, 6, 9, 13, 17, 21, 26, 31, 36, 42 })]
    [InlineData(4, new[] { 2, 5, 10, 17, 26, 38, 52, 68, 86, 106 })]
    [InlineData(1, new[] { 3, 8, 13, 18, 23, 28, 33, 38, 43, 48 })]
    [InlineData(7, new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void HowManyBossFor_GivesTheBossCountsOfEachVariantForArenas1To10(int variant, int[] expected) =>
        Assert.Equal(expected, Enumerable.Range(1, 10).Select(map => MapManager.howManyBossFor(map, variant)));

    [Fact]
    public void GetEnemiesBetween_GrowsByAThirdPerBossAndStopsAt100()
    {
        // The step between neighbours climbs from 3 to 7, and bosses 0 and 1 share the value 7.
        // Index 18 is the first to reach 100, where the result stays.
        int[] expected = [7, 7, 10, 13, 17, 21, 25, 30, 35, 40, 46, 52, 58, 65, 72, 79, 86, 93, 100, 100, 100];
        Assert.Equal(expected, Enumerable.Range(0, 21).Select(MapManager.GetEnemiesBetween));
        Assert.Equal(100, MapManager.GetEnemiesBetween(5000));
    }

    /// <summary>
    /// The first arenas hold 2, 3, 5 and 7 bosses, so they end at bosses 2, 5, 10 and 17. Boss 5 is
    /// therefore the last with 10 opponents, and boss 6 opens the third arena with 14.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 7)]
    [InlineData(3, 10)]
    [InlineData(5, 10)]
    [InlineData(6, 14)]
    [InlineData(10, 14)]
    [InlineData(11, 17)]
    [InlineData(17, 17)]
    [InlineData(18, 20)]
    public void GetEnemiesBetweenExtremeVariation_TakesTheOpponentsOfTheArenaTheBossBelongsTo(int boss, int expected) =>
        Assert.Equal(expected, MapManager.GetEnemiesBetweenExtremeVariation(boss));

    [Fact]
    public void PerArenaCounts_OfTheExtremeVariant_MatchTheirTables()
    {
        Assert.Equal([2, 3, 5, 7, 9, 12, 14, 16, 18, 20, 23], Enumerable.Range(1, 11).Select(MapManager.NbBossesPerMapId));
        Assert.Equal([7, 10, 14, 17, 20, 23, 27, 30, 33, 36, 40], Enumerable.Range(1, 11).Select(MapManager.NbEnemiesBetweenBossesPerMapId));
    }

    [Fact]
    public void ArenaTable_PaysWhatItsCardsSay()
    {
        var maps = EconomyTables.LoadMaps();
        Assert.True(maps.Length >= 11);
        Assert.Equal(1f, maps[0].MoneyMultiplier);
        // The first arena is left out because it pays the plain x1 and has no bonus to compare.
        foreach (var map in maps.Skip(1))
        {
            // "+50%" on the card must be x1.5 in the fight.
            var bonus = float.Parse(map.ProfitBonusText.TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(1f + bonus / 100f, map.MoneyMultiplier, 4);
            Assert.NotEqual("", map.achievementBossName);
        }
        Assert.Equal(maps.Length, maps.Select(m => m.name).Distinct().Count());
    }
}
