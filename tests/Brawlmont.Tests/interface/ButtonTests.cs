/*
 * Checks how heads-up buttons react to windows opening and closing, and how the upgrade list
 * scrolls to a row. The dimming tests open the rating window, set pauseBoostButtons before closing
 * it, and read the group's alpha next to canInteract, since the two do not change together. Frames
 * are run where a button updates itself per frame and left out where the call alone must do the
 * work.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.interface_;

public sealed class ButtonTests
{
    [Fact]
    public void PulsingButton_DimsUnderAWindow_AndStaysDimWhileTheBoostButtonsArePaused()
    {
        var w = InterfaceWorld.PastTheFirstLaunch();
        var maps = Objects.FindComponent<MapsButton>()!;
        var group = maps.GetComponent<Group>()!;

        w.Ui.ratingWindowPopUp();
        w.World.Host.RunFrames(1);
        Assert.True(maps.canInteract);
        Assert.Equal(0.5f, group.Alpha);

        w.Pooler.pauseBoostButtons = true;
        w.Ui.hideSettings();
        Assert.False(maps.canInteract);
        w.World.Host.RunFrames(1);
        Assert.Equal(0.5f, group.Alpha);
        Assert.False(maps.GetComponent<Button>()!.Interactable);

        w.Pooler.pauseBoostButtons = false;
        w.World.Host.RunFrames(1);
        Assert.Equal(1f, group.Alpha);
        Assert.True(maps.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void OptionsButton_UndimsWithTheClose_EvenWhileBoostButtonsArePaused()
    {
        var w = InterfaceWorld.PastTheFirstLaunch();
        var options = Objects.FindComponent<optionButton>()!;
        w.Ui.ratingWindowPopUp();
        w.World.Host.RunFrames(1);
        Assert.True(options.canInteract);

        w.Pooler.pauseBoostButtons = true;
        w.Ui.hideSettings();

        // No frame runs after the close, so hideSettings itself must have restored the alpha.
        Assert.False(options.canInteract);
        Assert.Equal(1f, options.GetComponent<Group>()!.Alpha);
    }

    [Fact]
    public void LevelUpButton_SwitchesItselfOffBeforeTheWindowOpens()
    {
        var w = new InterfaceWorld();
        var button = w.Ui.levelUpButton!;
        button.SetActive(true);
        bool offWhenOpened = false;
        // Samples the button while the event is being raised; a check after the click could not
        // tell which came first.
        EventManager.StartListening(GameEvents.PopUpInterfaceActive, () => offWhenOpened = !button.ActiveSelf);

        button.GetComponent<LevelUpButton>()!.buttonClicked();

        Assert.True(offWhenOpened);
        Assert.True(w.Ui.levelUpRect!.ActiveSelf);
    }

    [Fact]
    public void ScrollToCentre_LeavesAShortListAlone_AndKeepsALongOneInRange()
    {
        var w = new InterfaceWorld();
        var view = UiKit.Rect("View", w.Ui.UICanvas!.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
        var content = UiKit.Band("Content", view.Transform, 1f, 300f);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        var row = UiKit.Rect("Row", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(500, 100));

        // The content is 300 units tall in a view of 400, so there is nothing to scroll and the
        // position stays at 1, the top.
        UIExtensions.ScrollToCeneter(scroll, row);
        w.World.Host.RunSeconds(1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        // Now 1600 units lie outside the view. Centring a row at the very bottom would scroll past
        // the end, so the position must stop at 0; the allowed 0.05 is 80 units.
        content.SizeDelta = new Vector2(0f, 2000f);
        UIExtensions.ScrollToCeneter(scroll, row);
        w.RunGameSeconds(0.6);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 0.05f);
    }
}
