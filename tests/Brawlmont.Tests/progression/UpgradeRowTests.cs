/*
 * Checks the arithmetic of a single upgrade row, its price and its amount per level, along with a
 * few number and text helpers. Rows are built by hand with only the fields a case needs, so no
 * scene has to run. Prices and amounts share one pattern: the first levels read a fixed table, and
 * later ones grow from a main value, after which caps, boosts, milestones and stored factors may
 * apply. Results are mostly compared as display text.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;
using static Brawlmont.ItemRow;

namespace Brawlmont.Tests.progression;

public class UpgradeRowTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with a new runtime and its own
    /// in-memory preferences.
    /// </summary>
    public UpgradeRowTests()
    {
        GameRuntime.Create(PreferenceStore.InMemory(), randomSeed: 3);
    }

    private static BigValue N(float value) => BigValue.Parse(value, BigValue.Unit.Units);

    private static string Text(BigValue value) => value.GetString();

    private static UpgradesManager.Upgrade PricedRow(int level) => new()
    {
        currentLevel = level,
        fixedPrices = [N(10), N(20)],
        mainPrice = N(100),
        priceMultiplier = 2f,
    };

    /// <summary>
    /// Levels 0 and 1 read the table. From level 2 on the price is 100 × 2^(level − 2), so level 12
    /// costs 100 × 1024 = 102400.
    /// </summary>
    [Theory]
    [InlineData(0, "10")]
    [InlineData(1, "20")]
    [InlineData(2, "100")]
    [InlineData(3, "200")]
    [InlineData(4, "400")]
    [InlineData(12, "102.4K")]
    public void GetCost_FollowsTheFixedTableThenGrowsTheMainPricePerLevel(int level, string expected) =>
        Assert.Equal(expected, Text(PricedRow(level).GetCost()));

    /// <summary>
    /// Past the table the price is its last entry plus 25 per further level: at level 6, 100 + 25 ×
    /// 5 = 225. The main price of 999 would show up if it were used.
    /// </summary>
    [Theory]
    [InlineData(0, 50f)]
    [InlineData(1, 100f)]
    [InlineData(2, 125f)]
    [InlineData(3, 150f)]
    [InlineData(6, 225f)]
    public void GetCost_OfThePrestigeRow_AddsTwentyFiveLevelsPerPrestigePastTheTable(int level, float expected)
    {
        var row = new UpgradesManager.Upgrade { prestigeUpgrade = true, currentLevel = level, fixedPrices = [N(50), N(100)], mainPrice = N(999) };
        Assert.Equal(expected, UpgradesManager.Upgrade.PlainNumber(row.GetCost()));
    }

    [Fact]
    public void GetCost_HandsOutACopy_SoPayingWithItLeavesTheTableAlone()
    {
        var row = PricedRow(2);
        // Add changes the value in place, so without a copy the main price would drop to 50.
        row.GetCost().Add(-50f, BigValue.Unit.Units);
        Assert.Equal("100", Text(row.GetCost()));
    }

    /// <summary>
    /// Level 5 is three steps past the first main amount: Add gives 5 + 3 × 3 = 14, Multiply gives
    /// 5 × 3 × 3 × 3 = 135.
    /// </summary>
    [Theory]
    [InlineData(CalculationMode.Add, 0, "1")]
    [InlineData(CalculationMode.Add, 1, "2")]
    [InlineData(CalculationMode.Add, 2, "5")]
    [InlineData(CalculationMode.Add, 3, "8")]
    [InlineData(CalculationMode.Add, 5, "14")]
    [InlineData(CalculationMode.Multiply, 2, "5")]
    [InlineData(CalculationMode.Multiply, 3, "15")]
    [InlineData(CalculationMode.Multiply, 5, "135")]
    public void GetAmount_FollowsTheFixedTableThenGrowsByMode(CalculationMode mode, int level, string expected)
    {
        var row = new UpgradesManager.Upgrade { calculationMode = mode, fixedAmounts = [N(1), N(2)], mainAmount = N(5), amountAdd = N(3), amountMultiplier = 3f };
        Assert.Equal(expected, Text(row.GetAmount(level)));
    }

    /// <summary>
    /// Level 3 reaches 5 + 8 = 13, is capped to 10 and then doubled to 20; capping last would give
    /// 10. Level 0 returns its fixed 1 undoubled.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "10")]
    [InlineData(3, "20")]
    [InlineData(40, "20")]
    public void GetAmount_OfABoostedCappedRow_CapsBeforeDoublingAndNeverTouchesFixedEntries(int level, string expected)
    {
        var row = new UpgradesManager.Upgrade
        {
            calculationMode = CalculationMode.Add, fixedAmounts = [N(1), N(2)], mainAmount = N(5), amountAdd = N(8), maxAmount = N(10), boostedUpgrade = true,
        };
        Assert.Equal(expected, Text(row.GetAmount(level)));
    }

    [Fact]
    public void GetAmount_WithoutACap_GrowsWithoutEnd()
    {
        var row = new UpgradesManager.Upgrade { calculationMode = CalculationMode.Multiply, mainAmount = N(1), amountMultiplier = 10f };
        Assert.Equal("1Q", Text(row.GetAmount(15)));
    }

    /// <summary>
    /// The first milestone counts for two perks and the second for one more: 1 + 0.1 × 2 gives 120
    /// at level 10, and 1 + 0.1 × 3 gives 130 at level 20.
    /// </summary>
    [Theory]
    [InlineData(9, "100")]
    [InlineData(10, "120")]
    [InlineData(19, "120")]
    [InlineData(20, "130")]
    public void GetAmount_MultipliesByTheMilestonesOfTheCurrentLevel(int currentLevel, string expected)
    {
        var row = new UpgradesManager.Upgrade
        {
            currentLevel = currentLevel, calculationMode = CalculationMode.Multiply, mainAmount = N(100), amountMultiplier = 1f, milestonePeriod = 10, milestoneAddedPerk = 0.1f,
        };
        // The level asked about does not matter: the milestones counted are the current level's.
        Assert.Equal(expected, Text(row.GetAmount(3)));
    }

    /// <summary>
    /// With a perk of 0.5, one milestone makes the factor 1 + 0.5 × 2 = 2, which Add mode adds to
    /// 70. An offline row's perk is in minutes: 15 / 60 = 0.25 hours is added once, whether one or
    /// three milestones are passed.
    /// </summary>
    [Theory]
    [InlineData(CalculationMode.Add, false, 10, "72")]
    [InlineData(CalculationMode.Add, true, 10, "70.25")]
    [InlineData(CalculationMode.Add, true, 30, "70.25")]
    public void GetAmount_MilestonesInAddModeAddTheFactor_AndOfflineRowsAddTheirMinutesOnce(CalculationMode mode, bool offline, int currentLevel, string expected)
    {
        var row = new UpgradesManager.Upgrade
        {
            currentLevel = currentLevel, calculationMode = mode, mainAmount = N(70), milestonePeriod = 10, milestoneAddedPerk = offline ? 15f : 0.5f, offline_earning_upgrade = offline,
        };
        Assert.Equal(expected, Text(row.GetAmount(0)));
    }

    [Fact]
    public void GetAmount_AppliesCoachGloveAndPrestigeFactorsFromTheirStores()
    {
        Preferences.SetFloat("coach_boost_percentage", 50f);
        Preferences.SetFloat("glove_hitting_multiplier", 1f);
        // No scene runs here, so the manager that supplies the prestige factor is put in place by
        // hand.
        var game = new GameObject("game").AddComponent<GameManager>();
        game.prestigeMultiplier = 3f;
        GameManager.instance = game;
        var row = new UpgradesManager.Upgrade
        {
            mainAmount = N(10), amountMultiplier = 1f, coach_boosted_strength = true, glove_hitting_multiplier = true, prestigeSensitive = true,
        };
        // 10 × 1.5 for the coach × 2 for the glove × 3 for prestige = 90; the stored glove value
        // of 1 is added to 1. Without the trainers' perks only the coach's factor drops out,
        // leaving 60.
        Assert.Equal("90", Text(row.GetAmount(0)));
        Assert.Equal("60", Text(row.GetAmountWithoutTrainersPerks(0)));
    }

    /// <summary>
    /// As a float, 1.3 is slightly below 1.3, so a plain cut after multiplying by 1000 could give
    /// 1299. The result must still be 1300, while 12.7 does lose its fraction.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 1500)]
    [InlineData(12.7f, 0, 12)]
    [InlineData(1.3f, 1, 1300)]
    [InlineData(2.5f, 2, 2500000)]
    public void WholeNumber_TruncatesWhatTheValueStandsFor(float mantissa, int unit, int expected) =>
        Assert.Equal(expected, UpgradesManager.Upgrade.WholeNumber(new BigValue(mantissa, (BigValue.Unit)unit)));

    [Theory]
    [InlineData(2.5f, "2:30")]
    [InlineData(1f, "1:00")]
    [InlineData(0.25f, "0:15")]
    public void HoursText_ShowsHoursAndMinutes(float hours, string expected) => Assert.Equal(expected, UpgradesManager.HoursText(hours));

    /// <summary>
    /// Six spaces make one break and leave two spaces over: a remainder shorter than four stays in
    /// the text.
    /// </summary>
    [Fact]
    public void AddSpacing_TurnsEachRunOfFourSpacesIntoALineBreak() =>
        Assert.Equal("Hit\nharder\n  now", Utilss.AddSpacing("Hit    harder      now"));
}
