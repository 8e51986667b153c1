/*
 * Connects the special moves to a scene whose boxers and interface already exist. Build fills the
 * SpecialMovesManager from the move table and the effect templates, then prepares the boxers, and
 * last lets the button strip, the skills board and the cash machine build themselves. Equip is the
 * shared step for a boxer: the hero and the standing opponent pass through it at once, pooled
 * opponents when their template is instantiated. Without a SpecialMovesManager in the scene, none
 * of this happens.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The special moves' part of the main scene: the move table on the manager, the champions' moves
/// checked against it, the moves' looks, what each boxer needs for the effects on it, the move
/// buttons, the fighting-skills board and the unlock pop-up. Runs after the interface is built.
/// </summary>
public static class SpecialMovesBuilder
{
    /// <summary>
    /// The lighter green covers the giant's body parts, the darker one its spikes.
    /// </summary>
    private static readonly Color MonsterSkin = Color.FromHex("#5E9C4A");
    private static readonly Color MonsterDark = Color.FromHex("#3D6B30");

    public static void Build()
    {
        var moves = Objects.FindComponent<SpecialMovesManager>();
        if (moves is null) return;
        var table = MoveTable.Load();
        // The spread copies the entries into new collections, so adding to the manager's lists
        // leaves the loaded table's own lists as they were.
        moves.allSpecialMoves2 = [.. table.moves];
        moves.allSkills = [.. table.animatedMoves];
        // Has to follow the two assignments above, because the check looks the moves up through
        // the manager.
        CheckChampions(moves);
        moves.anvilPrefab = MoveEffectTemplates.Anvil;
        moves.anvilExplosion = MoveEffectTemplates.AnvilBurst;
        moves.fireFistParticleSystemPrefab = MoveEffectTemplates.FireFist;
        moves.targetPrefab = MoveEffectTemplates.Target;
        // Here and for the ray of light, ??= keeps a template that was set earlier; the plain
        // assignments around them replace whatever was there.
        moves.shieldPrefab ??= EffectTemplates.RingBurst;
        if (Objects.FindComponent<EffectsController>() is { } effects) effects.godzillaRayOfLight ??= MoveEffectTemplates.RayOfLight;
        moves.fireRainInstance = MoveEffectTemplates.FireRain();
        moves.ring = BuildRing();
        EquipBoxers();
        SpecialMovesHud.Build(moves);
        SkillsBoardBuilder.Build(moves);
        if (Objects.FindComponent<UIManager>() is { } ui) CashMachineBuilder.Build(ui);
    }

    /// <summary>A champion whose move is not in the table would fire nothing and give nothing: say so once.</summary>
    private static void CheckChampions(SpecialMovesManager moves)
    {
        foreach (var champion in Objects.FindComponent<bossFightWindowController>()?.bosses ?? [])
        {
            if (moves.getMoveByCodeName(champion.specialMove) is null)
            {
                Log.Error($"champion {champion.name} names the move \"{champion.specialMove}\", which moves.json does not have");
            }
        }
    }

    /// <summary>
    /// Makes the object that holds the shield and dark atmospheres. They are parented with their
    /// local placement kept, so they sit relative to the ring object at height 1 and move with it.
    /// </summary>
    private static Ring BuildRing()
    {
        var ring = SceneKit.Object<Ring>("Ring Atmosphere");
        ring.Transform.Position = new Vector3(0f, 1f, 0f);
        ring.shieldAtmosphereParticles = MoveEffectTemplates.Atmosphere("Shield Atmosphere", "#6FD3FF", 0.35f);
        ring.shieldAtmosphereParticles.Transform.SetParent(ring.Transform, keepWorld: false);
        ring.darkAtmosphereParticles = MoveEffectTemplates.Atmosphere("Dark Atmosphere", "#1A1025", 0.6f);
        ring.darkAtmosphereParticles.Transform.SetParent(ring.Transform, keepWorld: false);
        return ring;
    }

    /// <summary>The hero, the opponent standing in the ring and every pooled copy get what the effects on them need.</summary>
    private static void EquipBoxers()
    {
        var hub = Objects.FindComponent<ObjectPooler>();
        if (hub?.hero is { } hero) Equip(hero);
        if (Objects.Find(Character_movement.OpponentName) is { } standing) Equip(standing);
        if (hub is null) return;
        // Wraps each template in one of the same name that first makes the boxer as before and
        // then equips it. Nothing is instantiated here; ToArray only fixes the list of wrappers.
        hub.pooledObject = hub.pooledObject
            .Select(template => new Template(template.Name, () => Equip(template.Instantiate())))
            .ToArray();
    }

    /// <summary>
    /// Gives one boxer its effect anchors, hidden giant limbs, rigged copy and move references, and
    /// returns the same object so that a template can pass it straight on.
    /// </summary>
    private static GameObject Equip(GameObject boxer)
    {
        var effects = boxer.GetComponent<CharacterEffects>();
        var movement = boxer.GetComponent<Character_movement>();
        // A filled physicsChest marks a boxer that was equipped before; without this test a second
        // pass would add another set of limbs and another rigged copy. Objects lacking either
        // component are returned untouched.
        if (effects is null || movement is null || effects.physicsChest is not null) return boxer;
        effects.physicsChest = movement.chestBody?.Transform;
        effects.physicsHead = movement.head?.Transform;
        effects.showerPrefab = MoveEffectTemplates.ShowerDrops;
        if (effects.physicsChest is { } chest) effects.electrifiedPhysicsChest = Crackle(chest, boxer.Transform);
        foreach (var body in boxer.Transform.Children.ToArray())
        {
            // Children whose names BoxerPart doesn't know get no giant piece.
            if (BoxerPart.Named(body.Name) is { } part) AddMonsterLimb(body, part);
        }
        var copy = RiggedBoxerBuilder.Build(boxer, effects.isHero);
        effects.riggedChest = copy.Chest;
        effects.riggedHead = copy.Head;
        // The boxer has two bodies, the physical one and the rigged copy, and each gets its own
        // lightning. On the copy it hangs from the chest's parent, with the copy's root as its
        // body.
        effects.electrifiedRiggedChest = Crackle(copy.Chest.Parent!, copy.Root.Transform);
        // The hero and the opponents use different controllers, so both are tried. With no
        // moveCopy the boxer keeps the effects set so far and skips the move wiring.
        var move = boxer.GetComponent<FightingController>()?.moveCopy ?? boxer.GetComponent<FightingControllerOpponent>()?.moveCopy;
        if (move is null) return boxer;
        move.physicsBoxer = boxer;
        move.riggedBoxer = copy.Root;
        move.chestRigidBody = movement.chestBody;
        move.riggedChestTransform = copy.Chest;
        move.specialMoveColliders = copy.Colliders;
        // One counted hit per move: the one that brings the spin's lightning.
        if (boxer.GetComponent<FightingController>() is { } hero) hero.specialMoveMaxCollisionCount = 1;
        if (boxer.GetComponent<FightingControllerOpponent>() is { } opponent) opponent.specialMoveMaxCollisionCount = 1;
        return boxer;
    }

    /// <summary>
    /// Adds switched-off lightning at the given chest; body is the root of the figure it belongs
    /// to.
    /// </summary>
    private static LightningCrackle Crackle(Transform chest, Transform body)
    {
        var crackle = SceneKit.Object("Electrified Chest", chest).AddComponent<LightningCrackle>();
        crackle.Body = body;
        crackle.GameObject.SetActive(false);
        return crackle;
    }

    /// <summary>The giant's piece of one body part: bigger, green and lumpy, hidden until the giant shows.</summary>
    private static void AddMonsterLimb(Transform body, BoxerPart part)
    {
        var limb = SceneKit.Object("Monster " + part.Name, body);
        limb.AddComponent<MonsterLimb>();
        // Sizes are relative to the body part the limb hangs from: a glove gets a sphere of 1.7,
        // while kinds not listed, such as arm segments, fall to the capsule, 1.6 thick but only
        // 1.15 long.
        var (shape, scale) = part.Kind switch
        {
            PartKind.Head => (Shape.Sphere, new Vector3(1.35f)),
            PartKind.Chest or PartKind.Pelvis => (Shape.Box, new Vector3(1.45f, 1.3f, 1.45f)),
            PartKind.Glove or PartKind.Shoulder => (Shape.Sphere, new Vector3(1.7f)),
            PartKind.Foot => (Shape.Box, new Vector3(1.3f)),
            _ => (Shape.Capsule, new Vector3(1.6f, 1.15f, 1.6f)),
        };
        SceneKit.Shape("Skin", shape, MonsterSkin, Vector3.Zero, scale, limb.Transform);
        if (part.Kind is PartKind.Chest or PartKind.Head or PartKind.Shoulder)
        {
            // Two spikes mirrored about the middle, set high and slightly back, since forward is
            // +z.
            foreach (var x in new[] { -0.3f, 0.3f })
            {
                SceneKit.Shape("Spike", Shape.Capsule, MonsterDark, new Vector3(x, 0.65f, -0.2f), new Vector3(0.22f, 0.5f, 0.22f), limb.Transform);
            }
        }
        if (part.Kind == PartKind.Head)
        {
            // The eyes sit at z 0.6, on the forward side of the head, and are flattened to a depth
            // of 0.1.
            foreach (var x in new[] { -0.2f, 0.2f }) SceneKit.Shape("Eye", Shape.Sphere, Color.FromHex("#FFE45C"), new Vector3(x, 0.12f, 0.6f), new Vector3(0.25f, 0.18f, 0.1f), limb.Transform);
        }
        // Switching off the limb hides its skin, spikes and eyes together, as they are its
        // children.
        limb.SetActive(false);
    }
}
