namespace Brawlmont.Engine.Services;

/// <summary>Opens nothing and keeps the addresses it was asked to open, for tests and headless runs.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        if (!LinkRules.IsAllowed(address)) return false;
        Opened.Add(address);
        return true;
    }
}
