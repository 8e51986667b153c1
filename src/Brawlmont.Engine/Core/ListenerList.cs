namespace Brawlmont.Engine;

/// <summary>
/// The listeners behind an event, in a list: a multicast delegate copied its whole invocation list at every += and -=,
/// and listeners come and go whenever their part of the screen does. As with a multicast delegate, a removal takes the
/// last equal listener away, and a raise tells, in order, those listening when it began.
/// </summary>
public sealed class ListenerList<T> where T : Delegate
{
    private readonly List<T> _listeners = [];

    public void Add(T? listener)
    {
        if (listener is not null) _listeners.Add(listener);
    }

    public void Remove(T? listener)
    {
        var index = listener is null ? -1 : _listeners.LastIndexOf(listener);
        if (index >= 0) _listeners.RemoveAt(index);
    }

    /// <summary>Those listening now, for a raise during which listeners may join or leave; dispose it after.</summary>
    public PooledSnapshot<T> Now() => new(_listeners);
}
