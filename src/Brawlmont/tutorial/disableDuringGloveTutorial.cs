using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// Keeps an outfits-window button locked until the glove tutorial has ended or outfits are unlocked; while
/// locked it wears a padlock, so a tap that does nothing is not taken for a lost one.
/// </summary>
public class disableDuringGloveTutorial : Component
{
    public GameObject? lockMark;

    // Decided again at every opening: the tutorial's leave control closes the window before the tutorial's end
    // unlocks the tabs, so a closed window never hears that unlock and would keep them locked for the run.
    protected override void OnEnable()
    {
        Listen(true);
        if (GetComponent<Button>() is { } button) button.Interactable = Preferences.GetInt("Outfits_Unlocked") > 0;
        ShowLock();
    }

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.UnlockOutfitsTopButtons, unlockOutfitsTopButtons)).Listen(on);

    public void unlockOutfitsTopButtons()
    {
        if (GetComponent<Button>() is { } button) button.Interactable = true;
        ShowLock();
    }

    private void ShowLock() => lockMark?.SetActive(GetComponent<Button>() is { Interactable: false });
}
