using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The hero's gloves. Glove 0 is owned from the start; each further glove is bought once and shows once
/// the glove before it is owned. The worn glove sets the pause between automatic punches, the hit
/// multiplier the upgrades read, the punches' accuracy and the model on the fists.
/// </summary>
public partial class GlovesManager : Component
{
    /// <summary>The shortest pause the pace formula may reach: the tap interval, so a long table never reaches zero or below.</summary>
    public const float ShortestBreak = FightingController.TapInterval;

    public static GlovesManager? instance;

    public int activeGloveNumber;
    public Glove[] gloves = [];
    public bool initialized;

    public bool WearsTheLastGlove => gloves.Length > 0 && activeGloveNumber == gloves.Length - 1;

    protected override void OnSetUp()
    {
        instance = this;
        sortTable();
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.OutfitsWindowPopUp, updateGloveButtons)
        .On(GameEvents.CheckGlovesCosts, updateGloveButtons)).Listen(on);

    protected override void OnStart()
    {
        FindWindows();
        howManyAreActive = 0;
        for (var i = 0; i < gloves.Length; i++) LoadUpgrade(i);
        evaluatePrefsGlove();
        updateGloveButtons();
        setupGlovesScrollHeight();
        initialized = true;
    }

    /// <summary>Stable sort by id: equal ids keep their table order.</summary>
    public void sortTable() => gloves = [.. gloves.OrderBy(glove => glove.idNumber)];

    /// <summary>The pause between automatic punches with glove <paramref name="index"/>: 0.4 s for glove 0, 0.065 s for glove 18, never below <see cref="ShortestBreak"/>.</summary>
    public static float BreakTimeFor(int index) => MathF.Max(index * -0.335f / 18f + 0.4f, ShortestBreak);

    /// <summary>Wears the stored glove; a stored index outside the table wears glove 0.</summary>
    public void evaluatePrefsGlove()
    {
        if (gloves.Length == 0) return;
        var stored = VeskPrefs.GetInt("activeGlove");
        EvaluateUpgrade(stored >= 0 && stored < gloves.Length ? stored : 0);
    }

    /// <summary>Makes glove <paramref name="index"/> the worn one and applies it.</summary>
    public void EvaluateUpgrade(int index) => Wear(index, selection: false);

    /// <summary>Applies glove <paramref name="index"/>; a selection of an owned glove shows no lines and swaps the model without its effect.</summary>
    private void Wear(int index, bool selection)
    {
        var glove = gloves[index];
        var level = glove.currentLevel;
        var wasInitialized = initialized;
        var fighting = FightingController.Hero();
        var pooler = ObjectPooler.SharedInstance;
        if (fighting is not null)
        {
            var pause = BreakTimeFor(index);
            fighting.minimumBreakTime = GameManager.instance is { boostedAutoHit: true } ? pause / 2f : pause;
            fighting.accuracyRate = glove.GetAmount2(level).value / 100f;
        }
        Preferences.SetFloat("glove_hitting_multiplier", glove.GetAmount(level).value / 100f);
        Preferences.Save();
        if (index == gloves.Length - 1) OutfitsManager.instance?.achievementUnlocked("unlock_all_gloves");
        var autoHitOnlyWithGloves = pooler is { autoHittingAllTheTimeABTest: "0" };
        if (!selection && initialized && index > 0 && level <= 1)
        {
            UIManager.instance?.setInformation(Localisation.Translate(glove.name) + " " + Localisation.Translate("INFORMATION_BAR/GLOVESUNLOCKED"));
        }
        if (!selection && index == 1 && level <= 1 && autoHitOnlyWithGloves) UIManager.instance?.setInformation("AUTO-HITTING IS NOW ACTIVE!");
        pooler?.hero?.GetComponent<increaseArmsTest>()?.changeGloves(glove.gloveName, !selection && wasInitialized && level < 2);
        if (fighting is not null && (index > 0 || !autoHitOnlyWithGloves))
        {
            fighting.isAutoHitUnlocked = true;
            fighting.resetHeroAfkMode();
        }
        activeGloveNumber = index;
    }

    /// <summary>The row's press: buys a glove the player can afford, or wears an owned one for nothing.</summary>
    public void TryToBuyUpgrade(int index)
    {
        if (index < 0 || index >= gloves.Length) return;
        var glove = gloves[index];
        if (glove.currentLevel >= 1)
        {
            Wear(index, selection: true);
            updateGloveButtons();
            EventManager.TriggerEvent(GameEvents.UpdateUpgradeWindows);
            return;
        }
        var game = GameManager.instance;
        var price = glove.GetCost();
        if (game is null || game.money.Compare(price) == BigValue.Result.Smaller) return;
        if (!GameManager.CanSpendDiamonds(glove.diamondCost)) return;
        glove.currentLevel = 1;
        EvaluateUpgrade(index);
        game.money.Add(-price.value, price.unit);
        game.AddDiamonds(-glove.diamondCost);
        UIManager.instance?.SetMoney(game.money);
        glove.diamondOncePaid = true;
        glove.diamondCost = 0;
        game.Save();
        SaveUpgrade(index);
        updateGloveButtons();
        EventManager.TriggerEvent(GameEvents.UpdateUpgradeWindows);
        if (index == 1 && Preferences.GetInt("Outfits_Unlocked") <= 0)
        {
            Preferences.SetInt("Outfits_Unlocked", 1);
            EventManager.TriggerEvent(GameEvents.GlovesWindowPushHandLeaveButtonTutorial);
        }
        if (RowObject(index) is { } row) CoachManager.PlayPurchaseBurst(row.Transform);
    }

    /// <summary>The gloves' own prestige: every glove but glove 0 is taken away; a diamond part once paid stays paid.</summary>
    public void performGlovesPrestige()
    {
        VeskPrefs.SetInt("activeGlove", 0);
        for (var i = 0; i < gloves.Length; i++)
        {
            gloves[i].currentLevel = i == 0 ? 1 : 0;
            SaveUpgrade(i);
            UpdateWindow(i, false);
        }
        if (gloves.Length > 0) EvaluateUpgrade(0);
    }

    /// <summary>Glove 0 is owned by the table and never stored.</summary>
    public void LoadUpgrade(int index)
    {
        if (index == 0) return;
        var glove = gloves[index];
        glove.currentLevel = VeskPrefs.GetInt(LevelKey(index));
        if (VeskPrefs.GetInt(DiamondsKey(index)) <= 0) return;
        glove.diamondOncePaid = true;
        glove.diamondCost = 0;
    }

    public void SaveUpgrade(int index)
    {
        if (index == 0) return;
        VeskPrefs.SetInt(LevelKey(index), gloves[index].currentLevel);
        VeskPrefs.SetInt(DiamondsKey(index), gloves[index].diamondOncePaid ? 1 : 0);
    }

    public static string LevelKey(int index) => "gloveupgrade" + index.ToString(CultureInfo.InvariantCulture) + "level";

    public static string DiamondsKey(int index) => "gloveupgrade" + index.ToString(CultureInfo.InvariantCulture) + "unlockedDiamonds";

    /// <summary>Developer control: every glove is owned, the last one evaluated ends up worn.</summary>
    public void unlockAllGlovesDebug()
    {
        Preferences.SetInt("Outfits_Unlocked", 1);
        for (var i = 0; i < gloves.Length; i++)
        {
            if (gloves[i].currentLevel > 0) continue;
            gloves[i].currentLevel = 1;
            EvaluateUpgrade(i);
            SaveUpgrade(i);
        }
        updateGloveButtons();
        EventManager.TriggerEvent(GameEvents.OutfitButtonActive);
        EventManager.TriggerEvent(GameEvents.UpdateUpgradeWindows);
    }
}
