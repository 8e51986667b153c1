namespace Brawlmont.Engine.Services;

/// <summary>Where a fetched configuration came from.</summary>
public enum ConfigOrigin
{
    /// <summary>Nothing was fetched: only the game's own defaults hold.</summary>
    Defaults = 0,

    /// <summary>The values kept from an earlier run.</summary>
    Cached = 1,

    /// <summary>Values fetched now.</summary>
    Fetched = 2,
}

/// <summary>A fetched configuration: its origin and its whole-number values by key.</summary>
public sealed class RemoteConfig(ConfigOrigin origin, IReadOnlyDictionary<string, int> values)
{
    public ConfigOrigin Origin { get; } = origin;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var value) ? value : fallback;
}

/// <summary>The remote-configuration service: a fetch that completes once, on the game's frame.</summary>
public interface IRemoteConfig
{
    void Fetch(Action<RemoteConfig> onCompleted);
}
