using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// One tuning value on the developer panel, in the label on the same object. When several flags are set
/// each writes the label in turn, so the last one set wins.
/// </summary>
public class debugNumberOfEnemies : Component
{
    /// <summary>The flags' names, in the order they write the label.</summary>
    public static readonly string[] Values =
        ["numberOfEnemies", "enemyHealthPoints", "bossHealthPoints", "enemyDamageBase", "enemyDamageMultiplier", "enemyHealthMultiplier"];

    public bool numberOfEnemies;
    public bool enemyHealthPoints;
    public bool bossHealthPoints;
    public bool enemyDamageBase;
    public bool enemyDamageMultiplier;
    public bool enemyHealthMultiplier;

    protected override void OnEnable() => refreshLabel();

    protected override void OnStart() => refreshLabel();

    /// <summary>Sets the flag of that name (one of <see cref="Values"/>).</summary>
    public void Show(string value)
    {
        switch (Array.IndexOf(Values, value))
        {
            case 0: numberOfEnemies = true; break;
            case 1: enemyHealthPoints = true; break;
            case 2: bossHealthPoints = true; break;
            case 3: enemyDamageBase = true; break;
            case 4: enemyDamageMultiplier = true; break;
            case 5: enemyHealthMultiplier = true; break;
        }
    }

    public void refreshLabel()
    {
        var label = GetComponent<Label>();
        var ui = UIManager.instance;
        var game = GameManager.instance;
        if (label is null) return;
        if (numberOfEnemies && ui is not null) label.Text = ui.baseNumberOfEnemies.ToString(CultureInfo.InvariantCulture);
        if (game is null) return;
        if (enemyHealthPoints) label.Text = HealthText(game.enemiesHealthPoints);
        if (bossHealthPoints) label.Text = HealthText(game.bossHealthPoints);
        if (enemyDamageBase) label.Text = Decimal(game.enemyDamageBase);
        if (enemyDamageMultiplier) label.Text = Decimal(game.opponentsDamageMultiplier);
        if (enemyHealthMultiplier) label.Text = Decimal(game.opponentsHealthMultiplier);
    }

    /// <summary>The mantissa's whole part plus 1000 per unit: 150 at unit 1 reads 1150.</summary>
    public static string HealthText(BigValue health) =>
        ((long)health.value + 1000L * (long)health.unit).ToString(CultureInfo.InvariantCulture);

    // Four places are enough to see a 0.001 step without the float's tail.
    public static string Decimal(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);
}
