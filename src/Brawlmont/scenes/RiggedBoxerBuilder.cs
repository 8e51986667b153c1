using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Animation;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// A boxer's animated copy for the animated special moves: the ragdoll's parts as a skeleton of joints
/// (each part pivots where its ragdoll joint is), dressed from the ragdoll when a move starts, with an
/// animation player for the moves of data/boxer_animations.json and trigger volumes on its fists.
/// </summary>
public static class RiggedBoxerBuilder
{
    public const string AnimationsFile = "boxer_animations.json";
    public const string LoopSuffix = " loop";

    private static AnimationSet? _animations;

    /// <summary>The moves' states, each with its looping twin; read once per run.</summary>
    public static AnimationSet Animations => _animations ??= LoadAnimations();

    public static void ResetStaticState() => _animations = null;

    /// <summary>The file's states; a damaged file is refused with one line naming it (checked before the window opens).</summary>
    public static AnimationSet LoadAnimations()
    {
        var set = GameData.Read(AnimationsFile, json => AnimationSet.Parse(json) is { States.Count: > 0 } parsed
            ? parsed
            : throw new System.Text.Json.JsonException("'states' is missing or empty"));
        foreach (var state in set.States.ToArray()) set.Add(state.As(state.Name + LoopSuffix, loop: true));
        return set;
    }

    public sealed record Copy(GameObject Root, Dictionary<string, Transform> Bodies, Transform Chest, Transform Head, Transform RightHand, Transform LeftHand, List<Collider> Colliders);

    /// <summary>A copy of <paramref name="boxer"/>; <paramref name="forMoves"/> adds what a fight needs (fists that count, the fireball), a pop-up's small boxer goes without.</summary>
    public static Copy Build(GameObject boxer, bool isHero, bool forMoves = true)
    {
        var root = SceneKit.Object(boxer.Name + " Animated");
        root.AddComponent<AnimationPlayer>().Set = Animations;
        var tag = isHero ? RiggedBodyPart.HeroTag : RiggedBodyPart.OpponentTag;
        var pivots = new Dictionary<string, Transform>();
        var bodies = new Dictionary<string, Transform>();
        foreach (var part in BoxerPart.All)
        {
            var parent = part.Parent is null ? root.Transform : pivots[part.Parent];
            var jointAt = part.Parent is null ? part.Position : part.Joint;
            var parentAt = part.Parent is null ? Vector3.Zero : PivotOf(BoxerPart.Named(part.Parent)!);
            var pivot = SceneKit.Object(part.Name, parent, jointAt - parentAt).Transform;
            pivots[part.Name] = pivot;
            var body = SceneKit.Object(part.Name + " Body", pivot, part.Position - jointAt);
            body.Tag = tag;
            body.Transform.LocalRotation = part.Rotation;
            body.Transform.LocalScale = part.Size;
            body.AddComponent<RiggedBodyPart>().sourceObject = boxer.Transform.Children.FirstOrDefault(c => c.Name == part.Name)?.GameObject;
            bodies[part.Name] = body.Transform;
        }
        List<Collider> colliders = forMoves
            ? [Fist(bodies[BoxerPart.Arm("Right", 4)].GameObject, isHero), Fist(bodies[BoxerPart.Arm("Left", 4)].GameObject, isHero)]
            : [];
        var copy = new Copy(root, bodies, bodies[BoxerPart.Chest], bodies[BoxerPart.Head], bodies[BoxerPart.Arm("Right", 4)], bodies[BoxerPart.Arm("Left", 4)], colliders);
        if (isHero && forMoves)
        {
            var fireball = root.AddComponent<Fireball>();
            fireball.rightHand = copy.RightHand;
            fireball.leftHand = copy.LeftHand;
            fireball.chest = copy.Chest;
            fireball.particleSystemPrefab = FireballLook;
        }
        root.SetActive(false);
        return copy;
    }

    private static Vector3 PivotOf(BoxerPart part) => part.Parent is null ? part.Position : part.Joint;

    /// <summary>A move collider: a trigger on a kinematic body, counted by the side's hit script.</summary>
    private static Collider Fist(GameObject fist, bool isHero)
    {
        fist.Layer = Layers.NameToLayer(isHero ? "Hero" : "Obstacle");
        fist.AddComponent<PhysicsBody>().IsKinematic = true;
        var trigger = fist.AddComponent<SphereCollider>();
        trigger.Radius = 0.6f;
        trigger.IsTrigger = true;
        if (isHero) fist.AddComponent<heroCollidingNewGameScript>().isRigged = true;
        else fist.AddComponent<obstacleCollidingNewGameScript>().isRigged = true;
        var limb = fist.AddComponent<LimbCollider>();
        limb.isRigged = true;
        limb.isHero = isHero;
        trigger.Enabled = false;
        return trigger;
    }

    private static readonly Template FireballLook = new("Fireball", () =>
    {
        var system = SceneKit.Object("Fireball").AddComponent<ParticleSystem>();
        ParticlePresets.Fire(system);
        system.Shape = EmitterShape.Sphere;
        system.ShapeRadius = 0.25f;
        system.StartSpeed = new FloatRange(0.2f, 0.6f);
        system.StartSize = new FloatRange(0.45f, 0.7f);
        system.RateOverTime = 90f;
        system.GameObject.Tag = "Fireball";
        return system.GameObject;
    });
}
