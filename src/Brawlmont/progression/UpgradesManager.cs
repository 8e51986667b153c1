using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Upgrades and prestige.</summary>
public partial class UpgradesManager : Component
{
    public static UpgradesManager? instance;
}
