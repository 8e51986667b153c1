namespace Brawlmont;

/// <summary>The two animated moves are started by event: the hero's fight component and the opponents' listen.</summary>
public partial class SpecialMovesManager
{
    public delegate void TriggerSpecialMove(SpecialMoveDescriptor descriptor);

    public static event TriggerSpecialMove? OnTriggerHeroSpecialMove;
    public static event TriggerSpecialMove? OnTriggerOpponentSpecialMove;

    /// <summary>Starts the hero's animated move; its length, or 0 when one already plays.</summary>
    public float playSpecialMove(SkillTreeItem specificSkill)
    {
        if (specialMoveInProgress is not null || specificSkill.moveDescriptor is not { } descriptor) return 0f;
        OnTriggerHeroSpecialMove?.Invoke(descriptor);
        return descriptor.animDuration;
    }

    public float triggerOpponentSpecialSkill(SpecialMoveDescriptor movDesc)
    {
        OnTriggerOpponentSpecialMove?.Invoke(movDesc);
        return movDesc.animDuration;
    }
}
