using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A fighter's build: one muscle weight scales the boxer up a little and thickens its arms and chest; also the
/// strength-boost look, the glove swap with its white blink, and the white body flash.
/// </summary>
public class increaseArmsTest : Component
{
    public static event Action? OnHeroGlovesChanged;

    internal static void ForgetListeners() => OnHeroGlovesChanged = null;

    public GameObject? leftGloveParticles;
    public GameObject? rightGloveParticles;
    public Material whiteMaterial = new("White", Color.White);
    public Transform? rightArm1;
    public Transform? rightArm2;
    public Transform? rightArm3;
    public Transform? rightArm4;
    public Transform? leftArm1;
    public Transform? leftArm2;
    public Transform? leftArm3;
    public Transform? leftArm4;
    public Transform? chestBody;
    public Transform? pelvisBody;
    public Transform? shouldersBody;
    public Vector3 originalChestBodyScale;
    public Vector3 originalLeftArm1Scale;
    public Vector3 originalLeftArm2Scale;
    public Vector3 originalLeftArm3Scale;
    public Vector3 originalLeftArm4Scale;
    public Vector3 originalRightArm1Scale;
    public Vector3 originalRightArm2Scale;
    public Vector3 originalRightArm3Scale;
    public Vector3 originalRightArm4Scale;
    public float overallScaleLimitValute = 0.1f;
    public float arm1LimitValue = 0.38f;
    public float arm2LimitValue = 0.325f;
    public float arm3LimitValue = 0.3f;
    public float shouldersXLimitValue = 1.15f;
    public float muscleWeight;
    /// <summary>The chest's standing height at scale 1, which the build's scale multiplies.</summary>
    public float standingHeight = 1f;
    public bool activeUpgrade;
    public bool opponent;
    public float heroMuscleWeightDebug;

    private readonly WhiteFlash _flash = new();

    private string WeightKey => "muscleWeight" + Name;

    protected override void OnSetUp()
    {
        Log.Enabled = false;
        if (!opponent) muscleWeight = Preferences.GetFloat(WeightKey);
        originalChestBodyScale = chestBody?.LocalScale ?? Vector3.One;
        originalLeftArm1Scale = leftArm1?.LocalScale ?? Vector3.One;
        originalLeftArm2Scale = leftArm2?.LocalScale ?? Vector3.One;
        originalLeftArm3Scale = leftArm3?.LocalScale ?? Vector3.One;
        originalLeftArm4Scale = leftArm4?.LocalScale ?? Vector3.One;
        originalRightArm1Scale = rightArm1?.LocalScale ?? Vector3.One;
        originalRightArm2Scale = rightArm2?.LocalScale ?? Vector3.One;
        originalRightArm3Scale = rightArm3?.LocalScale ?? Vector3.One;
        originalRightArm4Scale = rightArm4?.LocalScale ?? Vector3.One;
        Log.Debug("original left arm 1 scale is " + originalLeftArm1Scale);
    }

    protected override void OnStart()
    {
        if (!opponent) raiseMuscles(muscleWeight);
        heroMuscleWeightDebug = muscleWeight;
    }

    protected override void OnEnable()
    {
        if (!opponent) return;
        int bossesBeaten = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>()?.heroIndex ?? 0;
        muscleWeight = MathF.Min(bossesBeaten * 1.25f / RankCount(), 1.5f);
    }

    protected override void OnUpdate()
    {
        if (Input.PointerReleased) activeUpgrade = false;
        if (!Runtime.Current.DeveloperMode) return;
        if (Input.IsKeyPressed(Key.Q))
        {
            SfxManager.Instance?.muteMainTrack(true);
            raiseMuscles(2f);
        }
        if (Input.IsKeyPressed(Key.W)) SfxManager.Instance?.fadeTrack(1f, SfxManager.Instance.originalTrackVolume);
        if (Input.IsKeyPressed(Key.Space)) raiseMuscles(2.3f);
    }

    /// <summary>
    /// Applies a muscle weight; the fighter is switched off and on around it, so it stands up afresh. A weight
    /// not <paramref name="kept"/> (the strength boost's) is not stored, so quitting during it keeps the build.
    /// </summary>
    public void raiseMuscles(float weight, bool kept = true)
    {
        muscleWeight = weight;
        if (!opponent && kept)
        {
            Preferences.SetFloat(WeightKey, weight);
            Preferences.Save();
        }
        GameObject.SetActive(false);
        float s = overallScaleLimitValute * weight + 1f;
        Transform.LocalScale = new Vector3(s);
        var movement = GetComponent<Character_movement>();
        if (movement is not null) movement.maintainHeightStanding = s * standingHeight;
        else Log.Debug("ERROR");
        Thicken(rightArm1, originalRightArm1Scale, arm1LimitValue, weight);
        Thicken(rightArm2, originalRightArm2Scale, arm2LimitValue, weight);
        Thicken(rightArm3, originalRightArm3Scale, arm3LimitValue, weight);
        Thicken(leftArm1, originalLeftArm1Scale, arm1LimitValue, weight);
        Thicken(leftArm2, originalLeftArm2Scale, arm2LimitValue, weight);
        Thicken(leftArm3, originalLeftArm3Scale, arm3LimitValue, weight);
        if (chestBody is not null)
        {
            var o = originalChestBodyScale;
            chestBody.LocalScale = new Vector3(o.X + 0.03f * weight, o.Y, o.Z + (0.525f - o.Z) * weight);
        }
        if (shouldersBody is not null)
        {
            var current = shouldersBody.LocalScale;
            float x = Math.Clamp((shouldersXLimitValue - 1f) * weight + 1f, MathF.Min(current.X, shouldersXLimitValue), shouldersXLimitValue);
            shouldersBody.LocalScale = current with { X = x };
        }
        GameObject.SetActive(true);
    }

