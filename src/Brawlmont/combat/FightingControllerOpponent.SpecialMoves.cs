/*
 * Runs an opponent's special move from trigger to end: the handler claims the static
 * specialEnemyMoveInProgress slot and starts two timed routines, one enabling the copy's hit
 * colliders, the other ending the move and freeing the slot.
 */
using System.Collections;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A champion's animated move, played on its animated copy while its ragdoll is parked.</summary>
public partial class FightingControllerOpponent
{
    public RiggedMove moveCopy = new() { partTag = RiggedBodyPart.OpponentTag };

    public void SpecialMovesManager_OnTriggerOpponentSpecialMove(SpecialMoveDescriptor descriptor)
    {
        var hero = opponent;
        // A taken slot, a missing hero or a missing copy drops the trigger; it is not queued.
        if (SpecialMovesManager.specialEnemyMoveInProgress is not null || hero is null || moveCopy.riggedBoxer is null) return;
        specialMoveCollisionCurrentCount = specialMoveMaxCollisionCount;
        SpecialMovesManager.specialEnemyMoveInProgress = descriptor;
        moveCopy.Start(descriptor, hero);
        if (GameObject.ActiveInHierarchy) StartRoutine(enableSpecialMoveCollidersWithDelay(descriptor.colliderEnabledAtSecond));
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
        moveCopy.End();
        SpecialMovesManager.isEnemySpecialMoveDance = SpecialMovesManager.isEnemyDanceInProgress = false;
        // Finish is handed the descriptor from the slot, so the slot is emptied only afterwards.
        // Until then the trigger handler refuses another move.
        RiggedMove.Finish(characterMovement?.Effects, SpecialMovesManager.specialEnemyMoveInProgress, _hero, "heroHit");
        SpecialMovesManager.specialEnemyMoveInProgress = null;
    }
}
