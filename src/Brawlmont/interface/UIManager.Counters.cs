using System.Collections;
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The run's counters kept with the interface: opponents beaten and left before the boss, diamonds,
/// level-up cash, the hero's STR and HP points; the offline earnings of a start or resume; the
/// collection of the idle, level-up, box and persistence rewards; the time warp, the cash boost and
/// the change of arena.
/// </summary>
public partial class UIManager
{
    public const int DefaultBaseNumberOfEnemies = 7;

    /// <summary>Offline opponents skipped per hour away.</summary>
    public const int SkippedOpponentsPerHour = 4;

    /// <summary>Knock-out coins paid per hour away.</summary>
    public const int OfflineCoinsPerHour = 25;

    public static int RV_BUFF_DURATION = 120;

    public int opponentNumber;
    public int opponentsLeft;
    public int baseNumberOfEnemies;
    public bool initialAppOpen;
    public bool tutorialStarted;
    public int diamonds;
    public int gatheredLevels;
    public BigValue levelUpCash = new();
    public float STR;
    public float HP;
    public BigValue idleCash = new();
    public int boxCashMultiplier = 1;
    public int persistenceRewardMultiplier = 1;
    public int activeMapDebug;

    /// <summary>The idle window's parts the offline flow fills.</summary>
    public Label? idleTimeLabel, idleCashLabel, idleSkippedCountLabel;
    public GameObject?[] idleSkippedRows = [];

    /// <summary>The pay of a start or resume waits here until the idle window has really opened.</summary>
    public bool idlePayPending;

    /// <summary>Hours credited by the last offline computation.</summary>
    public double idleHours;

    /// <summary>Reads the counters; the interface's set-up step calls it.</summary>
    public void SetUpCounters()
    {
        if (baseNumberOfEnemies == 0) baseNumberOfEnemies = Preferences.GetInt("baseNumberOfEnemies", DefaultBaseNumberOfEnemies);
        gatheredLevels = VeskPrefs.GetInt("gatheredLevels");
        opponentNumber = VeskPrefs.GetInt("opponentNumber");
        opponentsLeft = VeskPrefs.GetInt("opponentsLeft");
        STR = VeskPrefs.GetFloat("STR");
        HP = VeskPrefs.GetFloat("HP");
        if (STR < 1f)
        {
            STR = 1f;
            VeskPrefs.SetFloat("STR", STR);
        }
        if (HP < 1f)
        {
            HP = 500f;
            VeskPrefs.SetFloat("HP", HP);
        }
        VeskPrefs.Save();
        diamonds = VeskPrefs.GetInt("diamondsValue");
        idleCash = new BigValue();
        levelUpCash = BigValue.Load("levelUpCash");
    }

    protected override void OnStart()
    {
        EventManager.StartListening(GameEvents.PopUpInterfaceInActive, OnWindowClosedWithPayPending);
        StartRoutine(StartCounters());
    }

