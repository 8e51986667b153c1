namespace Brawlmont.Engine.Services;

/// <summary>
/// The advertising service as far as start-up needs it: initialising it with the game's service key and
/// telling it whether the player has consented. Loading and showing ads come with the advertisements.
/// </summary>
public interface IAdMediation
{
    /// <summary>Starts the service; <paramref name="onDone"/> runs when it is ready (its result is not reported).</summary>
    void Initialize(string key, Action onDone);

    void SetUserConsent(bool consented);
}
