using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>The game state: money, level, experience and the economy's multipliers, with the save loop.</summary>
public partial class GameManager : Component
{
    public const float SaveInterval = 3f;

    public static GameManager? instance;

    public float enemyDamageBase = 8f;
    public PunchStrengths punchStrengths = new();
    public BigValue bossHealthPoints = new(220f, BigValue.Unit.Units);
    public BigValue enemiesHealthPoints = new(25f, BigValue.Unit.Units);
    public BigValue money = new();
    public BigValue moneyBaseMultiplier = new(40f, BigValue.Unit.Units);
    public float moneyMultiplierNormal = 1.09f;
    public float mapMoneyMultiplier = 1f;
    public int level = 1;
    public float experience;
    public float experienceMultiplier = 3f;
    public float opponentsHealthMultiplier = 1.06f;
    public float opponentsDamageMultiplier = 1.05f;
    public float specialBossDamageMultiplier = 1f;
    public float originalExperienceMultiplier;
    public float experienceUpgradeValue;
    public float experienceCoachUpgradeValue;
    public float diamondLuckChance = 0.015f;
    public float expLerp;
    public Slider? levelSlider;
    public bool levelUpButtonActive;
    public float prestigeMultiplier = 1f;
    public float coachMultiplier = 1f;
    public int lastOpponentNumber;
    public bool boostedAutoHit;
    public int diamondToAddInSpecialBox;
    public int diamondToAddInPersistenceGift;
    public BigValue specialOfferMoneyValue = new();
    public int specialOfferDiamondValue;
    public int interstititalWasOnceShown;

    /// <summary>Seconds of the run's clock (never the wall clock) at which the sponsor's buff started.</summary>
    public double _attackBuffTimer;
    public float _attackBuffDuration;
    public float _attackBuffMultiplier;
    public bool startPromoterBoost;
    public double _damageOverTimeTimer;
    public float _damageOverTimeDuration;
    public BigValue _damagePerSecond = new();
    public float damagePerSecondTimeMultiplier = 0.01f;

    /// <summary>The ring's centre, where a recovering hero is carried back to.</summary>
    public System.Numerics.Vector3 RingCenter = new(0f, 0.5f, 0f);

    /// <summary>True once money, level and experience have been read (one frame after start).</summary>
    public bool loaded;

    protected override void OnSetUp()
    {
        mapMoneyMultiplier = Preferences.GetFloat("mapMoneyMultiplier");
        interstititalWasOnceShown = Preferences.GetInt("interstititalWasOnceShown");
        if (mapMoneyMultiplier < 1f) mapMoneyMultiplier = 1f;
        instance = this;
        sliderTimerButton.OnTimerButtonClick += SliderTimerButton_OnTimerButtonClick;
        diamondToAddInSpecialBox = 5;
        diamondToAddInPersistenceGift = 2;
        originalExperienceMultiplier = experienceMultiplier;
        levelSlider = Objects.Find("LevelSlider")?.GetComponent<Slider>();
        prestigeMultiplier = Preferences.GetFloat("prestigeMultiplier");
        if (Preferences.GetFloat("more_income_coach2_percentage") == 0f) coachMultiplier = 1f;
        if (prestigeMultiplier < 1f)
        {
            prestigeMultiplier = 1f;
            Preferences.SetFloat("prestigeMultiplier", 1f);
        }
        Preferences.Save();
    }

    protected override void OnStart() => StartRoutine(LoadOneFrameLater());

    protected override void OnDestroy()
    {
        sliderTimerButton.OnTimerButtonClick -= SliderTimerButton_OnTimerButtonClick;
        StopListeningToAds();
        if (instance == this) instance = null;
    }

    private IEnumerator LoadOneFrameLater()
    {
        // Every other start step has run by the next frame.
        yield return Wait.Frame;
        var stored = BigValue.Load("money");
        if (SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE) stored.value += 399f;
        level = VeskPrefs.GetInt("level", 0, StoredRanges.MaxLevel);
        if (level == 0) level = 1;
        EventManager.TriggerEvent(GameEvents.CheckCoachesCosts);
        experience = VeskPrefs.GetFloat("experience", 0f, 1f);
        lastOpponentNumber = VeskPrefs.GetInt("lastOpponentNumber", -StoredRanges.MaxOpponents, StoredRanges.MaxOpponents);
        if (lastOpponentNumber <= 0)
        {
            lastOpponentNumber--;
            VeskPrefs.SetInt("lastOpponentNumber", lastOpponentNumber);
        }
        money = stored;
        loaded = true;
        UIManager.instance?.SetMoney(money);
        UIManager.instance?.SetLevel(level, experience);
        StartRoutine(SaveLoop());
        InitializeRewardedAds();
        InitializeInterstitialAds();
        if (VeskPrefs.GetInt("levelUpButton") > 0) UIManager.instance?.levelUpAndShowButton();
    }

    private IEnumerator SaveLoop()
    {
        var wait = Wait.Seconds(SaveInterval);
        while (true)
        {
            yield return wait;
            Save();
        }
    }

