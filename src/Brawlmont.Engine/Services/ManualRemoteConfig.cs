namespace Brawlmont.Engine.Services;

/// <summary>A configuration set by hand: it completes at once with what it holds (by default, the defaults only).</summary>
public sealed class ManualRemoteConfig : IRemoteConfig
{
    public ConfigOrigin Origin { get; set; } = ConfigOrigin.Defaults;
    public Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);

    public void Fetch(Action<RemoteConfig> onCompleted)
    {
        ArgumentNullException.ThrowIfNull(onCompleted);
        onCompleted(new RemoteConfig(Origin, new Dictionary<string, int>(Values, StringComparer.Ordinal)));
    }
}
