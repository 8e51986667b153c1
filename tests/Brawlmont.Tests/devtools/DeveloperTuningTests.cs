/*
 * Checks the debug steps of GameManager on plain instances, without opening a world. Each row of
 * data gives a starting value, a direction and the expected result, and the method under test
 * changes the fields of the instance, which are then read back. The rows sit on and around the
 * bounds, where a step is either refused or taken in full.
 */
namespace Brawlmont.Tests.devtools;

public class DeveloperTuningTests
{
    /// <summary>
    /// The two multipliers move by 0.001 and the damage base by 0.1. The floor is compared with the
    /// value before the step: 0.0105 is above 0.01, so it still drops to 0.0095.
    /// </summary>
    public static TheoryData<string, float, bool, float> FactorSteps() => new()
    {
        // At the floor a step down does nothing; just above it, one more step ends just below.
        { nameof(GameManager.enemyHealthMultiplierDEBUG), 0.01f, false, 0.01f },
        { nameof(GameManager.enemyHealthMultiplierDEBUG), 0.0105f, false, 0.0095f },
        { nameof(GameManager.enemyHealthMultiplierDEBUG), 1.06f, true, 1.061f },
        { nameof(GameManager.opponentsDamageMultiDEBUG), 0.01f, false, 0.01f },
        { nameof(GameManager.opponentsDamageMultiDEBUG), 0.0105f, false, 0.0095f },
        { nameof(GameManager.enemyDamageBaseDEBUG), 0.1f, false, 0.1f },
        { nameof(GameManager.enemyDamageBaseDEBUG), 0.15f, false, 0.05f },
        { nameof(GameManager.enemyDamageBaseDEBUG), 8f, true, 8.1f },
    };

    [Theory]
    [MemberData(nameof(FactorSteps))]
    public void FactorSteps_StopAtTheirFloor(string operation, float start, bool increase, float expected)
    {
        // All three fields start equal but only the chosen one is read back, so a step that
        // changed the wrong field would show.
        var game = new GameManager { opponentsHealthMultiplier = start, opponentsDamageMultiplier = start, enemyDamageBase = start };
        // The last arm, here and in the switch below, stands for the damage base. A new operation
        // in the rows needs its own arm in both, or it would test the damage base instead.
        Action<bool> step = operation switch
        {
            nameof(GameManager.enemyHealthMultiplierDEBUG) => game.enemyHealthMultiplierDEBUG,
            nameof(GameManager.opponentsDamageMultiDEBUG) => game.opponentsDamageMultiDEBUG,
            _ => game.enemyDamageBaseDEBUG,
        };
        step(increase);
        var result = operation switch
        {
            nameof(GameManager.enemyHealthMultiplierDEBUG) => game.opponentsHealthMultiplier,
            nameof(GameManager.opponentsDamageMultiDEBUG) => game.opponentsDamageMultiplier,
            _ => game.enemyDamageBase,
        };
        Assert.Equal(expected, result, 5);
    }

    /// <summary>
    /// The shown text fits the unit times 1000 plus the mantissa in whole numbers: 995 at unit 2
    /// reads 2995, and 150.01 at unit 1 reads 1150. At unit 0, 25 steps down to 15, while 990 does
    /// not step up.
    /// </summary>
    public static TheoryData<float, int, bool, string> HealthSteps() => new()
    {
        // 5 K: the mantissa is not above 10, so no step down; a step up adds 10 units, 0.01 of the mantissa.
        { 5f, 1, false, "1005" },
        { 5f, 1, true, "1005" },
        { 990f, 0, true, "990" },
        { 995f, 2, true, "2995" },
        { 10f, 0, false, "10" },
        { 25f, 0, false, "15" },
        { 150f, 1, true, "1150" },
    };

    [Theory]
    [MemberData(nameof(HealthSteps))]
    public void HealthSteps_LookOnlyAtTheMantissa_ForOpponentsAndBosses(float mantissa, int unit, bool increase, string shown)
    {
        var game = new GameManager
        {
            enemiesHealthPoints = new BigValue(mantissa, (BigValue.Unit)unit),
            bossHealthPoints = new BigValue(mantissa, (BigValue.Unit)unit),
        };
        game.enemyHealthPointsDEBUG(increase);
        game.bossHealthPointsDEBUG(increase);
        Assert.Equal(shown, debugNumberOfEnemies.HealthText(game.enemiesHealthPoints));
        Assert.Equal(shown, debugNumberOfEnemies.HealthText(game.bossHealthPoints));
    }

    [Fact]
    public void AddMoneyDebug_OfOne_OnASmallAmount_GivesOneAtUnit26()
    {
        var game = new GameManager { money = new BigValue(40f, BigValue.Unit.Units) };
        game.addMoneyDebug(1);
        // The earlier 40 is far too small beside unit 26 to show in four decimals.
        Assert.Equal(1f, game.money.value, 4);
        Assert.Equal((BigValue.Unit)26, game.money.unit);
    }

    [Theory]
    [InlineData(3, 5, 8)]
    [InlineData(3, -1, 2)]
    [InlineData(3, -5, 1)]
    [InlineData(1, -1, 1)]
    public void AddLevelDebug_NeverGoesBelowOne(int level, int multiplier, int expected)
    {
        var game = new GameManager { level = level };
        // The argument is added, not multiplied: 3 and 5 give 8, while 3 and -5 would give -2 and
        // are held at 1.
        game.addLevelDebug(multiplier);
        Assert.Equal(expected, game.level);
    }
}
