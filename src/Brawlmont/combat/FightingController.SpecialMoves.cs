using System.Collections;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>The hero's animated moves: played on its animated copy while the ragdoll is parked.</summary>
public partial class FightingController
{
    public const float MonsterJumpLift = 65f;

    /// <summary>The ragdoll, the animated copy and the copy's fists that count hits.</summary>
    public RiggedMove moveCopy = new();

    /// <summary>A hit effect of the move, removed at its end.</summary>
    public GameObject? _currentEffect;

    public void SpecialMovesManager_OnTriggerHeroSpecialMove(SpecialMoveDescriptor descriptor)
    {
        var target = opponent;
        if (SpecialMovesManager.specialMoveInProgress is not null || target is null || moveCopy.riggedBoxer is null) return;
        specialMoveCollisionCurrentCount = 1;
        SpecialMovesManager.specialMoveInProgress = descriptor;
        moveCopy.Start(descriptor, target);
        StartRoutine(enableSpecialMoveCollidersWithDelay(descriptor.colliderEnabledAtSecond));
        StartRoutine(stopSpecialMoveAnimAfterDelay(descriptor.animDuration));
    }

    public IEnumerator enableSpecialMoveCollidersWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        moveCopy.EnableColliders(characterMovement?.Effects);
    }

    public IEnumerator stopSpecialMoveAnimAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        SpecialMovesManager.isSpecialMoveDance = SpecialMovesManager.isDanceInProgress = false;
        moveCopy.End();
        RiggedMove.Finish(characterMovement?.Effects, SpecialMovesManager.specialMoveInProgress, opponent?.GetComponent<Character_movement>(), "critical");
        SpecialMovesManager.specialMoveInProgress = null;
        if (Objects.IsLive(_currentEffect)) Objects.Destroy(_currentEffect!);
    }

    /// <summary>The monster jump lands: the ring shakes and <paramref name="struck"/>, if any, is thrown up and hurt.</summary>
    public static void MonsterJumpLanding(Character_movement? struck, string kind)
    {
        SfxManager.Instance?.playGroundHitSound();
        ObjectPooler.SharedInstance?.slowDownTime(0.2f, 0.05f);
        CameraShaker.Instance?.ShakeOnce(8f, 80f, 0f, 1f);
        if (struck is null || struck.pelvisBody is null) return;
        struck.chestBody?.AddForce(Vector3.UnitY * MonsterJumpLift, PushMode.Impulse);
        var pelvis = struck.pelvisBody.Transform;
        var behind = pelvis.TransformPoint(new Vector3(0f, 0f, -1f));
        struck.addDamage(new Vector3(behind.X, pelvis.Position.Y, pelvis.Position.Z + 2.25f), kind, 1f, Vector3.One, struck.GameObject, false, true);
    }
}
