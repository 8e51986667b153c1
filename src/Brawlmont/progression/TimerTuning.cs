using System.Text.Json;

namespace Brawlmont;

/// <summary>The lengths of the game's clocks, the daily notification's content and the boosts' diamond price, from data/timers.json.</summary>
public sealed class TimerTuning : IDataTable
{
    public string comment = "";
    public double boostBreakSeconds = 50;
    public double persistenceSeconds = 180;
    public double dailyGiftSeconds = 86400;
    public double specialOfferPauseSeconds = 7200;
    public float specialOfferSettleSeconds = 2.5f;
    public string notificationTitle = "";
    public string notificationBody = "";
    public string notificationIcon = "";
    public int boostDiamondPrice = 10;

    public const string FileName = "timers.json";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    // A price of nothing or less would give diamonds for a boost.
    public string? FindProblem() => boostDiamondPrice > 0 ? null : "boostDiamondPrice must be above 0";

    public static TimerTuning Load() => GameData.Read(FileName, json => JsonSerializer.Deserialize<TimerTuning>(json, Options));
}
