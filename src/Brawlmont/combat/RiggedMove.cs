using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Animation;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The steps both sides take to play an animated move: the ragdoll is parked (its parts switched off,
/// bodies and joints kept) while the animated copy, dressed like it, plays the move and travels half-way
/// to the other boxer; at the end the ragdoll comes back where the copy ended.
/// </summary>
public sealed class RiggedMove
{
    public GameObject? physicsBoxer;
    public GameObject? riggedBoxer;
    public PhysicsBody? chestRigidBody;
    public List<Collider> specialMoveColliders = [];
    public Transform? riggedChestTransform;
    public string partTag = RiggedBodyPart.HeroTag;

    private Vector3 _chestAtStart;

    /// <summary>Shows the copy in the ragdoll's place and starts the move towards <paramref name="target"/>'s chest.</summary>
    public void Start(SpecialMoveDescriptor descriptor, GameObject target)
    {
        if (riggedBoxer is null || physicsBoxer is null) return;
        var towards = target.GetComponent<Character_movement>()?.chestBody?.Transform.Position ?? target.Transform.Position;
        SetColliders(false);
        var chest = chestRigidBody?.Transform;
        _chestAtStart = chest?.Position ?? physicsBoxer.Transform.Position;
        riggedBoxer.SetActive(true);
        riggedBoxer.GetComponent<AnimationPlayer>()?.Play(descriptor.animationName);
        foreach (var part in riggedBoxer.GetComponentsInChildren<RiggedBodyPart>())
        {
            if (part.GameObject.CompareTag(partTag)) part.copySourceObject();
        }
        SetRagdollShown(false);
        var copy = riggedBoxer.Transform;
        copy.Position = _chestAtStart;
        copy.Rotation = Rotations.FromEuler(0f, Heading(chest), 0f);
        copy.LocalPosition = copy.LocalPosition with { Y = descriptor.yOffset };
        var travel = new Vector3((towards.X - copy.Position.X) / 2f, 0f, (towards.Z - copy.Position.Z) / 2f);
        Tweens.KillTarget(copy);
        copy.MoveTo(copy.Position + travel, descriptor.animDuration).SetTarget(copy);
        PutOnAnvils(descriptor);
    }

    /// <summary>The fists start counting, unless the move is a monster jump, whose blow is its landing.</summary>
    public void EnableColliders(CharacterEffects? effects)
    {
        if (effects is not { monsterJumpInProgress: true }) SetColliders(true);
    }

    /// <summary>
    /// The move's flag on <paramref name="effects"/> ends with it; a monster jump first lands on
    /// <paramref name="struck"/> with a hit of <paramref name="kind"/>.
    /// </summary>
    public static void Finish(CharacterEffects? effects, SpecialMoveDescriptor? played, Character_movement? struck, string kind)
    {
        var skills = SpecialMovesManager.instance?.allSkills;
        if (skills is null || effects is null || played is null) return;
        if (skills.Count > 0 && played == skills[0].moveDescriptor) effects.electricPunchInProgress = false;
        else if (skills.Count > 1 && played == skills[1].moveDescriptor && effects.monsterJumpInProgress)
        {
            FightingController.MonsterJumpLanding(struck, kind);
            effects.monsterJumpInProgress = false;
        }
    }

    /// <summary>"Jump Attack" holds an anvil in each of the copy's fists for the move.</summary>
    private void PutOnAnvils(SpecialMoveDescriptor descriptor)
    {
        if (descriptor.animationName != "Jump Attack" || SpecialMovesManager.instance is not { } moves || specialMoveColliders.Count < 2) return;
        moves.applyGameObjectToFists(moves.anvilPrefab, specialMoveColliders[0].Transform, specialMoveColliders[1].Transform, descriptor.animDuration);
    }

    public void SetColliders(bool on)
    {
        foreach (var collider in specialMoveColliders) collider.Enabled = on;
    }

    /// <summary>
    /// Brings the ragdoll back with its chest where the copy's chest ended (the boxer's root and its
    /// parts do not stand in one place, so the whole boxer moves by the chest's way), then hides the copy.
    /// </summary>
    public void End()
    {
        if (riggedBoxer is null || physicsBoxer is null) return;
        var end = (riggedChestTransform ?? riggedBoxer.Transform).Position;
        physicsBoxer.Transform.Position += new Vector3(end.X - _chestAtStart.X, 0f, end.Z - _chestAtStart.Z);
        SetRagdollShown(true);
        SetColliders(false);
        riggedBoxer.GetComponent<AnimationPlayer>()?.Stop();
        riggedBoxer.SetActive(false);
    }

    /// <summary>Parks or brings back the ragdoll: its body parts switch off and on, the boxer's own components stay.</summary>
    private void SetRagdollShown(bool shown)
    {
        foreach (var part in physicsBoxer!.Transform.Children)
        {
            if (part.GameObject.GetComponent<PhysicsBody>() is not null) part.GameObject.SetActive(shown);
        }
    }

    private static float Heading(Transform? chest)
    {
        if (chest is null) return 0f;
        var forward = chest.Forward;
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }
}
