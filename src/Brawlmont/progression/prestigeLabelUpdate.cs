/*
 * Writes the stored diamond count into this object's label, once at start and again at each
 * UpdateButtons event while enabled. The number is read from VeskPrefs, so a change must be stored
 * before the event is raised.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A label that shows the diamonds the player holds, refreshed with the purse.</summary>
public class prestigeLabelUpdate : Component
{
    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.UpdateButtons, updatePrestigeLabel)).Listen(on);

    protected override void OnStart() => updatePrestigeLabel();

    public void updatePrestigeLabel()
    {
        GetComponent<Label>()?.SetText(System.Globalization.CultureInfo.InvariantCulture, $"<sprite=\"spritesheet_test\" index=5>{VeskPrefs.GetInt("diamondsValue")}");
    }
}
