using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// Outfits and hats, with the achievement hub. Wearing changes only the look: it raises one of two
/// events the hero's dresser follows, and plays a short zoom and flash.
/// </summary>
public partial class OutfitsManager : Component
{
    public const string WearSequenceId = "blink_outfit_sequence";

    public static OutfitsManager? instance;

    // Raised with an outfit's name when it is put on the hero.
    public static Action<string>? OnChangeHeroOutfit;

    // Raised with a hat's name when it is put on the hero.
    public static Action<string>? OnChangeHeroHead;

    public int activeOutfitNumber;
    public int activeHatNumber;
    public Outfit[] outfits = [];

    /// <summary>Set at the end of the start step: before it, achievements are lost and wearing shows no line.</summary>
    public bool initialized;

    protected override void OnSetUp()
    {
        instance = this;
        sortTable();
    }

    protected override void OnEnable()
    {
        Listen(true);
        Platform.GameServices.SignedIn += OnUserLoginSucceeded;
    }

    protected override void OnDisable()
    {
        Listen(false);
        Platform.GameServices.SignedIn -= OnUserLoginSucceeded;
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.OutfitsWindowPopUp, updateOutfitButtons)
        .On(GameEvents.OutfitsSnapToActiveElement, outfitsSnapToActiveElement)).Listen(on);

    protected override void OnStart()
    {
        outfitsAreEnabled = true;
        FindWindows();
        howManyAreActive = 0;
        for (var i = 0; i < outfits.Length; i++) LoadUpgrade(i);
        if (outfits.Length > 0)
        {
            EvaluateUpgrade(StoredOutfit());
            if (StoredHat() is { } hat) EvaluateUpgrade(hat);
        }
        waitingOutfits = [];
        waitingHats = [];
        updateOutfitButtons();
        initialized = true;
        // The glove manager may have worn the last glove before the outfits were ready: its achievement counts now.
        if (GlovesManager.instance is { WearsTheLastGlove: true } gloves && Objects.IsLive(gloves)) achievementUnlocked("unlock_all_gloves");
    }

    /// <summary>Stable sort by id: equal ids keep their table order.</summary>
    public void sortTable() => outfits = [.. outfits.OrderBy(row => row.idNumber)];

    /// <summary>The stored outfit, or the default outfit (row 0) when the stored id is no outfit of this table.</summary>
    public int StoredOutfit()
    {
        var id = VeskPrefs.GetInt("activeOutfit");
        return id >= 0 && id < outfits.Length && !outfits[id].isItHat ? id : 0;
    }

    /// <summary>The stored hat, or the last default hat when the stored id is no hat of this table; none without a default hat.</summary>
    public int? StoredHat()
    {
        var id = VeskPrefs.GetInt("activeOutfitHat");
        if (id >= 0 && id < outfits.Length && outfits[id].isItHat) return id;
        var fallback = Array.FindLastIndex(outfits, row => row.isItHat && row.isDefault);
        return fallback < 0 ? null : fallback;
    }

    /// <summary>Buys a row the player can afford, or wears an owned one again for nothing.</summary>
    public void TryToBuyUpgrade(int outfitId)
    {
        if (outfitId < 0 || outfitId >= outfits.Length) return;
        var row = outfits[outfitId];
        var game = GameManager.instance;
        var price = row.mainPrice.Get();
        var buying = !row.IsOwned;
        if (buying && (game is null || game.money.Compare(price) == BigValue.Result.Smaller)) return;
        if (RowObject(outfitId) is { } rowObject) PulseRow(rowObject.Transform, "buttonOutfitSequence");
        row.currentLevel++;
        EvaluateUpgrade(outfitId);
        if (buying && game is not null)
        {
            game.money.Add(-price.value, price.unit);
            UIManager.instance?.SetMoney(game.money);
        }
        game?.Save();
        SaveUpgrade(outfitId);
        updateOutfitButtons();
        EventManager.TriggerEvent(GameEvents.UpdateUpgradeWindows);
        if (RowObject(outfitId) is { } bought) CoachManager.PlayPurchaseBurst(bought.Transform);
        if (UIManager.instance is not { theGloveUpgradeAvailable: true } && !checkIfAnyOutfitIsAvailable())
        {
            EventManager.TriggerEvent(GameEvents.OutfitButtonInActive);
        }
    }

    /// <summary>Puts the row on the hero: its event, the zoom with slow motion and the body flash.</summary>
    public void EvaluateUpgrade(int outfitId)
    {
        var row = outfits[outfitId];
        if (initialized && row.currentLevel <= 1)
        {
            UIManager.instance?.setInformation(Localisation.Translate(row.name) + " " + Localisation.Translate("INFORMATION_BAR/OUTFITUNLOCKED"));
        }
        if (row.isItHat) OnChangeHeroHead?.Invoke(row.headName);
        else OnChangeHeroOutfit?.Invoke(row.outfitName);
        var pooler = ObjectPooler.SharedInstance;
        Tweens.Kill(WearSequenceId);
        Tweens.Sequence().SetId(WearSequenceId)
            .AppendCallback(() =>
            {
                pooler?.ZoomScreen(true);
                pooler?.slowDownTime(0.1f, 0f);
                pooler?.hero?.GetComponent<increaseArmsTest>()?.flashBody(0.15f);
            })
            .AppendInterval(0.35f)
            .AppendCallback(() => pooler?.ZoomScreen(false));
        if (row.isItHat) activeHatNumber = outfitId;
        else activeOutfitNumber = outfitId;
    }

    /// <summary>Some row is unlocked and not yet owned; the heads-up display keeps the answer too.</summary>
    public bool checkIfAnyOutfitIsAvailable()
    {
        var any = outfits.Any(row => row.isUnlocked && row.currentLevel <= 0);
        if (UIManager.instance is { } ui) ui.theOutfitUpgradeAvailable = any;
        return any;
    }

    public void LoadUpgrade(int outfitId)
    {
        var row = outfits[outfitId];
        if (row.isDefault) return;
        row.currentLevel = VeskPrefs.GetInt(LevelKey(row));
        if (VeskPrefs.GetInt(UnlockKey(row)) > 0) row.isUnlocked = true;
    }

    /// <summary>Stores the row's level and unlock; the default outfit (row 0) is never stored.</summary>
    public void SaveUpgrade(int outfitId)
    {
        if (outfitId == 0) return;
        var row = outfits[outfitId];
        VeskPrefs.SetInt(LevelKey(row), row.currentLevel);
        VeskPrefs.SetInt(UnlockKey(row), row.isUnlocked ? 1 : 0);
    }

    public static string LevelKey(Outfit row) => "outfitupgrade" + row.idForLoading.ToString(CultureInfo.InvariantCulture) + "level";

    public static string UnlockKey(Outfit row) => "outfitunlock" + row.idForLoading.ToString(CultureInfo.InvariantCulture);

    /// <summary>Developer control: every row that is not a default one is unlocked, announced and stored.</summary>
    public void unlockAllOutfitsDebug()
    {
        for (var i = 0; i < outfits.Length; i++)
        {
            var row = outfits[i];
            if (row.isDefault) continue;
            row.isUnlocked = true;
            AnnounceUnlock(row);
            SaveUpgrade(i);
        }
        updateOutfitButtons();
        EventManager.TriggerEvent(GameEvents.UpdateUpgradeWindows);
    }

    /// <summary>Developer control: the hero tries on a random outfit.</summary>
    public void onDebugBtnClick()
    {
        if (outfits.Length > 0) OnChangeHeroOutfit?.Invoke(outfits[Dice.Range(0, outfits.Length)].outfitName);
    }
}
