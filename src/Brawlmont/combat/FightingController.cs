/*
 * Turns finger touches and a per-frame timer into punches; both routes end in hitOpponent. It
 * picks the fist, decides between hit, miss and critical, and stores the punch in the _punch
 * fields before starting or restarting one kept tween sequence, whose callbacks read those fields
 * while they run. EndPunch closes a sequence that plays to its end, raising OnPunchSuccess or
 * reporting the miss on the hero. Touches also steer the timer through delayBeforeAutoHit and
 * afkModeChecking, which OnUpdate checks.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The hero's fight: a tap punches with the fist of the tapped half of the screen, and between taps the
/// hero punches by itself at the pace of its gloves. Each punch rolls a miss or a critical hit as it
/// starts and pushes the fist in two timed phases.
/// </summary>
public partial class FightingController : Component
{
    /// <summary>
    /// Seconds that touchDuration must gather before a finger can punch again. At 60 frames a
    /// second that is four frames, about 0.067 s; an earlier touch throws nothing.
    /// </summary>
    public const float TapInterval = 0.065f;
    public const float FarPunchDistance = 2f;

    public static int FIRST_CHAMPIONSHIP_BOSS_INDEX = 3;
    public static int SECOND_CHAMPIONSHIP_BOSS_INDEX = 13;
    public static bool showSpecialMoveButtonTutorialHand;
    public static bool showSpecialMoveButtonTutorialHand2;
    public static float bossHealthMultiplier = 1f;
    public static int specialMoveCollisionCurrentCount;
    public static int specialMoveMaxCollisionCountStatic;

    public static event Action? OnPunchSuccess;

    /// <summary>
    /// Static events keep their subscribers after the scene objects are gone, so both lists are
    /// dropped whole here.
    /// </summary>
    internal static void ForgetListeners()
    {
        OnPunchSuccess = null;
        OnNewOpponentCreated = null;
    }

    public Character_movement? characterMovement;
    public PhysicsBody? properHand;
    public float multiplier;
    public GameObject? opponent;
    public bool afkModeChecking;
    public bool isAutoHitUnlocked;
    public float preHitStrength = 800f;
    public float originalPreHitStrength;
    public float hitStrength = 400f;
    public float originalHitStrength;
    public float breakBetweenHit;
    public float breakTimelimit;
    public bool criticHit;
    public float blockingRate;

    // The glove and upgrade rows write these three from their saved levels, possibly before this
    // component's start step; a value written that way is kept by the start step.
    public float minimumBreakTime { get; set { field = value; _breakTimeSet = true; } } = 0.3f;
    public float criticalHitRate { get; set { field = value; _criticalSet = true; } } = 0.01f;
    public float accuracyRate { get; set { field = value; _accuracySet = true; } } = 0.75f;
    public bool specialBoxIsActive, wasBoss, wasSpecialBox;
    public float delayBeforeAutoHit;
    public int heroIndex;
    /// <summary>
    /// While this is false RollMiss cannot return true, so no punch is turned into a miss.
    /// </summary>
    public bool initializedFirstOpponent;
    public Vector3[] positionArray = [];
    public bool leftSideTouched;
    public Sequence? punchSequence;
    public float preHitTime = 0.05f;
    public float hitTime = 0.1f;
    public float touchDuration;
    public Transform? missPointObject;
    public Transform? opponentHead;
    public bool tutorialBagIsSpawned;
    public bool actualBossWasOnceActive;
    public int specialMoveMaxCollisionCount;

    /// <summary>The punch in flight missed (its strike aims at a frozen point).</summary>
    public bool punchMissed;

    /// <summary>Punches thrown since the scene started, for the fight's own checks.</summary>
    public int punchesThrown;

    /// <summary>Of those, the punches that landed on an opponent's head or chest.</summary>
    public int punchesLanded;

    /// <summary>
    /// Raised by the property setters. The initialisers write the backing fields directly, so the
    /// defaults leave these false and OnStart can tell a default from an assigned value.
    /// </summary>
    private bool _breakTimeSet, _criticalSet, _accuracySet;

    // The punch in flight, read by the one kept punch sequence that every punch restarts.
    private PhysicsBody? _punchHand;
    /// <summary>
    /// Stays the real head even on a miss, because EndPunch finds the boxer through it; only
    /// _punchAim changes to the frozen point.
    /// </summary>
    private PhysicsBody? _punchHead;
    private Transform? _punchAim;
    private float _punchStrength;
    private bool _punchMissed;

    /// <summary>The hero's fight component, through the scene hub.</summary>
    public static FightingController? Hero() => ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>();

    /// <summary>
    /// The special move subscription lasts from here to OnDestroy, so unlike the touch listeners it
    /// survives the component being disabled.
    /// </summary>
    protected override void OnSetUp()
    {
        characterMovement ??= GetComponent<Character_movement>();
        if (Preferences.GetInt("wasTheBossOnceActive") > 0) actualBossWasOnceActive = true;
        SpecialMovesManager.OnTriggerHeroSpecialMove += SpecialMovesManager_OnTriggerHeroSpecialMove;
    }

    protected override void OnDestroy() => SpecialMovesManager.OnTriggerHeroSpecialMove -= SpecialMovesManager_OnTriggerHeroSpecialMove;

    protected override void OnEnable()
    {
        Touch.FingerDown += FingerDown;
        Touch.FingerUp += FingerUp;
        Listen(true);
        specialMoveMaxCollisionCountStatic = specialMoveMaxCollisionCount;
    }

    protected override void OnDisable()
    {
        Touch.FingerDown -= FingerDown;
        Touch.FingerUp -= FingerUp;
        Listen(false);
    }

    private EventListeners? _listeners;

    /// <summary>
    /// The listener set is built on first use and kept, so the object switched off is the same one
    /// that was switched on.
    /// </summary>
    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.ExplodeBox, explodeSpecialBox)
        .On(GameEvents.PopUpInterfaceInActive, OnWindowClosed)).Listen(on);

    protected override void OnStart()
    {
        opponentHead = new GameObject("Opponent head aim").Transform;
        missPointObject = new GameObject("Miss point").Transform;
        var savedCritical = VeskPrefs.GetFloat("heroCriticalHitRate");
        // A saved rate of zero or below counts as not saved and falls back to the default.
        if (!_criticalSet) criticalHitRate = savedCritical > 0f ? savedCritical : 0.01f;
        var savedAccuracy = VeskPrefs.GetFloat("heroAccuracyRate");
        if (!_accuracySet) accuracyRate = savedAccuracy > 0f ? savedAccuracy : 0.75f;
        if (!_breakTimeSet) minimumBreakTime = 0.3f;
        blockingRate = 0f;
        // Seeds the stored strength only where nothing positive is saved, so an earlier saved
        // value is not overwritten.
        if (VeskPrefs.GetFloat("heroPreHitStrength") <= 0f) VeskPrefs.SetFloat("heroPreHitStrength", preHitStrength);
        if (VeskPrefs.GetFloat("heroHitStrength") <= 0f) VeskPrefs.SetFloat("heroHitStrength", hitStrength);
        if (VeskPrefs.GetFloat("hitTime") <= 0f) VeskPrefs.SetFloat("hitTime", 0.2f);
        preHitTime = 0.05f;
        hitTime = 0.1f;
        originalPreHitStrength = preHitStrength;
        originalHitStrength = hitStrength;
        criticHit = false;
        heroIndex = StoredRanges.BossesBeaten();
        UIManager.instance?.changeRankingTo(heroIndex);
        UIManager.instance?.changeBeltTo(heroIndex);
    }

    /// <summary>
    /// The timer, the side and the flag are set before the interface check, so touching a button
    /// also holds back automatic punches but throws none itself.
    /// </summary>
    public void FingerDown(Finger finger)
    {
        if (SpecialMovesManager.instance is { godzillaPreAnimInProgress: true }) return;
        afkModeChecking = true;
        delayBeforeAutoHit = isAutoHitUnlocked ? 0.75f : 1.5f;
        // Cancels the pending callback of FingerUp, which would otherwise zero the new delay a
        // second after the previous release.
        Tweens.Kill("backAfterGuiTouch");
        // The exact middle counts as right: on a screen 1080 wide, 539 is left and 540 is right.
        leftSideTouched = finger.ScreenPosition.X < Screen.Width / 2f;
        if (finger.IsOverInterface) return;
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is not null) pooler.stopOpponentsHitting = false;
        if (touchDuration < TapInterval) return;
        touchDuration = 0f;
        hitOpponent(false);
        pooler?.startRunningAndRotate(false);
    }

    /// <summary>
    /// One second after release the remaining delay is dropped, so automatic punches can resume.
    /// The pop-up check runs when that second is over, not at release, and an open pop-up leaves
    /// everything as it was.
    /// </summary>
    public void FingerUp(Finger finger)
    {
        if (!isAutoHitUnlocked) return;
        Tweens.Sequence().AppendInterval(1f).AppendCallback(() =>
        {
            var pooler = ObjectPooler.SharedInstance;
            if (pooler is { popUpWindowsActive: true }) return;
            if (pooler is not null) pooler.stopOpponentsHitting = false;
            delayBeforeAutoHit = 0f;
        }).SetId("backAfterGuiTouch");
    }

    public void resetHeroAfkMode()
    {
        afkModeChecking = true;
        ObjectPooler.SharedInstance?.startRunningAndRotate(false);
    }

    /// <summary>
    /// While opponents are stopped or the pre-animation runs, all the timers here stand still,
    /// touchDuration included.
    /// </summary>
    protected override void OnUpdate()
    {
        if (ObjectPooler.SharedInstance is { stopOpponentsHitting: true } || SpecialMovesManager.instance is { godzillaPreAnimInProgress: true }) return;
        touchDuration += Time.Delta;
        if (!afkModeChecking) return;
        var target = TargetBoxer();
        if (target is null) return;
        breakBetweenHit += Time.Delta;
        if (delayBeforeAutoHit > 0f) delayBeforeAutoHit -= Time.Delta;
        // breakBetweenHit is not reset by a finger punch; what keeps the automatic one from
        // following at once is delayBeforeAutoHit.
        if (breakBetweenHit <= breakTimelimit || target.dead || specialBoxIsActive || delayBeforeAutoHit > 0f) return;
        if (isAutoHitUnlocked)
        {
            // A stunned hero skips the punch but still gets a fresh pause below, so it does not
            // strike the moment the stun ends.
            if (characterMovement is not { isStunned: true }) hitOpponent(true);
        }
        else
        {
            ObjectPooler.SharedInstance?.startRunningAndRotate(true);
            // Makes the running start once per idle spell: the checks above stop here until a
            // touch or resetHeroAfkMode raises the flag again.
            afkModeChecking = false;
        }
        // With a minimum of 0.3 the next pause is drawn between 0.3 and 0.6 s.
        breakTimelimit = Dice.Range(minimumBreakTime, 2f * minimumBreakTime);
        breakBetweenHit = 0f;
    }

    /// <summary>The boxer the hero aims at, or none for the bag, the box or the cash machine.</summary>
    private Character_movement? TargetBoxer() => characterMovement?.headOpponent?.GameObject.GetComponentInParent<Character_movement>();

    /// <summary>
    /// Returns without touching a punch in flight when the hero is dead or stunned, or the target
    /// head is missing or has no parent.
    /// </summary>
    public void hitOpponent(bool randomHitting)
    {
        var hero = characterMovement;
        var head = hero?.headOpponent;
        if (hero is null || hero.dead || head is null || head.Transform.Parent is null || hero.isStunned) return;
        if (hero.legs is not null)
        {
            hero.legs.turnOffLeft = false;
            hero.legs.turnOffRight = false;
        }
        var left = randomHitting ? Dice.Range(0, 2) == 1 : leftSideTouched;
        properHand = left ? hero.fightHand : hero.fight2ndHand;
        if (opponent?.GetComponent<Character_movement>() is { } targetBoxer) targetBoxer.canBeHit = true;
        criticHit = false;
        punchMissed = false;
        punchesThrown++;
        float hitMultiplier;
        Transform aim = head.Transform;
        var chest = hero.chestBody?.Transform.Position ?? hero.Transform.Position;
        // A far punch skips both rolls, so it is neither a miss nor critical, and pushes at a
        // fifth: a strength of 400 becomes 80.
        if (Vector3.Distance(chest, head.Transform.Position) > FarPunchDistance) hitMultiplier = 0.2f;
        else
        {
            hitMultiplier = 1f;
            if (RollMiss() && missPointObject is not null)
            {
                // Copies the head's position at this instant, so the strike goes where the head
                // was while the real one moves on.
                missPointObject.Position = head.Transform.Position;
                aim = missPointObject;
                punchMissed = true;
                hero.hitted = false;
            }
            else
            {
                hero.hitted = true;
                // Rolled only once the miss roll has failed. A rate of 0.01 needs a roll above
                // 0.99.
                criticHit = Dice.Value > 1f - criticalHitRate;
            }
        }
        hero.canShowDamage = true;
        // These must be written before the restart below, since the kept sequence captured no
        // values of its own and reads them on each update.
        _punchHand = properHand;
        _punchHead = head;
        _punchAim = aim;
        _punchStrength = hitMultiplier;
        _punchMissed = punchMissed;
        // A punch still in flight is cut short: the new one starts from the beginning.
        if (punchSequence is { IsActive: true }) punchSequence.Restart();
        else punchSequence = PunchSequence();
    }

    // Built once and kept: the two timed pushes of whatever punch was thrown last.
    private Sequence PunchSequence() => Tweens.Sequence()
        .Append(Tweens.To(() => multiplier, v => multiplier = v, 0.5f, preHitTime)
            .OnUpdate(() => PunchPush.Apply(_punchHand, Vector3.UnitY * preHitStrength * _punchStrength)))
        .AppendCallback(() =>
        {
            // Passes for strength 1 and not for 0.2, so near punches sound, hit or miss, and far
            // ones stay silent.
            if (_punchStrength > 0.5f) SfxManager.Instance?.playMissedPunchSound();
            multiplier = 0f;
        })
        .Append(Tweens.To(() => multiplier, v => multiplier = v, 0.5f, hitTime)
            .OnUpdate(() =>
            {
                if (_punchHand is null || _punchAim is null) return;
                var toward = _punchAim.Position - _punchHand.Transform.Position;
                // The direction is taken anew on each update, so the fist follows a moving head.
                // The length check keeps Normalize from dividing by zero when fist and aim
                // coincide.
                if (toward.LengthSquared() > 1e-8f) PunchPush.Apply(_punchHand, Vector3.Normalize(toward) * hitStrength * _punchStrength);
            }))
        .AppendCallback(() =>
        {
            if (_punchHead is not null) EndPunch(_punchHead, _punchMissed);
        })
        .SetTarget(GameObject)
        .SetKept();

    /// <summary>
    /// Any single condition can rule a miss out. With an accuracy of 0.75, a roll of 0.8 misses and
    /// 0.7 does not.
    /// </summary>
    private bool RollMiss() =>
        SpecialMovesManager.instance is not { opponentCanNotBlock: true }
        && characterMovement?.Effects is not { fireFistsInProgress: true }
        && Dice.Value > accuracyRate
        && initializedFirstOpponent
        && ObjectPooler.SharedInstance is not { miniGameEnabled: true };

    /// <summary>
    /// A punch cut short by a restart never gets here. Success means the punch was not rolled as a
    /// miss; contact is not checked.
    /// </summary>
    private void EndPunch(PhysicsBody head, bool missed)
    {
        var hero = characterMovement;
        if (hero is null) return;
        hero.hitted = false;
        // A target without a Character_movement does not match this pattern, so punches at it
        // still reach the success event.
        if (head.GameObject.GetComponentInParent<Character_movement>() is { dead: true }) return;
        if (!missed)
        {
            OnPunchSuccess?.Invoke();
            return;
        }
        var pelvis = hero.pelvisBody?.Transform;
        if (pelvis is null) return;
        var behind = pelvis.TransformPoint(new Vector3(0f, 0f, -1f));
        // Called on the hero itself, not the opponent: the miss is placed at the pelvis height,
        // with X from a point one unit behind it.
        hero.addDamage(new Vector3(behind.X, pelvis.Position.Y, pelvis.Position.Z + 2.25f), "missHero", 1f, Vector3.One, GameObject, false, true);
        Platform.Haptics.Impact(HapticImpact.Light);
    }
}
