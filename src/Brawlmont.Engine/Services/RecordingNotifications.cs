namespace Brawlmont.Engine.Services;

/// <summary>Notifications kept in memory, for tests and for hosts that deliver none.</summary>
public class RecordingNotifications : ILocalNotifications
{
    private readonly List<ScheduledNotification> _pending = [];

    public bool IsInitialized { get; private set; }
    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public void Initialize() => IsInitialized = true;

    public void Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        _pending.Add(notification);
        Changed();
    }

    public void CancelAll()
    {
        _pending.Clear();
        Changed();
    }

    /// <summary>Called after each change of the pending list.</summary>
    protected virtual void Changed() { }
}
