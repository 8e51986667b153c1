using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The coaches. A coach is hired at random for diamonds and then raised level by level, each raise
/// confirmed in its row; each of the first ten improves one part of the game, written into the game
/// state or a plain key other parts read. Hired coaches stand beside the ring from the next start.
/// </summary>
public partial class CoachManager : Component
{
    /// <summary>Coaches whose place in the table gives them an effect.</summary>
    public const int CoachesWithEffects = 10;

    public static CoachManager? instance;

    public Coach[] coaches = [];
    public bool initialized;

    /// <summary>Portrait names; the last one is lent to the sponsor pop-up.</summary>
    public List<string> coachSprites = [];

    /// <summary>The shared purchase burst: moved onto a bought row and restarted.</summary>
    public GameObject? randomParticles;
    public GameObject? trainerUnlockMainButton;

    protected override void OnSetUp()
    {
        instance = this;
        coaches = [.. coaches.OrderBy(coach => coach.idNumber)];
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.CoachesWindowPopUp, updateCoachButtons)
        .On(GameEvents.CheckCoachesCosts, updateCoachButtons)).Listen(on);

    /// <summary>The developer key's picture, in the data folder.</summary>
    public const string ScreenshotFileName = "brawlmont_1.png";

    protected override void OnUpdate()
    {
        if (!Runtime.Current.DeveloperMode || !Input.IsKeyPressed(Key.S)) return;
        Platform.ScreenCapture.Request(ScreenshotFileName);
        Log.Debug("screenshot " + ScreenshotFileName + " requested for the data folder");
    }

    protected override void OnStart()
    {
        FindWindows();
        howManyAreActive = 0;
        for (var n = 0; n < coaches.Length; n++)
        {
            LoadUpgrade(n);
            EvaluateUpgrade(n);
        }
        updateCoachButtons();
        setupCoachesScrollHeight();
        turnOnTheUnlockedTrainers(0f);
        initialized = true;
    }

    /// <summary>Applies coach <paramref name="n"/>'s effect at its level; a coach not hired does nothing.</summary>
    public void EvaluateUpgrade(int n)
    {
        var coach = coaches[n];
        if (coach.currentLevel == 0) return;
        var a = coach.GetAmount(coach.currentLevel).value;
        if (initialized && coach.currentLevel == 1)
        {
            UIManager.instance?.setInformation(Localisation.Translate(coach.name) + " " + Localisation.Translate("INFORMATION_BAR/COACHHIRED"));
        }
        var game = GameManager.instance;
        switch (n)
        {
            case 0:
                Flushed("offline_earnings_coach1_time", a);
                break;
            case 1:
                Flushed("offline_earnings_coach1_revenue", a);
                break;
            case 2:
                Flushed("more_income_coach2_percentage", 1f + a / 100f);
                if (game is not null) game.coachMultiplier = 1f + a / 100f;
                break;
            case 3:
                if (game is not null) game.experienceCoachUpgradeValue = a;
                Preferences.Save();
                break;
            case 4:
                Preferences.SetFloat("coach_critical_chance", a);
                UpgradesManager.instance?.EvaluateUpgrade(UpgradesManager.CriticalRateRow);
                break;
            case 5:
                Preferences.SetFloat("coach_critical_damage", a);
                UpgradesManager.instance?.EvaluateUpgrade(UpgradesManager.CriticalDamageRow);
                break;
            case 6:
                Preferences.SetFloat("coach_hitting_multiplier", a / 100f);
                UpgradesManager.instance?.EvaluateUpgrade(UpgradesManager.DamageRow);
                break;
            case 7:
                if (game is not null) game.diamondLuckChance = a / 100f;
                Preferences.Save();
                break;
            case 8:
                Flushed("coach_boost_duration", a);
                break;
            case 9:
                Flushed("coach_boost_percentage", a);
                break;
        }
    }

    private static void Flushed(string key, float value)
    {
        Preferences.SetFloat(key, value);
        Preferences.Save();
    }

    public void LoadUpgrade(int n) => coaches[n].currentLevel = Math.Max(VeskPrefs.GetInt(LevelKey(n)), 0);

    public void SaveUpgrade(int n) => VeskPrefs.SetInt(LevelKey(n), coaches[n].currentLevel);

    public static string LevelKey(int n) => "coachupgrade" + n.ToString(CultureInfo.InvariantCulture) + "level";

    public bool isAnyCoachToUnlock() => coaches.Any(coach => coach.currentLevel == 0);

    public string? getLastCoach() => coachSprites.Count > 0 ? coachSprites[^1] : null;

    /// <summary>The hire button of a hired coach's row: the confirmation shows when the diamonds reach the price.</summary>
    public void TryToBuyUpgrade(int n)
    {
        var coach = coaches[n];
        if (!GameManager.CanSpendDiamonds(coach.GetCost())) return;
        ShowConfirmation(coach, true);
    }

    public void refuseDiamondCoachUpgrade(int n) => ShowConfirmation(coaches[n], false);

    /// <summary>The raise, paid at the price before it; the diamonds are checked again, as they may have gone since the confirmation opened.</summary>
    public void confirmDiamondCoachUpgrade(int n)
    {
        var coach = coaches[n];
        var price = coach.GetCost();
        if (!GameManager.CanSpendDiamonds(price))
        {
            refuseDiamondCoachUpgrade(n);
            return;
        }
        if (RowObject(n) is { } row)
        {
            OutfitsManager.PulseRow(row.Transform, "buttonGloveSequence");
            PlayPurchaseBurst(row.Transform);
        }
        GameManager.instance?.AddDiamonds(-price);
        coach.currentLevel++;
        EvaluateUpgrade(n);
        SaveUpgrade(n);
        ShowConfirmation(coach, false);
        updateCoachButtons();
        EventManager.TriggerEvent(GameEvents.UpdateUpgradeWindows);
        FBEventsManager.instance?.LogSpendCreditsEvent("Coaches_Window", coach.name, price);
    }

    private static void ShowConfirmation(Coach coach, bool show)
    {
        if (coach.confirmWindow is not { } confirmation) return;
        confirmation.SetActive(show);
        if (confirmation.Transform.Parent is { ChildCount: > 0 } parent) parent.GetChild(0).GameObject.SetActive(!show);
    }

    /// <summary>The shared purchase burst, moved onto <paramref name="row"/> and restarted.</summary>
    public static void PlayPurchaseBurst(Transform row)
    {
        if (instance?.randomParticles is not { } burst) return;
        burst.Transform.SetParent(row, keepWorld: false);
        if (burst.GetComponent<UiRect>() is { } rect) rect.AnchoredPosition = Vector2.Zero;
        burst.SetActive(false);
        burst.SetActive(true);
    }

    /// <summary>After <paramref name="delay"/> s the hired coaches' figures appear beside the ring, each in a ring of smoke.</summary>
    public void turnOnTheUnlockedTrainers(float delay)
    {
        Tweens.Sequence().SetId("turnTrainersSequence").AppendInterval(delay).AppendCallback(() =>
        {
            foreach (var coach in coaches)
            {
                if (coach.currentLevel < 1 || coach.trainerObject is not { } figure) continue;
                figure.SetActive(true);
                EffectsController.CreateSmokePuffs(4 + Dice.Range(-1, 1), figure.Transform.Position, 3f, Vector3.UnitY, 0f, 3.5f, 1f);
            }
        });
    }

    /// <summary>Developer control: every coach is hired and the coaches menu unlocked.</summary>
    public void unlockAllCoachesDebug()
    {
        Preferences.SetInt("Advisors_Unlocked", 1);
        Preferences.Save();
        for (var n = 0; n < coaches.Length; n++)
        {
            if (coaches[n].currentLevel != 0) continue;
            coaches[n].currentLevel = 1;
            EvaluateUpgrade(n);
            SaveUpgrade(n);
        }
        updateCoachButtons();
        EventManager.TriggerEvent(GameEvents.CoachButtonActive);
    }
}
