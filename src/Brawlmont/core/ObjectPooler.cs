/*
 * Builds six pools of inactive template copies and hands them out, and it also holds fight flags,
 * fits the camera and canvas to the screen and drives slow motion and zoom. OnSetUp fits the
 * screen, claims SharedInstance and fills the pools; OnStart then needs the hero's components. A
 * pooled copy is in use while it is active in the hierarchy, so deactivating it is what gives it
 * back. Slow motion and zoom return to two stored bases, originalFixedDeltaTime and
 * originalCameraFOV, so both must be set before those effects run.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The scene hub: the hero, the shared flags, the object pools, slow motion and camera zoom.</summary>
public partial class ObjectPooler : Component
{
    /// <summary>The build's advertising key; the host replaces it from the "adServiceKey" setting.</summary>
    public const string DefaultAdServiceKey = "Pq4Wz8Hn2Rb6Kd0Xs5Gj9Lt3Vm7Cy1Ue_Na4Fo8Ih2Zk6Qr0Bw5Tx9Dp3Ys7Ml1Jc_Hv4Ga8Sn2Ef6Ru0Ok5Pi";

    /// <summary>
    /// Scales the clock and the physics step alike: 0.01 becomes 0.002, so physics keeps its number
    /// of steps per real second while things move at a fifth of the speed.
    /// </summary>
    public const float SlowMotionScale = 0.2f;

    /// <summary>
    /// Read when the hub sets up, so a host's key must be in place before that; a later change does
    /// not reach the advertisement service by itself.
    /// </summary>
    public static string AdServiceKey = DefaultAdServiceKey;

    public static ObjectPooler? SharedInstance;

    /// <summary>
    /// The physics step of normal speed, which slow motion multiplies and RestoreNormalTime puts
    /// back. OnSetUp overwrites a value given earlier.
    /// </summary>
    public float originalFixedDeltaTime;
    public Transform? damageManager;
    public Canvas? mainCanvas;
    public GameObject? ringObject;
    public GameObject? confettiLevelUpObjects;
    public GameObject? confettiObjects;
    public GameObject? milestonesParticlesObjects;
    public GameObject? rotatingSphere;
    public GameObject? hero;
    public PhysicsBody? heroChest;

    /// <summary>
    /// The opponents: turnOffAllOpponents treats each active entry as one. The templates and the
    /// amount must be filled in before OnSetUp, which builds the pool from them.
    /// </summary>
    public List<GameObject> pooledObjects = [];
    public Template[] pooledObject = [];
    public int amountToPool;
    public GameObject? groundCollisionsScript;

    // Puffs are pooled as objects: the puff component is found on the copy by the effects service.
    public List<GameObject> pooledSmokeObjects = [];
    public Template[] pooledSmokeObject = [];
    public int amountToPoolSmokeObjects;
    public List<GameObject> pooledMoneyObjects = [];
    public Template[] pooledMoneyObject = [];
    public int amountToPoolMoneyObjects;
    public List<GameObject> pooledCoinObjects = [];
    public Template[] pooledCoinObject = [];
    public int amountToPoolCoinObjects;
    public List<GameObject> pooledBoxObjects = [];
    public Template[] pooledBoxObject = [];
    public int amountToPoolBoxObjects;
    public List<GameObject> pooledDiamondObjects = [];
    public Template[] pooledDiamondObject = [];
    public int amountToPoolDiamondObjects;

    /// <summary>
    /// Where BuildPool takes its next template; each index must start inside its own template
    /// array.
    /// </summary>
    public int colliderIndex;
    public int colliderIndexSmoke;
    public int colliderIndexMoney;
    public int colliderIndexCoin;
    public int colliderIndexBox;
    public int colliderIndexDiamond;

    public Sequence? mySequence;
    public Plane thePlane;
    public bool testSideSpawn;

    public bool stopOpponentsHitting;
    public bool runAroundWithHandsUp;
    public bool popUpWindowsActive;
    public bool tutorialIsActive;
    public bool bossIsReady;
    public bool bossIsActive;
    public float resolutionYOffsetTop;
    public float resolutionYOffsetBottom;
    /// <summary>
    /// The resting field of view of the current screen class. Zooms are measured from it and not
    /// from the camera's present value, so repeated or interrupted zooms do not drift.
    /// </summary>
    public float originalCameraFOV;
    public bool boostIsActive;
    public int moneyDropCounter;
    public bool iphoneX;
    public bool lostFromRing;
    public bool lostFromRingOpponent;
    public bool pauseBoostButtons;
    public string autoHittingAllTheTimeABTest = "";
    public string? idleReduceOpponentsABTest;
    public string? ifPushBossFirstTimeABTest;
    public int bossAndOpponentsNumberABTESTVariant = 3;
    public bool miniGameEnabled;

    /// <summary>The reference resolution of the tall class (a scene value).</summary>
    public Vector2 tallReferenceResolution = new(1080, 1920);

    /// <summary>
    /// Found by AdaptToScreen; while it is null the two zoom methods do nothing, and
    /// GetPositionOnPlane looks up the main camera itself.
    /// </summary>
    private Camera? _camera;
    private readonly WhiteFlash _objectFlash = new();

    protected override void OnSetUp()
    {
        originalFixedDeltaTime = 0.01f;
        // Written at every set-up, so values stored earlier under these two keys do not survive
        // it.
        Preferences.SetInt("reduce_opponents", 1);
        Preferences.SetInt("firsttimebosstest", 0);
        bossAndOpponentsNumberABTESTVariant = 3;
        autoHittingAllTheTimeABTest = "1";
        Platform.AdMediation.Initialize(AdServiceKey, static () => { });
        AdaptToScreen();
        stopOpponentsHitting = false;
        // The first hub keeps the post; a hub of an earlier world (a finished test run) does not count.
        if (SharedInstance is null || !Objects.IsLive(SharedInstance)) SharedInstance = this;
        bossIsReady = false;
        bossIsActive = false;
        // A plane holds the points where normal · p + D = 0, so D = -1 with an upward normal means
        // y = 1.
        thePlane = new Plane(Vector3.UnitY, -1f);
        var heroMovement = hero?.GetComponent<Character_movement>();
        if (heroMovement is not null) heroMovement.targeted = true;
        BuildPool(pooledObjects, pooledObject, amountToPool, ref colliderIndex);
        BuildPool(pooledSmokeObjects, pooledSmokeObject, amountToPoolSmokeObjects, ref colliderIndexSmoke);
        BuildPool(pooledMoneyObjects, pooledMoneyObject, amountToPoolMoneyObjects, ref colliderIndexMoney);
        BuildPool(pooledCoinObjects, pooledCoinObject, amountToPoolCoinObjects, ref colliderIndexCoin);
        BuildPool(pooledBoxObjects, pooledBoxObject, amountToPoolBoxObjects, ref colliderIndexBox);
        BuildPool(pooledDiamondObjects, pooledDiamondObject, amountToPoolDiamondObjects, ref colliderIndexDiamond);
    }

    protected override void OnStart()
    {
        Platform.GameAnalytics.Initialize();
        // The player's answer in the consent window, not a blanket yes at every start.
        Platform.AdMediation.SetUserConsent(UIManager.HasConsent);
        var fighting = hero?.GetComponent<FightingController>();
        if (fighting is not null)
        {
            fighting.isAutoHitUnlocked = true;
            fighting.resetHeroAfkMode();
        }
        // Stays null when there is no hero or it has no Character_movement, so readers must allow
        // for that.
        heroChest = hero?.GetComponent<Character_movement>()?.chestBody;
        Time.TargetFrameRate = 60;
        Time.PhysicsStep = originalFixedDeltaTime;
    }

    protected override void OnDestroy()
    {
        // A hub that never held the post must not clear it for the one that does.
        if (SharedInstance == this) SharedInstance = null;
    }

    /// <summary>Sorts the screen into tablet, phone or tall phone and lays out canvas, camera and ring for it.</summary>
    public void AdaptToScreen()
    {
        // The aspect is compared from wide to narrow, so the order of the branches matters: 1080
        // by 1920 gives 0.5625 and is a phone, 1080 by 2400 gives 0.45 and is a tall phone.
        _camera = Camera.Main;
        mainCanvas ??= Objects.Find("Canvas")?.GetComponent<Canvas>();
        float aspect = Screen.Aspect;
        float fieldOfView;
        float ringScale;
        if (aspect >= 0.75f)
        {
            Log.Debug("screen class: tablet");
            iphoneX = false;
            resolutionYOffsetTop = 0f;
            if (mainCanvas is not null) mainCanvas.ReferenceResolution = new Vector2(1080, 1320);
            fieldOfView = 30f;
            ringScale = 1.15f;
        }
        else if (aspect >= 0.5f)
        {
            Log.Debug("screen class: phone");
            iphoneX = false;
            resolutionYOffsetTop = 0f;
            if (mainCanvas is not null) mainCanvas.ReferenceResolution = new Vector2(1080, 1420);
            fieldOfView = 30f;
            ringScale = 1.15f;
        }
        else
        {
            Log.Debug("screen class: tall phone");
            iphoneX = true;
            resolutionYOffsetTop = 60f;
            resolutionYOffsetBottom = 34f;
            if (mainCanvas is not null)
            {
                mainCanvas.ReferenceResolution = tallReferenceResolution;
                mainCanvas.MatchWidthOrHeight = 0.75f;
            }
            fieldOfView = 34.5f;
            ringScale = 1.125f;
        }
        if (_camera is not null) _camera.FieldOfView = fieldOfView;
        if (ringObject is not null) ringObject.Transform.LocalScale = new Vector3(ringScale);
        // Keeps the zoom base in step with the class just chosen; without it a zoom out would end
        // at another class's field of view.
        originalCameraFOV = fieldOfView;
    }

    /// <summary>
    /// The copy comes back still inactive. The caller must activate it before asking again, or the
    /// next call returns the same one.
    /// </summary>
    public GameObject? GetPooledObject() => GetFree(pooledObjects, pooledObject, growWhenEmpty: false);

    public GameObject? GetPooledSmokeObject() => GetFree(pooledSmokeObjects, pooledSmokeObject, growWhenEmpty: true);

    public GameObject? GetPooledMoneyObject() => GetFree(pooledMoneyObjects, pooledMoneyObject, growWhenEmpty: false);

    public GameObject? GetPooledCoinObject() => GetFree(pooledCoinObjects, pooledCoinObject, growWhenEmpty: false);

    public GameObject? GetPooledBoxObject() => GetFree(pooledBoxObjects, pooledBoxObject, growWhenEmpty: false);

    public GameObject? GetPooledDiamondObject() => GetFree(pooledDiamondObjects, pooledDiamondObject, growWhenEmpty: true);

    /// <summary>Finishes every opponent in the ring at once (the prestige reset).</summary>
    public void turnOffAllOpponents()
    {
        foreach (var opponent in pooledObjects)
        {
            // Inactive copies are already free. The pool must not grow during this loop, since
            // adding to a list while it is enumerated throws.
            if (!opponent.ActiveInHierarchy) continue;
            var movement = opponent.GetComponent<Character_movement>();
            if (movement is not null)
            {
                movement.dieWithin(0f);
                movement.dead = true;
            }
            opponent.SetActive(false);
        }
    }

    /// <summary>Slow motion after <paramref name="delay"/> s, for <paramref name="time"/> s of the slowed game clock.</summary>
    public void slowDownTime(float time, float delay)
    {
        // Killing the earlier sequence runs its OnKill, which restores normal time first, so a new
        // call starts its delay at full speed and two sequences never compete for the clock.
        mySequence?.Kill();
        mySequence = Tweens.Sequence()
            .AppendInterval(delay)
            .AppendCallback(() =>
            {
                Time.Scale = SlowMotionScale;
                Time.PhysicsStep = originalFixedDeltaTime * SlowMotionScale;
            })
            .AppendInterval(time)
            .AppendCallback(RestoreNormalTime)
            .OnKill(RestoreNormalTime);
    }

    /// <summary>
    /// Normal time comes back through the sequence's OnKill handler, also when it is killed halfway
    /// through the slow part.
    /// </summary>
    public void stopBulletTime() => mySequence?.Kill();

    public void ZoomScreen(bool flag)
    {
        if (_camera is null) return;
        // Removes the zoom still running under this id, so that two tweens do not pull the field
        // of view to different targets. Zooming in goes 2 degrees below the base, for example from
        // 30 to 28.
        Tweens.Kill("zoomSequence");
        _camera.FieldOfViewTo(flag ? originalCameraFOV - 2f : originalCameraFOV, 0.5f)
            .SetEase(Ease.OutElastic, 4f, 1f)
            .SetId("zoomSequence");
    }

    public void PrestigeZoomScreen(bool flag, float howMuchToDecreaseZoom)
    {
        if (_camera is null) return;
        Tweens.Kill("zoomSequencePrestige");
        var tween = flag
            ? _camera.FieldOfViewTo(originalCameraFOV - howMuchToDecreaseZoom, 1.5f)
            : _camera.FieldOfViewTo(originalCameraFOV, 1f).SetEase(Ease.OutElastic, 0.4f, 0.3f);
        tween.SetId("zoomSequencePrestige");
    }

    /// <summary>
    /// Nothing is random here: a is an angle in degrees, 0 giving the point at +Z from the centre
    /// and 90 the one at +X, at the centre's height. Variation has to come from the caller.
    /// </summary>
    public static Vector3 RandomCircle(Vector3 center, float radius, int a)
    {
        float angle = a * Rotations.DegToRad;
        return center + new Vector3(radius * MathF.Sin(angle), 0f, radius * MathF.Cos(angle));
    }

    /// <summary>The ring point under a screen point: where the camera's ray meets the plane at height 1.</summary>
    public Vector3 GetPositionOnPlane(Vector3 positionOfDamage)
    {
        var camera = _camera ?? Camera.Main;
        if (camera is null) return Vector3.Zero;
        var ray = camera.ScreenPointToRay(new Vector2(positionOfDamage.X, positionOfDamage.Y));
        // Normal times -D gives (0, 1, 0), a point on the plane. A ray that misses yields zero,
        // which a caller can tell from a hit because hits have a height of 1.
        return ray.IntersectPlane(thePlane.Normal, thePlane.Normal * -thePlane.D) ?? Vector3.Zero;
    }

    /// <summary>A screen point just off the left or right edge, the side alternating call by call.</summary>
    public Vector3 RandomOffScreenPosition(float margin)
    {
        // The margin is a share of the screen height on both sides: on 1080 by 1920 with 0.1, x is
        // 1272 on the right and -192 on the left. The right side comes first while testSideSpawn
        // is at its default.
        float x = testSideSpawn ? -Screen.Height * margin : Screen.Width + Screen.Height * margin;
        testSideSpawn = !testSideSpawn;
        return new Vector3(x, Dice.Range(0f, Screen.Height), 0f);
    }

    /// <summary>Every renderer under <paramref name="target"/> flashes white and fades back after <paramref name="delay"/>.</summary>
    public void flashObject(GameObject target, float delay)
    {
        Log.Debug($"flash object {target.Name}");
        _objectFlash.Play(target, delay);
    }

    public void startRunningAndRotate(bool flag)
    {
        runAroundWithHandsUp = flag;
        hero?.GetComponent<Character_movement>()?.raiseHands(flag);
        rotatingSphere?.SetActive(flag);
    }

    public void stopOpponentsHitDebug(bool stop)
    {
        popUpWindowsActive = stop;
        stopOpponentsHitting = stop;
    }

    public void logABTestEvent(int val)
    {
        // Values outside 1 to 4 get a name of their own, so they stay apart from the real variant
        // C in the figures.
        var name = val switch
        {
            1 => "bossTuning_Control",
            2 => "bossTuning_Variant_A",
            3 => "bossTuning_Variant_B",
            4 => "bossTuning_Variant_C",
            _ => "bossTuning_Variant_C_Because_Problem",
        };
        FBEventsManager.instance?.LogABTestingEvent(name);
        Log.Debug("QUIBT ABTest = " + val);
    }

    public void setVariationParams()
    {
        // Takes effect for variant 4 alone and needs a GameManager. OnSetUp sets the variant to 3,
        // so a 4 must be assigned after it and before this call.
        if (bossAndOpponentsNumberABTESTVariant == 4 && GameManager.instance is not null) GameManager.instance.diamondToAddInSpecialBox = 3;
    }

    private void RestoreNormalTime()
    {
        Time.Scale = 1f;
        Time.PhysicsStep = originalFixedDeltaTime;
    }

    private static void BuildPool(List<GameObject> pool, Template[] templates, int amount, ref int index)
    {
        // Without templates the pool stays empty, and the modulo below would otherwise divide by
        // zero.
        if (templates.Length == 0) return;
        for (int i = 0; i < amount; i++)
        {
            var copy = templates[index].Instantiate();
            copy.SetActive(false);
            pool.Add(copy);
            // Deals the templates out in turn: five copies from two templates use 0, 1, 0, 1, 0
            // and leave the index at 1.
            index = (index + 1) % templates.Length;
        }
    }

    private static GameObject? GetFree(List<GameObject> pool, Template[] templates, bool growWhenEmpty)
    {
        foreach (var pooled in pool)
        {
            // The test covers the parents too, so a copy under an inactive parent counts as free.
            if (!pooled.ActiveInHierarchy) return pooled;
        }
        // growWhenEmpty decides only for a pool with no copies at all. A pool that has some, all
        // of them in use, grows by one whatever the flag says, so null means no templates or a
        // pool never filled.
        if (templates.Length == 0 || (pool.Count == 0 && !growWhenEmpty)) return null;
        // Growth copies the first template and leaves the rotating index alone, so a pool that
        // grows often shifts towards that template.
        var copy = templates[0].Instantiate();
        copy.SetActive(false);
        pool.Add(copy);
        return copy;
    }
}
