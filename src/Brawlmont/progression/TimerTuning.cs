using System.Text.Json;

namespace Brawlmont;

/// <summary>The lengths of the game's clocks and the daily notification's content, from data/timers.json.</summary>
public sealed class TimerTuning
{
    public string comment = "";
    public double boostBreakSeconds = 50;
    public double persistenceSeconds = 180;
    public double dailyGiftSeconds = 86400;
    public double specialOfferPauseSeconds = 7200;
    public string notificationTitle = "";
    public string notificationBody = "";
    public string notificationIcon = "";

    public const string FileName = "timers.json";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static TimerTuning Load() => GameData.Read(FileName, json => JsonSerializer.Deserialize<TimerTuning>(json, Options));
}
