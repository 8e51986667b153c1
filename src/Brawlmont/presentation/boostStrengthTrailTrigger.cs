using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>A glove's trail, shown only while the strength boost's look is on.</summary>
public class boostStrengthTrailTrigger : Component
{
    protected override void OnEnable()
    {
        EventManager.StartListening(GameEvents.TurnOnGloveTrails, TurnOn);
        EventManager.StartListening(GameEvents.TurnOffGloveTrails, TurnOff);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(GameEvents.TurnOnGloveTrails, TurnOn);
        EventManager.StopListening(GameEvents.TurnOffGloveTrails, TurnOff);
    }

    private void TurnOn() => Switch(true);

    private void TurnOff() => Switch(false);

    private void Switch(bool on)
    {
        if (GetComponent<TrailRenderer>() is { } trail) trail.Enabled = on;
    }
}
