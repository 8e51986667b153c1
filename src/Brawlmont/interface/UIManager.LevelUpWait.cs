using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// A gathered level that cannot show waits on the level-up button (the pending cash and "levelUpButton" keep it):
/// when its window is refused because another is open, and when it gives way to a tap. The level-up opens by itself
/// at the knock-out that gathers the level, just when a player reaches for the display between two fights: a tap
/// that lands on a control in the level-up's first moments (while it pops in) was aimed before it showed, so the
/// level-up closes, its level waits on the button, and the tapped control acts. So does a click whose press went down on
/// a control just before the level-up opened and whose release comes as it pops in: the level-up took the control away
/// between the two.
/// </summary>
public partial class UIManager
{
    /// <summary>Where each control lay on screen just before the level-up opened by itself: the bars leave and the boss button shrinks as it opens.</summary>
    private readonly List<(Button Control, Vector2 Min, Vector2 Max)> _controlsBeforeLevelUp = [];

    private bool _levelGathered;
    private double _levelUpOpenedAt;

    /// <summary>A finger was held as the level-up opened: its release ends a click aimed before it showed.</summary>
    private bool _heldAsLevelUpOpened;

    private void ListenForTapsAimedBeforeLevelUp(bool listen)
    {
        if (listen)
        {
            Touch.FingerDown += TapMeetsLevelUp;
            Touch.FingerUp += ClickEndsOnLevelUp;
        }
        else
        {
            Touch.FingerDown -= TapMeetsLevelUp;
            Touch.FingerUp -= ClickEndsOnLevelUp;
        }
    }

    /// <summary>The level waits on its button, or its window shows it.</summary>
    private void LevelUpWaits(bool waits)
    {
        levelUpButton?.SetActive(waits);
        if (GameManager.instance is { } game) game.levelUpButtonActive = waits;
    }

    /// <summary>Notes the controls a tap under way may be meant for; none when the player asked for the level-up, or a tutorial leads.</summary>
    private void NoteControlsBeforeLevelUp()
    {
        _controlsBeforeLevelUp.Clear();
        _levelUpOpenedAt = Time.UnscaledTime;
        _heldAsLevelUpOpened = Input.PointerHeld;
        if (!_levelGathered || UICanvas is not { } canvas || FirstLaunchRunning || ObjectPooler.SharedInstance is { tutorialIsActive: true }) return;
        foreach (var control in canvas.GetComponentsInChildren<Button>())
        {
            if (!control.IsActiveAndEnabled || !control.IsInteractable || !Group.BlocksRaycastsAt(control.GameObject) || control.GetComponent<UiRect>() is not { } rect) continue;
            var (min, max) = rect.ScreenBounds(canvas.ToScreen);
            // A control shrunk to nothing (a pop not yet played) is not on screen.
            if (max.X - min.X >= 1f && max.Y - min.Y >= 1f) _controlsBeforeLevelUp.Add((control, min, max));
        }
    }

    private void TapMeetsLevelUp(Finger finger)
    {
        _heldAsLevelUpOpened = false;
        if (!LevelUpJustOpened) return;
        GiveWayTo(AimedControl(finger.ScreenPosition));
    }

    private void ClickEndsOnLevelUp(Finger finger)
    {
        bool pressedBefore = _heldAsLevelUpOpened;
        _heldAsLevelUpOpened = false;
        if (!pressedBefore || !LevelUpJustOpened) return;
        var aimed = AimedControl(finger.StartScreenPosition);
        if (aimed == AimedControl(finger.ScreenPosition)) GiveWayTo(aimed);
    }

    private bool LevelUpJustOpened =>
        _controlsBeforeLevelUp.Count > 0 && _levelUpRect is { ActiveInHierarchy: true } && Time.UnscaledTime - _levelUpOpenedAt < WindowRoot.TapGuardSeconds;

    private void GiveWayTo(Button? aimed)
    {
        if (aimed is null) return;
        _controlsBeforeLevelUp.Clear();
        hideSettings();
        LevelUpWaits(true);
        aimed.Click();
    }

    /// <summary>The smallest noted control under the point: a badge on a tab before the tab.</summary>
    private Button? AimedControl(Vector2 point)
    {
        Button? aimed = null;
        float smallest = float.MaxValue;
        foreach (var (control, min, max) in _controlsBeforeLevelUp)
        {
            if (point.X < min.X || point.Y < min.Y || point.X > max.X || point.Y > max.Y || !Objects.IsLive(control)) continue;
            float area = (max.X - min.X) * (max.Y - min.Y);
            if (area >= smallest) continue;
            smallest = area;
            aimed = control;
        }
        return aimed;
    }
}
