/*
 * Turns the hero's glove contacts on an opponent's body part into damage, and also applies damage
 * over time each frame. ReceiveTouch filters by part, layer and the two boxers' flags, spends the
 * punch and calls performCollision, which pushes the part and sends the damage to the opponent or,
 * when it is reversed, back to the hero. The animated copy's trigger contacts only feed the
 * opponent side's static hit counter. References are found on start or on first use and then kept.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Services;

namespace Brawlmont;

/// <summary>On every body part of an opponent: a glove of the hero landing on the head or chest becomes damage, once per punch.</summary>
public class obstacleCollidingNewGameScript : Component
{
    public const float CriticalPush = 75f;
    public const float NormalPush = 15f;

    public Character_movement? rootObject;
    public Character_movement? heroCharacterMovement;
    public FightingController? HeroFightingController;
    public CharacterEffects? opponentCharEffects;
    public CharacterEffects? heroCharEffects;
    public bool isRigged;

    private int _glovesLayer = -1;

    protected override void OnStart()
    {
        rootObject = Transform.Root.GameObject.GetComponent<Character_movement>();
        HeroFightingController = FightingController.Hero();
        _glovesLayer = Layers.NameToLayer("Gloves");
    }

    protected override void OnUpdate()
    {
        var damagePerSecond = GameManager.instance?.getDamageOverTimeDamagePerSecond();
        if (damagePerSecond is null || damagePerSecond.value <= 0f || rootObject is null || !rootObject.isActiveToHit) return;
        // Scaling by the frame time makes the total independent of frame rate: 100 per second with
        // a multiplier of 1 and a 0.02 s frame gives 2.
        var share = BigValue.Multiply(damagePerSecond, Time.Delta * GameManager.instance!.damagePerSecondTimeMultiplier);
        rootObject.addSpecialDamageToOpponent(share);
    }

    /// <summary>On an opponent's animated copy: a fist meeting the hero counts while the move allows hits.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        // This reads the opponent controller's counter, separate from the one used by the hero's
        // special move.
        if (!isRigged || other.GameObject.Layer != Layers.NameToLayer("Hero") || FightingControllerOpponent.specialMoveCollisionCurrentCount < 1) return;
        var struck = other.Transform.Root.GameObject.GetComponent<Character_movement>();
        RiggedHit.Count(ref FightingControllerOpponent.specialMoveCollisionCurrentCount, FightingControllerOpponent.specialMoveMaxCollisionCountStatic,
            SpecialMovesManager.specialEnemyMoveInProgress, struck, other.Transform.Position, heroCopy: false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0) return;
        ReceiveTouch(collision.Layer, collision.Transform.Root.GameObject.GetComponent<Character_movement>(), collision.GetContact(0).Point);
    }

    /// <summary>
    /// A touch from a collider on <paramref name="layer"/>: an armed glove on the head or chest of an
    /// opponent that may be hit spends its punch here. Returns whether the punch landed.
    /// </summary>
    public bool ReceiveTouch(int layer, Character_movement? puncher, Vector3 point)
    {
        if (Name is not ("Head" or "Chest") || layer != _glovesLayer) return false;
        // Both flags are tested before anything is spent, so a glove touching an opponent that
        // can't be hit yet stays armed for a later contact.
        if (puncher is not { hitted: true } || rootObject is not { isActiveToHit: true }) return false;
        puncher.hitted = false;
        // The landed count rises before performCollision runs, so it includes punches that deal no
        // damage because of an early return there.
        if (puncher.IsHero && HeroFightingController is { } fight) fight.punchesLanded++;
        performCollision(point);
        return true;
    }

    /// <summary>The hero's landed punch on this part's opponent.</summary>
    public void performCollision(Vector3 collisionPoint)
    {
        // Filled on the first punch and kept afterwards, which relies on the hero and this part's
        // root boxer staying the same for the component's life.
        heroCharacterMovement ??= HeroFightingController?.characterMovement;
        heroCharEffects ??= heroCharacterMovement?.Effects;
        opponentCharEffects ??= rootObject?.Effects;
        var opponent = rootObject;
        var hero = heroCharacterMovement;
        if (heroCharEffects is { monsterJumpInProgress: true } || opponent is null || hero is null) return;
        var away = Transform.Position - collisionPoint;
        // Normalizing a zero vector would give NaN and spoil the force, so a contact within about
        // 0.0001 of the part's centre pushes along Z instead. The unit length leaves the strength
        // to CriticalPush or NormalPush alone.
        var push = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitZ;
        if (opponent.dead) return;
        var critical = HeroFightingController is { criticHit: true };
        Platform.Haptics.Impact(critical ? HapticImpact.Heavy : HapticImpact.Medium);
        GetComponent<PhysicsBody>()?.AddForce(push * (critical ? CriticalPush : NormalPush), PushMode.Impulse);
        var kind = critical ? "critical" : "default";
        var pelvis = opponent.pelvisBody?.Transform ?? opponent.Transform;
        var textX = pelvis.TransformPoint(new Vector3(0f, 0f, -1f)).X;
        // The hero takes the reversed punch as a plain "heroHit" with no blocking roll, and a
        // critical loses its kind here, though the haptics and the push above have already used
        // it.
        if (opponentCharEffects is { reverseDamageInProgress: true })
        {
            EffectsController.PlayBurst(EffectsController.instance?.backDamagePrefab, collisionPoint);
            var heroPelvis = hero.pelvisBody?.Transform ?? hero.Transform;
            hero.addDamage(heroPelvis.TransformPoint(new Vector3(0f, 0f, -1f)) + new Vector3(0f, 0f, 2.25f), "heroHit", 1f, push, GameObject, isRigged, true);
            opponent.showFeedbackText(new Vector3(textX, pelvis.Position.Y, pelvis.Position.Z + 1f), SpecialMovesManager.backDamageFeedback, "blue");
        }
        else
        {
            if (heroCharEffects is { fireFistsInProgress: true })
            {
                SfxManager.Instance?.playExplosivePunch();
                EffectsController.PlayBurst(EffectsController.instance?.bigExplosionPrefab, collisionPoint);
            }
            opponent.addDamage(new Vector3(textX, pelvis.Position.Y, pelvis.Position.Z + 2.25f), kind, 1f, push, GameObject, isRigged, true);
        }
        // Sound and smoke follow both outcomes, reversed or not. The smoke has no minimum interval
        // here, unlike on the hero's side.
        SfxManager.Instance?.playPunchSound();
        EffectsController.CreateSmokePuffs(1 + Dice.Range(0, 2), collisionPoint, 3f, Vector3.UnitY, 0f, 1f, 1f);
    }
}
