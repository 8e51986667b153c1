namespace Brawlmont.Engine.Services;

/// <summary>App-event analytics: named events with an optional value to sum and parameters.</summary>
public interface IAppAnalytics
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> runs on the main thread once it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Tells the service the app came to the front (a session starts).</summary>
    void ActivateApp();

    /// <summary>Fire and forget: nothing is returned, nothing is retried.</summary>
    void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters);
}
