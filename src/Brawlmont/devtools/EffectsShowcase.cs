/*
 * Builds the whole effects scene in code, with no scene asset behind it. Build sets camera and
 * light, calls BuildRing and Boxer for the stage, creates the managers the effects are played
 * through, and then wires all of it into an EffectsShowcaseDirector, which does the replaying. The
 * builder keeps no state of its own: the director's fields and the managers' static instances
 * carry the scene from there. Child names given in Boxer are looked up again later, so they must
 * stay as they are.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// A developer scene that shows every effect at once: a ring with two boxers, smoke rings, confetti, a lightning
/// strike, floating texts in every style, a camera shake and the vignette, replayed every few seconds.
/// </summary>
public static class EffectsShowcase
{
    public const string SceneName = "Effects_Showcase";

    public static void Build()
    {
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 30f;
        camera.Background = Color.FromHex("#2A1E3F");
        camera.Transform.Position = new Vector3(0f, 7.5f, -19f);
        camera.Transform.LookAt(new Vector3(0f, 2f, 0f));

        var light = SceneKit.WarmLight(50f, 30f);

        BuildRing();
        var hero = Boxer("Hero", new Vector3(-1.1f, 0f, 0f), Color.FromHex("#E84A3C"));
        var opponent = Boxer("Opponent", new Vector3(1.1f, 0f, 0f), Color.FromHex("#3CB371"));

        SceneKit.Object<EventManager>("EventManager");
        var hub = SceneKit.Object<ObjectPooler>("ObjectPooler");
        // The smoke pool holds one template. A round of the director asks for 8 + 6 = 14 puffs,
        // which the 40 pooled here cover.
        hub.pooledSmokeObject = [EffectTemplates.SmokePuff];
        hub.amountToPoolSmokeObjects = 40;
        SceneKit.Object<EffectsController>("Effects Controller").mainDirectionalLight = light;
        Runtime.Current.Resources.Add(EffectsController.LightningResourceName, EffectTemplates.LightningBolt);

        var shake = SceneKit.Object<CameraShaker>("Camera Shake");
        // Shaker, vignette and overlay share one object. The overlay must be assigned before its
        // colour is set through the vignette, and it starts in the rest colour so nothing is
        // tinted before the first round.
        var vignette = shake.GameObject.AddComponent<ScreenVignette>();
        vignette.vignetteImage = shake.GameObject.AddComponent<VignetteOverlay>();
        vignette.vignetteImage.Color = ScreenVignette.RestColor;

        var director = SceneKit.Object<EffectsShowcaseDirector>("Showcase Director");
        director.texts = SceneKit.Object<FloatingTextSpawner>("Damage Texts");
        director.texts.Styles = FloatingTextTable.Load().ToStyles();
        director.hero = hero;
        director.opponent = opponent;
        director.confetti = EffectTemplates.Celebration("Confetti", new Vector3(0f, 0.3f, 1.5f), ParticlePresets.Confetti);
        // The x and z repeat those of a rear post in BuildRing; if the post moves, the fire must
        // move with it.
        director.fire = ParticlePresets.Fire(SceneKit.Object("Corner Fire", null, new Vector3(-3.4f, 1.5f, 3.4f)).AddComponent<ParticleSystem>());
        // Placed under the opponent, 0.05 above the ground's top at y 0, so the rings don't sink
        // into the floor.
        director.rings = EffectTemplates.Celebration("Landing Rings", new Vector3(1.1f, 0.05f, 0f), ParticlePresets.Rings);
        director.crackle = opponent.GameObject.AddComponent<LightningCrackle>();
        // Starts switched off; the director's Strike turns it on only while the lightning lasts.
        director.crackle.Enabled = false;
        // The trail hangs on the hero's leading glove, found by the name "Glove".
        var trail = SceneKit.Object<TrailRenderer>("Glove Trail", hero.Find("Glove"));
        trail.StartColor = Color.FromHex("#FFD23F").WithAlpha(0.8f);
        trail.EndColor = Color.FromHex("#FF4D6D").WithAlpha(0f);

        SoundBank.Register(Runtime.Current.Resources);
        SceneKit.Object<AudioSourcePoolManager>("AudioSourcePoolManager");
        SoundRecipes.Fill(SceneKit.Object<SfxManager>("SfxManager"));
    }

    /// <summary>
    /// The ground is 0.5 high around y -0.25, so its top lies at y 0, where the boxers stand. The
    /// apron spans -1.15 to -0.45 and so overlaps the ground's underside at -0.5, leaving no gap.
    /// </summary>
    private static void BuildRing()
    {
        var ring = SceneKit.Object("Ring");
        SceneKit.Shape("Ground", Shape.Box, Color.FromHex("#3C8DDE"), new Vector3(0f, -0.25f, 0f), new Vector3(7f, 0.5f, 7f), ring.Transform);
        SceneKit.Shape("Apron", Shape.Box, Color.FromHex("#1F2A44"), new Vector3(0f, -0.8f, 0f), new Vector3(7.6f, 0.7f, 7.6f), ring.Transform);
        foreach (var (x, z) in new[] { (-3.4f, -3.4f), (3.4f, -3.4f), (-3.4f, 3.4f), (3.4f, 3.4f) })
        {
            SceneKit.Shape("Corner", Shape.Cylinder, Color.FromHex("#E8E8F0"), new Vector3(x, 0.7f, z), new Vector3(0.25f, 1.5f, 0.25f), ring.Transform);
        }
        // Ropes run only along z 3.4, the side away from the camera at z -19, so none crosses the
        // view of the boxers.
        foreach (float y in new[] { 0.7f, 1.2f })
        {
            SceneKit.Shape("Rope", Shape.Box, Color.FromHex("#FF4D6D"), new Vector3(0f, y, 3.4f), new Vector3(6.8f, 0.06f, 0.06f), ring.Transform);
        }
    }

    /// <summary>
    /// Returns the root, not the body: Build looks up "Glove" below it, and the director looks up
    /// "Body".
    /// </summary>
    private static Transform Boxer(string name, Vector3 position, Color colour)
    {
        var root = SceneKit.Object(name, null, position);
        SceneKit.Shape("Body", Shape.Capsule, colour, new Vector3(0f, 1.1f, 0f), new Vector3(0.7f, 1.6f, 0.55f), root.Transform);
        SceneKit.Shape("Head", Shape.Sphere, Color.FromHex("#F2C29B"), new Vector3(0f, 2.2f, 0f), new Vector3(0.5f), root.Transform);
        // Turns the gloves towards the other boxer. The hero at x -1.1 gets side 1 and a glove at
        // -1.1 + 0.45 = -0.65; the opponent at 1.1 gets -1 and 0.65.
        float side = position.X < 0f ? 1f : -1f;
        SceneKit.Shape("Glove", Shape.Sphere, Color.FromHex("#FFFFFF"), new Vector3(0.45f * side, 1.55f, -0.2f), new Vector3(0.32f), root.Transform);
        SceneKit.Shape("Other Glove", Shape.Sphere, Color.FromHex("#FFFFFF"), new Vector3(0.3f * side, 1.5f, 0.3f), new Vector3(0.32f), root.Transform);
        return root.Transform;
    }
}
