using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>The remote configuration of the sponsor's interval, and the daily-gift notification.</summary>
public partial class TimerManager
{
    public const string PromoterFrequencyKey = "PROMOTER_FREQUENCY";

    public void FetchRemoteConfig() => Platform.RemoteConfig.Fetch(ApplyRemoteSettings);

    /// <summary>Only a configuration fetched now changes the interval; defaults and a cached one keep it.</summary>
    public void ApplyRemoteSettings(RemoteConfig configResponse)
    {
        if (configResponse.Origin != ConfigOrigin.Fetched) return;
        if (configResponse.HasKey(PromoterFrequencyKey))
        {
            PROMOTER_FREQUENCY = configResponse.GetInt(PromoterFrequencyKey);
            Preferences.SetFloat(PromoterFrequencyKey, PROMOTER_FREQUENCY);
            return;
        }
        var stored = Preferences.GetFloat(PromoterFrequencyKey);
        PROMOTER_FREQUENCY = stored > 0f ? stored : DefaultPromoterFrequency;
    }

    /// <summary>
    /// The notifications window's two buttons: the answer is stored, so the player is asked once; accepting
    /// schedules the reminder; either closes the window.
    /// </summary>
    public void setupNotifiactions(bool flag)
    {
        Preferences.SetInt(dailyGiftController.NotificationsConsentKey, flag ? 1 : -1);
        Preferences.Save();
        if (flag) EventManager.TriggerEvent(GameEvents.RegisterNotifications);
        UIManager.instance?.hideSettings();
    }

    public void setupNotifications() => ScheduleNotification();

    public ScheduledNotification PrepareNotificationContent(TimeSpan delay) =>
        new(delay, tuning.notificationTitle, tuning.notificationBody, tuning.notificationIcon);

    /// <summary>
    /// The reminder comes 24 hours after the last claim on the day clock, else 24 hours from now. A claim
    /// already more than 24 hours back is due now, so the reminder comes at once rather than in the past.
    /// </summary>
    public void ScheduleNotification()
    {
        // A player who declined the reminders gets none.
        if (Preferences.GetInt(dailyGiftController.NotificationsConsentKey) < 0) return;
        var delay = tuning.dailyGiftSeconds;
        if (Preferences.GetString(DailyStampKey).Length > 0 && todaysDate is double today)
        {
            var lastClaim = elapsedTime.ReadStamp(DailyStampKey);
            if (today > lastClaim) delay = Math.Max(tuning.dailyGiftSeconds - (today - lastClaim), 0);
        }
        Platform.Notifications.Schedule(PrepareNotificationContent(TimeSpan.FromSeconds(delay)));
    }
}
