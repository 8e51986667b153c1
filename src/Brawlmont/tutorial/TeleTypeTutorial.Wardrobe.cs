using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont;

/// <summary>
/// The glove and coach tutorials: one dialogue step each, then the feature's button, its window and its
/// first unlock move them on (taps do not). The hand points at the button, the row, then the leave
/// control; the back key presses what the hand points at.
/// </summary>
public partial class TeleTypeTutorial
{
    public const float WardrobeCameraDistance = -11.75f;

    public TutorialStep[] tutorialGloveSteps = [];
    public TutorialStep[] tutorialCoachesSteps = [];
    public bool gloveTutorialIsPlayed, coachesTutorialIsPlayed;
    public bool stopTypingGloveTutorial, stopTypingCoachTutorial;
    public bool leaveButtonPositionTheGloveTutorialHandIsActive, leaveButtonPositionTheCoachTutorialHandIsActive;

    private (string Name, Action Handler)[] WardrobeEvents =>
    [
        (GameEvents.StartGloveTutorial, gloveTutorialStart),
        (GameEvents.StartCoachesTutorial, coachesTutorialStart),
        (GameEvents.GlovesWindowPushHandTutorial, killTheGloveTutorialHand),
        (GameEvents.CoachesWindowPushHandTutorial, killTheCoachTutorialHand),
        (GameEvents.GlovesWindowPushHandLeaveButtonTutorial, leaveButtonPositionTheGloveTutorialHand),
        (GameEvents.CoachesWindowPushHandLeaveButtonTutorial, leaveButtonPositionTheCoachTutorialHand),
    ];

    private (string Name, Action Handler)[]? _wardrobeEvents;

    private void ListenToWardrobe(bool on)
    {
        _wardrobeEvents ??= WardrobeEvents;
        foreach (var (name, handler) in _wardrobeEvents)
        {
            EventManager.Listen(on, name, handler);
        }
    }

    private bool WardrobeTutorialIsPlayed => gloveTutorialIsPlayed || coachesTutorialIsPlayed;

    public void gloveTutorialStart()
    {
        StartWardrobeTutorial();
        gloveTutorialIsPlayed = true;
        setupTutorialStep(tutorialGloveSteps);
        Follow()?.changeCameraDistanceTo(WardrobeCameraDistance);
    }

    public void coachesTutorialStart()
    {
        StartWardrobeTutorial();
        coachesTutorialIsPlayed = true;
        setupTutorialStep(tutorialCoachesSteps);
        Follow()?.changeCameraDistanceTo(WardrobeCameraDistance);
    }

    private void StartWardrobeTutorial()
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.tutorialIsActive = true;
        EventManager.TriggerEvent(GameEvents.DialogBoxPopUp);
        if (Follow() is { } follow) _heroFollowOffset = follow.xDiff;
    }

    private bool WardrobeBubbleSpeaks =>
        (gloveTutorialIsPlayed && !stopTypingGloveTutorial) || (coachesTutorialIsPlayed && !stopTypingCoachTutorial);

    /// <summary>
    /// While the bubble speaks, the camera that follows the hero looks halfway to his opponent (who may walk in
    /// after it opened): both stand in the picture's clear middle. Centred on the hero, the opponent stood under the
    /// side column's buttons, which the bubble keeps shown.
    /// </summary>
    private void LookBetweenTheBoxers()
    {
        var hero = Hero();
        var opponent = hero?.GetComponent<FightingController>()?.opponent?.GetComponent<Character_movement>();
        if (Follow() is not { } follow || hero?.pelvisBody is not { } heroPelvis || opponent?.pelvisBody is not { } opponentPelvis) return;
        follow.xDiff = _heroFollowOffset + (opponentPelvis.Transform.Position.X - heroPelvis.Transform.Position.X) / 2f;
    }

    /// <summary>The feature's window shows the hero: the camera looks at him again.</summary>
    private void LookAtTheHeroAgain()
    {
        if (Follow() is { } follow) follow.xDiff = _heroFollowOffset;
    }

    public void killTheGloveTutorialHand()
    {
        stopTypingGloveTutorial = true;
        LookAtTheHeroAgain();
    }

    public void killTheCoachTutorialHand()
    {
        stopTypingCoachTutorial = true;
        LookAtTheHeroAgain();
    }

    public void leaveButtonPositionTheGloveTutorialHand() => leaveButtonPositionTheGloveTutorialHandIsActive = true;

    public void leaveButtonPositionTheCoachTutorialHand() => leaveButtonPositionTheCoachTutorialHandIsActive = true;

    /// <summary>The outfits window's leave control ends the glove tutorial; closing the window at any other time ends nothing.</summary>
    public void finishTheGloveTutorial()
    {
        if (!gloveTutorialIsPlayed) return;
        gloveTutorialIsPlayed = false;
        EndWardrobeTutorial();
        EventManager.TriggerEvent(GameEvents.UnlockOutfitsTopButtons);
        EventManager.TriggerEvent(GameEvents.CheckCoachesCosts);
    }

    /// <summary>The coaches window's leave control ends the coach tutorial; closing the window at any other time ends nothing.</summary>
    public void finishTheCoachTutorial()
    {
        if (!coachesTutorialIsPlayed) return;
        coachesTutorialIsPlayed = false;
        EndWardrobeTutorial();
        EventManager.TriggerEvent(GameEvents.CheckGlovesCosts);
    }

    private void EndWardrobeTutorial()
    {
        if (ObjectPooler.SharedInstance is { } pooler) pooler.tutorialIsActive = false;
        ScreenVignette.Instance?.restoreTheVignette(0.5f);
        CameraShaker.Instance?.ShakeOnce(1.25f, 10f, 0f, 1f);
        handPointer?.killTheTutorialHand();
    }

    /// <summary>Once the step is typed out the hand shows the feature's button, until the player has pressed it.</summary>
    private void WardrobeTextTypedOut()
    {
        var ui = UIManager.instance;
        if (gloveTutorialIsPlayed && !stopTypingGloveTutorial) handPointer?.pushTheHandAtPos(ui?.outfitsButtonRect, true);
        else if (coachesTutorialIsPlayed && !stopTypingCoachTutorial) handPointer?.pushTheHandAtPos(ui?.coachesButtonRect, true);
    }

    /// <summary>The back key presses what the hand points at: the feature's button, then the row to unlock; the leave control answers the key itself.</summary>
    private void PressThePointedButton()
    {
        var ui = UIManager.instance;
        if (gloveTutorialIsPlayed)
        {
            if (!stopTypingGloveTutorial) ClickOf(ui?.outfitsButtonRect?.GameObject);
            else if (!leaveButtonPositionTheGloveTutorialHandIsActive && handPointer?.gloveToUnlockPosition?.Transform is { ChildCount: > 0 } row && row.GetChild(0) is { ChildCount: > 0 } holder)
            {
                ClickOf(holder.GetChild(0).GameObject);
            }
        }
        else if (coachesTutorialIsPlayed)
        {
            if (!stopTypingCoachTutorial) ClickOf(ui?.coachesButtonRect?.GameObject);
            else if (!leaveButtonPositionTheCoachTutorialHandIsActive) ClickOf(handPointer?.coachToUnlockPosition?.GameObject);
        }
    }

    // The click action runs whether or not the button takes touches at this moment.
    private static void ClickOf(GameObject? target) => target?.GetComponent<Brawlmont.Engine.Interface.Button>()?.Click();
}
