using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The heads-up display: the bars, money, level, opponents counter, ranking, belts and badges.</summary>
public partial class UIManager
{
    public UiRect? topBar, bottomBar, bottomMenuRect, bottomSpecialSkillsBar;

    /// <summary>The pop-up of a special move won from a champion.</summary>
    public SpecialGiftUnlockedAnim? skillUnlockedAnim;

    /// <summary>The cash machine, shown only in its level.</summary>
    public GameObject? ATM_Machine;
    public GameObject? iphoneXBottomBar, upgradeRect, weaponsRect, boostsRect, settingsRect, showRect, hideRect;
    public Label? moneyText, levelText, opponentNumberText, opponentHPText, dpsCounter, rankingLabel, moneyPerFightLabel, diamondsText;
    public DPS? damageMeter;
    public Slider? opponentsCounterTopSlider;
    private ValueTween<float>? _opponentsFill;
    private ValueTween<Vector2>? _topBarSlide, _topInnerSlide, _bottomBarSlide, _bottomMenuSlide;
    public GameObject? rankingRect;
    /// <summary>The opponent's health figure under the top bar; it goes and comes back with the ranking panel.</summary>
    public GameObject? opponentHealthRect;
    public Button? bossButton;
    public GameObject? levelUpButton;
    public Transform? beatBossButton;
    public infoBarScript? notificationBar;
    public indicatorObject? upgradeRectIndicator, prestigeRectIndicator;
    public healthBarPosition? heroHealthBar, opponentHealthBar;
    public Canvas? UICanvas;
    public Group? topBarGroup, bottomBarGroup, heroHealthBarGroup;

    /// <summary>The upgrade shortcut's group: it stands on the bottom bar and comes in with the bars after the first launch's beginning.</summary>
    public Group? upgradeShortcutGroup;

    /// <summary>The whole heads-up display's group, put away while a pop-up shows small 3D boxers over the fight.</summary>
    public Group? hudGroup;

    public string[] m_RankingStringTable = [];
    public GameObject?[] m_BeltObjects = [];
    public GameObject?[] m_BeltWomanObjects = [];
    public GameObject? womanBeltHolder;

    public float money;
    public string unitName = "";
    public float moneyLerp;
    public bool isGreaterThan;
    public BigValue lastGloveCost = new();
    public int lastDiamondCost;
    public int upgradeAvailableNumber;
    public bool shownPrestigeNotification;
    public bool theGloveUpgradeAvailable;
    public bool theOutfitUpgradeAvailable;

    private void SetUpHud()
    {
        unitName = "";
        money = 0f;
        moneyLerp = 0f;
    }

    public void showTopUIBar(bool flag)
    {
        var pooler = ObjectPooler.SharedInstance;
        if (topBar is not null)
        {
            var inner = topBar.Transform.ChildCount > 1 ? topBar.Transform.GetChild(1).GameObject.GetComponent<UiRect>() : null;
            Slide(ref _topBarSlide, topBar, flag ? -(pooler?.resolutionYOffsetTop ?? 0f) : 125f);
            if (inner is not null) Slide(ref _topInnerSlide, inner, flag ? 0f : -100f);
        }
        rankingRect?.SetActive(flag);
        opponentHealthRect?.SetActive(flag);
        if (pooler is { bossIsReady: true }) showBossButton(flag);
    }

    public void bottomBarOffScreen(bool flag)
    {
        if (!flag)
        {
            showBottomUIBar(true);
            return;
        }
        if (bottomBar is not null) Slide(ref _bottomBarSlide, bottomBar, HudLayout.BottomBarAwayY);
        if (bottomMenuRect is not null) Slide(ref _bottomMenuSlide, bottomMenuRect, -409f);
    }

    public void showBottomUIBar(bool show)
    {
        float bottomOffset = ObjectPooler.SharedInstance?.resolutionYOffsetBottom ?? 0f;
        if (bottomBar is not null) Slide(ref _bottomBarSlide, bottomBar, show ? bottomOffset : -279f);
        if (bottomMenuRect is not null) Slide(ref _bottomMenuSlide, bottomMenuRect, show ? -409f : bottomOffset - 409f);
        if (bottomOffset > 0f) iphoneXBottomBar?.SetActive(!show);
        foreach (var tab in (ReadOnlySpan<GameObject?>)[upgradeRect, weaponsRect, boostsRect, settingsRect]) tab?.SetActive(show);
        if (!show) return;
        showRect?.SetActive(false);
        EventManager.TriggerEvent(GameEvents.UpdateButtons);
    }

