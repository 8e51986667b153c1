using System.Globalization;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The daily gift and the special offer's pause, on the uptime clock. The day clock is the uptime read
/// when its base was taken plus the frame time since, so time spent in the background during a run counts
/// only from the next run's reading.
/// </summary>
public partial class TimerManager
{
    public const string DailyStampKey = "lastDailyBonusTime";
    public const string SpecialOfferStampKey = "Last_special_offer";

    /// <summary>True until a daily-gift check finds a claim; the notifications window's title reads it.</summary>
    public static bool isFirstNewDailyBonus = true;

    public double originalTodaysSetupDate;
    /// <summary>The day clock's last "now"; null until first computed in this run.</summary>
    public double? todaysDate;
    public float dailyGiftTimer;
    public bool dailyGiftUpTimeSetup;

    public bool canShowNewDailyBonus()
    {
        if (ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>() is { dead: true }) return false;
        if (Preferences.GetString(DailyStampKey).Length == 0) return (UIManager.instance?.opponentNumber ?? 0) >= 6;
        isFirstNewDailyBonus = false;
        if (todaysDate is not null) todaysDate = originalTodaysSetupDate + dailyGiftTimer;
        else
        {
            originalTodaysSetupDate = elapsedTime.GetElapsedTime();
            todaysDate = originalTodaysSetupDate;
            dailyGiftUpTimeSetup = true;
        }
        var lastClaim = elapsedTime.ReadStamp(DailyStampKey);
        if (lastClaim > todaysDate)
        {
            // The machine rebooted since the claim: a fresh day starts now.
            saveLastNewDailyBonusTime();
            return false;
        }
        return todaysDate > lastClaim + tuning.dailyGiftSeconds;
    }

    public void saveLastNewDailyBonusTime()
    {
        var now = elapsedTime.GetElapsedTime();
        Preferences.SetString(DailyStampKey, now.ToString("R", CultureInfo.InvariantCulture));
        Preferences.Save();
        originalTodaysSetupDate = now;
        dailyGiftTimer = 0f;
    }

    public void checkIfAnythingAvailable()
    {
        if (canShowNewDailyBonus()) dailyGiftObject?.SetActive(true);
    }

    /// <summary>The special offer comes back once its pause has passed; the very first one at once.</summary>
    public void getSpecialOfferData()
    {
        if (Preferences.GetInt("First_special_offer") == 0)
        {
            LaunchSpecialOffer();
            return;
        }
        var now = elapsedTime.GetElapsedTime();
        if (Preferences.GetString(SpecialOfferStampKey).Length == 0)
        {
            setupNewSpecialOfferTime();
            return;
        }
        var stamp = elapsedTime.ReadStamp(SpecialOfferStampKey);
        if (now < stamp)
        {
            setupNewSpecialOfferTime();
            stamp = now;
        }
        if (now - stamp <= tuning.specialOfferPauseSeconds) return;
        Preferences.SetString(SpecialOfferStampKey, elapsedTime.StampNow());
        LaunchSpecialOffer();
    }

    public void setupNewSpecialOfferTime()
    {
        Preferences.SetString(SpecialOfferStampKey, elapsedTime.StampNow());
        Preferences.Save();
    }

    public void firstSpecialOfferLaunch()
    {
        if (Preferences.GetInt("first_offer_launched") > 0) return;
        Preferences.SetInt("first_offer_launched", 1);
        getSpecialOfferData();
    }

    private static void LaunchSpecialOffer() => specialOffer.instance?.launchSpecialOfferTimer();
}
