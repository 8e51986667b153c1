using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The daily gift's window and claim. A week of seven days raises the gift from 10 diamonds to 35, the
/// most it gives; the card five days ahead of today's shows its amount doubled with a gift. A claim stamps
/// the day, advances the week, pays in a burst of diamonds and asks once about notifications.
/// </summary>
public class dailyGiftController : Component
{
    public const string DayKey = "daily_gift_day_number";
    public const string WeeksKey = "daily_gift_passed_weeks";
    public const string NotificationsConsentKey = "notifications_consent";
    public const int LastDay = 6;
    public const int MostDiamonds = 35;

    /// <summary>Diamonds one burst piece is worth; a claim after the video doubles it.</summary>
    public const int PieceWorth = 5;

    /// <summary>The card that shows the gift doubled: five days after today's, which is card 1.</summary>
    public const int GiftCard = 6;

    /// <summary>The day cards in order: yesterday's (kept off), today's, then the five days after.</summary>
    public GameObject[] dayArray = [];
    public Button? justClaimButton;
    public int gemsToAdd;
    public int howManyTimesPassed7;

    protected override void OnStart() => FillCards();

    /// <summary>The stored day of the week; a damaged store's day past the week's last counts as its last.</summary>
    public static int StoredDay() => Math.Clamp(Preferences.GetInt(DayKey), 0, LastDay);

    public static int StoredWeeks() => Math.Clamp(Preferences.GetInt(WeeksKey), 0, StoredRanges.MaxLevel);

    /// <summary>The diamonds of the card <paramref name="ahead"/> days after today's, before the gift card's doubling.</summary>
    public static int DiamondsOf(int day, int weeks, int ahead) =>
        day == 0 && weeks == 0 ? 10 : Math.Min(5 * (day + 1 + ahead) + MostDiamonds * weeks, MostDiamonds);

    public void FillCards()
    {
        var day = StoredDay();
        howManyTimesPassed7 = StoredWeeks();
        for (var j = 0; j < dayArray.Length; j++)
        {
            var ahead = j - 1;
            var card = dayArray[j];
            var diamonds = DiamondsOf(day, howManyTimesPassed7, ahead) * (j == GiftCard ? 2 : 1);
            if (card.Transform.ChildCount > 0 && card.Transform.GetChild(0).GameObject.GetComponent<Label>() is { } label)
            {
                // Days count from 1 for the player: the first day's card reads "DAY 1".
                label.Text = "<size=150%>" + Localisation.Translate("POPUP_DAILYGIFT/DAY") + (day + ahead + 7 * howManyTimesPassed7 + 1).ToString(CultureInfo.InvariantCulture)
                    + "\n<align=center><size=220%><color=#069809>+" + diamonds.ToString(CultureInfo.InvariantCulture)
                    + "<size=230%><sprite=\"spritesheet_test\" index=5 tint>" + (j == GiftCard ? "\n+GIFT" : "");
            }
            if (j == 0)
            {
                card.SetActive(false);
                continue;
            }
            if (card.Transform.ChildCount > 1) card.Transform.GetChild(1).GameObject.SetActive(false);
            if (card.GetComponent<Group>() is { } group) group.Alpha = j == 1 ? 1f : 0.65f;
            if (card.GetComponent<Image>() is { } image) image.Color = j == 1 ? Color.FromBytes(255, 205, 0, 255) : Color.FromBytes(248, 177, 0, 255);
            if (j == 1) gemsToAdd = diamonds;
        }
    }

    /// <summary>The claim, with the window already closed; after a paid video every piece is worth double.</summary>
    public void justClaimButtonPressed(bool watchedVideoAd)
    {
        UIManager.instance?.swallowAllTouches(true);
        TimerManager.instance?.saveLastNewDailyBonusTime();
        EventManager.TriggerEvent(GameEvents.CheckIfAnythingAvailable);
        AdvanceTheWeek();
        var pieces = gemsToAdd > 4 ? gemsToAdd / PieceWorth : 0;
        var worth = watchedVideoAd ? 2 * PieceWorth : PieceWorth;
        GiftCelebration.Play(() =>
        {
            GiftCelebration.BurstDiamonds(pieces, worth, 1.25f);
            FBEventsManager.instance?.LogEarnedCreditsEvent("DailyGift_Window", "", pieces * worth);
        }, AskAboutNotifications);
        // The cards show the next day from now on, and the next claim of this run pays it.
        FillCards();
    }

    private void AdvanceTheWeek()
    {
        var day = StoredDay();
        var outfits = OutfitsManager.instance;
        switch (day)
        {
            case LastDay:
                howManyTimesPassed7++;
                outfits?.achievementUnlocked("play_7_days");
                day = 0;
                break;
            case 3:
                outfits?.achievementUnlocked("play_4_days");
                day = 4;
                break;
            case 1:
                outfits?.achievementUnlocked("play_2_days");
                day = 2;
                break;
            default:
                day++;
                break;
        }
        Preferences.SetInt(DayKey, day);
        Preferences.SetInt(WeeksKey, howManyTimesPassed7);
        Preferences.Save();
    }

    /// <summary>The player is asked once: an answer, either way, is stored and ends the question.</summary>
    private static void AskAboutNotifications()
    {
        if (Preferences.GetInt(NotificationsConsentKey) == 0) EventManager.TriggerEvent(GameEvents.NotificationsWindowPopUp);
    }
}
