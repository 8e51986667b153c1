/*
 * Turns physics contacts on one of the hero's body parts into damage for the hero's root boxer. A
 * collision goes through ReceiveTouch, which checks the layer and spends the puncher's armed flag,
 * and then applyCollision, which rolls hit or block and picks who takes the damage. Trigger
 * contacts on the animated copy take a separate path and only feed the special move's shared
 * static hit counter. The opponent's components are cached and looked up again when the fighting
 * controller reports another opponent.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>On every body part of the hero: an opponent's armed fist landing anywhere becomes damage, once per punch.</summary>
public class heroCollidingNewGameScript : Component
{
    public const float SmokeInterval = 0.15f;
    public const float HitPush = 10f;

    public double lastSmokeTime;
    public Character_movement? rootObject;
    public Character_movement? opponentCharMovement;
    public FightingController? rootFightingController;
    public bool isRigged;
    public CharacterEffects? opponentCharEffects;
    public CharacterEffects? heroCharEffects;

    private int _obstacleLayer = -1;
    private GameObject? _opponentOf;

    protected override void OnStart()
    {
        // A start below zero lets the first punch raise smoke even at game time 0, since 0 - (-5)
        // already exceeds SmokeInterval.
        lastSmokeTime = -5.0;
        rootObject = Transform.Root.GameObject.GetComponent<Character_movement>();
        rootFightingController = Transform.Root.GameObject.GetComponent<FightingController>();
        _obstacleLayer = Layers.NameToLayer("Obstacle");
    }

    /// <summary>On the hero's animated copy: a fist meeting the opponent counts while the move allows hits.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        // A counter below 1 means the move takes no hits at this moment. The counter is passed by
        // reference below, so RiggedHit.Count can change the static value itself.
        if (!isRigged || other.GameObject.Layer != _obstacleLayer || FightingController.specialMoveCollisionCurrentCount < 1) return;
        var struck = other.Transform.Root.GameObject.GetComponent<Character_movement>();
        RiggedHit.Count(ref FightingController.specialMoveCollisionCurrentCount, FightingController.specialMoveMaxCollisionCountStatic,
            SpecialMovesManager.specialMoveInProgress, struck, other.Transform.Position, heroCopy: true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // Without a contact there is no point to hand on, and GetContact(0) would have nothing to
        // read.
        if (collision.ContactCount == 0) return;
        ReceiveTouch(collision.Layer, collision.Transform.Root.GameObject.GetComponent<Character_movement>(), collision.GetContact(0).Point);
    }

    /// <summary>A touch from a collider on <paramref name="layer"/>: an armed fist of an opponent spends its punch here.</summary>
    public bool ReceiveTouch(int layer, Character_movement? puncher, Vector3 point)
    {
        if (layer != _obstacleLayer || puncher is not { hitted: true }) return false;
        // The flag is cleared before the damage is worked out, so a second body part touched by
        // the same fist finds it false. The punch stays spent even when applyCollision returns
        // early.
        puncher.hitted = false;
        applyCollision(point, Transform);
        return true;
    }

    /// <summary>An opponent's landed punch; <paramref name="addDamageTo"/> is the touched part, whose root boxer takes it.</summary>
    public void applyCollision(Vector3 collisionPoint, Transform addDamageTo)
    {
        var current = rootFightingController?.getOpponent();
        if (current != _opponentOf)
        {
            // A new opponent came in: its components are looked up once.
            _opponentOf = current;
            opponentCharMovement = current?.GetComponent<Character_movement>();
            opponentCharEffects = opponentCharMovement?.Effects;
        }
        heroCharEffects ??= rootObject?.Effects;
        // An opponent in the middle of its monster jump deals nothing through this path: no smoke,
        // push or damage follows.
        if (opponentCharEffects is { monsterJumpInProgress: true }) return;
        var direction = collisionPoint - Transform.Position;
        if (Time.GameTime - lastSmokeTime > SmokeInterval)
        {
            lastSmokeTime = Time.GameTime;
            EffectsController.CreateSmokePuffs(Dice.Range(0, 2), collisionPoint, 3f, Vector3.UnitY, 0f, 1f, 1f);
        }
        var hero = rootObject;
        if (hero is null) return;
        var heroPelvis = hero.pelvisBody?.Transform ?? hero.Transform;
        // Only the X of a point one unit along the pelvis's negative local Z is used, so the
        // feedback text shifts sideways as the boxer turns.
        var textX = heroPelvis.TransformPoint(new Vector3(0f, 0f, -1f)).X;
        var blocking = rootFightingController?.blockingRate ?? 0f;
        var roll = Dice.Value;
        var unblockable = SpecialMovesManager.instance is { heroCanNotBlock: true }
            && opponentCharEffects is { fireFistsInProgress: true, fireRainInProgress: true };
        // With a blocking rate of 0.3, rolls up to 0.7 are hits and higher ones are blocked. The
        // unblockable case needs both fire effects running as well as the manager's flag, and then
        // the roll no longer matters.
        var kind = roll <= 1f - blocking || unblockable ? "heroHit" : "blocked";
        if (kind == "heroHit" && !isRigged) GetComponent<PhysicsBody>()?.AddForce(direction * HitPush, PushMode.Impulse);
        var opponent = opponentCharMovement;
        // Reversed damage goes to the opponent as a "default" hit, and the return below keeps the
        // hero from taking any. This branch comes before the stun check, so a stunned opponent
        // still gets its own punch back.
        if (heroCharEffects is { reverseDamageInProgress: true })
        {
            EffectsController.PlayBurst(EffectsController.instance?.backDamagePrefab, collisionPoint);
            if (opponent is not null)
            {
                var pelvis = opponent.pelvisBody?.Transform ?? opponent.Transform;
                opponent.addDamage(pelvis.TransformPoint(new Vector3(0f, 0f, -1f)) + new Vector3(0f, 0f, 2.25f), "default", 1f, direction, GameObject, isRigged, true);
            }
            addDamageTo.Root.GameObject.GetComponent<Character_movement>()?.showFeedbackText(
                new Vector3(textX, heroPelvis.Position.Y, heroPelvis.Position.Z + 1f), SpecialMovesManager.backDamageFeedback, "blue");
            return;
        }
        if (opponent is null || opponent.isStunned) return;
        addDamageTo.Root.GameObject.GetComponent<Character_movement>()?.addDamage(
            new Vector3(textX, heroPelvis.Position.Y, heroPelvis.Position.Z + 2.25f), kind, 1f, direction, GameObject, isRigged, true);
        if (opponentCharEffects is { fireFistsInProgress: true })
        {
            SfxManager.Instance?.playExplosivePunch();
            EffectsController.PlayBurst(EffectsController.instance?.bigExplosionPrefab, collisionPoint);
        }
    }
}
