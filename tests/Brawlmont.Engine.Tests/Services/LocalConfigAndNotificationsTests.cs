using System.Text.Json;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Tests.Storage;

namespace Brawlmont.Engine.Tests.Services;

public class LocalConfigAndNotificationsTests
{
    [Theory]
    [InlineData(null, ConfigOrigin.Defaults, null)]
    [InlineData("{\"PROMOTER_FREQUENCY\": 45}", ConfigOrigin.Fetched, 45)]
    [InlineData("{}", ConfigOrigin.Fetched, null)]
    [InlineData("{\"PROMOTER_FREQUENCY\": \"45\"}", ConfigOrigin.Defaults, null)]
    [InlineData("{\"PROMOTER_FREQUENCY\": 4.5}", ConfigOrigin.Defaults, null)]
    [InlineData("[45]", ConfigOrigin.Defaults, null)]
    [InlineData("{not json", ConfigOrigin.Defaults, null)]
    public void TheConfigurationFile_IsFetchedWhenSound_AndTheDefaultsOtherwise(string? text, ConfigOrigin origin, int? frequency)
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(FileRemoteConfig.FileName);
        if (text is not null) File.WriteAllText(path, text);
        RemoteConfig? received = null;

        new FileRemoteConfig(path).Fetch(config => received = config);

        Assert.NotNull(received);
        Assert.Equal(origin, received.Origin);
        Assert.Equal(frequency is not null, received.HasKey("PROMOTER_FREQUENCY"));
        Assert.Equal(frequency ?? 0, received.GetInt("PROMOTER_FREQUENCY"));
    }

    [Fact]
    public void PendingNotifications_AreRecordedWithTheirMoment_AndCancellingEmptiesTheFile()
    {
        using var folder = new TempFolder();
        var path = folder.PathOf(FileNotifications.FileName);
        var now = new DateTime(2026, 12, 27, 20, 0, 0, DateTimeKind.Local);
        var notifications = new FileNotifications(path, () => now);

        notifications.Schedule(new ScheduledNotification(TimeSpan.FromHours(6), "Title", "Body", "icon"));
        now = now.AddHours(1);
        notifications.Schedule(new ScheduledNotification(TimeSpan.FromHours(1), "Second", "Body", "icon"));

        using (var written = JsonDocument.Parse(File.ReadAllText(path)))
        {
            var rows = written.RootElement.EnumerateArray().ToArray();
            Assert.Equal(2, rows.Length);
            Assert.StartsWith("2026-12-28T02:00:00", rows[0].GetProperty("at").GetString());
            Assert.StartsWith("2026-12-27T22:00:00", rows[1].GetProperty("at").GetString());
            Assert.Equal("Title", rows[0].GetProperty("title").GetString());
        }
        notifications.CancelAll();
        Assert.Equal("[]", File.ReadAllText(path).Trim());
    }
}
