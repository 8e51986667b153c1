using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Shows and steps the static boss health factor; the label follows every frame.</summary>
public class BossTuning : Component
{
    public const string ShownValue = "bossHealthMultiplier";

    public Label? multiplier;

    protected override void OnUpdate()
    {
        if (multiplier is not null) multiplier.Text = debugNumberOfEnemies.Decimal(FightingController.bossHealthMultiplier);
    }

    /// <summary>Adds <paramref name="val"/> (negative steps down) to the factor, with no bound.</summary>
    public static void increaseComingBossHealthMultiplier(float val) => FightingController.bossHealthMultiplier += val;
}
