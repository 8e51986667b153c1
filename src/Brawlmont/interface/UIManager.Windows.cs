using System.Collections;
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The window protocol: one window at a time. An opener does nothing while a window is open; opening
/// stops the opponents' punches, raises the shared flag, puts the touch blocker behind the window, moves
/// the bars away and switches every other window off; the close undoes it.
/// </summary>
public partial class UIManager
{
    public GameObject? idleRect, privacyPolicyRect, specialBoxRect, prestigeRect, dailyGiftRect, coachesRect, mapsRect,
        outfitsRect, specialOfferRect, fightingSkillsPopupRect, upgradePopUpRect, bubbleTextRect;

    // The windows no part of the scene reaches into as it is built or set up: their roots stand in their places from
    // the start (the windows' order is their drawing order), and their contents are made the first time something
    // reaches for the window (~20 ms of a first start otherwise).
    public GameObject? optionsRect { get => Filled(_optionsRect); set => _optionsRect = value; }
    public GameObject? knockDownRect { get => Filled(_knockDownRect); set => _knockDownRect = value; }
    public GameObject? boostRect { get => Filled(_boostRect); set => _boostRect = value; }
    public GameObject? revenueBoostRect { get => Filled(_revenueBoostRect); set => _revenueBoostRect = value; }
    public GameObject? autohitBoostRect { get => Filled(_autohitBoostRect); set => _autohitBoostRect = value; }
    public GameObject? ratingRect { get => Filled(_ratingRect); set => _ratingRect = value; }
    public GameObject? levelUpRect { get => Filled(_levelUpRect); set => _levelUpRect = value; }
    public GameObject? persistenceGiftRect { get => Filled(_persistenceGiftRect); set => _persistenceGiftRect = value; }
    public GameObject? notificationsRect { get => Filled(_notificationsRect); set => _notificationsRect = value; }
    public GameObject? bossFightRect { get => Filled(_bossFightRect); set => _bossFightRect = value; }
    public GameObject? exitRect { get => Filled(_exitRect); set => _exitRect = value; }
    public GameObject? leaderboardRect { get => Filled(_leaderboardRect); set => _leaderboardRect = value; }

    private GameObject? _optionsRect, _knockDownRect, _boostRect, _revenueBoostRect, _autohitBoostRect, _ratingRect, _levelUpRect,
        _persistenceGiftRect, _notificationsRect, _bossFightRect, _exitRect, _leaderboardRect;

    private readonly Dictionary<GameObject, BuiltOnDemand<GameObject>> _unfilled = [];

    /// <summary>Has <paramref name="fill"/> make the contents of the window <paramref name="root"/> the first time something reaches for it.</summary>
    public void FillWhenNeeded(GameObject root, Action<GameObject> fill) => _unfilled[root] = new(() =>
    {
        fill(root);
        return root;
    });

    /// <summary>The window <paramref name="root"/>, its contents made now if they were not yet.</summary>
    internal GameObject? Filled(GameObject? root)
    {
        if (root is not null && _unfilled.Remove(root, out var contents)) _ = contents.Value;
        return root;
    }

    public GameObject? dialogContainerRect;
    public GameObject? specialOfferParticles, newMapParticles;
    public GameObject? swallowTouchesFullScreenRect;
    public Image? swallowTouchesFullScreenRectFull;

    /// <summary>The full-screen black image faded around the hero's return to the ring.</summary>
    public Image? blackScreen;
    public Label? diamondUpgradeLabel;

    /// <summary>Labels the openers fill, found in the windows' layouts.</summary>
    public Label? bossCoinRewardLabel, bossDiamondRewardLabel, specialBoxCashLabel, specialBoxDiamondLabel,
        persistenceGiftLabel, levelUpCashLabel, levelUpHealthLabel, levelUpStrengthLabel,
        boostLabel, revenueBoostLabel, autohitBoostLabel, prestigeLabel;

    public Button? prestigeConfirmButton;
    public GameObject? prestigeReadyMark, prestigeLockMark;
    public Label? prestigeLockLabel;

    public delegate void DailyGiftSelected(int giftIndex);

    /// <summary>Can be subscribed; nothing raises it.</summary>
    public static DailyGiftSelected? OnDailyGiftSelected;

    private List<(string Name, Action Opener)>? _openers;

