using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The game state: money, level, experience and the economy's multipliers, with the save loop.</summary>
public partial class GameManager : Component
{
    public static GameManager? instance;
}
