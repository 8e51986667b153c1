namespace Brawlmont;

/// <summary>
/// The heads-up-display button of the coaches window. It appears the first time a hire can be afforded,
/// starting the coaches tutorial; its first press leads the tutorial into the window.
/// </summary>
public class AdvisorsButton : LockedFeatureButton
{
    protected override string UnlockKey => "Advisors_Unlocked";

    protected override string UnlockedLineTerm => "INFORMATION_BAR/COACHESMENUUNLOCKED";

    protected override string TutorialStartEvent => GameEvents.StartCoachesTutorial;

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
        .On(GameEvents.CoachButtonActive, coachButtonActive)
        .On(GameEvents.CoachButtonInActive, coachButtonInActive)).Listen(on);

    public void coachButtonActive() => BecomeActive();

    public void coachButtonInActive() => BecomeInactive();

    public override void buttonPressed()
    {
        if (IsUnlocked) EventManager.TriggerEvent(GameEvents.CoachesWindowPopUp);
        else FirstPress(GameEvents.CoachesWindowPopUp, GameEvents.CoachesWindowPopUpTutorial, GameEvents.CoachesWindowPushHandTutorial);
    }
}
