namespace Brawlmont.Engine.Services;

/// <summary>Game services for tests: sign-in succeeds, and every report is remembered in order, repeats included.</summary>
public sealed class RecordingGameServices : IGameServices
{
    private readonly List<string> _achievementReports = [];
    private readonly List<(string Leaderboard, long Score)> _scoreReports = [];

    public bool IsSignedIn { get; private set; }

    public int SignInCount { get; private set; }

    public IReadOnlyList<string> AchievementReports => _achievementReports;

    public IReadOnlyList<(string Leaderboard, long Score)> ScoreReports => _scoreReports;

    public event Action? SignedIn;

    public void SignIn()
    {
        SignInCount++;
        IsSignedIn = true;
        SignedIn?.Invoke();
    }

    public void UnlockAchievement(string achievementId) => _achievementReports.Add(achievementId);

    public void ReportScore(string leaderboard, long score) => _scoreReports.Add((leaderboard, score));

    public long BestScore(string leaderboard)
    {
        long best = 0;
        foreach (var (name, score) in _scoreReports)
        {
            if (name == leaderboard && score > best) best = score;
        }
        return best;
    }

    public bool IsUnlocked(string achievementId) => _achievementReports.Contains(achievementId);

    public int LeaderboardShowCount { get; private set; }

    public event Action<string>? LeaderboardScreenRequested;

    public void ShowLeaderboard(string leaderboard)
    {
        LeaderboardShowCount++;
        LeaderboardScreenRequested?.Invoke(leaderboard);
    }
}
