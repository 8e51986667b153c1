/*
 * Checks the game's timers in a started world: gifts, offers, the sponsor interval, the boost
 * break and the reminder notification. Returning builds a world at a chosen clock reading, lets a
 * test write its stamps and swap services, and only then starts it, because they must be in place
 * when the timers start. A test then sets a timer field and asks for the answer, or runs frames
 * until a countdown ends. Timers and preferences are reached through statics, so the world has to
 * exist before either is used.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

public class TimerManagerTests
{
    private const double Day = 86400;

    private static TimerManager Timers => TimerManager.instance!;

    /// <summary>
    /// Stamps are stored as text; the round-trip format and the invariant culture keep them exact
    /// and independent of the machine's decimal separator.
    /// </summary>
    private static string Stamp(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The save stamp and the clock get the same reading, so no time has passed since the save. The
    /// save action runs after the world is made and before Started, so that the start finds what it
    /// wrote.
    /// </summary>
    private static GameWorld Returning(double now, Action? save = null, RecordingNotifications? notifications = null, ManualRemoteConfig? remote = null)
    {
        var world = FightSave.Returning(stamp: now, now: now);
        if (notifications is not null) world.Runtime.Services.Notifications = notifications;
        if (remote is not null) world.Runtime.Services.RemoteConfig = remote;
        save?.Invoke();
        return world.Started();
    }

    /// <summary>
    /// The claim is stamped at 1000, so the clock starts at 87400 in the first case, exactly a day
    /// later and not yet due, and at 87401 in the second.
    /// </summary>
    [Theory]
    [InlineData(Day, false)]
    [InlineData(Day + 1, true)]
    public void TheDailyGift_IsDueStrictlyAfterADay(double sinceClaim, bool due)
    {
        using var world = Returning(1000 + sinceClaim, () => Preferences.SetString(TimerManager.DailyStampKey, Stamp(1000)));
        // The day clock's base was read at the start; the frames since do not count here.
        Timers.dailyGiftTimer = 0f;
        Assert.Equal(due, Timers.canShowNewDailyBonus());
        Assert.False(TimerManager.isFirstNewDailyBonus);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void WithNoClaimYet_TheDailyGiftWaitsForTheSixthOpponent(int opponentNumber, bool due)
    {
        using var world = Returning(1000);
        FightSave.Ui.opponentNumber = opponentNumber;
        Assert.Equal(due, Timers.canShowNewDailyBonus());
        Assert.True(TimerManager.isFirstNewDailyBonus);
    }

    /// <summary>
    /// A stamp of 50000 with the clock at 100 lies in the future, as happens when a clock counting
    /// from boot starts over. Waiting until a day past 50000 would hold the gift back too long, so
    /// the claim counts as made now.
    /// </summary>
    [Fact]
    public void AClaimAfterAReboot_IsRestampedNow_AndTheGiftComesADayLater()
    {
        using var world = Returning(100, () => Preferences.SetString(TimerManager.DailyStampKey, Stamp(50000)));
        Assert.False(Timers.canShowNewDailyBonus());
        Assert.Equal("100", Preferences.GetString(TimerManager.DailyStampKey));
        // The day clock runs on frame time from here.
        world.Host.FrameSeconds = Clock.MaxFrameDelta;
        Timers.dailyGiftTimer = (float)Day + 0.5f;
        Assert.True(Timers.canShowNewDailyBonus());
    }

    /// <summary>
    /// A relaunch shows in the stamp: 7201 seconds on, it is rewritten from 1000 to 8201, while at
    /// 7200 it stays 1000.
    /// </summary>
    [Theory]
    [InlineData(7200, false)]
    [InlineData(7201, true)]
    public void TheSpecialOffer_ComesBackStrictlyAfterTwoHours(double sinceLast, bool relaunched)
    {
        using var world = Returning(1000 + sinceLast, () =>
        {
            Preferences.SetInt("First_special_offer", 1);
            Preferences.SetString(TimerManager.SpecialOfferStampKey, Stamp(1000));
        });
        Timers.getSpecialOfferData();
        Assert.Equal(relaunched ? Stamp(1000 + sinceLast) : Stamp(1000), Preferences.GetString(TimerManager.SpecialOfferStampKey));
    }

    /// <summary>
    /// The last two columns are the interval in use and what is stored afterwards. A fetched 0 is a
    /// real value, applied and kept, unlike a stored 0. A cached or default configuration leaves
    /// the store as it was.
    /// </summary>
    [Theory]
    // A fresh 45 applies and is kept; a cached or default configuration keeps 90.
    [InlineData(ConfigOrigin.Fetched, 45, 0f, 45f, 45f)]
    [InlineData(ConfigOrigin.Cached, 45, 0f, 90f, 0f)]
    [InlineData(ConfigOrigin.Defaults, null, 45f, 90f, 45f)]
    // A fresh configuration without the key uses the stored value; a stored 0 falls back to 90.
    [InlineData(ConfigOrigin.Fetched, null, 45f, 45f, 45f)]
    [InlineData(ConfigOrigin.Fetched, null, 0f, 90f, 0f)]
    [InlineData(ConfigOrigin.Fetched, 0, 45f, 0f, 0f)]
    public void TheSponsorInterval_FollowsOnlyAFreshConfiguration(ConfigOrigin origin, int? fetched, float stored, float expected, float storedAfter)
    {
        var remote = new ManualRemoteConfig { Origin = origin };
        // Null adds no entry, because a missing key and a fetched 0 differ: with 45 stored, the
        // first gives 45 and the second 0.
        if (fetched is int value) remote.Values[TimerManager.PromoterFrequencyKey] = value;
        using var world = Returning(1000, () => Preferences.SetFloat(TimerManager.PromoterFrequencyKey, stored), remote: remote);
        Assert.Equal(expected, TimerManager.PROMOTER_FREQUENCY);
        Assert.Equal(storedAfter, Preferences.GetFloat(TimerManager.PromoterFrequencyKey));
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.01, true)]
    public void TheSponsor_MayComeOnlyStrictlyAfterItsInterval(double beyond, bool time)
    {
        using var world = Returning(1000);
        // Puts the timer's stamp one interval plus the extra time in the past. With nothing extra
        // the elapsed time equals the interval, which is still too early.
        Timers._interstitialTimer = TimerManager.Now - TimerManager.PROMOTER_FREQUENCY - beyond;
        Assert.Equal(time, Timers.isItTimeToShowPromoter());
    }

    [Fact]
    public void TimeInTheBackground_DoesNotCount_AndTheNotificationExistsOnlyWhileAway()
    {
        var notifications = new RecordingNotifications();
        using var world = Returning(1000, notifications: notifications);
        // No window may hold the gift back: none open, and the opponents knock no one down.
        FightSave.PutTheWelcomeBackAway();
        FightSave.Hub.stopOpponentsHitting = true;
        var gift = SceneKit.Object("Test Persistence Gift");
        gift.SetActive(false);
        Timers.persistenceRewardObject = gift;
        world.Host.FrameSeconds = Clock.MaxFrameDelta;
        world.Host.RunSeconds(100);
        // Distances from the clock just before the pause. They can match afterwards only if both
        // stamps move on by the 600 seconds away.
        var persistenceLeft = Timers.StartPersistenceTime - TimerManager.Now;
        var breakLeft = Timers.StartTime - TimerManager.Now;

        world.Runtime.Pause(true);
        Assert.Single(notifications.Pending);
        world.Host.RunSeconds(600);
        world.Runtime.Pause(false);

        Assert.Empty(notifications.Pending);
        Assert.Equal(persistenceLeft, Timers.StartPersistenceTime - TimerManager.Now, 3);
        Assert.Equal(breakLeft, Timers.StartTime - TimerManager.Now, 3);
        Assert.False(gift.ActiveSelf);
        // The countdown has not ended after 100 seconds of play and has after 181, so the 600
        // seconds away would have ended it had they counted.
        world.Host.RunSeconds(81);
        Assert.True(gift.ActiveSelf);
        Assert.True(Timers.stopPersistence);
    }

    /// <summary>
    /// 86400 − 7200 = 79200 seconds, the 22 hours. After thirty hours the difference is −21600,
    /// which is raised to 0. The −1 means that no claim is stored, and the reminder then comes a
    /// full day on.
    /// </summary>
    [Theory]
    // Two hours after the claim the reminder comes 22 hours on; thirty hours after, the gift is due: at once, never in the past.
    [InlineData(2 * 3600, 22 * 3600)]
    [InlineData(30 * 3600, 0)]
    [InlineData(-1, Day)]
    public void TheReminder_ComesADayAfterTheClaim(double sinceClaim, double expectedDelay)
    {
        var notifications = new RecordingNotifications();
        using var world = Returning(200000, () =>
        {
            if (sinceClaim >= 0) Preferences.SetString(TimerManager.DailyStampKey, Stamp(200000 - sinceClaim));
        }, notifications);
        Timers.dailyGiftTimer = 0f;
        Timers.canShowNewDailyBonus();
        world.Runtime.Pause(true);
        var reminder = Assert.Single(notifications.Pending);
        Assert.Equal(expectedDelay, reminder.Delay.TotalSeconds, 0);
        Assert.Equal("Hey BRAWLMONT Champ!", reminder.Title);
        Assert.Equal("Daily gift is ready! Oh yeees!", reminder.Body);
    }

    /// <summary>
    /// The running boost's object stays active through the first minute, which holds the offer back
    /// although the break is over. One frame after it is hidden, the offer appears.
    /// </summary>
    [Fact]
    public void TheBoostOffers_ReturnAfterTheBreak_ButNotWhileABoostRuns_WhoseCountdownGoesMeanwhile()
    {
        using var world = Returning(1000);
        FightSave.PutTheWelcomeBackAway();
        FightSave.Hub.stopOpponentsHitting = true;
        var offer = SceneKit.Object("Test Offer");
        var running = SceneKit.Object("Test Running Boost");
        offer.SetActive(false);
        Timers.strengthBoostObject = offer;
        Timers.revenueBoostTimerObject = running;
        world.Host.FrameSeconds = Clock.MaxFrameDelta;
        world.Host.RunSeconds(60);
        Assert.False(offer.ActiveSelf);
        // Run out, the break's countdown does not stand at 0:00 through the boost.
        var countdown = Timers.betweenTimer!.Transform.Parent!.GameObject;
        Assert.False(countdown.ActiveSelf);

        running.SetActive(false);
        world.Host.RunFrames(1);
        Assert.True(offer.ActiveSelf);
        Assert.True(Timers.stopStrengthBoostBreak);

        Timers.startStrengthBoostBreakCounting();
        Assert.False(Timers.stopStrengthBoostBreak);
        Assert.True(countdown.ActiveSelf);
    }

    /// <summary>The break and the persistence countdown run out behind a window or a tutorial: what they bring waits for it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoostOffersAndTheGift_WaitForAWindowOrATutorialToEnd(bool tutorial)
    {
        using var world = Returning(1000);
        FightSave.PutTheWelcomeBackAway();
        FightSave.Hub.stopOpponentsHitting = true;
        world.Host.RunFrames(2);
        var tutorials = Objects.FindComponent<TeleTypeTutorial>()!;
        EventManager.TriggerEvent(tutorial ? GameEvents.IntroduceTutorialStart : GameEvents.MapsWindowPopUp);
        world.Host.FrameSeconds = Clock.MaxFrameDelta;
        // 200 seconds outlast both countdowns, so what is still hidden is held back by the window
        // or the tutorial alone.
        world.Host.RunSeconds(200);

        Assert.False(Timers.strengthBoostObject!.ActiveSelf);
        Assert.False(Timers.persistenceRewardObject!.ActiveSelf);
        Assert.Equal("0:00", Timers.betweenTimer!.Text);
        // A tutorial has the screen to itself; under a window the widgets stay where they are.
        Assert.Equal(tutorial ? 0f : 1f, Timers.widgets!.Alpha);

        if (tutorial) tutorials.finishIntroduceTutorial();
        FightSave.Ui.hideSettings();
        world.Host.RunSeconds(0.5);
        Assert.True(Timers.strengthBoostObject.ActiveSelf);
        Assert.True(Timers.revenueBoostObject!.ActiveSelf);
        Assert.True(Timers.persistenceRewardObject.ActiveSelf);
        Assert.Equal(1f, Timers.widgets.Alpha);
    }

    /// <summary>
    /// Minutes are not split into hours: 3725 = 62 × 60 + 5. Negative input shows as zero, and the
    /// largest int gives 35791394 minutes and 7 seconds without overflowing.
    /// </summary>
    [Theory]
    [InlineData(179, "2:59")]
    [InlineData(50, "0:50")]
    [InlineData(-3, "0:00")]
    [InlineData(3725, "62:05")]
    [InlineData(int.MaxValue, "35791394:07")]
    public void Countdowns_ShowMinutesAndSeconds(int seconds, string text) => Assert.Equal(text, TimerManager.MinutesAndSeconds(seconds));
}
