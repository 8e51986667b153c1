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
        if (SpecialMovesManager.specialEnemyMoveInProgress is not null || hero is null || moveCopy.riggedBoxer is null) return;
        specialMoveCollisionCurrentCount = specialMoveMaxCollisionCount;
        SpecialMovesManager.specialEnemyMoveInProgress = descriptor;
        moveCopy.Start(descriptor, hero.GetComponent<Character_movement>()?.chestBody?.Transform.Position ?? hero.Transform.Position);
        if (GameObject.ActiveInHierarchy) StartRoutine(enableSpecialMoveCollidersWithDelay(descriptor.colliderEnabledAtSecond));
        StartRoutine(stopSpecialMoveAnimAfterDelay(descriptor.animDuration));
        if (descriptor.animationName == "Jump Attack" && SpecialMovesManager.instance is { } moves && moveCopy.specialMoveColliders.Count > 1)
        {
            moves.applyGameObjectToFists(moves.anvilPrefab, moveCopy.specialMoveColliders[0].Transform, moveCopy.specialMoveColliders[1].Transform, descriptor.animDuration);
        }
    }

    public IEnumerator enableSpecialMoveCollidersWithDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (characterMovement?.Effects is not { monsterJumpInProgress: true }) moveCopy.SetColliders(true);
    }

    public IEnumerator stopSpecialMoveAnimAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        moveCopy.End();
        SpecialMovesManager.isEnemySpecialMoveDance = SpecialMovesManager.isEnemyDanceInProgress = false;
        var moves = SpecialMovesManager.instance;
        var played = SpecialMovesManager.specialEnemyMoveInProgress;
        var effects = characterMovement?.Effects;
        if (moves is not null && effects is not null && played is not null)
        {
            if (moves.allSkills.Count > 0 && played == moves.allSkills[0].moveDescriptor) effects.electricPunchInProgress = false;
            else if (moves.allSkills.Count > 1 && played == moves.allSkills[1].moveDescriptor && effects.monsterJumpInProgress)
            {
                FightingController.MonsterJumpLanding(_hero, "heroHit");
                effects.monsterJumpInProgress = false;
            }
        }
        SpecialMovesManager.specialEnemyMoveInProgress = null;
    }
}
