namespace Brawlmont.Engine.Services;

/// <summary>
/// A stand-in for the advertising service that never has an ad: it remembers what it was told, so tests can
/// check start-up and the requests. The key is kept only as a yes/no: it must never reach a log.
/// </summary>
public sealed class RecordingAdMediation : IAdMediation
{
    private readonly List<bool> _consentReports = [];
    private readonly List<AdUnit> _loads = [];

    public bool IsInitialized { get; private set; }
    public bool WasGivenKey { get; private set; }
    public IReadOnlyList<bool> ConsentReports => _consentReports;
    public IReadOnlyList<AdUnit> Loads => _loads;

    // Nothing is ever loaded, so nothing is ever told.
    public event Action<AdEvent>? Notified { add { } remove { } }

    public void Initialize(string key, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        WasGivenKey = !string.IsNullOrEmpty(key);
        IsInitialized = true;
        onDone();
    }

    public void SetUserConsent(bool consented) => _consentReports.Add(consented);

    public void Load(AdUnit unit) => _loads.Add(unit);

    public bool IsReady(AdUnit unit) => false;

    public void Show(AdUnit unit) { }
}
