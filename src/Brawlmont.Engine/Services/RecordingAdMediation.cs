namespace Brawlmont.Engine.Services;

/// <summary>
/// A local stand-in for the advertising service: it shows nothing and remembers what it was told, so tests
/// can check start-up. The key is kept only as a yes/no: it must never reach a log.
/// </summary>
public sealed class RecordingAdMediation : IAdMediation
{
    private readonly List<bool> _consentReports = [];

    public bool IsInitialized { get; private set; }
    public bool WasGivenKey { get; private set; }
    public IReadOnlyList<bool> ConsentReports => _consentReports;

    public void Initialize(string key, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        WasGivenKey = !string.IsNullOrEmpty(key);
        IsInitialized = true;
        onDone();
    }

    public void SetUserConsent(bool consented) => _consentReports.Add(consented);
}
