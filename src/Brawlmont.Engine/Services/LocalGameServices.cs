using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brawlmont.Engine.Services;

/// <summary>
/// The desktop's game services: sign-in always succeeds, and the unlocked achievements and the best score
/// of each leaderboard are kept in one JSON file of the data folder, e.g.
/// {"achievements":["first_win"],"leaderboards":{"Best run":12}}. A damaged file starts empty and is
/// replaced by the next write; a file that cannot be written is reported once and the game carries on.
/// </summary>
public sealed class LocalGameServices : IGameServices
{
    public const string FileName = "game_services.json";

    private readonly string _filePath;
    private readonly SortedSet<string> _achievements = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, long> _bestScores = new(StringComparer.Ordinal);
    private bool _failureReported;

    public LocalGameServices(string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        _filePath = filePath;
        Load();
    }

    public bool IsSignedIn { get; private set; }

    public event Action? SignedIn;

    public void SignIn()
    {
        IsSignedIn = true;
        SignedIn?.Invoke();
    }

    public void UnlockAchievement(string achievementId)
    {
        if (string.IsNullOrEmpty(achievementId) || !_achievements.Add(achievementId)) return;
        Write();
    }

    public void ReportScore(string leaderboard, long score)
    {
        ArgumentException.ThrowIfNullOrEmpty(leaderboard);
        if (_bestScores.TryGetValue(leaderboard, out var best) && best >= score) return;
        _bestScores[leaderboard] = score;
        Write();
    }

    public long BestScore(string leaderboard) => _bestScores.GetValueOrDefault(leaderboard);

    public bool IsUnlocked(string achievementId) => _achievements.Contains(achievementId);

    public event Action<string>? LeaderboardScreenRequested;

    public void ShowLeaderboard(string leaderboard) => LeaderboardScreenRequested?.Invoke(leaderboard);

    private void Load()
    {
        if (!File.Exists(_filePath)) return;
        try
        {
            var saved = JsonSerializer.Deserialize<SavedState>(File.ReadAllText(_filePath));
            if (saved is null) return;
            foreach (var id in saved.Achievements ?? []) _achievements.Add(id);
            foreach (var (name, score) in saved.Leaderboards ?? []) _bestScores[name] = score;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"game services file '{_filePath}' could not be read ({ex.Message}); starting without achievements and scores");
        }
    }

    private void Write()
    {
        var state = new SavedState { Achievements = [.. _achievements], Leaderboards = new Dictionary<string, long>(_bestScores) };
        var temporary = _filePath + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(state));
            File.Move(temporary, _filePath, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported) Log.Error($"could not write game services to '{_filePath}' ({ex.Message}); achievements and scores are kept for this run only");
            _failureReported = true;
        }
    }

    private sealed class SavedState
    {
        [JsonPropertyName("achievements")]
        public List<string>? Achievements { get; set; }

        [JsonPropertyName("leaderboards")]
        public Dictionary<string, long>? Leaderboards { get; set; }
    }
}
