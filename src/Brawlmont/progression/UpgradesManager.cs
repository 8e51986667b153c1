using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// Upgrades and prestige: owns the upgrade table, prices and grows each row, and writes the amounts of
/// rows 0 to 6 into the fight and the economy. Rows are addressed by their place in the table after
/// the sort by id (see <see cref="PrintAwakeScript"/>), and the fixed effects are bound to those places.
/// </summary>
public partial class UpgradesManager : Globals
{
    public const int HealthRow = 0;
    public const int DamageRow = 1;
    public const int CriticalRateRow = 2;
    public const int CriticalDamageRow = 3;
    public const int ExperienceRow = 4;
    public const int MoneyDropRow = 5;
    public const int OfflineHoursRow = 6;
    public const int DeveloperRow = 19;

    public static UpgradesManager? instance;

    public Upgrade[] upgrades = [];

    /// <summary>Index of the prestige row offered last; the prestige sequence levels up that row.</summary>
    public int calledPrestigeNumber;

    /// <summary>Set at the end of the start step: from then on health rows add to the present health instead of filling it.</summary>
    public bool initialized;

    protected override void OnSetUp() => instance = this;

    protected override void OnEnable()
    {
        Listen(true);
        Localisation.LanguageChanged += updateUpgradeWindows;
    }

