/*
 * Holds default timings in seconds, which Load replaces with those the JSON names; a field missing
 * there keeps its initial value.
 */
using System.Text.Json;

namespace Brawlmont;

/// <summary>The local advertisement service's timings, from data/ads.json.</summary>
public sealed class AdTuning
{
    public string comment = "";
    public float loadDelayMinSeconds = 0.6f;
    public float loadDelayMaxSeconds = 1.8f;
    public float rewardedSeconds = 5f;
    public float interstitialSeconds = 3f;
    public float retrySeconds = 3f;

    public const string FileName = "ads.json";

    /// <summary>
    /// The serializer ignores public fields unless IncludeFields is set.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public static AdTuning Load() => GameData.Read(FileName, json => JsonSerializer.Deserialize<AdTuning>(json, Options));
}