    /// <summary>Restores the bottom bar as the player left it: expanded, or collapsed with its expand control in reach.</summary>
    public void checkIfBottomBarShouldBeShown()
    {
        // A collapsed bar left off screen would hide its own expand control for good, so it comes back collapsed.
        showBottomUIBar(showRect is null || !showRect.ActiveInHierarchy);
    }

    public void showScrollNumber(int number)
    {
        if (number is < 1 or > 4) return;
        var tabs = new[] { upgradeRect, weaponsRect, boostsRect, settingsRect };
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = tabs[i];
            if (tab is null || tab.Transform.ChildCount == 0) continue;
            var group = tab.Transform.GetChild(0).GameObject.GetComponent<Group>();
            if (group is not null) group.Alpha = i == number - 1 ? 1f : 0.55f;
        }
    }

    /// <summary>The two ring women who present a boss: made when a boss is first presented, not with the scene.</summary>
    public GameObject? womanBelt => WomanBeltWhenNeeded?.Value;

    /// <inheritdoc cref="womanBelt"/>
    public GameObject? womanBossInfo => WomanBossInfoWhenNeeded?.Value;

    public BuiltOnDemand<GameObject>? WomanBeltWhenNeeded, WomanBossInfoWhenNeeded;

    /// <summary>The boss fight's closing button and its sliders.</summary>
    public bossSliders? bossSliderScript;

    /// <summary>The diamond counter of the top bar shows the diamonds held.</summary>
    private void ShowDiamonds()
    {
        if (diamondsText is not null) diamondsText.Text = diamonds.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    public void SetMoney(BigValue _money)
    {
        money = _money.value;
        unitName = _money.GetUnitName();
        // The level-up window shows the money held: coins landing while it is open count at once.
        if (_levelUpRect is { ActiveInHierarchy: true }) ShowLevelUpCash();
        EventManager.TriggerEvent(GameEvents.UpdateButtons);
        bool enough = _money.Compare(lastGloveCost) == BigValue.Result.GreaterOrEqual;
        if (!enough && isGreaterThan)
        {
            isGreaterThan = false;
            EventManager.TriggerEvent(GameEvents.OutfitButtonInActive);
        }
        else if (enough && !isGreaterThan)
        {
            isGreaterThan = true;
            EventManager.TriggerEvent(GameEvents.CheckGlovesCosts);
        }
    }

    /// <summary>Rolls the shown mantissa towards the money; only the mantissa rolls, under the newest unit name.</summary>
    private void UpdateMoneyCounter()
    {
        float factor = Math.Min(1f, Time.Delta * (diamongUpgradeIsActive ? 2.5f : 10f));
        moneyLerp += (money - moneyLerp) * factor;
        if (moneyText is not null) moneyText.SetText(CultureInfo.CurrentCulture, $"{HudNumbers.CoinIcon}{new UnitAmount(moneyLerp, unitName)}");
    }

    public void SetLevel(int _level, float _experience)
    {
        _shownLevel = _level;
        ShowLevel();
        exp = _experience;
    }

    public void AddExp(float _experience) => exp += _experience;

    public float GetExp() => exp;

    public float GetMoney() => money;

    public void updateOpponentLabels()
    {
        setupOpponentsTopBarSlider();
        if (SHOW_FLYING_KO) StartRoutine(updateOpponentsLeftWithDelay(opponentsLeft, FlyingKO.FLYING_KO_DURATION));
        else ShowOpponents(opponentsLeft);
        if (opponentsLeft > 0) return;
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is not null) pooler.bossIsReady = true;
        var fighting = pooler?.hero?.GetComponent<FightingController>();
        if ((fighting?.actualBossWasOnceActive ?? false) || Preferences.GetInt("firsttimebosstest") <= 0) showBossButton(true);
        else fighting?.pushTheBoss();
    }

    public void setupOpponentsTopBarSlider()
    {
        if (opponentsCounterTopSlider is null) return;
        int heroIndex = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>()?.heroIndex ?? 0;
        float n = baseNumberOfEnemies * (heroIndex + 1f);
        float target = n > 0f ? (n - opponentsLeft) / n : 0f;
        // Kept and sent to the new share at every knock-out.
        if (_opponentsFill is { IsActive: true }) _opponentsFill.RestartTo(target);
        else
        {
            Tweens.KillTarget(opponentsCounterTopSlider);
            _opponentsFill = opponentsCounterTopSlider.ValueTo(target, 0.25f).SetKept();
        }
    }

    public System.Collections.IEnumerator updateOpponentsLeftWithDelay(int left, float delay)
    {
        yield return Wait.Seconds(delay);
        ShowOpponents(left);
        if (bossButton is null) yield break;
        bossButton.Interactable = false;
        var shadow = bossButton.GetComponent<DropShadow>();
        if (shadow is not null) shadow.Enabled = false;
        var image = bossButton.GetComponent<Image>();
        if (image is null) yield break;
        image.FadeTo(0.5f, 0.25f).OnComplete(() =>
        {
            image.Color = Color.White;
            if (shadow is not null) shadow.Enabled = true;
            bossButton.Interactable = true;
        });
    }

    public void showBossButton(bool flag) => bossButton?.GameObject.SetActive(flag);

    public void hideLevelUpButton() => levelUpButton?.SetActive(false);

    /// <summary>A world point on the interface canvas, as a canvas point (z 0).</summary>
    public Vector3 worldToUISpace(Canvas parentCanvas, Vector3 worldPos)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null) return Vector3.Zero;
        var point = InterfaceSpace.WorldToCanvas(camera, parentCanvas, worldPos) ?? Vector2.Zero;
        return new Vector3(point, 0f);
    }

    public void showFlyingKO(Vector3 origin3D)
    {
        if (UICanvas is null) return;
        var template = Runtime.Current.Resources.Load<Template>("KO");
        if (template is null) return;
        int index = dialogContainerRect?.Transform.GetSiblingIndex() ?? 0;
        var copy = template.InstantiateAt(UICanvas.Transform, index);
        var rect = copy.GetComponent<UiRect>();
        var point = worldToUISpace(UICanvas, origin3D);
        if (rect is not null) rect.CanvasPosition = new Vector2(point.X, point.Y);
        var target = beatBossButton?.GameObject.GetComponent<UiRect>()?.CanvasPosition ?? Vector2.Zero;
        copy.GetComponent<FlyingKO>()?.Init(new Vector3(target, 0f));
    }

    public void changeRankingTo(int rankIndex)
    {
        int count = m_RankingStringTable.Length;
        int a = Math.Min(rankIndex, Math.Max(0, count - 1));
        _shownRank = rankIndex;
        if (count > 0) ShowRanking();
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is { boostIsActive: false }) pooler.hero?.GetComponent<increaseArmsTest>()?.raiseMuscles(Math.Min(a * 0.125f, 2.3f));
        if (count > 0) distanceBetweenOpponents = (float)a / count * 0.13f + 1.65f;
    }

    public void changeBeltTo(int rankIndex)
    {
        // A rank past the last belt keeps the last belt, as it keeps the last ranking title.
        int belt = Math.Min(rankIndex, m_BeltObjects.Length - 1);
        for (int i = 0; i < m_BeltObjects.Length; i++) m_BeltObjects[i]?.SetActive(i == belt);
        if (rankIndex > 0)
        {
            var pelvis = ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.pelvisBody;
            if (pelvis is not null && pelvis.Transform.ChildCount > 0) pelvis.Transform.GetChild(0).GameObject.SetActive(true);
        }
        int womanIndex = rankIndex + 1;
        for (int i = 0; i < m_BeltWomanObjects.Length; i++) m_BeltWomanObjects[i]?.SetActive(i == womanIndex);
        if (womanIndex < m_BeltWomanObjects.Length) womanBeltHolder?.SetActive(true);
    }

    public void changeMoneyPerFightTo(BigValue moneyPerFight)
    {
        if (moneyPerFightLabel is null) return;
        _shownMoneyPerFight = moneyPerFight;
        ShowMoneyPerFight();
    }

    public void setupOpponentHealthPoint(BigValue healthPoints)
    {
        opponentHPText?.GetComponent<opponentHealtPointController>()?.setHealthLabel(healthPoints);
        opponentHealthBar?.setMaxSliderValue(healthPoints, true);
        // Under an open window the bar would peek out at the window's edge: it opens when the window closes.
        if (ObjectPooler.SharedInstance is not { popUpWindowsActive: true }) opponentHealthBar?.openSlider();
    }

    public void setupHeroHealthPoint(BigValue healthPoints, bool recoverFromKnockDown)
    {
        heroHealthBar?.setMaxSliderValue(healthPoints, true);
        if (recoverFromKnockDown && ObjectPooler.SharedInstance is not { popUpWindowsActive: true }) heroHealthBar?.openSlider();
    }

    public void addHeroHealthPoint(BigValue actualPoints) => heroHealthBar?.addMaxSliderValue(actualPoints);

    public void turnUpgradeIndicator(bool flag)
    {
        if (upgradeRectIndicator is null) return;
        if (flag)
        {
            upgradeRectIndicator.GameObject.SetActive(true);
            upgradeRectIndicator.showIndicator(0f, 1f, false);
        }
        else upgradeRectIndicator.closeIndicator();
    }

    public void turnPrestigeIndicator(bool flag)
    {
        if (prestigeRectIndicator is null) return;
        if (!flag)
        {
            shownPrestigeNotification = false;
            prestigeRectIndicator.closeIndicator();
            return;
        }
        prestigeRectIndicator.GameObject.SetActive(true);
        prestigeRectIndicator.showIndicator(0f, 1f, true);
        if (shownPrestigeNotification) return;
        shownPrestigeNotification = true;
        setInformation(Localisation.Translate("INFORMATION_BAR/PRESTIGEREADY"));
    }

    public void setupIndicatorNumber() => upgradeRectIndicator?.setIndicatorNumberTo(upgradeAvailableNumber);

    public void resetAvailableUpgradeNumber() => upgradeAvailableNumber = 0;

    public void addAvailableUpgradeNumber(int num) => upgradeAvailableNumber += num;

    /// <summary>
    /// A pop-up of small 3D boxers sees through to the fight: while it is open the heads-up display is hidden and
    /// untouchable, so no button shows through it, and <see cref="popup3Dvisible"/> tells the fight's bars so.
    /// </summary>
    public void show3DPopupLayout(bool open)
    {
        popup3Dvisible = open;
        if (hudGroup is null) return;
        hudGroup.Alpha = open ? 0f : 1f;
        hudGroup.Interactable = !open;
        hudGroup.BlocksRaycasts = !open;
    }

    public void setInformation(string text) => notificationBar?.pushTheNotification(text);

    public void setProfitInformation(string text) => notificationBar?.pushTheProfitNotification(text);

    /// <summary>Brings the bars back after the first-launch tutorial hid them.</summary>
    public void fadeInAfterBeginTutorialSteps()
    {
        FirstLaunchRunning = false;
        showTopUIBar(true);
        checkIfBottomBarShouldBeShown();
        foreach (var hidden in hiddenInFirstLaunch) hidden?.SetActive(true);
        foreach (var group in new[] { topBarGroup, bottomBarGroup, upgradeShortcutGroup })
        {
            if (group is null) continue;
            if (group.Alpha < 1f)
            {
                var g = group;
                Tweens.To(() => g.Alpha, a => g.Alpha = a, 1f, 0.25f).SetTarget(g);
            }
            group.Interactable = true;
            group.BlocksRaycasts = true;
        }
        if (heroHealthBarGroup is not null) heroHealthBarGroup.Alpha = 1f;
    }

    // Each bar keeps one tween, sent from where it stands to its new height at every show and hide: windows open and
    // close them many times a minute.
    private static void Slide(ref ValueTween<Vector2>? kept, UiRect rect, float y)
    {
        var to = new Vector2(rect.AnchoredPosition.X, y);
        if (kept is { IsActive: true }) kept.RestartTo(to);
        else kept = rect.AnchorTo(to, 0.15f).SetKept();
    }
}
