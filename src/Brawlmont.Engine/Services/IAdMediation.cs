namespace Brawlmont.Engine.Services;

/// <summary>The two kinds of advertisement the game shows.</summary>
public enum AdUnit
{
    Rewarded,
    Interstitial,
}

public enum AdEventKind
{
    Loaded,
    LoadFailed,
    DisplayFailed,
    Displayed,
    Clicked,
    Hidden,
    RewardReceived,
}

/// <summary>One notification of the advertising service; <see cref="ErrorCode"/> is set for the failures.</summary>
public readonly record struct AdEvent(AdUnit Unit, AdEventKind Kind, int ErrorCode = 0);

/// <summary>
/// The advertising service: initialising it with the game's service key, telling it whether the player
/// has consented, and loading, asking after and showing one ad of each unit. Its notifications arrive on
/// the game's frame, in the order they happened.
/// </summary>
public interface IAdMediation
{
    /// <summary>Starts the service; <paramref name="onDone"/> runs when it is ready (its result is not reported).</summary>
    void Initialize(string key, Action onDone);

    void SetUserConsent(bool consented);

    void Load(AdUnit unit);

    bool IsReady(AdUnit unit);

    void Show(AdUnit unit);

    event Action<AdEvent>? Notified;
}
