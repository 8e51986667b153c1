using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>Keeps an outfits-window button locked until the glove tutorial has ended or outfits are unlocked.</summary>
public class disableDuringGloveTutorial : Component
{
    protected override void OnEnable()
    {
        EventManager.StartListening(GameEvents.UnlockOutfitsTopButtons, unlockOutfitsTopButtons);
        if (Preferences.GetInt("Outfits_Unlocked") <= 0 && GetComponent<Button>() is { } button) button.Interactable = false;
    }

    protected override void OnDisable() => EventManager.StopListening(GameEvents.UnlockOutfitsTopButtons, unlockOutfitsTopButtons);

    public void unlockOutfitsTopButtons()
    {
        if (GetComponent<Button>() is { } button) button.Interactable = true;
    }
}
