namespace Brawlmont;

/// <summary>
/// The heads-up-display button of the outfits window. It appears once a glove or an outfit can be bought;
/// its first press leads the glove tutorial into the window, later presses open the outfits and centre a
/// row to buy.
/// </summary>
public class OutfitsButton : LockedFeatureButton
{
    public WardrobeWindow? window;

    protected override string UnlockKey => "Outfits_Unlocked";

    protected override string UnlockedLineTerm => "INFORMATION_BAR/OUTFITSMENUUNLOCKED";

    protected override string TutorialStartEvent => GameEvents.StartGloveTutorial;

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Listen(false);
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.OutfitButtonActive, outfitButtonActive)
        .On(GameEvents.OutfitButtonActiveNotFromGlove, outfitButtonActiveNotFromGlove)
        .On(GameEvents.OutfitButtonInActive, outfitButtonInActive)).Listen(on);

    public void outfitButtonActive() => BecomeActive();

    public void outfitButtonActiveNotFromGlove()
    {
        if (!IsUnlocked) return;
        SetAlpha(1f);
        if (GetComponent<Brawlmont.Engine.Interface.Group>() is { } group) group.Interactable = true;
        ApplyActiveLook();
    }

    public void outfitButtonInActive() => BecomeInactive();

    public override void buttonPressed()
    {
        if (!IsUnlocked)
        {
            window?.ShowGloves();
            FirstPress(GameEvents.OutfitsWindowPopUp, GameEvents.GlovesWindowPopUpTutorial, GameEvents.GlovesWindowPushHandTutorial);
        }
        else
        {
            window?.ShowOutfits(true);
            EventManager.TriggerEvent(GameEvents.OutfitsWindowPopUp);
            EventManager.TriggerEvent(GameEvents.OutfitsSnapToActiveElement);
        }
        ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.raiseHands(true);
    }
}
