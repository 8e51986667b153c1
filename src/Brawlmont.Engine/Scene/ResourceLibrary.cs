namespace Brawlmont.Engine;

/// <summary>Named resources (templates, clips, data) that game code loads by name.</summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, object> _items = new(StringComparer.Ordinal);

    public void Add(string name, object resource)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(resource);
        _items[name] = resource;
    }

    /// <summary>The resource of that name and type, or null (with one warning line) when there is none.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (_items.TryGetValue(name, out var item) && item is T typed) return typed;
        Log.Warning($"No resource '{name}' of type {typeof(T).Name}.");
        return null;
    }
}
