namespace Brawlmont;

/// <summary>The container under the special-offer button: slides down while that button shows.</summary>
public class moveDownContainer : SlidingPanel
{
    protected override string DownEvent => GameEvents.MoveDownTheContainer;
    protected override string UpEvent => GameEvents.MoveUpTheContainer;
}
