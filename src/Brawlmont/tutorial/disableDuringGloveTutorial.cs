using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>Keeps an outfits-window button locked until the glove tutorial has ended or outfits are unlocked.</summary>
public class disableDuringGloveTutorial : Component
{
    protected override void OnEnable()
    {
        Listen(true);
        if (Preferences.GetInt("Outfits_Unlocked") <= 0 && GetComponent<Button>() is { } button) button.Interactable = false;
    }

    protected override void OnDisable() => Listen(false);

    private void Listen(bool on) => EventManager.Listen(on, GameEvents.UnlockOutfitsTopButtons, unlockOutfitsTopButtons);

    public void unlockOutfitsTopButtons()
    {
        if (GetComponent<Button>() is { } button) button.Interactable = true;
    }
}
