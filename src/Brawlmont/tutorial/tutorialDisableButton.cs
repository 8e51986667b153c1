/*
 * Dims and blocks its own control when a glove or coach tutorial event arrives, and frees it at a
 * later leave-button event. Locking acts at once, unlocking a frame later, and both end in
 * SetLocked.
 */
using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Locks a window's leave control while the glove or coach tutorial waits for the first unlock.</summary>
public class tutorialDisableButton : Component
{
    private static readonly string[] LockEvents = [GameEvents.GlovesWindowPopUpTutorial, GameEvents.CoachesWindowPopUpTutorial];
    /// <summary>
    /// Either event lifts the lock, whichever tutorial set it: no record is kept of which one did.
    /// </summary>
    private static readonly string[] UnlockEvents = [GameEvents.GlovesWindowPushHandLeaveButtonTutorial, GameEvents.CoachesWindowPushHandLeaveButtonTutorial];

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    /// <summary>
    /// Built on first use and kept, so disabling unregisters the same set that enabling registered.
    /// </summary>
    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(LockEvents, disableButtonBecauseOfTutorial)
        .On(UnlockEvents, enableButtonBecauseOfTutorial)).Listen(on);

    public void disableButtonBecauseOfTutorial() => SetLocked(true);

    /// <summary>The control takes touches again from the next frame.</summary>
    public void enableButtonBecauseOfTutorial() => StartRoutine(UnlockNextFrame());

    private IEnumerator UnlockNextFrame()
    {
        // Keeps the control locked for the rest of the frame that raised the event.
        yield return Wait.Frame;
        SetLocked(false);
    }

    private void SetLocked(bool locked)
    {
        if (GetComponent<Group>() is { } group)
        {
            group.Alpha = locked ? 0.5f : 1f;
            group.Interactable = !locked;
            group.BlocksRaycasts = !locked;
        }
        // Looked up apart from the group, so an object with only one of the two still locks.
        if (GetComponent<escapeAndroidButton>() is { } back) back.Enabled = !locked;
    }
}
