using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The named-event hub: components announce things by name and whoever cares listens by name.
/// A component switches its listeners with <see cref="Listen(bool, string, Action)"/> from one list, on in its
/// enable step and off in its disable step, so the two can never disagree.
/// </summary>
public class EventManager : Component
{
    private static EventManager? eventManager;

    private Dictionary<string, List<Action>>? eventDictionary;
    private Dictionary<string, List<Action<float>>>? eventFloatDictionary;

    /// <summary>The hub in use, found in the loaded scene on first use; null (with an error line) when the scene has none.</summary>
    public static EventManager? instance
    {
        get
        {
            if (Objects.IsLive(eventManager)) return eventManager;
            eventManager = Objects.FindComponent<EventManager>();
            if (eventManager is null)
            {
                Log.Error("There needs to be one active EventManager script on a GameObject in your scene.");
                return null;
            }
            eventManager.Init();
            return eventManager;
        }
    }

    /// <summary>The hub of an earlier world is let go.</summary>
    internal static void Forget() => eventManager = null;

    public void Init()
    {
        eventDictionary ??= new Dictionary<string, List<Action>>(StringComparer.Ordinal);
        eventFloatDictionary ??= new Dictionary<string, List<Action<float>>>(StringComparer.Ordinal);
    }

    /// <summary>A listener for the hub's whole life, never stopped.</summary>
    public static void StartListening(string eventName, Action listener) => Add(instance?.eventDictionary, eventName, listener);

    /// <summary>Starts (true) or stops listening.</summary>
    public static void Listen(bool on, string eventName, Action listener)
    {
        if (on) StartListening(eventName, listener);
        else if (Objects.IsLive(eventManager)) Remove(eventManager!.eventDictionary, eventName, listener);
    }

    /// <summary>Starts (true) or stops listening to an event that carries a number.</summary>
    public static void Listen(bool on, string eventName, Action<float> listener)
    {
        if (on) Add(instance?.eventFloatDictionary, eventName, listener);
        else if (Objects.IsLive(eventManager)) Remove(eventManager!.eventFloatDictionary, eventName, listener);
    }

    public static void TriggerEvent(string eventName)
    {
        var hub = instance;
        if (hub?.eventDictionary is null || !hub.eventDictionary.TryGetValue(eventName, out var listeners)) return;
        // A listener added during the trigger takes part from the next trigger on.
        using var now = new PooledSnapshot<Action>(listeners);
        for (var i = 0; i < now.Count; i++) now[i]();
    }

    public static void TriggerEventFloat(string eventName, float h)
    {
        var hub = instance;
        if (hub?.eventFloatDictionary is null || !hub.eventFloatDictionary.TryGetValue(eventName, out var listeners)) return;
        using var now = new PooledSnapshot<Action<float>>(listeners);
        for (var i = 0; i < now.Count; i++) now[i](h);
    }

    private static void Add<T>(Dictionary<string, List<T>>? table, string eventName, T listener)
    {
        if (table is null) return;
        if (table.TryGetValue(eventName, out var listeners)) listeners.Add(listener);
        else table.Add(eventName, [listener]);
    }

    private static void Remove<T>(Dictionary<string, List<T>>? table, string eventName, T listener)
    {
        if (table is null || !table.TryGetValue(eventName, out var listeners)) return;
        // No predicate over the listener: its closure would be made at every stop, and listeners stop whenever their
        // part of the screen goes off.
        for (var i = listeners.Count - 1; i >= 0; i--)
        {
            if (Equals(listeners[i], listener)) listeners.RemoveAt(i);
        }
    }
}
