namespace Brawlmont;

/// <summary>The names of the game's leaderboards on the game-services account.</summary>
public static class GameBoards
{
    /// <summary>The leaderboard of bosses beaten.</summary>
    public const string TopKnockdowns = "Top knockdowns";
}
