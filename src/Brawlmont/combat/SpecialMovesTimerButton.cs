/*
 * Triggers the FightingSkillsPopup event on a tap, and lets callers empty the overlay's fill if an
 * overlay is set.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The heads-up button that opens the fighting-skills window.</summary>
public class SpecialMovesTimerButton : Component
{
    public Image? moveIcon;
    public Image? overlay;

    public void OnClick() => EventManager.TriggerEvent(GameEvents.FightingSkillsPopup);

    public void resetFill()
    {
        if (overlay is not null) overlay.FillAmount = 0f;
    }
}