    /// <summary>The frame of the last close: the back press that closed a window does not open the exit window too.</summary>
    private long _closedFrame = -1;

    private bool _knockDownWaits;

    /// <summary>The windows' roots as they stand: a window not yet filled has never been open, so the protocol leaves it so.</summary>
    internal GameObject?[] WindowRoots =>
    [
        bubbleTextRect, _optionsRect, idleRect, privacyPolicyRect, specialBoxRect, _knockDownRect, _boostRect, _revenueBoostRect,
        _autohitBoostRect, _levelUpRect, prestigeRect, _ratingRect, dailyGiftRect, _persistenceGiftRect, coachesRect, mapsRect,
        outfitsRect, _notificationsRect, specialOfferRect, specialOfferParticles, fightingSkillsPopupRect, upgradePopUpRect,
        _bossFightRect, _exitRect, _leaderboardRect,
    ];

    private GameObject?[]? _windowRootsKept;

    /// <summary>The open window, other than the tutorial's bubble, that <paramref name="target"/> is not part of: it hides the target.</summary>
    public GameObject? WindowOver(Transform target)
    {
        _windowRootsKept ??= WindowRoots;
        foreach (var root in _windowRootsKept)
        {
            if (root is null || root == bubbleTextRect || !root.ActiveInHierarchy) continue;
            if (!target.IsChildOf(root.Transform)) return root;
        }
        return null;
    }

    private void RegisterWindowOpeners(bool listen)
    {
        _openers ??=
        [
            (GameEvents.BossFightWindowPopUp, bossFightWindowPopUp), (GameEvents.UpgradeWindowPopUp, upgradeWindowPopUp),
            (GameEvents.SpecialOfferWindowPopUp, specialOfferWindowPopUp), (GameEvents.DialogBoxPopUp, dialogBoxPopUp),
            (GameEvents.SpecialBoxPopUp, specialBoxPopUp), (GameEvents.IdleWindowPopUp, idleWindowPopUp),
            (GameEvents.KnockDownWindowPopUp, knockDownWindowPopUp), (GameEvents.PrivacyPolicyWindowPopUp, privacyPolicyWindowPopUp),
            (GameEvents.BoostWindowPopUp, boostWindowPopUp), (GameEvents.RevenueBoostWindowPopUp, revenueBoostWindowPopUp),
            (GameEvents.AutohitBoostWindowPopUp, autohitBoostWindowPopUp), (GameEvents.LevelUpWindowPopUp, levelUpWindowPopUp),
            (GameEvents.RatingWindowPopUp, ratingWindowPopUp), (GameEvents.DailyGiftWindowPopUp, dailyGiftWindowPopUp),
            (GameEvents.CoachesWindowPopUp, coachesWindowPopUp), (GameEvents.MapsWindowPopUp, mapsWindowPopUp),
            (GameEvents.OutfitsWindowPopUp, outfitsWindowPopUp), (GameEvents.NotificationsWindowPopUp, notificationsWindowPopUp),
            (GameEvents.PersistenceWindowPopUp, persistenceWindowPopUp), (GameEvents.FightingSkillsPopup, fightingSkillsPopup),
        ];
        foreach (var (name, opener) in _openers)
        {
            EventManager.Listen(listen, name, opener);
        }
        EventManager.Listen(listen, GameEvents.PrestigeWindowPopUp, prestigeWindowPopUp);
    }