    private IEnumerator StartCounters()
    {
        yield return Wait.Frame;
        if (opponentNumber == 0) opponentsLeft = baseNumberOfEnemies;
        if (SpecialMovesManager.DEBUG_CRASH) opponentsLeft = 1;
        else if (SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE) opponentsLeft = 0;
        applicationOpenedAndActive();
        addOpponentNumber();
        initialAppOpen = true;
        activeMapDebug = VeskPrefs.GetInt("activemap");
        changeMoneyPerFightTo(MoneyPerFight());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Preferences.SetString("Last_saved_time", StampNow());
            Preferences.Save();
            return;
        }
        var pooler = ObjectPooler.SharedInstance;
        var heroDown = pooler?.hero?.GetComponent<Character_movement>()?.dead ?? false;
        if (pooler is { bossIsActive: true } || heroDown) return;
        applicationOpenedAndActive();
    }

    public int getOpponentNumber() => opponentNumber;

    public int GetDiamonds() => diamonds;

    /// <summary>One coin of a knock-out at opponent number <paramref name="number"/>, before prestige and coach.</summary>
    public static BigValue MoneyOfOneCoin(int number)
    {
        var game = GameManager.instance;
        if (game is null) return new BigValue();
        var start = BigValue.Multiply(game.moneyBaseMultiplier, game.mapMoneyMultiplier);
        return Growth.Compound(start, game.moneyMultiplierNormal, number);
    }

    /// <summary>What the current fight pays: every coin, with the prestige and coach multipliers.</summary>
    public BigValue MoneyPerFight()
    {
        var game = GameManager.instance;
        var coins = ObjectPooler.SharedInstance?.moneyDropCounter ?? 0;
        var pay = BigValue.Multiply(MoneyOfOneCoin(opponentNumber), coins);
        return game is null ? pay : BigValue.Multiply(BigValue.Multiply(pay, game.prestigeMultiplier), game.coachMultiplier);
    }

    /// <summary>The start-or-resume flow: the first launch's tutorial, or the returning player's offline pay.</summary>
    public void applicationOpenedAndActive()
    {
        if (VeskPrefs.GetInt("_firstTimeGameLaunch") <= 0)
        {
            StartFirstLaunch();
            return;
        }
        training_Bag?.SetActive(false);
        woman?.SetActive(false);
        showTopUIBar(false);
        bottomBarOffScreen(true);
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is { bossIsActive: true }) return;
        var now = elapsedTime.GetElapsedTime();
        var stampText = Preferences.GetString("Last_saved_time");
        if (stampText.Length == 0)
        {
            stampText = StampNow();
            Preferences.SetString("Last_saved_time", stampText);
            Preferences.Save();
        }
        var stamp = double.Parse(stampText, CultureInfo.InvariantCulture);
        // A stamp ahead of the clock means the device was restarted: no time passed.
        if (now < stamp) now = stamp;
        var away = now - stamp;
        if (away < 30.0 && initialAppOpen)
        {
            showTopUIBar(true);
            bottomBarOffScreen(false);
            return;
        }
        ComputeOfflineEarnings(away);
        // A window already open (a pending level-up) shows first; the pay waits for its close.
        idlePayPending = true;
        CallLater(0.2f, OpenIdleWindowIfFree);
    }

    private void StartFirstLaunch()
    {
        if (tutorialStarted) return;
        tutorialStarted = true;
        SetUpFirstLaunchRing();
        showTopUIBar(false);
        bottomBarOffScreen(true);
        ObjectPooler.SharedInstance?.slowDownTime(0.25f, 0.2f);
        CallLater(0.2f, () =>
        {
            if (VeskPrefs.GetInt("_consentIsDone") <= 0)
            {
                EventManager.TriggerEvent(GameEvents.PrivacyPolicyWindowPopUp);
                return;
            }
            EventManager.TriggerEvent(GameEvents.DialogBoxPopUp);
            EventManager.TriggerEvent(GameEvents.BeginTutorialStart);
        });
    }

    /// <summary>The offline pay for <paramref name="secondsAway"/>: capped hours, skipped opponents, then the cash.</summary>
    public void ComputeOfflineEarnings(double secondsAway)
    {
        idleHours = Math.Min(secondsAway / 3600.0, Preferences.GetFloat("offline_earnings"));
        var skipped = 0;
        var skipping = Preferences.GetInt("reduce_opponents") > 0;
        if (skipping)
        {
            skipped = Math.Min((int)(idleHours * SkippedOpponentsPerHour), opponentsLeft);
            opponentNumber += skipped;
            opponentsLeft -= skipped;
            VeskPrefs.SetInt("opponentNumber", opponentNumber);
            VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
            if (idleSkippedCountLabel is not null) idleSkippedCountLabel.Text = skipped.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var row in idleSkippedRows) row?.SetActive(skipping);
        var cash = MoneyOfOneCoin(opponentNumber);
        var coachBonus = Preferences.GetFloat("offline_earnings_coach1_revenue");
        if (coachBonus > 0f) cash = BigValue.Multiply(cash, 1f + coachBonus / 100f);
        cash = BigValue.Multiply(cash, (float)(idleHours * OfflineCoinsPerHour));
        var game = GameManager.instance;
        if (game is not null) cash = BigValue.Multiply(BigValue.Multiply(cash, game.prestigeMultiplier), game.coachMultiplier);
        idleCash = cash;
    }

    private void OpenIdleWindowIfFree()
    {
        if (!idlePayPending || ObjectPooler.SharedInstance is { popUpWindowsActive: true }) return;
        FillIdleLabels();
        EventManager.TriggerEvent(GameEvents.IdleWindowPopUp);
        idlePayPending = !(idleRect?.ActiveSelf ?? true);
    }

    private void OnWindowClosedWithPayPending()
    {
        if (idlePayPending) CallLater(0.2f, OpenIdleWindowIfFree);
    }

    private void FillIdleLabels()
    {
        var cap = Preferences.GetFloat("offline_earnings");
        var credited = TimeSpan.FromHours(idleHours);
        var capped = TimeSpan.FromHours(cap);
        if (idleTimeLabel is not null)
        {
            idleTimeLabel.Text = "<size=100%>" + string.Format(CultureInfo.InvariantCulture, "{0:D1}:{1:D2}h", (int)credited.TotalHours, credited.Minutes)
                + "/<color=#B31203>" + string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}h", (int)capped.TotalHours, capped.Minutes)
                + "</color>\n" + Localisation.Translate("POPUP_IDLE_OFFLINE_TIME");
        }
        var money = GameManager.instance?.money ?? new BigValue();
        if (idleCashLabel is not null)
        {
            idleCashLabel.Text = " " + HudNumbers.ByUnit(money.value, money.GetUnitName()) + money.GetUnitName()
                + "\n<size=160%><color=#069809>+ " + idleCash.GetString();
        }
    }

    public static string StampNow() => elapsedTime.GetElapsedTime().ToString("R", CultureInfo.InvariantCulture);

    /// <summary>One regular opponent beaten (counted only once the start routine has run).</summary>
    public void addOpponentNumber()
    {
        if (initialAppOpen)
        {
            opponentNumber++;
            opponentsLeft--;
        }
        updateOpponentLabels();
        SaveOpponentCounters();
    }

    public void resetOpponentNumber()
    {
        opponentNumber = 0;
        opponentsLeft = SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE ? 0 : 10;
        SaveOpponentCounters();
        updateOpponentLabels();
    }

    /// <summary>The opponents before the next boss, from the bosses beaten before this one.</summary>
    public void bossBeatedResetLimit()
    {
        var beaten = FightingController.Hero()?.heroIndex ?? 0;
        opponentsLeft = (ObjectPooler.SharedInstance?.bossAndOpponentsNumberABTESTVariant ?? 3) switch
        {
            1 => baseNumberOfEnemies * (beaten + 2),
            2 or 3 => MapManager.GetEnemiesBetween(beaten + 2),
            4 => MapManager.GetEnemiesBetweenExtremeVariation(beaten + 2),
            _ => opponentsLeft,
        };
        if (SpecialMovesManager.DEBUG_CRASH) opponentsLeft = 1;
        if (SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE || SpecialMovesManager.DEBUG_MODE) opponentsLeft = 0;
        updateOpponentLabels();
        VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
        VeskPrefs.Save();
    }

    private void SaveOpponentCounters()
    {
        VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
        VeskPrefs.SetInt("opponentNumber", opponentNumber);
        VeskPrefs.Save();
    }

    /// <summary>Adds diamonds (negative to spend); a spend beyond the balance is refused, so the count never goes below zero.</summary>
    public void AddDiamonds(int value)
    {
        if (diamonds + value < 0)
        {
            Log.Warning($"diamond spend of {-value} refused: {diamonds} held");
            return;
        }
        diamonds += value;
        VeskPrefs.SetInt("diamondsValue", diamonds);
        EventManager.TriggerEvent(GameEvents.UpdateButtons);
        if (diamonds >= lastDiamondCost) EventManager.TriggerEvent(GameEvents.CheckGlovesCosts);
    }

    public void addToLevelUpCash()
    {
        var cash = MoneyOfOneCoin(opponentNumber + 10);
        levelUpCash.Add(cash.value, cash.unit);
        levelUpCash.Save("levelUpCash");
    }

    public void addGatheredLevel()
    {
        gatheredLevels++;
        VeskPrefs.SetInt("gatheredLevels", gatheredLevels);
    }

    public void levelUpAndShowButton()
    {
        if (GameManager.instance is { } game) game.levelUpButtonActive = false;
        EventManager.TriggerEvent(GameEvents.LevelUpWindowPopUp);
        var confetti = ObjectPooler.SharedInstance?.confettiLevelUpObjects;
        var heroChest = FightingController.Hero()?.characterMovement?.chestBody;
        if (confetti is null) return;
        if (heroChest is not null) confetti.Transform.Position = new System.Numerics.Vector3(heroChest.Transform.Position.X, 0f, 0f);
        confetti.SetActive(false);
        confetti.SetActive(true);
    }

    /// <summary>The level-up payout: the pending cash with the prestige and coach multipliers.</summary>
    public BigValue LevelUpPayout()
    {
        var game = GameManager.instance;
        return game is null ? levelUpCash.Get() : BigValue.Multiply(BigValue.Multiply(levelUpCash, game.prestigeMultiplier), game.coachMultiplier);
    }

    public void ResetExp()
    {
        gatheredLevels = 0;
        levelUpCash = new BigValue();
        VeskPrefs.SetInt("gatheredLevels", 0);
        levelUpCash.Save("levelUpCash");
        exp = 0f;
    }

    public void addIdleMoney(bool doubleAmount)
    {
        idlePayPending = false;
        idleCash = BigValue.Multiply(idleCash, doubleAmount ? 3f : 1f);
        var game = GameManager.instance;
        if (game is null) return;
        game.money.Add(idleCash.value, idleCash.unit);
        SetMoney(game.money);
        Preferences.SetString("Last_saved_time", StampNow());
        Preferences.Save();
        game.Save();
    }

    public void addLevelUpMoney(bool doubleAmount)
    {
        STR += 1f;
        HP += 125f;
        VeskPrefs.SetFloat("STR", STR);
        VeskPrefs.SetFloat("HP", HP);
        var game = GameManager.instance;
        if (game is not null)
        {
            var payout = BigValue.Multiply(LevelUpPayout(), doubleAmount ? 3f : 1f);
            game.money.Add(payout.value, payout.unit);
            SetMoney(game.money);
            game.Save();
        }
        ResetExp();
        var pooler = ObjectPooler.SharedInstance;
        if (Preferences.GetInt("introduceTutorialDone") <= 0 && pooler is not { tutorialIsActive: true })
        {
            CallLater(0.25f, () => EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart));
        }
        if (Preferences.GetInt("introduceFurtherTutorialDone") <= 0 && pooler is not { tutorialIsActive: true }
            && (game?.GetLvl() ?? 0) > 15 && (FightingController.Hero()?.heroIndex ?? 0) > 3)
        {
            CallLater(0.15f, () =>
            {
                if (ObjectPooler.SharedInstance is { bossIsActive: false, popUpWindowsActive: false })
                    EventManager.TriggerEvent(GameEvents.IntroduceFurtherTutorialStart);
            });
        }
    }

    public void addBoxMoney(bool doubleAmount)
    {
        boxCashMultiplier = doubleAmount ? 3 : 1;
        boxCash = BigValue.Multiply(boxCash, boxCashMultiplier);
        GameManager.instance?.Save();
    }

    /// <summary>Leaves the box window: the box bursts, and the hero's punch strengths grow a little.</summary>
    public void explodeSpecialBox()
    {
        hideSettings();
        EventManager.TriggerEvent(GameEvents.ExplodeBox);
        VeskPrefs.SetFloat("heroPreHitStrength", Math.Min(VeskPrefs.GetFloat("heroPreHitStrength") + 25f, 700f));
        VeskPrefs.SetFloat("heroHitStrength", Math.Min(VeskPrefs.GetFloat("heroHitStrength") + 50f, 1100f));
    }

    public void addPersistenceDiamonds(bool doubleAmount)
    {
        persistenceRewardMultiplier = doubleAmount ? 5 : 1;
        persistenceGiftRect?.GetComponent<persistenceGiftController>()?.performPersistenceReward();
        GameManager.instance?.Save();
    }

    // The diamond-priced time warp and cash boost with their overlay, and the change of arena.

    public const float OverlayAlpha = 0.8f;
    public const float OverlaySeconds = 2.5f;

    public BigValue skippingTimeCash = new();
    public int howManySkippedInBoost;
    public bool skippingTimeBoostIsActive;
    public bool diamongUpgradeIsActive;
    public float boostMoneyLerp;

    /// <summary>Skips up to <paramref name="howMany"/> opponents before the boss and pays <paramref name="howManyHours"/> hours of earnings.</summary>
    public void skippingOpponentsBoost(int howMany, int howManyHours)
    {
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        showPopUpLayout();
        boostMoneyLerp = 0f;
        skippingTimeBoostIsActive = true;
        diamondUpgradeLabel?.GameObject.SetActive(true);
        var skipped = Math.Min(howMany, opponentsLeft);
        opponentNumber += skipped;
        opponentsLeft -= skipped;
        howManySkippedInBoost = skipped;
        VeskPrefs.SetInt("opponentNumber", opponentNumber);
        VeskPrefs.SetInt("opponentsLeft", opponentsLeft);
        var cash = MoneyOfOneCoin(opponentNumber);
        var coachBonus = Preferences.GetFloat("offline_earnings_coach1_revenue");
        if (coachBonus > 0f) cash = BigValue.Multiply(cash, 1f + coachBonus / 100f);
        cash = BigValue.Multiply(cash, howManyHours * (float)OfflineCoinsPerHour);
        var game = GameManager.instance;
        if (game is not null)
        {
            cash = BigValue.Multiply(BigValue.Multiply(cash, game.prestigeMultiplier), game.coachMultiplier);
            game.money.Add(cash.value, cash.unit);
            SetMoney(game.money);
        }
        skippingTimeCash = cash;
        Overlay(() =>
        {
            updateOpponentLabels();
            hideSettings();
            FadeOverlay(0f);
            diamondUpgradeLabel?.GameObject.SetActive(false);
            skippingTimeBoostIsActive = false;
        });
        StartRoutine(RollTimeWarpLabel());
    }

    /// <summary>Multiplies the money by <paramref name="moneyFactor"/> behind the cash-boost overlay (true), or ends the overlay (false).</summary>
    public void turnCashProcessingLayout(bool flag, float moneyFactor)
    {
        if (!flag)
        {
            diamongUpgradeIsActive = false;
            hideSettings();
            FadeOverlay(0f);
            diamondUpgradeLabel?.GameObject.SetActive(false);
            return;
        }
        moneyLerp = 0f;
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        showPopUpLayout();
        Overlay(() => turnCashProcessingLayout(false, 0f));
        diamongUpgradeIsActive = true;
        if (GameManager.instance is { } game)
        {
            game.money = BigValue.Multiply(game.money, moneyFactor);
            SetMoney(game.money);
        }
        if (diamondUpgradeLabel is not null)
        {
            diamondUpgradeLabel.Text = "";
            diamondUpgradeLabel.GameObject.SetActive(true);
        }
        StartRoutine(RollCashBoostLabel());
    }

    private void Overlay(Action end)
    {
        var fader = swallowTouchesFullScreenRectFull;
        fader?.GameObject.SetActive(true);
        var sequence = Tweens.Sequence();
        if (fader is not null) sequence.Append(fader.FadeTo(OverlayAlpha, 0.25f));
        sequence.AppendInterval(OverlaySeconds).AppendCallback(end);
    }

    private void FadeOverlay(float alpha) => swallowTouchesFullScreenRectFull?.FadeTo(alpha, 0.25f);

    private IEnumerator RollTimeWarpLabel()
    {
        while (skippingTimeBoostIsActive)
        {
            boostMoneyLerp += (skippingTimeCash.value - boostMoneyLerp) * Math.Clamp(Time.Delta * 2.5f, 0f, 1f);
            if (diamondUpgradeLabel is not null)
            {
                diamondUpgradeLabel.Text = "TIME-WARP\n<size=150%><voffset=1am> </voffset></size><size=190%>+"
                    + HudNumbers.ByUnit(boostMoneyLerp, skippingTimeCash.GetUnitName()) + skippingTimeCash.GetUnitName()
                    + "</size>\n\n<size=140%>" + howManySkippedInBoost + "</size>\nSKIPPED\nOPPONENTS";
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator RollCashBoostLabel()
    {
        while (diamongUpgradeIsActive)
        {
            var money = GameManager.instance?.money ?? new BigValue();
            if (diamondUpgradeLabel is not null)
            {
                diamondUpgradeLabel.Text = "CASH-BOOST\n<size=150%><voffset=1am> </voffset></size><size=190%>"
                    + HudNumbers.ByUnit(moneyLerp, money.GetUnitName()) + money.GetUnitName();
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>The new-arena animation: one arena on, capped at the last.</summary>
    public void changeMap()
    {
        var last = Math.Max((MapManager.instance?.maps.Length ?? 1) - 1, 0);
        var arena = Math.Min(VeskPrefs.GetInt("activemap") + 1, last);
        VeskPrefs.SetInt("activemap", arena);
        EventManager.TriggerEvent(GameEvents.CheckMapsCosts);
        FBEventsManager.instance?.LogUnlockedMapEvent(arena.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (arena == 1) OutfitsManager.instance?.achievementUnlocked("unlock_1_map");
        if (arena == 3) OutfitsManager.instance?.achievementUnlocked("unlock_3_map");
        if (arena == last) OutfitsManager.instance?.achievementUnlocked("unlock_5_map");
        changeArenaScript?.changeRingTo(arena);
    }

    /// <summary>The prestige: back to the first arena, every arena unreached again.</summary>
    public void resetMap()
    {
        VeskPrefs.SetInt("activemap", 0);
        EventManager.TriggerEvent(GameEvents.CheckMapsCosts);
        changeArenaScript?.changeRingTo(0);
        MapManager.instance?.resetAllMapsAfterPrestige();
    }
}
