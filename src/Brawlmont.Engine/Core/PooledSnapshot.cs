using System.Buffers;

namespace Brawlmont.Engine;

/// <summary>
/// A copy of a list in an array from the shared pool, for calling through items whose calls may change the list;
/// disposing it gives the array back. Pools switch whole trees at every knock-out and events go off at every coin.
/// </summary>
public readonly struct PooledSnapshot<T> : IDisposable
{
    private readonly T[] _items;

    public PooledSnapshot(IReadOnlyList<T> items)
    {
        Count = items.Count;
        _items = ArrayPool<T>.Shared.Rent(Count);
        for (var i = 0; i < Count; i++) _items[i] = items[i];
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
