using Brawlmont.Engine.Interface;

namespace Brawlmont;

public partial class FightingController
{
    // Waits for the special moves: nothing raises it, so a subscription is not kept.
    public static event Action<UiRect>? OnShowTutorialHand { add { } remove { } }
}
