using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A fight health bar that follows its boxer.</summary>
public partial class healthBarPosition : Component
{
}
