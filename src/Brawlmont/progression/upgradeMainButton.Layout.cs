/*
 * Drives the shortcut's animations and layout switches through tweens that carry string ids or a
 * target, so a new state can stop what the previous one left running. The other part of the class
 * picks the row and calls in here: showing a row leads to effectTheMainButton, losing it to
 * disableTheMainButton, and both blink the background and move the list button. The two layout
 * methods also write adIsAvailable and confirmationIsOn, which buttonPressed reads to choose
 * between buying and asking for confirmation.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The shortcut's looks: it pops in and shrinks away, the list button beside it makes room, and the video layout with its confirmation.</summary>
public partial class upgradeMainButton
{
    private static readonly Vector2 ListSizeBesideShortcut = new(87.5f, 140f);
    private static readonly Vector2 ListPositionBesideShortcut = new(100f, 0f);
    private static readonly Vector2 ListSizeAlone = new(120f, 120f);

    /// <summary>
    /// Each id ends in the component's Name, so killing by id leaves the tweens of a differently
    /// named shortcut running.
    /// </summary>
    private string SequenceId => "buttonUpgradeSequence" + Name;
    private string BlinkId => "buttonUpgradeSequenceBlink" + Name;
    private string AdDesignId => "adBottomDesign" + Name;
    private string AdDesignOffId => "adBottomDesignOff" + Name;
    private string ConfirmationId => "adBottomConfirmationDesign" + Name;

    /// <summary>
    /// Run for each row shown, also when the shortcut is already visible; the scale starts from its
    /// current value, passes through 1.05 and ends at 1 after half a second.
    /// </summary>
    public void effectTheMainButton()
    {
        Tweens.Kill(SequenceId);
        if (mainLeftButton is not { } button) return;
        button.Interactable = true;
        Tweens.Sequence().SetId(SequenceId)
            .Append(Settle(button.Transform.ScaleTo(1.05f, 0.25f)))
            .Append(Settle(button.Transform.ScaleTo(1f, 0.25f)));
        blinkTheMainButton();
        MoveListButton(ListSizeBesideShortcut, ListPositionBesideShortcut);
    }

    public void disableTheMainButton()
    {
        Tweens.Kill(SequenceId);
        Tweens.Kill(BlinkId);
        if (mainLeftButton is not { } button) return;
        button.Interactable = false;
        // The shrink takes the same id as the pop, so a row shown within this tenth of a second
        // stops it instead of competing for the scale.
        button.Transform.ScaleTo(0f, 0.1f).SetId(SequenceId);
        blinkTheMainButton();
        if (listButton is null) return;
        SetListButtonReady(false);
        // The list button is back in reach once it has grown into the room the shortcut left.
        MoveListButton(ListSizeAlone, Vector2.Zero)?.OnComplete(() => SetListButtonReady(true));
    }

    /// <summary>
    /// Flashes the background white, then fades it back over 0.2 seconds.
    /// </summary>
    public void blinkTheMainButton()
    {
        // The old blink goes before white is set, as its kill callback writes the background
        // colour too.
        Tweens.Kill(BlinkId);
        if (Background is not { } background) return;
        background.Color = Color.White;
        Tweens.Sequence().SetId(BlinkId)
            .Append(background.ColorTo(originalMainSpriteSpotColor, 0.2f))
            .OnKill(() => background.Color = adIsAvailable ? adReadyMainSpriteSpotColor : originalMainSpriteSpotColor);
    }

    /// <summary>The video layout on (the strip under the shortcut, the video colours) or off.</summary>
    public void changeLayoutToAdDesign(bool change)
    {
        SetShortcutReady(true);
        Tweens.Kill(AdDesignId);
        Tweens.Kill(AdDesignOffId);
        if (change)
        {
            adIsAvailable = true;
            SetColours(Upgrades?.rewardedVideoBlockColor);
            adBottomDesign?.GameObject.SetActive(true);
            levelLabel?.GameObject.SetActive(false);
            if (adBottomDesign is not null) Pop(AdDesignId, adBottomDesign);
            return;
        }
        adIsAvailable = false;
        confirmationIsOn = false;
        SetColours(Upgrades?.originalBlockOfColors);
        adBottomDesign?.GameObject.SetActive(false);
        adBottomConfirmation?.GameObject.SetActive(false);
        levelLabel?.GameObject.SetActive(true);
        // The strips are already inactive, so this shrink serves the next showing: Pop starts from
        // the current scale and then grows from zero.
        var shrink = Tweens.Sequence().SetId(AdDesignOffId);
        if (adBottomDesign is not null) shrink.Join(adBottomDesign.Transform.ScaleTo(0f, 0.15f));
        if (adBottomConfirmation is not null) shrink.Join(adBottomConfirmation.Transform.ScaleTo(0f, 0.15f));
    }

    /// <summary>The confirmation on, in the shortcut's place (which then neither shows nor repeats), or off.</summary>
    public void changeLayouToConfirmationAd(bool change)
    {
        Tweens.Kill(AdDesignId);
        Tweens.Kill(AdDesignOffId);
        if (change)
        {
            // While this is set, buttonPressed does not open the confirmation again.
            confirmationIsOn = true;
            SetShortcutReady(false);
            SetColours(Upgrades?.rewardedVideoBlockColor);
            adBottomConfirmation?.GameObject.SetActive(true);
            levelLabel?.GameObject.SetActive(false);
            if (adBottomConfirmation is not null) Pop(ConfirmationId, adBottomConfirmation);
            return;
        }
        SetShortcutReady(true);
        // Only the confirmation is undone: adIsAvailable, the video colours and the hidden level
        // label stay until changeLayoutToAdDesign(false).
        confirmationIsOn = false;
        adBottomConfirmation?.GameObject.SetActive(false);
        if (adBottomConfirmation is not null) Tweens.Sequence().SetId(AdDesignOffId).Append(adBottomConfirmation.Transform.ScaleTo(0f, 0.15f));
    }

    // The shortcut shown and in reach, with its hold-to-repeat, or hidden under the confirmation.
    private void SetShortcutReady(bool ready)
    {
        if (mainLeftButton is not { } button) return;
        if (button.GetComponent<Group>() is { } group)
        {
            group.Alpha = ready ? 1f : 0f;
            group.Interactable = ready;
        }
        if (button.GetComponent<buttoHoldScript>() is { } hold) hold.Enabled = ready;
    }

    private void SetListButtonReady(bool ready)
    {
        if (listButton is null) return;
        if (listButton.GetComponent<Group>() is { } group)
        {
            group.Interactable = ready;
            group.Alpha = ready ? 1f : 0.5f;
        }
        if (listButton.GetComponent<DropShadow>() is { } shadow) shadow.Enabled = ready;
    }

    /// <summary>
    /// Resizes and moves the list button together over 0.75 seconds. The returned position tween
    /// lets the caller act on arrival; without a list button it is null.
    /// </summary>
    private Tween? MoveListButton(Vector2 size, Vector2 position)
    {
        if (listButton is not { } rect) return null;
        Tweens.KillTarget(rect);
        // This tween works through a getter and setter, so it needs its target named for
        // KillTarget to find it on the next move.
        Settle(Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, size, 0.75f).SetTarget(rect));
        return Settle(rect.AnchorTo(position, 0.75f));
    }

    /// <summary>
    /// Without an upgrades manager the colours arrive as null and the button keeps its present
    /// ones.
    /// </summary>
    private void SetColours(ColorBlock? colours)
    {
        if (mainLeftButton is not null && colours is { } block) mainLeftButton.Colors = block;
    }

    private void Pop(string id, UiRect strip) =>
        Tweens.Sequence().SetId(id)
            .Append(Settle(strip.Transform.ScaleTo(1.05f, 0.25f)))
            .Append(Settle(strip.Transform.ScaleTo(1f, 0.25f)));

    // The settle-back ease of the upgrade buttons.
    private static ValueTween<T> Settle<T>(ValueTween<T> tween)
    {
        // The ease values are read anew for each tween; without a manager they fall back to
        // amplitude 1 and period 0.3.
        var upgrades = Upgrades;
        return tween.SetEase(Ease.OutElastic, upgrades?.closingAmpl ?? 1f, upgrades?.closngPeriod ?? 0.3f);
    }
}
