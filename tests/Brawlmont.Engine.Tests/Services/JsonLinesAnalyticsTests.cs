using System.Text.Json;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Tests.Storage;

namespace Brawlmont.Engine.Tests.Services;

public sealed class JsonLinesAnalyticsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();
    private double _now = 12;

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Calls_AreWrittenOneJsonObjectPerLineStampedByTheGivenClock()
    {
        var analytics = new JsonLinesAnalytics(_folder.PathOf(JsonLinesAnalytics.FileName), () => _now);
        var initialised = false;

        analytics.Initialize(() => initialised = true);
        _now = 30.5;
        analytics.LogEvent("Boss Beaten", 1f, null);
        analytics.LogEvent("BossNotBeaten", null, new Dictionary<string, object> { ["heroIndex"] = 3, ["moveName"] = "uppercut" });
        ((IGameAnalytics)analytics).Initialize();

        Assert.True(initialised && analytics.IsInitialized);
        var lines = File.ReadAllLines(_folder.PathOf(JsonLinesAnalytics.FileName)).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.Equal((12.0, "app", "initialize"), Describe(lines[0]));
        Assert.Equal((30.5, "app", "event"), Describe(lines[1]));
        Assert.Equal("Boss Beaten", lines[1].GetProperty("name").GetString());
        Assert.Equal(1.0, lines[1].GetProperty("valueToSum").GetDouble());
        Assert.False(lines[2].TryGetProperty("valueToSum", out _));
        Assert.Equal(3, lines[2].GetProperty("parameters").GetProperty("heroIndex").GetInt32());
        Assert.Equal("uppercut", lines[2].GetProperty("parameters").GetProperty("moveName").GetString());
        Assert.Equal((30.5, "game", "initialize"), Describe(lines[3]));
    }

    [Fact]
    public void Calls_ToAnUnwritableFile_AreReportedOnceAndDoNotThrow()
    {
        var analytics = new JsonLinesAnalytics(_folder.PathOf("missing-folder/analytics.jsonl"), () => _now);

        analytics.ActivateApp();
        analytics.LogEvent("MapUnlocked", null, null);

        Assert.StartsWith("error: ", Assert.Single(_log.Lines));
    }

    private static (double, string?, string?) Describe(JsonElement line) =>
        (line.GetProperty("time").GetDouble(), line.GetProperty("service").GetString(), line.GetProperty("call").GetString());
}
