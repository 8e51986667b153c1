namespace Brawlmont;

/// <summary>The boost buttons under the persistence-gift button: slides down while that button shows.</summary>
public class MoveDownBoosts : SlidingPanel
{
    protected override string DownEvent => GameEvents.MoveDownTheBoostsUI;
    protected override string UpEvent => GameEvents.MoveUpTheBoostsUI;
}
