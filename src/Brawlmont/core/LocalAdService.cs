using Brawlmont.Engine;
using Brawlmont.Engine.Services;

namespace Brawlmont;

/// <summary>
/// The game's own advertisement service: an ad "loads" after a seeded delay and is shown on the
/// in-game <see cref="AdCard"/>. Its notifications are queued and told on the game's frame, when the card
/// advances the service, in the order they happened. Three switches of the host's settings show the
/// failure paths: "adLoadFails", "adDisplayFails" and "adNeverReady".
/// </summary>
public sealed class LocalAdService : IAdMediation
{
    public const int LoadErrorCode = 204;
    public const int DisplayErrorCode = 500;

    private enum State
    {
        Idle,
        Loading,
        Ready,
        Showing,
    }

    private readonly State[] _states = new State[2];
    private readonly double[] _readyAt = new double[2];
    private readonly Queue<AdEvent> _pending = new();
    private readonly Random _random;

    public LocalAdService(int seed, Func<string, string, string> setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        _random = new Random(seed);
        LoadFails = IsOn(setting("adLoadFails", "false"));
        DisplayFails = IsOn(setting("adDisplayFails", "false"));
        NeverReady = IsOn(setting("adNeverReady", "false"));
    }

    public bool LoadFails { get; set; }
    public bool DisplayFails { get; set; }
    public bool NeverReady { get; set; }
    public bool IsInitialized { get; private set; }
    public bool? Consented { get; private set; }
    public AdTuning Tuning { get; set; } = new();

    public event Action<AdEvent>? Notified;

    private static bool IsOn(string value) => value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase);

    public void Initialize(string key, Action onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        IsInitialized = true;
        onDone();
    }

    public void SetUserConsent(bool consented) => Consented = consented;

    public void Load(AdUnit unit)
    {
        if (_states[(int)unit] != State.Idle) return;
        _states[(int)unit] = State.Loading;
        var delay = Tuning.loadDelayMinSeconds + _random.NextDouble() * (Tuning.loadDelayMaxSeconds - Tuning.loadDelayMinSeconds);
        _readyAt[(int)unit] = Time.UnscaledTime + delay;
    }

    public bool IsReady(AdUnit unit) => _states[(int)unit] == State.Ready;

    public void Show(AdUnit unit)
    {
        var card = AdCard.instance;
        if (!IsReady(unit) || DisplayFails || card is null)
        {
            if (IsReady(unit)) _states[(int)unit] = State.Idle;
            _pending.Enqueue(new AdEvent(unit, AdEventKind.DisplayFailed, DisplayErrorCode));
            return;
        }
        _states[(int)unit] = State.Showing;
        card.Open(unit, unit == AdUnit.Rewarded ? Tuning.rewardedSeconds : Tuning.interstitialSeconds, ranToEnd => Closed(unit, ranToEnd));
        _pending.Enqueue(new AdEvent(unit, AdEventKind.Displayed));
    }

    // The reward is told only for a video that ran to its end, and always before the close.
    private void Closed(AdUnit unit, bool ranToEnd)
    {
        _states[(int)unit] = State.Idle;
        if (ranToEnd && unit == AdUnit.Rewarded) _pending.Enqueue(new AdEvent(unit, AdEventKind.RewardReceived));
        _pending.Enqueue(new AdEvent(unit, AdEventKind.Hidden));
    }

    /// <summary>Finishes the loads that are due and tells what happened since the last frame.</summary>
    public void Advance()
    {
        foreach (var unit in (ReadOnlySpan<AdUnit>)[AdUnit.Rewarded, AdUnit.Interstitial])
        {
            if (_states[(int)unit] != State.Loading || _readyAt[(int)unit] > Time.UnscaledTime || NeverReady) continue;
            _states[(int)unit] = LoadFails ? State.Idle : State.Ready;
            _pending.Enqueue(LoadFails ? new AdEvent(unit, AdEventKind.LoadFailed, LoadErrorCode) : new AdEvent(unit, AdEventKind.Loaded));
        }
        while (_pending.TryDequeue(out var notification)) Notified?.Invoke(notification);
    }
}
