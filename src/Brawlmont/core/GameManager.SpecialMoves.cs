using System.Collections;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The special moves' entry: the two move buttons and the single dispatch by code name with its timed end.</summary>
public partial class GameManager
{
    public void SliderTimerButton_OnTimerButtonClick(int buttonId)
    {
        EventManager.TriggerEvent(GameEvents.StopSpecialMoveHand);
        if (buttonId == 2) onSpecialMoveButton2();
        else if (buttonId == 1) onSpecialMoveButton1();
    }

    public void onSpecialMoveButton1() => FireSlot(0);

    public void onSpecialMoveButton2() => FireSlot(1);

    private void FireSlot(int slot)
    {
        var slots = SpecialMovesManager.instance?.selectedSpecialMoves2;
        if (slots is null || slots.Length <= slot || slots[slot] is not { } move) return;
        executeSpecialMove(true, move.codeName, move.moveDuration);
    }

    /// <summary>The developer's button: the opponent plays the electric punch.</summary>
    public void onDebugButtonClick() => executeSpecialMove(false, "electricPunch", -1f);

    public void executeSpecialMove(bool benefitsHero, string codeName, float duration)
    {
        var moves = SpecialMovesManager.instance;
        if (moves is null) return;
        var length = codeName switch
        {
            "electricPunch" => PlayAnimated(moves, benefitsHero, 0),
            "monsterJump" => PlayAnimated(moves, benefitsHero, 1),
            _ => duration,
        };
        switch (codeName)
        {
            case "shield": moves.startShield(benefitsHero, duration); break;
            case "counterHit": moves.startBackDamage(benefitsHero, duration); break;
            case "fireFists": moves.startFireFists(benefitsHero, duration); break;
            case "healthShower": moves.startShower(benefitsHero, duration); break;
            case "unblockableTarget": moves.startTargetNoBlock(benefitsHero, duration); break;
            case "monster": moves.startGodzilla(benefitsHero, duration); break;
            case "invisibility": moves.startInvisibility(benefitsHero, duration); break;
            case "anvilHands": moves.startAnvilBuff(benefitsHero, duration); break;
            case "fireRain": moves.startFireRain(benefitsHero); break;
        }
        if (benefitsHero)
        {
            moves.specialMove2inProgress = true;
            StartRoutine(specialMove2ends(length));
        }
        else
        {
            moves.specialMove2opponentInProgress = true;
            StartRoutine(specialMove2opponentEnds(length));
        }
    }

    /// <summary>
    /// Plays animated move <paramref name="index"/> for one side and returns its length. A start the side
    /// refuses (a move already playing, nobody to hit) takes its flag back, or every later hit would deal nothing.
    /// </summary>
    private static float PlayAnimated(SpecialMovesManager moves, bool benefitsHero, int index)
    {
        if (index >= moves.allSkills.Count || moves.allSkills[index].moveDescriptor is not { } descriptor) return 0f;
        var effects = moves.SideOf(benefitsHero)?.GetComponent<CharacterEffects>();
        SetAnimatedFlag(effects, index, true);
        var length = benefitsHero ? moves.playSpecialMove(moves.allSkills[index]) : moves.triggerOpponentSpecialSkill(descriptor);
        var playing = benefitsHero ? SpecialMovesManager.specialMoveInProgress : SpecialMovesManager.specialEnemyMoveInProgress;
        if (playing != descriptor) SetAnimatedFlag(effects, index, false);
        return length;
    }

    private static void SetAnimatedFlag(CharacterEffects? effects, int index, bool value)
    {
        if (effects is null) return;
        if (index == 0) effects.electricPunchInProgress = value;
        else effects.monsterJumpInProgress = value;
    }

    public IEnumerator specialMove2ends(float duration)
    {
        yield return Wait.Seconds(duration);
        if (SpecialMovesManager.instance is { } moves) moves.specialMove2inProgress = false;
        Character_movement.specialMoveHeroNbHits = 0;
    }

    public IEnumerator specialMove2opponentEnds(float duration)
    {
        yield return Wait.Seconds(duration);
        if (SpecialMovesManager.instance is { } moves) moves.specialMove2opponentInProgress = false;
        Character_movement.specialMoveOpponentNbHits = 0;
    }
}
