namespace Brawlmont;

/// <summary>
/// The developer operations a panel control may run, by name, each taking the control's argument: a bool
/// operation reads anything but 0 as true, an int one takes it whole.
/// </summary>
public static class DeveloperOperations
{
    private static readonly Dictionary<string, Action<float>> ByName = new(StringComparer.Ordinal)
    {
        ["changeNumberOfEnemiesDEBUG"] = a => UIManager.instance?.changeNumberOfEnemiesDEBUG(a != 0f),
        ["enemyHealthPointsDEBUG"] = a => GameManager.instance?.enemyHealthPointsDEBUG(a != 0f),
        ["bossHealthPointsDEBUG"] = a => GameManager.instance?.bossHealthPointsDEBUG(a != 0f),
        ["enemyDamageBaseDEBUG"] = a => GameManager.instance?.enemyDamageBaseDEBUG(a != 0f),
        ["opponentsDamageMultiDEBUG"] = a => GameManager.instance?.opponentsDamageMultiDEBUG(a != 0f),
        ["enemyHealthMultiplierDEBUG"] = a => GameManager.instance?.enemyHealthMultiplierDEBUG(a != 0f),
        ["increaseComingBossHealthMultiplier"] = BossTuning.increaseComingBossHealthMultiplier,
        ["addMoneyDebug"] = a => GameManager.instance?.addMoneyDebug((int)a),
        ["debugLevelAndCash"] = a => GameManager.instance?.debugLevelAndCash(BigValue.Parse(a, BigValue.Unit.Units)),
        ["addLevelDebug"] = a => GameManager.instance?.addLevelDebug((int)a),
        ["addDiamondsDebug"] = a => GameManager.instance?.addDiamondsDebug((int)a),
        ["changeMapForDebug"] = a => UIManager.instance?.changeMapForDebug((int)a),
        ["unlockAllCoachesDebug"] = _ => CoachManager.instance?.unlockAllCoachesDebug(),
        ["unlockAllGlovesDebug"] = _ => GlovesManager.instance?.unlockAllGlovesDebug(),
        ["unlockAllOutfitsDebug"] = _ => OutfitsManager.instance?.unlockAllOutfitsDebug(),
        ["onDebugBtnClick"] = _ => OutfitsManager.instance?.onDebugBtnClick(),
        ["stopOpponentsHitDebug"] = a => ObjectPooler.SharedInstance?.stopOpponentsHitDebug(a != 0f),
        ["raiseMusclesDebug"] = a => ObjectPooler.SharedInstance?.hero?.GetComponent<increaseArmsTest>()?.raiseMusclesDebug(a),
        ["onDebugButtonClick"] = _ => GameManager.instance?.onDebugButtonClick(),
    };

    public static bool Has(string name) => ByName.ContainsKey(name);

    /// <summary>Runs the operation of that name; the table check makes sure it exists.</summary>
    public static void Run(string name, float argument) => ByName[name](argument);
}
