using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// The game's single door to app-event analytics: the game's moments become named events, and four
/// running totals are kept in plain preference keys.
/// </summary>
public class FBEventsManager : Component
{
    public static FBEventsManager? instance;

    public double howManyCreditsEarned;
    public double howManyCreditsSpend;
    public double howManyBossBeaten;
    public double howManyBossAttempts;

    protected override void OnSetUp()
    {
        instance = this;
        var analytics = Platform.AppAnalytics;
        if (analytics.IsInitialized)
        {
            analytics.ActivateApp();
        }
        else
        {
            analytics.Initialize(() =>
            {
                analytics.ActivateApp();
                Log.Debug("App-event analytics initialised.");
            });
        }
        howManyCreditsEarned = Preferences.GetFloat("howManyCreditsEarned");
        howManyCreditsSpend = Preferences.GetFloat("howManyCreditsSpend");
        howManyBossBeaten = Preferences.GetFloat("howManyBossBeaten");
        howManyBossAttempts = Preferences.GetFloat("howManyBossAttempts");
    }

    public void LogAchievedLevelEvent(string level) =>
        Send(AppEventNames.AchievedLevel, null, new Dictionary<string, object> { [AppEventNames.LevelParameter] = level });

    public void LogUnlockedAchievementEvent(string description) =>
        Send(AppEventNames.UnlockedAchievement, null, new Dictionary<string, object> { [AppEventNames.DescriptionParameter] = description });

    public void LogSpendCreditsEvent(string contentId, string contentType, float totalValue)
    {
        howManyCreditsSpend = AddToTotal("howManyCreditsSpend", howManyCreditsSpend, totalValue);
        Send(AppEventNames.SpentCredits, totalValue, new Dictionary<string, object>
        {
            [AppEventNames.ContentIdParameter] = contentId,
            [AppEventNames.ContentTypeParameter] = contentType,
        });
    }

    public void LogEarnedCreditsEvent(string contentId, string contentType, float totalValue)
    {
        howManyCreditsEarned = AddToTotal("howManyCreditsEarned", howManyCreditsEarned, totalValue);
        Send("EarnedCredits", totalValue, new Dictionary<string, object> { ["ContentID"] = contentId, ["ContentType"] = contentType });
    }

    public void LogBossAttemptsEvent(float valToSum)
    {
        howManyBossAttempts = AddToTotal("howManyBossAttempts", howManyBossAttempts, valToSum);
        Send("Boss Attempts", valToSum, null);
    }

    public void LogBossBeatenEvent(float valToSum)
    {
        howManyBossBeaten = AddToTotal("howManyBossBeaten", howManyBossBeaten, valToSum);
        Send("Boss Beaten", valToSum, null);
    }

    public void LogUnlockedMapEvent(string mapId) => Send("MapUnlocked", null, new Dictionary<string, object> { ["MapID"] = mapId });

    public void LogRewardedVideoEvent(string video_name, float valToSum) =>
        Send("Rewarded Video", valToSum, new Dictionary<string, object> { ["video_name"] = video_name });

    /// <summary>The level is not sent: the event only counts interstitials.</summary>
    public void LogInterstitialEvent(int level) => Send("Interstitial", null, null);

    public void LogABTestingEvent(string ab_test_name) =>
        Send("AB Testing Events", null, new Dictionary<string, object> { ["testing_name"] = ab_test_name });

    public void LogStandardEvent(string eventName, Dictionary<string, object> dic) => Send(eventName, null, dic);

    private static double AddToTotal(string key, double total, float amount)
    {
        total += amount;
        Preferences.SetFloat(key, (float)total);
        return total;
    }

    private static void Send(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        Platform.AppAnalytics.LogEvent(name, valueToSum, parameters);
}
