namespace Brawlmont;

/// <summary>The panel under the daily-gift button: slides down while that button shows.</summary>
public class moveDownUI : SlidingPanel
{
    protected override string DownEvent => GameEvents.MoveDownTheUI;
    protected override string UpEvent => GameEvents.MoveUpTheUI;
}
