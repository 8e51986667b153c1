using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The view of the boss box's reward window: the labels of the cash and the diamonds the box holds.</summary>
public class BoxRewardWindowController : Component
{
    public Label? coinRewardLabel;
    public Label? diamondRewardLabel;
}
