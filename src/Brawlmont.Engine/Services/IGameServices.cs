namespace Brawlmont.Engine.Services;

/// <summary>The game-services account: sign-in, achievements by id and leaderboards by name. Every report is fire and forget.</summary>
public interface IGameServices
{
    bool IsSignedIn { get; }

    /// <summary>Raised on the main thread when a sign-in succeeds.</summary>
    event Action? SignedIn;

    void SignIn();

    void UnlockAchievement(string achievementId);

    /// <summary>Reports a score; a leaderboard keeps the best one.</summary>
    void ReportScore(string leaderboard, long score);

    /// <summary>The best score reported to the leaderboard; 0 when there is none.</summary>
    long BestScore(string leaderboard);

    bool IsUnlocked(string achievementId);

    /// <summary>Shows the leaderboard's screen; local services have none and ask the game to draw it.</summary>
    void ShowLeaderboard(string leaderboard);

    /// <summary>Raised with the leaderboard's name when the game is to show its own leaderboard screen.</summary>
    event Action<string>? LeaderboardScreenRequested;
}
