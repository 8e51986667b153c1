using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The effects service: smoke rings, lightning, flashes and the small effects raised anywhere.</summary>
public partial class EffectsController : Component
{
    public const string LightningResourceName = "LightningBoltPrefabVariant";

    public static EffectsController? instance;

    public DirectionalLight? mainDirectionalLight;
    public Vector3 fireRainOffset = new(3.57f, 6.34f, -2.72f);
    public Template? fireRainFinalExplosion;
    public Template? bigExplosionPrefab;
    public Template? invisibilityExplosionTrick;
    public Template? backFromGodzillaExplosion;
    public Template? backDamagePrefab;
    public Template? godzillaRayOfLight;
    public float invisibilityTrickZoffset;
    public Template? anvilSparkPrefab;
    public Template? instantPointLightPrefab;

    private GameObject? _lightningObject;
    private Color _initLightColor;

    protected override void OnSetUp()
    {
        instance = this;
        MathFL.SetupLookupTables();
    }

    /// <summary>
    /// Throws <paramref name="count"/> pooled puffs outward in an even ring on the floor plane.
    /// <paramref name="baseVelocity"/> is accepted and not used.
    /// </summary>
    public static void CreateSmokePuffs(int count, Vector3 position, float force, Vector3 baseVelocity, float startOffset, float scaleFactor, float scaleLifeFactor)
    {
        if (!Objects.IsLive(instance))
        {
            Log.Error("No Effects Controller instance in scene.");
            return;
        }

        float start = Dice.Value * 3f;
        if (count <= 0) return;
        for (int i = 0; i < count; i++)
        {
            float angle = start + i / (float)count * MathF.PI * 2f;
            float r = Dice.Value;
            float radius = i % 2 == 0 ? force * (0.8f + 0.2f * r) : force * 0.99f * (0.9f + 0.1f * r);
            var p = MathFL.Point2OnCircle(angle, radius);
            var puff = ObjectPooler.SharedInstance?.GetPooledSmokeObject()?.GetComponent<SmokeObject>();
            if (puff is null) continue;
            puff.Transform.Position = position + new Vector3(p.X * startOffset, 0f, p.Y * startOffset);
            puff.deathOnGroundCollision = false;
            puff.Transform.Rotation = Quaternion.Identity;
            puff.SetupScaleAndLife(scaleFactor, scaleLifeFactor);
            puff.GameObject.SetActive(true);
            var jitter = MathFL.GetRandomPointOnSphere() * 0.2f;
            if (jitter.Y < 0f) jitter = -jitter;
            puff.Setup(new Vector3(p.X + jitter.X, jitter.Y, p.Y + jitter.Z));
        }
    }

    /// <summary>Blinks the main light red and white, one two-second cycle per whole two seconds of duration, then restores it.</summary>
    public void startRedAlertLight(float duration)
    {
        var light = mainDirectionalLight;
        if (light is null) return;
        _initLightColor = light.Color;
        // A loop count of 0 plays once, as a tween's loop count always has.
        int cycles = Math.Max(1, (int)(duration * 0.5f));
        var blink = Tweens.Sequence()
            .Append(light.ColorTo(Color.Red, 1f))
            .Append(light.ColorTo(Color.White, 1f))
            .SetLoops(cycles);
        blink.OnComplete(() => light.ColorTo(_initLightColor, 0.5f));
    }

    /// <summary>Strikes <paramref name="target"/> with a bolt for <paramref name="duration"/> seconds and electrifies the boxer.</summary>
    public void lightning(GameObject target, float duration, Action? onCompleteCallback, CharacterEffects charEffects)
    {
        var template = Runtime.Current.Resources.Load<Template>(LightningResourceName);
        if (template is null) return;
        _lightningObject = template.Instantiate();
        var bolt = _lightningObject.GetComponentInChildren<LightningBolt>();
        if (bolt is not null) bolt.Destination = target.Transform;
        charEffects.electrifyChest(duration * 3f, _lightningObject, onCompleteCallback, duration);
        StartRoutine(destroyLightningAfterDelay(duration, onCompleteCallback));
    }

    public IEnumerator destroyLightningAfterDelay(float delay, Action? onCompleteCallback)
    {
        // Overlapping strikes each remove their own bolt.
        var bolt = _lightningObject;
        yield return Wait.Seconds(delay);
        if (Objects.IsLive(bolt)) Objects.Destroy(bolt!);
        onCompleteCallback?.Invoke();
    }
}
