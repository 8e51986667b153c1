using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The arenas and their money multiplier.</summary>
public partial class MapManager : Component
{
    public static MapManager? instance;
}