    public void raiseMusclesDebug(float factor)
    {
        heroMuscleWeightDebug = Math.Clamp(heroMuscleWeightDebug + factor, 0f, 2f);
        raiseMuscles(heroMuscleWeightDebug);
    }

    public void enableBoost(bool toggle)
    {
        var fighting = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>();
        if (toggle)
        {
            if (muscleWeight < 1.35f) raiseMuscles(1.35f, kept: false);
            ScaleGloveHolders(1.2f);
            ObjectPooler.SharedInstance?.slowDownTime(0.1f, 0f);
            UpgradesManager.instance?.boostUpgrade(1, true);
            if (ObjectPooler.SharedInstance is { } hub) hub.boostIsActive = true;
            EventManager.TriggerEvent(GameEvents.TurnOnGloveTrails);
            ScreenVignette.Instance?.improveTheVignette(false);
            CameraShaker.Instance?.ShakeOnce(0.5f, 10f, 0f, 1.75f);
            if (fighting is not null)
            {
                fighting.preHitStrength = PunchStrengths.Current.boostPreHitStrength;
                fighting.hitStrength = PunchStrengths.Current.boostHitStrength;
            }
            return;
        }
        Log.Debug("actualhadnscale is " + (rightArm4?.LocalScale ?? Vector3.Zero));
        if (ObjectPooler.SharedInstance is { } pooler) pooler.boostIsActive = false;
        int ranks = RankCount();
        int bosses = GetComponent<FightingController>()?.heroIndex ?? 0;
        raiseMuscles(MathF.Min(bosses, ranks - 1) * 0.125f);
        ScaleGloveHolders(1f);
        UpgradesManager.instance?.boostUpgrade(1, false);
        EventManager.TriggerEvent(GameEvents.TurnOffGloveTrails);
        ScreenVignette.Instance?.restoreTheVignette(0.5f);
        if (fighting is not null)
        {
            fighting.preHitStrength = PunchStrengths.Current.grownPreHitStrength;
            fighting.hitStrength = PunchStrengths.Current.grownHitStrength;
        }
    }

    /// <summary>Shows the glove model named <paramref name="gloveName"/> on both fists, with a blink once the fight is on.</summary>
    public void changeGloves(string gloveName, bool withEffect)
    {
        var pooler = ObjectPooler.SharedInstance;
        Tweens.Kill("blink_gloves_sequence");
        Tweens.Sequence()
            .AppendCallback(() =>
            {
                if (withEffect) GetComponent<Character_movement>()?.raiseHands(true);
                pooler?.ZoomScreen(true);
                pooler?.slowDownTime(0.1f, 0f);
            })
            .AppendInterval(0.35f)
            .AppendCallback(() => pooler?.ZoomScreen(false))
            .SetId("blink_gloves_sequence");
        bool fightOn = pooler?.hero?.GetComponent<FightingController>()?.initializedFirstOpponent ?? false;
        foreach (var holder in new[] { leftArm4, rightArm4 })
        {
            if (holder is null) continue;
            foreach (var child in holder.Children) child.GameObject.SetActive(child.Name == gloveName || child.Name == "Sphere");
            if (fightOn) BlinkGlove(holder);
        }
        if (withEffect)
        {
            leftGloveParticles?.SetActive(true);
            rightGloveParticles?.SetActive(true);
        }
        OnHeroGlovesChanged?.Invoke();
    }

    /// <summary>Every renderer of the fighter turns white, holds for <paramref name="delay"/> and fades back.</summary>
    public void flashBody(float delay)
    {
        var fighting = ObjectPooler.SharedInstance?.hero?.GetComponent<FightingController>();
        if (fighting is not { initializedFirstOpponent: true }) return;
        _flash.Play(GameObject, delay);
    }

    private void BlinkGlove(Transform holder)
    {
        foreach (var renderer in holder.GameObject.GetComponentsInChildren<ShapeRenderer>())
        {
            string id = "blink_gloves" + renderer.Name + holder.Name;
            Tweens.Kill(id);
            var remembered = renderer.Material;
            renderer.Material = whiteMaterial;
            Tweens.Sequence().AppendInterval(0.35f).SetId(id).OnKill(() => renderer.Material = remembered);
        }
    }

    private void ScaleGloveHolders(float factor)
    {
        GameObject.SetActive(false);
        if (rightArm4 is not null) rightArm4.LocalScale = originalRightArm4Scale * factor;
        if (leftArm4 is not null) leftArm4.LocalScale = originalLeftArm4Scale * factor;
        GameObject.SetActive(true);
    }

    private static void Thicken(Transform? segment, Vector3 original, float limit, float weight)
    {
        if (segment is null) return;
        segment.LocalScale = new Vector3(original.X + (limit - original.X) * weight, original.Y, original.Z + (limit - original.Z) * weight);
    }

    private static int RankCount() => Math.Max(1, UIManager.instance?.m_RankingStringTable?.Length ?? 1);
}