    /// <summary>The common first step of every opening.</summary>
    public void showPopUpLayout()
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is not null)
        {
            pooler.stopOpponentsHitting = true;
            pooler.popUpWindowsActive = true;
        }
        if (swallowTouchesFullScreenRect is not null)
        {
            swallowTouchesFullScreenRect.SetActive(true);
            var blocker = swallowTouchesFullScreenRect.GetComponent<swallowTouchBackground>();
            if (blocker is not null) swallowTouchesFullScreenRect.Transform.SetSiblingIndex(blocker.originalSiblingIndex);
        }
        showTopUIBar(false);
        bottomBarOffScreen(true);
        foreach (var root in WindowRoots) root?.SetActive(false);
        dialogContainerRect?.SetActive(true);
        EventManager.TriggerEvent(GameEvents.HideHealthBars);
    }

    /// <summary>The close: bars back, flags cleared, the two events; the open window hears the close and switches itself off.</summary>
    public void hideSettings()
    {
        var pooler = ObjectPooler.SharedInstance;
        var fighting = pooler?.hero?.GetComponent<FightingController>();
        if (fighting is not null && !fighting.initializedFirstOpponent) fighting.createNextOpponent(true);
        // The first launch's bare ring keeps its bars away until the beginning tutorial ends.
        if (pooler is not { bossIsActive: true } && !FirstLaunchRunning)
        {
            showTopUIBar(true);
            checkIfBottomBarShouldBeShown();
        }
        specialOfferParticles?.SetActive(false);
        newMapParticles?.SetActive(false);
        swallowTouchesFullScreenRect?.SetActive(false);
        if (pooler is not null) pooler.stopOpponentsHitting = false;
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        EventManager.TriggerEvent(GameEvents.ShowHealthBars);
        if (pooler is not null) pooler.popUpWindowsActive = false;
        _closedFrame = Time.FrameCount;
    }

    public void swallowAllTouches(bool flag) => swallowTouchesFullScreenRect?.SetActive(flag);

    public void prestigeStart() => EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);

    public void prestigeDone()
    {
        swallowTouchesFullScreenRect?.SetActive(false);
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is null) return;
        pooler.stopOpponentsHitting = false;
        pooler.popUpWindowsActive = false;
    }

    /// <summary>The dark fader around advertisements.</summary>
    public void fadeInScreen(bool flag)
    {
        var fader = swallowTouchesFullScreenRectFull;
        if (fader is null) return;
        Tweens.KillTarget(fader);
        if (flag)
        {
            fader.GameObject.SetActive(true);
            fader.FadeTo(0.8f, 0.25f);
            return;
        }
        FadeOutAndSwitchOff(fader, 0.75f, 0.5f);
    }

    /// <summary>Fades a full-screen fader to clear, then switches it off: left on, even clear, it would take every tap.</summary>
    private static void FadeOutAndSwitchOff(Image fader, float seconds, float wait = 0f) =>
        Tweens.Sequence().Append(fader.FadeTo(0f, seconds)).AppendInterval(wait)
            .AppendCallback(() => fader.GameObject.SetActive(false)).SetTarget(fader);

    /// <summary>Guard and opening protocol; false when another window is open and the request is dropped.</summary>
    private bool Open(GameObject? root)
    {
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true }) return false;
        showPopUpLayout();
        root?.SetActive(true);
        return true;
    }

    private static void Opened() => EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);

    /// <summary>The window's video button waits while no rewarded video is ready.</summary>
    private static void SetUpAdButton(GameObject? root)
    {
        var button = root?.GetComponentInChildren<noAdsAvailable>(true);
        if (button is null) return;
        if (GameManager.instance?.isRewardedVideoReady() ?? false) button.enableAdButton();
        else button.disableAdButton();
    }

    public void bossFightWindowPopUp()
    {
        if (!Open(bossFightRect)) return;
        Opened();
        showTopUIBar(true);
        EventManager.TriggerEvent(GameEvents.BossWindowPopUpInterfaceActive);
        var game = GameManager.instance;
        if (game is null) return;
        var cash = BigValue.Multiply(BigValue.Multiply(new BigValue(2f), game.moneyBaseMultiplier), game.mapMoneyMultiplier);
        cash = BigValue.Multiply(cash, BigValue.Pow(BigValue.Parse(game.moneyMultiplierNormal, BigValue.Unit.Units), opponentNumber + 15));
        cash = BigValue.Multiply(BigValue.Multiply(cash, game.prestigeMultiplier), game.coachMultiplier);
        if (bossCoinRewardLabel is not null) bossCoinRewardLabel.Text = cash.GetString();
        if (bossDiamondRewardLabel is not null) bossDiamondRewardLabel.Text = game.diamondToAddInSpecialBox.ToString(CultureInfo.CurrentCulture);
        bossFightWindowController.instance?.refreshBossFightWindow();
    }

    public void upgradeWindowPopUp()
    {
        if (!Open(upgradePopUpRect)) return;
        Opened();
        showTopUIBar(true);
        bottomBarOffScreen(false);
        EventManager.TriggerEvent(GameEvents.UpgradesPopUpInterfaceActive);
    }

    public void specialOfferWindowPopUp()
    {
        if (!Open(specialOfferRect)) return;
        Opened();
        specialOfferParticles?.SetActive(true);
        EventManager.TriggerEvent(GameEvents.SpecialOfferPopUpInterfaceActive);
    }

    /// <summary>The speech bubble draws over the blocker, which moves behind everything else.</summary>
    public void dialogBoxPopUp()
    {
        if (!Open(bubbleTextRect)) return;
        swallowTouchesFullScreenRect?.Transform.SetAsFirstSibling();
        bubbleTextRect?.SetActive(true);
        Opened();
    }

    public void specialBoxPopUp()
    {
        if (!Open(specialBoxRect)) return;
        showTopUIBar(true);
        EventManager.TriggerEvent(GameEvents.AfterBossBoxRewardWindowPopUpInterfaceActive);
        SetUpAdButton(specialBoxRect);
        Opened();
    }

    public void idleWindowPopUp()
    {
        if (!Open(idleRect)) return;
        SetUpAdButton(idleRect);
        Opened();
    }

    public void knockDownWindowPopUp()
    {
        if (!Open(knockDownRect))
        {
            // A tutorial leads its own knock-downs.
            _knockDownWaits = !FirstLaunchRunning && ObjectPooler.SharedInstance is not { tutorialIsActive: true };
            return;
        }
        _knockDownWaits = false;
        SetUpAdButton(knockDownRect);
        Opened();
    }

    /// <summary>
    /// A knock-down whose window was refused (a window opened in its wait: the back key's exit window, a side button's)
    /// opens once the screen is free while the hero is still down: he would lie there with no way up.
    /// </summary>
    private void OpenTheWaitingKnockDown()
    {
        if (!_knockDownWaits || ObjectPooler.SharedInstance is not { popUpWindowsActive: false } pooler) return;
        _knockDownWaits = false;
        if (pooler.hero?.GetComponent<Character_movement>() is { dead: true }) knockDownWindowPopUp();
    }

    public void privacyPolicyWindowPopUp()
    {
        if (!Open(privacyPolicyRect)) return;
        Opened();
    }

    public void boostWindowPopUp() => OpenBoostWindow(boostRect, boostLabel,
        HudNumbers.Whole(Preferences.GetFloat("coach_boost_percentage") + 200f), "POPUP_BOOST_STRENGTH/STRENGTH");

    public void revenueBoostWindowPopUp() => OpenBoostWindow(revenueBoostRect, revenueBoostLabel, "200", "POPUP_BOOST_REVENUE/REVENUE");

    public void autohitBoostWindowPopUp() => OpenBoostWindow(autohitBoostRect, autohitBoostLabel, "200", "POPUP_BOOST_AUTOHIT/AUTOHITSPEED");

    private void OpenBoostWindow(GameObject? root, Label? label, string percentage, string term)
    {
        if (!Open(root)) return;
        float minutes = Preferences.GetFloat("coach_boost_duration") / 60f + 2f;
        if (label is not null)
        {
            label.Text = "<color=#069809><size=120%>+" + percentage + "% " + Localisation.Translate(term) + "\n<size=120%>"
                + minutes.ToString("0.0", System.Globalization.CultureInfo.CurrentCulture) + Localisation.Translate("POPUP_BOOSTS/MINDURATION");
        }
        SetUpAdButton(root);
        Opened();
        specialOfferParticles?.SetActive(true);
    }

    public void levelUpWindowPopUp()
    {
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true })
        {
            LevelUpWaits(true);
            return;
        }
        SfxManager.Instance?.playLevelUpSound();
        NoteControlsBeforeLevelUp();
        Open(levelUpRect);
        LevelUpWaits(false);
        SetUpAdButton(levelUpRect);
        ShowLevelUpCash();
        if (levelUpHealthLabel is not null)
        {
            levelUpHealthLabel.Text = "<size=100%>" + HudNumbers.Whole(VeskPrefs.GetFloat("HP")) + "</size>\n<size=160%><color=#069809>+125";
        }
        if (levelUpStrengthLabel is not null)
        {
            levelUpStrengthLabel.Text = "<size=100%>" + HudNumbers.Whole(VeskPrefs.GetFloat("STR")) + "</size>\n<size=160%><color=#069809>+1";
        }
        Opened();
    }

    /// <summary>The level-up window's cash: the money held, and under it the level's pay.</summary>
    private void ShowLevelUpCash()
    {
        if (levelUpCashLabel is not null) levelUpCashLabel.Text = " " + HudNumbers.ByUnit(money, unitName) + "\n<size=160%><color=#069809>+ " + LevelUpPayout().GetString();
    }

    public void prestigeWindowPopUp(float var)
    {
        if (!Open(prestigeRect)) return;
        if (prestigeLabel is not null)
        {
            prestigeLabel.Text = "<size=100%>" + HudNumbers.Whole(Preferences.GetFloat("prestigeMultiplier") * 100f) + "%</size>\n<size=150%><color=#069809>"
                + HudNumbers.Whole(var) + "%";
        }
        Opened();
    }

    public void ratingWindowPopUp()
    {
        if (!Open(ratingRect)) return;
        Opened();
    }

    public void dailyGiftWindowPopUp()
    {
        if (!Open(dailyGiftRect)) return;
        showTopUIBar(true);
        SetUpAdButton(dailyGiftRect);
        Opened();
    }

    public void coachesWindowPopUp()
    {
        if (!Open(coachesRect)) return;
        showTopUIBar(true);
        Opened();
        EventManager.TriggerEvent(GameEvents.CoachesPopUpInterfaceActive);
    }

    public void mapsWindowPopUp()
    {
        if (!Open(mapsRect)) return;
        Opened();
    }

    public void outfitsWindowPopUp()
    {
        if (!Open(outfitsRect)) return;
        Opened();
        showTopUIBar(true);
        EventManager.TriggerEvent(GameEvents.OutfitsPopUpInterfaceActive);
    }

    public void notificationsWindowPopUp()
    {
        if (!Open(notificationsRect)) return;
        Opened();
    }

    public void persistenceWindowPopUp()
    {
        if (!Open(persistenceGiftRect)) return;
        SetUpAdButton(persistenceGiftRect);
        if (persistenceGiftLabel is not null)
        {
            persistenceGiftLabel.Text = "<size=90%><sprite=\"spritesheet_test\" index=5></size>" + diamonds + "\n<size=160%><color=#069809>+"
                + (GameManager.instance?.diamondToAddInPersistenceGift ?? 0);
        }
        Opened();
    }

    public void fightingSkillsPopup()
    {
        if (!Open(fightingSkillsPopupRect)) return;
        Opened();
        swallowTouchesFullScreenRect?.SetActive(true);
        FBEventsManager.instance?.LogStandardEvent("OpenFightingSkillsPopup", new Dictionary<string, object> { ["OpponentNumber"] = opponentNumber });
        EventManager.TriggerEvent(GameEvents.UpgradesPopUpInterfaceActive);
    }

    public void showSettings()
    {
        if (!Open(optionsRect)) return;
        Opened();
        EventManager.TriggerEvent(GameEvents.InAppShopPopUpInterfaceActive);
    }

    public void leavingWindowPopUp()
    {
        if (!Open(exitRect)) return;
        Opened();
    }

    public void setupPrestigeButtonActive(bool shouldBeActive, int whatLevelIsNeeded)
    {
        if (prestigeConfirmButton is not null) prestigeConfirmButton.Interactable = shouldBeActive;
        prestigeReadyMark?.SetActive(shouldBeActive);
        prestigeLockMark?.SetActive(!shouldBeActive);
        if (!shouldBeActive && prestigeLockLabel is not null)
        {
            prestigeLockLabel.Text = "<sprite=\"spritesheet_test\" index=3> " + whatLevelIsNeeded + " LEVEL";
        }
    }

    public void setupSpecialBoxLabel(BigValue value)
    {
        if (specialBoxCashLabel is not null) specialBoxCashLabel.Text = BigValue.Parse(value.value, value.unit).GetString();
        if (specialBoxDiamondLabel is not null) specialBoxDiamondLabel.Text = (GameManager.instance?.diamondToAddInSpecialBox ?? 0).ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>Fires "notificationsWindowPopUp" 0.6 s later; nothing starts it.</summary>
    public IEnumerator showNotificationWindowWithDelay()
    {
        yield return Wait.Seconds(0.6f);
        EventManager.TriggerEvent(GameEvents.NotificationsWindowPopUp);
    }
}
