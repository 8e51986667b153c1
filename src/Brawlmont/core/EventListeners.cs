namespace Brawlmont;

/// <summary>
/// A component's named-event listeners, made once and switched on and off with it: switched from method groups, every
/// enable and disable step made a new delegate per listener, and windows and pooled boxers switch whole trees at
/// every opening and knock-out.
/// </summary>
public sealed class EventListeners
{
    private readonly List<(string EventName, Action Listener)> _listeners = [];

    public EventListeners On(string eventName, Action listener)
    {
        _listeners.Add((eventName, listener));
        return this;
    }

    /// <summary>The same listener for each of <paramref name="eventNames"/>.</summary>
    public EventListeners On(IEnumerable<string> eventNames, Action listener)
    {
        foreach (var name in eventNames) On(name, listener);
        return this;
    }

    /// <summary>Starts (true) or stops listening to every event of the list.</summary>
    public void Listen(bool on)
    {
        foreach (var (name, listener) in _listeners) EventManager.Listen(on, name, listener);
    }
}
