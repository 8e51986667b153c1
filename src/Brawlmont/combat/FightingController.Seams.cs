using Brawlmont.Engine.Interface;

namespace Brawlmont;

public partial class FightingController
{
    // Waits for the special moves: nothing raises it yet; the tutorial hand points where it says.
    public static event Action<UiRect>? OnShowTutorialHand;
}
