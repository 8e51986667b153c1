namespace Brawlmont.Engine.Services;

/// <summary>Opens nothing and keeps the addresses it was asked to open, for tests and headless runs.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string address)
    {
        if (LinkRules.Normalise(address) is not string allowed) return false;
        Opened.Add(allowed);
        return true;
    }
}
