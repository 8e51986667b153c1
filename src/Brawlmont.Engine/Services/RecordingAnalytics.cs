namespace Brawlmont.Engine.Services;

/// <summary>Analytics for tests: remembers every call so a test can assert on what the game sent.</summary>
public sealed class RecordingAnalytics : IAppAnalytics, IGameAnalytics
{
    private readonly List<RecordedAppEvent> _appEvents = [];

    /// <summary>Settable so a test can start from a service that another scene already initialised.</summary>
    public bool IsInitialized { get; set; }

    public int AppInitializeCount { get; private set; }
    public int AppActivateCount { get; private set; }
    public int GameInitializeCount { get; private set; }
    public IReadOnlyList<RecordedAppEvent> AppEvents => _appEvents;

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        AppInitializeCount++;
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => AppActivateCount++;

    public void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        _appEvents.Add(new RecordedAppEvent(name, valueToSum, parameters));

    void IGameAnalytics.Initialize() => GameInitializeCount++;
}