    protected override void OnUpdate()
    {
        if (Runtime.Current.DeveloperMode) DeveloperKeys();
        expLerp += (experience - expLerp) * Math.Clamp(Time.Delta * 15f, 0f, 1f);
        if (levelSlider is not null) levelSlider.Value = expLerp;
        if (startPromoterBoost && _attackBuffTimer + _attackBuffDuration < Time.UnscaledTime)
        {
            startPromoterBoost = false;
            _attackBuffMultiplier = 1f;
            Log.Debug("sponsor's attack buff ended");
        }
        if (_damagePerSecond.value > 0f && _damageOverTimeTimer + _damageOverTimeDuration < Time.UnscaledTime) stopDamageOverTime();
    }

    private void DeveloperKeys()
    {
        if (Input.IsKeyPressed(Key.E))
        {
            money.Add(500f, (BigValue.Unit)99);
            level += 5;
            AddDiamonds(22225);
            UIManager.instance?.SetMoney(money);
            UIManager.instance?.SetLevel(level, experience);
        }
        if (Input.IsKeyPressed(Key.T))
        {
            UIManager.instance?.hideSettings();
            TimerManager.instance?.strengthBoostTimerObject?.SetActive(true);
            Restart(UIManager.instance?.boostRewardedParticles);
        }
    }

    public void Save()
    {
        money.Save("money");
        VeskPrefs.SetFloat("experience", experience);
        VeskPrefs.SetInt("level", level);
        VeskPrefs.Save();
    }

    public int GetLvl() => level;

    /// <summary>The ring keeps its side colliders on; the return to the ring and the boss start still ask.</summary>
    public void activateRingColliders(bool flag)
    {
    }

    public void AddDiamonds(int value)
    {
        UIManager.instance?.AddDiamonds(value);
        EventManager.TriggerEvent(GameEvents.CheckCoachesCosts);
    }

    /// <summary>True when the player holds at least <paramref name="price"/> diamonds; a spend is only made after this check.</summary>
    public static bool CanSpendDiamonds(int price)
    {
        var held = UIManager.instance?.GetDiamonds() ?? 0;
        if (held >= price) return true;
        Log.Debug($"diamond price {price} refused: {held} held");
        return false;
    }

    public void AddExperience(bool isItBoss)
    {
        var opponentNumber = UIManager.instance?.getOpponentNumber() ?? 0;
        var m = originalExperienceMultiplier;
        // A regular knock-out while the counter stands still (the boss is waiting) gives a quarter.
        if (lastOpponentNumber == opponentNumber && !isItBoss) m *= 0.25f;
        if (level > 10) m *= 1.25f;
        experienceMultiplier = m;
        lastOpponentNumber = isItBoss ? opponentNumber - 1 : opponentNumber;
        VeskPrefs.SetInt("lastOpponentNumber", lastOpponentNumber);
        experience += m / (level + 3) * (1f + experienceUpgradeValue / 100f) * (1f + experienceCoachUpgradeValue / 100f);
        var delay = SpecialMovesManager.specialMoveInProgress is not null && experience >= 1f ? 0.7f : 0f;
        StartRoutine(applyLevelWithDelay(delay, isItBoss));
    }

    public IEnumerator applyLevelWithDelay(float delay, bool isItBoss)
    {
        yield return Wait.Seconds(delay);
        var ui = UIManager.instance;
        if (experience >= 1f)
        {
            ui?.addToLevelUpCash();
            expLerp = 0f;
            if (levelSlider is not null) levelSlider.Value = 0f;
            // The excess is dropped: one level per knock-out at most.
            experience = 0f;
            VeskPrefs.SetInt("levelUpButton", 1);
            ui?.addGatheredLevel();
            ui?.levelUpAndShowButton();
            level++;
        }
        ui?.SetLevel(level, experience);
        SponsorCheck(isItBoss);
    }

    private void SponsorCheck(bool isItBoss)
    {
        var pooler = ObjectPooler.SharedInstance;
        var windowOpen = pooler?.popUpWindowsActive ?? false;
        var timers = TimerManager.instance;
        if (!windowOpen && !isItBoss && (timers?.canShowNewDailyBonus() ?? false)) return;
        if (windowOpen || isItBoss || !(timers?.isItTimeToShowPromoter() ?? false)) return;
        var bossesBeaten = FightingController.Hero()?.heroIndex ?? 0;
        if (bossesBeaten <= 0 && interstititalWasOnceShown == 0) return;
        if (bossesBeaten > 0 && interstititalWasOnceShown == 0)
        {
            interstititalWasOnceShown = 1;
            Preferences.SetInt("interstititalWasOnceShown", 1);
        }
        UIManager.instance?.showPromoter();
    }