    protected override void OnDisable()
    {
        Listen(false);
        Localisation.LanguageChanged -= updateUpgradeWindows;
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.UpdateButtons, updateUpgradeButtons)
        .On(GameEvents.UpdateUpgradeWindows, updateUpgradeWindows)).Listen(on);

    protected override void OnStart()
    {
        UIManager.instance?.showScrollNumber(1);
        StoreAdOfferTimers();
        FindWindows();
        for (var i = 0; i < upgrades.Length; i++)
        {
            LoadUpgrade(i);
            // A boost bought with diamonds was paid out when it was bought; a restart must not pay it again.
            if (!upgrades[i].diamondValueUpgrade) EvaluateUpgrade(i);
            UpdateWindow(i);
        }
        initialized = true;
    }

    protected override void OnUpdate()
    {
        if (Runtime.Current.DeveloperMode && Input.IsKeyPressed(Key.B)) boostUpgrade(DamageRow, true);
        RunAdOfferTimers();
    }

    /// <summary>Stable sort by id: rows with the same id keep their table order.</summary>
    public void sortTable() => upgrades = [.. upgrades.OrderBy(row => row.idNumber)];

    public int getUpgradeLevel(int upgradeID) => upgrades[upgradeID].currentLevel;

    public void occupiedByMainButton(int upgradeID) => upgrades[upgradeID].isOccupiedByMainButton = true;

    public float getMileStoneSliderValue(int upgradeID) => upgrades[upgradeID].milestoneSlider?.Value ?? 0f;

    /// <summary>Below its cap and paid for, or offered for a video; a row that fails lets go of the shortcut.</summary>
    public bool canWeStillAffordUpgrade(int upgradeID)
    {
        var row = upgrades[upgradeID];
        var affordable = (IsBelowCap(row) && CanPayFor(row)) || row.videoCanBeShown;
        if (!affordable) row.isOccupiedByMainButton = false;
        return affordable;
    }

    public void LoadUpgrade(int upgradeID) => upgrades[upgradeID].currentLevel = VeskPrefs.GetInt(LevelKey(upgradeID), 0, StoredRanges.MaxLevel);

    public void SaveUpgrade(int upgradeID) => VeskPrefs.SetInt(LevelKey(upgradeID), upgrades[upgradeID].currentLevel);

    public static string LevelKey(int upgradeID) => "upgrade" + upgradeID + "level";

    /// <summary>Applies the row's current amount: a diamond row pays its boost, then the row's place decides its effect.</summary>
    public void EvaluateUpgrade(int upgradeID)
    {
        var row = upgrades[upgradeID];
        var level = row.currentLevel;
        var amount = row.GetAmount(level);
        var plain = amount.value;
        if (row.diamondValueUpgrade)
        {
            if (row.cashBoostMultiplier) UIManager.instance?.turnCashProcessingLayout(true, row.boostMultiplier);
            else UIManager.instance?.skippingOpponentsBoost(row.skipOpponentBoostAmount, (int)row.mainAmount.value);
        }
        switch (upgradeID)
        {
            case HealthRow:
                ApplyHealth(row, amount, level);
                break;
            case DamageRow:
                HeroMovement()?.hitDamageValue.Set(amount);
                // The strength look follows levels bought, not the level loaded at start.
                if (initialized && ObjectPooler.SharedInstance?.hero?.GetComponent<increaseArmsTest>() is { } arms) arms.activeUpgrade = true;
                break;
            case CriticalRateRow:
                if (HeroFighting() is { } fighting) fighting.criticalHitRate = plain / 100f;
                break;
            case CriticalDamageRow:
                if (UIManager.instance is { } ui) ui.criticalDamage = new BigValue(plain / 100f, BigValue.Unit.Units);
                break;
            case ExperienceRow:
                if (GameManager.instance is { } game) game.experienceUpgradeValue = plain;
                break;
            case MoneyDropRow:
                if (ObjectPooler.SharedInstance is { } pooler) pooler.moneyDropCounter = (int)plain;
                break;
            case OfflineHoursRow:
                Preferences.SetFloat("offline_earnings", plain);
                Preferences.Save();
                break;
            case DeveloperRow:
                if (initialized) GameManager.instance?.debugLevelAndCash(amount);
                break;
        }
    }

    /// <summary>The press of a row's buy button.</summary>
    public void TryToBuyUpgrade(int upgradeID)
    {
        var row = upgrades[upgradeID];
        var cost = row.GetCost();
        if (row.diamondValueUpgrade)
        {
            BuyWithDiamonds(upgradeID, row, cost);
            return;
        }
        if (row.prestigeUpgrade)
        {
            LevelUpPrestige(upgradeID);
            return;
        }
        if (row.videoCanBeShown)
        {
            StartUpgradeVideo(upgradeID);
            return;
        }
        if (CanPay(cost) && IsCardButtonInteractable(upgradeID))
        {
            successfulBoughtStandardUpgrade(upgradeID);
            Pay(cost);
        }
        if (mainScreenButtonScript is { } shortcut && upgradeID == shortcut.whatUpgradeIsOccupied) shortcut.refreshMainButtonFromUpgradeWindow(upgradeID);
    }

    /// <summary>One level up for a standard row, announced when it completes a milestone.</summary>
    public void successfulBoughtStandardUpgrade(int upgradeID)
    {
        var row = upgrades[upgradeID];
        EventManager.TriggerEvent(GameEvents.UpdateMainButton);
        row.isOccupiedByMainButton = false;
        row.currentLevel++;
        EvaluateUpgrade(upgradeID);
        GameManager.instance?.Save();
        SaveUpgrade(upgradeID);
        UpdateWindow(upgradeID);
        if (row.IsMilestoneLevel) AnnounceMilestone(upgradeID, row);
        PulseBuyButton(upgradeID);
    }

    /// <summary>Buys one level of the best affordable row among the first four and the offline row; the last found wins.</summary>
    public void ifUpgradeAvailableEvaluteIt()
    {
        var found = -1;
        for (var i = 0; i < upgrades.Length && i <= OfflineHoursRow; i++)
        {
            var index = i <= CriticalDamageRow ? i : OfflineHoursRow;
            var row = upgrades[index];
            if (row.standardUpgrade && IsBelowCap(row) && CanPayFor(row)) found = index;
        }
        if (found < 0) return;
        var cost = upgrades[found].GetCost();
        successfulBoughtStandardUpgrade(found);
        Pay(cost);
    }

    /// <summary>Sets or clears the row's doubling (the strength and revenue boosts) and applies it at once.</summary>
    public void boostUpgrade(int upgradeID, bool boost)
    {
        upgrades[upgradeID].boostedUpgrade = boost;
        EvaluateUpgrade(upgradeID);
        UpdateWindow(upgradeID);
    }

    private void BuyWithDiamonds(int upgradeID, Upgrade row, BigValue cost)
    {
        var diamonds = Upgrade.WholeNumber(cost);
        if ((UIManager.instance?.GetDiamonds() ?? 0) < diamonds) return;
        FBEventsManager.instance?.LogSpendCreditsEvent("Boost" + row.name + " " + row.mainAmount.value, "", diamonds);
        GameManager.instance?.AddDiamonds(-diamonds);
        row.currentLevel++;
        EvaluateUpgrade(upgradeID);
        SaveUpgrade(upgradeID);
        UpdateWindow(upgradeID);
    }

    private void ApplyHealth(Upgrade row, BigValue amount, int level)
    {
        UIManager.instance?.heroHealthBar?.setMaxSliderValue(amount, false);
        var hero = HeroMovement();
        if (hero is null) return;
        hero.setupMaxHitCounter(amount);
        if (!initialized)
        {
            hero.setupHitCounter(amount);
            return;
        }
        var previous = level - 1 < 0 ? new BigValue() : row.GetAmount(level - 1);
        hero.hitCounter.Add(amount.value, amount.unit);
        hero.hitCounter.Add(-previous.value, previous.unit);
        UIManager.instance?.addHeroHealthPoint(hero.hitCounter.Get());
    }

    private void AnnounceMilestone(int upgradeID, Upgrade row)
    {
        var title = Localisation.Translate(row.name);
        string gain;
        if (row.offline_earning_upgrade) gain = row.milestoneAddedPerk.ToString("0", System.Globalization.CultureInfo.CurrentCulture) + "MINUTES";
        else if (row.calculationMode == ItemRow.CalculationMode.Add) gain = row.milestoneAddedPerk.ToString("0.0", System.Globalization.CultureInfo.CurrentCulture) + "%";
        else gain = string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0:P1}", row.milestoneAddedPerk);
        UIManager.instance?.setProfitInformation(title + " +" + gain);
        if (!row.offline_earning_upgrade) CameraShaker.Instance?.ShakeOnce(0.4f, 10f, 0.1f, 0.2f);
        BlinkAmount(upgradeID);
    }

    private bool IsBelowCap(Upgrade row)
    {
        if (!row.HasCap) return true;
        row.AmountInto(Math.Max(row.currentLevel, 0), _checkedAmount);
        return _checkedAmount.Compare(row.maxAmount) == BigValue.Result.Smaller;
    }

    private static bool CanPay(BigValue cost) =>
        GameManager.instance is { } game && game.money.Compare(cost) == BigValue.Result.GreaterOrEqual;

    private static void Pay(BigValue cost)
    {
        var game = GameManager.instance;
        if (game is null) return;
        game.money.Add(-cost.value, cost.unit);
        UIManager.instance?.SetMoney(game.money);
        game.Save();
    }

    private static Character_movement? HeroMovement() => ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>();

    private static FightingController? HeroFighting() => ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>();
}
