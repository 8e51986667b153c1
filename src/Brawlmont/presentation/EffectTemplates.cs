using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The recipes of the game's effect objects: smoke puffs, the lightning bolt, bursts and celebrations.</summary>
public static class EffectTemplates
{
    /// <summary>Puffs are scaled in thousandths: the ball inside makes scale 0.005 about 0.55 units wide.</summary>
    public const float PuffBallScale = 110f;

    private static readonly (Vector3 At, float Size)[] PuffBalls =
    [
        (Vector3.Zero, 1f), (new(0.4f, -0.14f, 0.1f), 0.7f), (new(-0.34f, 0.16f, -0.06f), 0.66f),
    ];

    /// <summary>
    /// A puff is a small cloud: a few overlapping balls in a flat, unlit colour, each with its own material
    /// so that every puff fades on its own; shaded, one ball read as a glass bubble.
    /// </summary>
    public static readonly Template SmokePuff = new("Smoke Puff", () =>
    {
        var root = new GameObject("Smoke Puff");
        root.AddComponent<SmokeObject>();
        var colour = Color.FromHex("#EEEAF6");
        foreach (var (at, size) in PuffBalls)
        {
            var ball = SceneKit.Shape("Puff", Shape.Sphere, colour, at * PuffBallScale, new Vector3(size * PuffBallScale), root.Transform);
            ball.Material = new Material("Smoke", colour) { Unlit = true };
        }
        return root;
    });

    /// <summary>A bolt from high above the ring; whoever creates it gives it its destination.</summary>
    public static readonly Template LightningBolt = new(EffectsController.LightningResourceName, () =>
    {
        var bolt = SceneKit.Object<LightningBolt>(EffectsController.LightningResourceName);
        bolt.Transform.Position = new Vector3(0.5f, 14f, 2f);
        return bolt.GameObject;
    });

    public static readonly Template BigExplosion = Burst("Big Explosion", 2.5f, ParticlePresets.Sparks, ParticlePresets.Fire, ParticlePresets.Rings);
    public static readonly Template SmallSparks = Burst("Sparks", 1f, ParticlePresets.Sparks);
    public static readonly Template RingBurst = Burst("Ring Burst", 1.2f, ParticlePresets.Rings);

    /// <summary>A one-off celebration that replays whenever it is switched off and on.</summary>
    public static GameObject Celebration(string name, Vector3 position, Func<ParticleSystem, ParticleSystem> preset, Transform? parent = null)
    {
        var system = SceneKit.Object(name, parent, position).AddComponent<ParticleSystem>();
        preset(system);
        system.GameObject.AddComponent<disableParticleAfterAnimation>();
        return system.GameObject;
    }

    /// <summary>Particles layered on one object that plays once and removes itself.</summary>
    public static Template Burst(string name, float life, params Func<ParticleSystem, ParticleSystem>[] presets) => new(name, () =>
    {
        var root = new GameObject(name);
        foreach (var preset in presets)
        {
            var system = SceneKit.Object(name + " " + preset.Method.Name, root.Transform).AddComponent<ParticleSystem>();
            preset(system);
            system.Looping = false;
        }
        root.AddComponent<EffectLifetime>().delay = life;
        return root;
    });
}
