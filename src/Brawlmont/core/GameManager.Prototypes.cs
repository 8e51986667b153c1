namespace Brawlmont;

/// <summary>What the developer's prototype scenes read from the game.</summary>
public partial class GameManager
{
    public const int StartPower = 1;

    /// <summary>Lives a squeeze takes from a box in the box-squeezer prototype; the game never changes it.</summary>
    public int power = StartPower;
}
