/*
 * Checks how raising an achievement key unlocks outfit rows, logs an analytics event for each and
 * reports platform ids to the game services. The constructor swaps in a recording service,
 * registers a small scene with four rows and loads it. Tests then call achievementUnlocked and
 * compare the rows, the logged events and the recorded reports. xUnit creates a new instance of
 * the class for each test, so the rows start locked.
 */
using Brawlmont.Engine.Services;

namespace Brawlmont.Tests.progression;

public class AchievementHubTests
{
    private readonly GameWorld _world = new();
    private readonly RecordingGameServices _services = new();
    private OutfitsManager _hub = null!;

    public AchievementHubTests()
    {
        _world.Runtime.Services.GameServices = _services;
        // Registering only stores the builder; _hub is set when Load runs it, so no test sees it
        // null.
        _world.Runtime.Scenes.Register("Hub", () =>
        {
            SceneKit.Object<EventManager>("EventManager");
            SceneKit.Object<FBEventsManager>("FBEventsManager");
            _hub = SceneKit.Object<OutfitsManager>("Outfits");
            // The rows cover the special cases: two share a key, one of those has no platform id,
            // and the last has an id but an empty key.
            _hub.outfits =
            [
                Row("beat_5_boss", "DEMANDS/BEAT5", "ach_beat5"),
                Row("prestige_1", "DEMANDS/PRESTIGE1", "ach_prestige1"),
                Row("prestige_1", "DEMANDS/PRESTIGE1_HAT", ""),
                Row("", "DEMANDS/NONE", "ach_none"),
            ];
            // Marks the rows as ready. Keys raised while this is false are dropped and not kept
            // for later.
            _hub.initialized = true;
        });
        _world.Runtime.Scenes.Load("Hub");
        _world.Host.RunFrames(1);
    }

    private static OutfitsManager.Outfit Row(string key, string demand, string platformId) =>
        new() { achievementName = key, demandToUnlock = demand, platformAchievementId = platformId };

    private List<string> AchievementEvents() =>
        [.. _world.Analytics.AppEvents.Where(e => e.Name == AppEventNames.UnlockedAchievement).Select(e => (string)e.Parameters![AppEventNames.DescriptionParameter])];

    [Fact]
    public void RaisingAKeyTwice_UnlocksAnnouncesAndReportsOnce()
    {
        _hub.achievementUnlocked("beat_5_boss");
        _hub.achievementUnlocked("beat_5_boss");

        Assert.True(_hub.outfits[0].isUnlocked);
        Assert.Equal(["Achievement - DEMANDS/BEAT5"], AchievementEvents());
        Assert.Equal(["ach_beat5"], _services.AchievementReports);
    }

    [Fact]
    public void RowsSharingAKey_AllUnlock_AndOnlyThoseWithAnIdAreReported()
    {
        _hub.achievementUnlocked("prestige_1");

        Assert.True(_hub.outfits[1].isUnlocked && _hub.outfits[2].isUnlocked);
        Assert.Equal(["Achievement - DEMANDS/PRESTIGE1", "Achievement - DEMANDS/PRESTIGE1_HAT"], AchievementEvents());
        Assert.Equal(["ach_prestige1"], _services.AchievementReports);
    }

    /// <summary>
    /// Matching is case-sensitive, and the empty key must not unlock the fourth row even though
    /// that row's own key is empty too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Beat_5_boss")]
    [InlineData("no_such_key")]
    public void EmptyOrUnmatchedKeys_UnlockNothing(string key)
    {
        _hub.achievementUnlocked(key);

        Assert.DoesNotContain(_hub.outfits, row => row.isUnlocked);
        Assert.Empty(AchievementEvents());
        Assert.Empty(_services.AchievementReports);
    }

    [Fact]
    public void KeysRaisedBeforeTheOutfitsAreReady_AreLost()
    {
        _hub.initialized = false;
        _hub.achievementUnlocked("beat_5_boss");
        _hub.initialized = true;

        Assert.False(_hub.outfits[0].isUnlocked);
    }

    [Fact]
    public void SigningIn_ReportsEveryUnlockedRowAgain()
    {
        _hub.achievementUnlocked("beat_5_boss");
        _hub.achievementUnlocked("prestige_1");

        _services.SignIn();

        // Signing in repeats the reports in row order, and the row without an id stays out again.
        // The analytics events remain at three, one for each unlocked row, because they belong to
        // the unlock itself.
        Assert.Equal(["ach_beat5", "ach_prestige1", "ach_beat5", "ach_prestige1"], _services.AchievementReports);
        Assert.Equal(3, AchievementEvents().Count);
    }
}
