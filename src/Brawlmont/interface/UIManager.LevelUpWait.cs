using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// A gathered level that cannot show waits on the level-up button (the pending cash and "levelUpButton" keep it):
/// when its window is refused because another is open, and when it gives way to a tap. The level-up opens by itself
/// at the knock-out that gathers the level, just when a player reaches for the display between two fights: a tap
/// that lands on a control in the level-up's first moments (while it pops in) was aimed before it showed, so the
/// level-up closes, its level waits on the button, and the tapped control acts.
/// </summary>
public partial class UIManager
{
    /// <summary>Where each control lay on screen just before the level-up opened by itself: the bars leave and the boss button shrinks as it opens.</summary>
    private readonly List<(Button Control, Vector2 Min, Vector2 Max)> _controlsBeforeLevelUp = [];

    private bool _levelGathered;
    private double _levelUpOpenedAt;

    private void ListenForTapsAimedBeforeLevelUp(bool listen)
    {
        if (listen) Touch.FingerDown += TapMeetsLevelUp;
        else Touch.FingerDown -= TapMeetsLevelUp;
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
        if (_controlsBeforeLevelUp.Count == 0 || _levelUpRect is not { ActiveInHierarchy: true } || Time.UnscaledTime - _levelUpOpenedAt >= WindowRoot.TapGuardSeconds) return;
        var aimed = AimedControl(finger.ScreenPosition);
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
