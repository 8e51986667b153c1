namespace Brawlmont;

/// <summary>
/// The developer panel's tuning steps and resource hooks. The tuning lives in memory only (a restart
/// brings the tuning table's values back); money and level reach the store through the save loop, and
/// diamonds are stored at once.
/// </summary>
public partial class GameManager
{
    public const float MultiplierStep = 0.001f;
    public const float MultiplierFloor = 0.01f;
    public const float DamageBaseStep = 0.1f;
    public const float DamageBaseFloor = 0.1f;
    public const float HealthStep = 10f;
    public const float HealthMantissaCeiling = 990f;
    public const float HealthMantissaFloor = 10f;

    public void enemyHealthMultiplierDEBUG(bool increase) => opponentsHealthMultiplier = Stepped(opponentsHealthMultiplier, increase, MultiplierStep, MultiplierFloor);

    public void opponentsDamageMultiDEBUG(bool increase) => opponentsDamageMultiplier = Stepped(opponentsDamageMultiplier, increase, MultiplierStep, MultiplierFloor);

    public void enemyDamageBaseDEBUG(bool increase) => enemyDamageBase = Stepped(enemyDamageBase, increase, DamageBaseStep, DamageBaseFloor);

    public void enemyHealthPointsDEBUG(bool increase) => StepHealth(enemiesHealthPoints, increase);

    public void bossHealthPointsDEBUG(bool increase) => StepHealth(bossHealthPoints, increase);

    /// <summary>Adds <paramref name="multiplier"/> thousand at unit 25 to the money, shown at once.</summary>
    public void addMoneyDebug(int multiplier)
    {
        money.Add(multiplier * 1000, (BigValue.Unit)25);
        UIManager.instance?.SetMoney(money);
    }

    /// <summary>Raises (or lowers) the level; never below 1, where the experience formula would divide by zero.</summary>
    public void addLevelDebug(int multiplier)
    {
        level = Math.Max(level + multiplier, 1);
        UIManager.instance?.SetLevel(level, experience);
    }

    public void addDiamondsDebug(int multiplier) => AddDiamonds(multiplier);

    /// <summary>The box-squeezer's payout hook: it pays nothing.</summary>
    public void AddMoney()
    {
    }

    private static float Stepped(float value, bool increase, float step, float floor) =>
        increase ? value + step : value > floor ? value - step : value;

    // Only the mantissa is guarded, whatever the unit: 5 K cannot step down, 990 of any unit cannot step up.
    private static void StepHealth(BigValue health, bool increase)
    {
        if (increase && health.value < HealthMantissaCeiling) health.Add(HealthStep, BigValue.Unit.Units);
        else if (!increase && health.value > HealthMantissaFloor) health.Add(-HealthStep, BigValue.Unit.Units);
    }
}
