/*
 * Dimming and undimming take different paths: each update polls the pooler's window flag to dim,
 * while the close event undims. Shadow, group and button are each optional and change together in
 * Set.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The options button: dims under a window and undims with its close, whatever else is paused.</summary>
public class optionButton : Component
{
    /// <summary>
    /// True while the button is dimmed and locked; it keeps the poll from applying the same look
    /// every frame.
    /// </summary>
    public bool canInteract;

    protected override void OnEnable()
    {
        // Starts from the usable look; if a window is already open, the next update dims it.
        popUpInterfaceInActive();
        Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.PopUpInterfaceInActive, popUpInterfaceInActive)).Listen(on);

    protected override void OnUpdate()
    {
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true }) popUpInterfaceActive();
    }

    public void popUpInterfaceActive()
    {
        if (canInteract) return;
        canInteract = true;
        Set(false, 0.5f);
    }

    public void popUpInterfaceInActive()
    {
        canInteract = false;
        Set(true, 1f);
    }

    private void Set(bool on, float alpha)
    {
        if (GetComponent<DropShadow>() is { } shadow) shadow.Enabled = on;
        if (GetComponent<Group>() is { } group) group.Alpha = alpha;
        if (GetComponent<Button>() is { } button) button.Interactable = on;
    }
}
