namespace Brawlmont.Engine.Services;

/// <summary>Analytics that accept everything and keep nothing (headless runs and benchmarks).</summary>
public sealed class NullAnalytics : IAppAnalytics, IGameAnalytics
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp()
    {
    }

    public void LogEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
    }

    void IGameAnalytics.Initialize()
    {
    }
}
