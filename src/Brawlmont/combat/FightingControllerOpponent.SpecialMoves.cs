namespace Brawlmont;

/// <summary>A champion's animated move, played on its animated copy while its ragdoll is parked.</summary>
public partial class FightingControllerOpponent
{
    public void SpecialMovesManager_OnTriggerOpponentSpecialMove(SpecialMoveDescriptor descriptor)
    {
    }
}
