/*
 * Checks the daily gift from its cards to its payout, the start of a new week, and the question
 * about notifications that may follow a claim. Due starts a save whose gift is waiting, and
 * OpenTheWindow goes in by the button in the fight. A claim closes the window, sends diamonds
 * flying and moves the stored day on; the balance is compared only after they have had time to
 * land. The day and week in the preferences decide the amounts, so tests set these two values to
 * reach a later day.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

public class DailyGiftTests
{
    private static dailyGiftController Gift => FightSave.Game.dailyGiftController!;

    private static GameObject GiftWindow => FightSave.Ui.dailyGiftRect!;

    /// <summary>A returning player at the sixth opponent with no claim yet: the gift is due at the start.</summary>
    private static GameWorld Due(Action? save = null)
    {
        var world = FightSave.Returning(opponentNumber: 6, stamp: 1000, now: 1000);
        // Runs before the game starts, so what it writes is what the game loads, and a service it
        // replaces is in place from the beginning.
        save?.Invoke();
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunFrames(2);
        return world;
    }

    /// <summary>
    /// Today's card is the one at index 1.
    /// </summary>
    private static string TodaysCard() => Gift.dayArray[1].GetComponentInChildren<Label>(true)!.Text;

    /// <summary>
    /// Counts the active objects in the diamond pool, which are the pieces still flying.
    /// </summary>
    private static int DiamondsInTheAir() => FightSave.Hub.pooledDiamondObjects.Count(d => d.ActiveSelf);

    private static void OpenTheWindow(GameWorld world)
    {
        var button = TimerManager.instance!.dailyGiftObject!.GetComponentInChildren<dailyGift>()!;
        world.RunGameSeconds(1);
        world.Tap(button);
        Assert.True(GiftWindow.ActiveSelf);
    }

    /// <summary>
    /// On the first day the gift card reads +20, and from the second day on +70. The shown day
    /// counts from 1 across weeks: day 4 after three full weeks is 4 + 21 + 1, DAY 26.
    /// </summary>
    [Theory]
    // Today's diamonds over the first week, then 35 from the second on; the card five days ahead is doubled.
    [InlineData(0, 0, 10, 10)]
    [InlineData(1, 0, 10, 35)]
    [InlineData(2, 0, 15, 35)]
    [InlineData(3, 0, 20, 35)]
    [InlineData(4, 0, 25, 35)]
    [InlineData(5, 0, 30, 35)]
    [InlineData(6, 0, 35, 35)]
    [InlineData(0, 1, 35, 35)]
    [InlineData(4, 3, 35, 35)]
    public void TheCards_ShowTodaysDiamonds_AndTheGiftDayDoubled(int day, int weeks, int today, int giftCardHalf)
    {
        using var world = Due();
        Preferences.SetInt(dailyGiftController.DayKey, day);
        Preferences.SetInt(dailyGiftController.WeeksKey, weeks);
        // The keys are changed after the start, so the cards have to be filled again before they
        // show the new day.
        Gift.FillCards();

        Assert.Equal(today, Gift.gemsToAdd);
        Assert.Contains("+" + today + "<", TodaysCard());
        Assert.Contains("DAY " + (day + 7 * weeks + 1) + "\n", TodaysCard());
        var giftCard = Gift.dayArray[dailyGiftController.GiftCard].GetComponentInChildren<Label>(true)!.Text;
        Assert.Contains("+" + 2 * giftCardHalf + "<", giftCard);
        Assert.EndsWith("\n+GIFT", giftCard);
        Assert.False(Gift.dayArray[0].ActiveSelf);
    }

    [Fact]
    public void TheFirstClaim_Pays10InTwoPieces_OnceForADoubleTap_ThenAsksAboutNotificationsOnce()
    {
        using var world = Due();
        Assert.True(TimerManager.instance!.dailyGiftObject!.ActiveSelf);
        OpenTheWindow(world);
        var before = FightSave.Ui.diamonds;

        world.TapControl(GiftWindow, "Claim");
        // The window closed with the first tap: the second finds no claim to press.
        Assert.False(GiftWindow.ActiveSelf);
        // Taps the claim button directly, as a quick second tap would. Paying twice would leave 20
        // diamonds more, not 10.
        world.Tap(Gift.justClaimButton!);
        // After 0.6 s the pieces are still in the air and can be counted. The two seconds that
        // follow let them land, and only then is the balance complete.
        world.RunGameSeconds(0.6);
        Assert.Equal(2, DiamondsInTheAir());
        world.RunGameSeconds(2);

        Assert.Equal(before + 10, FightSave.Ui.diamonds);
        Assert.Equal(1, Preferences.GetInt(dailyGiftController.DayKey));
        Assert.True(Preferences.GetString(TimerManager.DailyStampKey).Length > 0);
        Assert.False(TimerManager.instance.dailyGiftObject.ActiveSelf);
        var notifications = FightSave.Ui.notificationsRect!;
        Assert.True(notifications.ActiveSelf);

        world.TapControl(notifications, "Decline");
        Assert.False(notifications.ActiveSelf);
        // A refusal is stored as -1 and not as 0, the value of a key never written, so having said
        // no differs from never having been asked.
        Assert.Equal(-1, Preferences.GetInt(dailyGiftController.NotificationsConsentKey));
        Assert.False(FightSave.Hub.stopOpponentsHitting);
        Assert.False(FightSave.Ui.swallowTouchesFullScreenRect!.ActiveSelf);

        // The next day's claim does not ask again.
        Gift.justClaimButtonPressed(false);
        world.RunGameSeconds(3);
        Assert.False(notifications.ActiveSelf);
        Assert.Equal(2, Preferences.GetInt(dailyGiftController.DayKey));
    }

    [Fact]
    public void AClaimAfterTheVideo_PaysTheSamePiecesWorthDouble()
    {
        using var world = Due();
        OpenTheWindow(world);
        var before = FightSave.Ui.diamonds;

        world.TapControl(GiftWindow, "Video");
        // The wait is taken from the ad service's own tuning plus a small margin, so it remains
        // long enough if the length of the video changes.
        world.Host.RunSeconds(((LocalAdService)Runtime.Current.Services.AdMediation).Tuning.rewardedSeconds + 0.2);
        Assert.False(GiftWindow.ActiveSelf);
        world.RunGameSeconds(0.6);
        Assert.Equal(2, DiamondsInTheAir());
        world.RunGameSeconds(2);

        // Again two pieces fly, but together they bring 20 instead of 10: each is worth 10 instead
        // of 5.
        Assert.Equal(before + 20, FightSave.Ui.diamonds);
        Assert.Equal(1, Preferences.GetInt(dailyGiftController.DayKey));
    }

    [Theory]
    // The seventh claim starts a new week; a damaged store's day past the week counts as its last day.
    [InlineData(6)]
    [InlineData(9)]
    public void TheLastDaysClaim_StartsANewWeek_AndEveryDayAfterGives35(int storedDay)
    {
        // A stored day of 9 lies past the end of the week and must behave like 6: it gives 35, and
        // the claim closes the week.
        using var world = Due(() => Preferences.SetInt(dailyGiftController.DayKey, storedDay));
        Assert.Equal(35, Gift.gemsToAdd);
        var sky = OutfitsManager.instance!.outfits.Single(row => row.achievementName == "play_7_days");
        Assert.False(sky.isUnlocked);

        Gift.justClaimButtonPressed(false);

        // The claim sets the day back to 0 and counts one week, which makes the next card 0 + 7 +
        // 1, DAY 8. The amount stays at 35 instead of falling back to the first day's 10.
        Assert.Equal(0, Preferences.GetInt(dailyGiftController.DayKey));
        Assert.Equal(1, Preferences.GetInt(dailyGiftController.WeeksKey));
        Assert.True(sky.isUnlocked);
        Assert.Equal(35, Gift.gemsToAdd);
        Assert.Contains("DAY 8\n", TodaysCard());
    }

    [Fact]
    public void BeforeTheCoachesAreUnlocked_TheClaimStillGivesTheFightAndTheTouchesBack()
    {
        using var world = Due(() =>
        {
            Preferences.SetInt("Advisors_Unlocked", 0);
            // A hire out of reach: the diamonds start no coaches tutorial, which would hold the fight itself.
            Preferences.SetInt("coachUnlockRandomButtonLevel", 10);
            // The question is already answered, so no notifications window comes up after the
            // claim, and the fight has to be released without it.
            Preferences.SetInt(dailyGiftController.NotificationsConsentKey, 1);
        });
        OpenTheWindow(world);
        world.TapControl(GiftWindow, "Claim");
        // Half a second in, the opponents are still held. By three seconds both the hold and the
        // screen that swallows touches must be gone, or the fight would stay frozen.
        world.RunGameSeconds(0.5);
        Assert.True(FightSave.Hub.stopOpponentsHitting);
        world.RunGameSeconds(2.5);

        Assert.False(FightSave.Hub.stopOpponentsHitting);
        Assert.False(FightSave.Ui.swallowTouchesFullScreenRect!.ActiveSelf);
        Assert.False(FightSave.Ui.notificationsRect!.ActiveSelf);
    }

    [Theory]
    // Yes schedules the reminder now and whenever the game goes away; no schedules none, ever.
    [InlineData("Accept", 1, 1)]
    [InlineData("Decline", -1, 0)]
    public void TheNotificationsAnswer_IsStored_AndANoSchedulesNoReminder(string answer, int stored, int reminders)
    {
        var notifications = new RecordingNotifications();
        // The recorder is put in before the game starts, so reminders scheduled from then on land
        // in its list.
        using var world = Due(() => Runtime.Current.Services.Notifications = notifications);
        var window = FightSave.Ui.notificationsRect!;
        FightSave.Ui.notificationsWindowPopUp();
        Assert.True(window.ActiveSelf);

        world.TapControl(window, answer);

        Assert.False(window.ActiveSelf);
        Assert.False(FightSave.Hub.popUpWindowsActive);
        Assert.Equal(stored, Preferences.GetInt(dailyGiftController.NotificationsConsentKey));
        // Going to the background schedules again after a yes. One pending reminder, not two,
        // shows that the second scheduling adds no duplicate.
        world.Runtime.Pause(true);
        Assert.Equal(reminders, notifications.Pending.Count);
    }
}
