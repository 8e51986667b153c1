namespace Brawlmont.Engine.Services;

/// <summary>A notification to show once <paramref name="Delay"/> has passed from the moment it is scheduled.</summary>
public sealed record ScheduledNotification(TimeSpan Delay, string Title, string Body, string SmallIcon);

/// <summary>The local-notification service: schedule one after a delay, cancel every pending one.</summary>
public interface ILocalNotifications
{
    void Initialize();

    void Schedule(ScheduledNotification notification);

    void CancelAll();
}
