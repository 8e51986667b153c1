using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The recipes of the special moves' looks: anvils, flames, the target marker, the shower, the giant's ray and the ring's atmospheres.</summary>
public static class MoveEffectTemplates
{
    private static readonly Color Iron = Color.FromHex("#3B3F4A");
    private static readonly Color IronLight = Color.FromHex("#6A7080");

    /// <summary>A blacksmith's anvil held in a fist: a waisted block with a horn, in world units about a fist wide.</summary>
    public static readonly Template Anvil = new("Anvil", () =>
    {
        var root = new GameObject("Anvil");
        // Children are in the fist's frame, whose scale is the fist's: the anvil undoes it through its own size.
        SceneKit.Shape("Top", Shape.Box, IronLight, new Vector3(0f, 0.55f, 0f), new Vector3(1.5f, 0.45f, 0.8f), root.Transform);
        SceneKit.Shape("Waist", Shape.Box, Iron, new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.4f, 0.55f), root.Transform);
        SceneKit.Shape("Foot", Shape.Box, Iron, new Vector3(0f, -0.2f, 0f), new Vector3(1.2f, 0.3f, 0.8f), root.Transform);
        var horn = SceneKit.Shape("Horn", Shape.Capsule, IronLight, new Vector3(-1.05f, 0.55f, 0f), new Vector3(0.4f, 0.7f, 0.4f), root.Transform);
        horn.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 90f);
        return root;
    });

    public static readonly Template AnvilBurst = EffectTemplates.Burst("Anvil Burst", 1f, s => Tint(ParticlePresets.Sparks(s), "#FFD27A"), ParticlePresets.Rings);

    public static readonly Template FireFist = new("Fire Fist", () =>
    {
        var system = SceneKit.Object("Fire Fist").AddComponent<ParticleSystem>();
        ParticlePresets.Fire(system);
        system.StartSize = new FloatRange(0.25f, 0.4f);
        system.ShapeRadius = 0.15f;
        return system.GameObject;
    });

    /// <summary>A red and white target floating over the head of a boxer that can not block.</summary>
    public static readonly Template Target = new("Target", () =>
    {
        var root = new GameObject("Target") { Tag = "Target" };
        var ring = SceneKit.Object("Rings", root.Transform, new Vector3(0f, 0.75f, 0f));
        foreach (var (size, colour) in new[] { (0.6f, "#F0473F"), (0.44f, "#FFFFFF"), (0.28f, "#F0473F"), (0.12f, "#FFFFFF") })
        {
            var disc = SceneKit.Shape("Ring", Shape.Cylinder, Color.FromHex(colour), new Vector3(0f, 0f, -size * 0.02f), new Vector3(size, 0.02f, size), ring.Transform);
            disc.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        }
        return root;
    });

    public static readonly Template ShowerDrops = EffectTemplates.Burst("Shower", 1.2f, s =>
    {
        ParticlePresets.Sparks(s);
        s.Shape = EmitterShape.Cone;
        s.ConeAngle = 20f;
        s.GravityModifier = 1f;
        s.Palette = [Color.FromHex("#7DF29B"), Color.FromHex("#B8FFD0")];
        return s;
    });

    public static readonly Template RayOfLight = new("Ray Of Light", () =>
    {
        var root = new GameObject("Ray Of Light");
        SceneKit.Shape("Beam", Shape.Cylinder, Color.FromHex("#FFF3A8AA"), new Vector3(0f, 0f, 4f), new Vector3(1.4f, 8f, 1.4f), root.Transform)
            .Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        var sparks = SceneKit.Object("Sparks", root.Transform).AddComponent<ParticleSystem>();
        Tint(ParticlePresets.Sparks(sparks), "#FFF3A8").Looping = true;
        return root;
    });

    /// <summary>The burning cloud over a boxer under fire rain, raining flames down.</summary>
    public static GameObject FireRain()
    {
        var root = new GameObject("Fire Rain");
        var cloud = SceneKit.Object("Cloud", root.Transform).AddComponent<ParticleSystem>();
        ParticlePresets.Smoke(cloud);
        cloud.Palette = [Color.FromHex("#4A2A2A"), Color.FromHex("#6B3A2A")];
        cloud.StartSize = new FloatRange(1.2f, 1.8f);
        var flames = SceneKit.Object("Flames", root.Transform).AddComponent<ParticleSystem>();
        ParticlePresets.Fire(flames);
        flames.Transform.LocalRotation = Rotations.FromEuler(180f, 0f, 0f);
        flames.StartSpeed = new FloatRange(6f, 9f);
        flames.ShapeRadius = 1.2f;
        flames.GravityModifier = 0.6f;
        return root;
    }

    /// <summary>A looping glow around the ring, shown while a move lasts.</summary>
    public static GameObject Atmosphere(string name, string colour, float alpha)
    {
        var system = SceneKit.Object(name).AddComponent<ParticleSystem>();
        ParticlePresets.Smoke(system);
        system.Shape = EmitterShape.Sphere;
        system.ShapeRadius = 4f;
        system.StartSize = new FloatRange(1.2f, 2f);
        system.RateOverTime = 20f;
        system.Palette = [Color.FromHex(colour)];
        system.ColorOverLifeStart = Color.White.WithAlpha(alpha);
        return system.GameObject;
    }

    private static ParticleSystem Tint(ParticleSystem system, string colour)
    {
        system.Palette = [Color.FromHex(colour)];
        return system;
    }
}