    /// <summary>The effects of claiming a level-up.</summary>
    public void levelUp()
    {
        ObjectPooler.SharedInstance?.hero?.GetComponent<increaseArmsTest>()?.flashBody(0.1f);
        FBEventsManager.instance?.LogAchievedLevelEvent(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        CameraShaker.Instance?.ShakeOnce(1.25f, 10f, 0f, 0.75f);
        VeskPrefs.SetInt("levelUpButton", 0);
    }

    /// <summary>The prestige reset of money, level and experience.</summary>
    public void resetExpAndMoney()
    {
        money = new BigValue();
        var ui = UIManager.instance;
        ui?.SetMoney(money);
        ui?.ResetExp();
        level = 1;
        expLerp = 0f;
        if (levelSlider is not null) levelSlider.Value = 0f;
        experience = 0f;
        ui?.hideLevelUpButton();
        VeskPrefs.SetInt("levelUpButton", 0);
        levelUpButtonActive = false;
        ui?.SetLevel(level, experience);
        Save();
    }

    public void unlockPrestigeNumber(float addOn)
    {
        prestigeMultiplier = addOn / 100f;
        Preferences.SetFloat("prestigeMultiplier", prestigeMultiplier);
        Preferences.Save();
    }

    public void fillHPandGetUpForDiamonds(int diamondPrice)
    {
        if (!SpendDiamonds("KnockDownGetUp_Window", diamondPrice)) return;
        ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.recoverFromKnockDown(true);
    }

    public void strengthBoostForDiamonds(int diamondPrice) => BoostForDiamonds("strengthBoost_Window", diamondPrice, BoostKind.Strength);

    public void revenueBoostForDiamonds(int diamondPrice) => BoostForDiamonds("revenueBoost_Window", diamondPrice, BoostKind.Revenue);

    public void autohitBoostForDiamonds(int diamondPrice) => BoostForDiamonds("autohitBoost_Window", diamondPrice, BoostKind.Autohit);

    // A boost already running is not sold again: the diamonds would buy nothing.
    private void BoostForDiamonds(string contentId, int diamondPrice, BoostKind kind)
    {
        var timers = TimerManager.instance;
        if (timers is null || timers.isBoostRunning(kind)) return;
        if (!SpendDiamonds(contentId, diamondPrice)) return;
        timers.TimerObjectOf(kind)?.SetActive(true);
        UIManager.instance?.hideSettings();
    }

    // The buttons offer these only when affordable, but a stale window must not buy on credit.
    private bool SpendDiamonds(string contentId, int diamondPrice)
    {
        if (!CanSpendDiamonds(diamondPrice)) return false;
        FBEventsManager.instance?.LogSpendCreditsEvent(contentId, "", diamondPrice);
        AddDiamonds(-diamondPrice);
        return true;
    }

    /// <summary>A burst of <paramref name="nbDiamonds"/> diamond pick-ups around <paramref name="circlePos"/>.</summary>
    public void explodeDiamonds(int nbDiamonds, int diamondValue, System.Numerics.Vector3 circlePos, System.Numerics.Vector3 headingPos, float radius, int angle, float strengthMultiplier)
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is null) return;
        var step = 360 / Math.Max(angle, 1);
        for (var i = 0; i < nbDiamonds; i++)
        {
            var diamond = pooler.GetPooledDiamondObject();
            if (diamond is null)
            {
                Log.Debug("diamond pool empty: burst cut short");
                return;
            }
            diamond.Transform.Position = ObjectPooler.RandomCircle(circlePos, radius, step * i + 1);
            diamond.SetActive(true);
            var direction = System.Numerics.Vector3.Normalize(diamond.Transform.Position + new System.Numerics.Vector3(0f, 2f, 0f) - headingPos);
            PickUpPhysics.Throw(diamond, direction * 2f * strengthMultiplier, direction * 1500f);
            diamond.GetComponent<removeObject>()?.removeDiamondObj(diamondValue);
        }
    }

    public void initDamageOverTime(BigValue damagePerSecond, float duration)
    {
        _damageOverTimeTimer = Time.UnscaledTime;
        _damageOverTimeDuration = duration;
        _damagePerSecond = damagePerSecond;
    }

    public BigValue getDamageOverTimeDamagePerSecond() => _damagePerSecond;

    public void stopDamageOverTime() => _damagePerSecond = new BigValue(0f, BigValue.Unit.Units);

    /// <summary>The sponsor's reward: the strength boost, and a buff that lasts its given time.</summary>
    public void initAttackBuff(float multiplier, float duration)
    {
        _attackBuffTimer = Time.UnscaledTime;
        _attackBuffDuration = duration;
        _attackBuffMultiplier = multiplier;
        startPromoterBoost = true;
        TimerManager.instance?.strengthBoostTimerObject?.SetActive(true);
        TimerManager.instance?.strengthBoostObject?.SetActive(false);
    }

    public BigValue getAttackBuffMultiplier() => new(_attackBuffMultiplier, BigValue.Unit.Units);

    public void stunHero() => ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.setStunDuration(5f);

    public void debugLevelAndCash(BigValue howMuchMoneyToAdd)
    {
        money.Add(howMuchMoneyToAdd.value, howMuchMoneyToAdd.unit);
        level += 100;
        UIManager.instance?.SetMoney(money);
        UIManager.instance?.SetLevel(level, experience);
    }

    public void ResetPrefs()
    {
        DeletePrefs();
        Runtime.Current.RequestQuit();
    }

    public void DeletePrefs()
    {
        Preferences.DeleteAll();
        Preferences.Save();
    }
}
