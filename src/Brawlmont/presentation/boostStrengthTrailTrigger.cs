/*
 * Listens for the two glove trail events while enabled and switches the TrailRenderer on its own
 * object to match, doing nothing if there is none.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>A glove's trail, shown only while the strength boost's look is on.</summary>
public class boostStrengthTrailTrigger : Component
{
    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    /// <summary>
    /// Built once and kept, so disabling detaches the very listeners that enabling attached.
    /// </summary>
    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.TurnOnGloveTrails, TurnOn)
        .On(GameEvents.TurnOffGloveTrails, TurnOff)).Listen(on);

    private void TurnOn() => Switch(true);

    private void TurnOff() => Switch(false);

    private void Switch(bool on)
    {
        if (GetComponent<TrailRenderer>() is { } trail) trail.Enabled = on;
    }
}
