/*
 * Adds what frames and decorates the fight to a scene that is already laid out. Build looks up the
 * camera, the hero, the light and the hub instead of creating them, so they must exist before it
 * runs; without a camera or a hub, the step that needs it returns early and the rest still goes
 * on. The effects controller and the text spawner are made first because WireHub takes both and
 * puts them, or objects built under them, into the hub.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The main scene's presentation: camera rig and shake, vignette, effects service, floating texts and sound.</summary>
public static class PresentationBuilder
{
    /// <summary>Height of the rig in the fixed ring view; the camera hangs below it at the stage's own view.</summary>
    private const float FixedViewHeight = 15.3f;

    public static void Build()
    {
        BuildCameraRig();
        BuildShakeAndVignette();
        var effects = BuildEffectsService();
        var texts = SceneKit.Object<FloatingTextSpawner>("Damage Texts");
        texts.Styles = FloatingTextTable.Load().ToStyles();
        SceneKit.Object<ShaderHelper>("Shader Helper");
        BuildSound();
        WireHub(effects, texts);
    }

    private static void BuildCameraRig()
    {
        var camera = Objects.Find("Main Camera");
        if (camera is null) return;
        var start = camera.Transform.Position;
        var follow = SceneKit.Object<SmoothFollow>("Camera Rig");
        // The rig is placed before the camera becomes its child: keepWorld holds the camera where
        // it stands, so the height gap turns into its local offset. A camera starting at Y 10
        // hangs 10 - 15.3 = -5.3 from the rig, and moving the rig after parenting would carry the
        // camera with it.
        follow.Transform.Position = new Vector3(0f, FixedViewHeight, start.Z);
        camera.Transform.SetParent(follow.Transform, keepWorld: true);
        follow.distanceFixed = start.Z;
        follow.distance = SmoothFollow.RestDistance;
        // The camera sits this far below the rig: following puts it a little above the target, looking down at it.
        follow.height = FixedViewHeight - start.Y + 3.5f;
        // The rig follows the hero's pelvis, not the root object; if the hero is not in the scene
        // yet, the target is null.
        follow.target = Objects.Find("Boxing_hero")?.Transform.FindDeep("Pelvis");
    }

    private static void BuildShakeAndVignette()
    {
        var shake = SceneKit.Object<CameraShaker>("Camera Shake");
        var vignette = shake.GameObject.AddComponent<ScreenVignette>();
        // The overlay sits on the shaker's own object and must be assigned before the next line
        // sets its colour through the vignette.
        vignette.vignetteImage = shake.GameObject.AddComponent<VignetteOverlay>();
        vignette.vignetteImage.Color = ScreenVignette.RestColor;
    }

    private static EffectsController BuildEffectsService()
    {
        Runtime.Current.Resources.Add(EffectsController.LightningResourceName, EffectTemplates.LightningBolt);
        var effects = SceneKit.Object<EffectsController>("Effects Controller");
        effects.mainDirectionalLight = Objects.FindComponent<DirectionalLight>();
        effects.fireRainFinalExplosion = EffectTemplates.BigExplosion;
        effects.bigExplosionPrefab = EffectTemplates.BigExplosion;
        effects.invisibilityExplosionTrick = EffectTemplates.RingBurst;
        effects.backFromGodzillaExplosion = EffectTemplates.BigExplosion;
        effects.backDamagePrefab = EffectTemplates.RingBurst;
        effects.anvilSparkPrefab = EffectTemplates.SmallSparks;
        effects.instantPointLightPrefab = EffectTemplates.SmallSparks;
        effects.invisibilityTrickZoffset = 0.5f;
        return effects;
    }

    private static void BuildSound()
    {
        SoundBank.Register(Runtime.Current.Resources);
        var pool = SceneKit.Object<AudioSourcePoolManager>("AudioSourcePoolManager");
        pool.AudioSourceAmount = 25;
        var sfx = SceneKit.Object<SfxManager>("SfxManager");
        SoundRecipes.Fill(sfx);
    }

    /// <summary>Gives the scene hub what it holds of ours: the puff template, the text facility, the celebrations.</summary>
    private static void WireHub(EffectsController effects, FloatingTextSpawner texts)
    {
        var hub = Objects.FindComponent<ObjectPooler>(includeInactive: true);
        if (hub is null) return;
        // Smoke already configured on the hub is kept along with its pool size; the template and
        // the count of 40 are set together, only for an empty array.
        if (hub.pooledSmokeObject.Length == 0)
        {
            hub.pooledSmokeObject = [EffectTemplates.SmokePuff];
            hub.amountToPoolSmokeObjects = 40;
        }
        hub.damageManager ??= texts.Transform;
        var ring = new Vector3(0f, 0.2f, 0f);
        // With ??= the right side runs only when the slot is null, so a celebration that is
        // already set is kept and no spare object is built. New ones are children of the effects
        // controller and start hidden.
        hub.confettiObjects ??= SceneKit.Hidden(EffectTemplates.Celebration("Confetti", ring, ParticlePresets.Confetti, effects.Transform));
        hub.confettiLevelUpObjects ??= SceneKit.Hidden(EffectTemplates.Celebration("Confetti Level Up", ring, ParticlePresets.Confetti, effects.Transform));
        hub.milestonesParticlesObjects ??= SceneKit.Hidden(EffectTemplates.Celebration("Milestone Rings", ring, ParticlePresets.Rings, effects.Transform));
    }
}
