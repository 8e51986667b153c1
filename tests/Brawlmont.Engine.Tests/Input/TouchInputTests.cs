/*
 * Checks how pointer presses and releases become finger events, button clicks and swipes. Each
 * test builds a fixture with one button in the middle of a canvas, feeds it pointer input, runs
 * frames and then reads the click count and the event journal. Input is queued until a frame runs,
 * so several tests set the pointer more than once between frames to pin down order and position.
 */
using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Input;

public sealed class TouchInputTests
{
    private sealed class Fixture
    {
        public Fixture()
        {
            World = new TestWorld();
            World.Runtime.ScreenSize = new Vector2(540, 960);
            var canvas = new GameObject("Canvas").AddComponent<Canvas>();
            // The reference resolution equals the screen size, so screen and canvas units match
            // one to one and the points below need no scaling.
            canvas.ReferenceResolution = new Vector2(540, 960);
            canvas.GameObject.AddComponent<UiRect>().Stretch();
            Canvas = canvas;
            var node = new GameObject("Button");
            node.Transform.SetParent(canvas.Transform, keepWorld: false);
            var rect = node.AddComponent<UiRect>();
            rect.SizeDelta = new Vector2(200, 100);
            node.AddComponent<Image>();
            Button = node.AddComponent<Button>();
            Button.OnClick.AddListener(() => Clicks++);
            // Two listeners share FingerDown so that the tests also see that the second one is
            // told, and in the order of subscription.
            World.Runtime.Touches.FingerDown += f => Events.Add($"down:{f.IsOverInterface}");
            World.Runtime.Touches.FingerDown += f => Events.Add("down2");
            World.Runtime.Touches.FingerUp += f => Events.Add($"up:{f.IsOverInterface}");
            World.Runtime.Touches.Swipe += f => Events.Add("swipe");
            // Lets the new objects go through a frame before a test sends its first input.
            World.Host.RunFrames(1);
        }

        public TestWorld World { get; }
        public Canvas Canvas { get; }
        public Button Button { get; }
        public int Clicks { get; set; }
        public List<string> Events { get; } = [];

        /// <summary>
        /// The 200 × 100 button covers x 170 to 370 and y 430 to 530, so Centre lies on it and
        /// Corner well outside.
        /// </summary>
        public static readonly Vector2 Centre = new(270, 480);
        public static readonly Vector2 Corner = new(10, 10);
    }

    [Fact]
    public void Tap_OnAButton_ClicksItAndTellsEveryListenerItWasOverTheInterface()
    {
        var f = new Fixture();

        f.World.Host.Tap(Fixture.Centre);

        Assert.Equal(1, f.Clicks);
        Assert.Equal(["down:True", "down2", "up:True"], f.Events);
    }

    [Fact]
    public void Tap_OnTheScene_IsNotOverTheInterface()
    {
        var f = new Fixture();

        f.World.Host.Tap(Fixture.Corner);

        Assert.Equal(0, f.Clicks);
        Assert.Equal("down:False", f.Events[0]);
    }

    [Fact]
    public void Tap_OnANonInteractableButton_DoesNothingButAProgrammaticClickRuns()
    {
        var f = new Fixture();
        f.Button.Interactable = false;

        f.World.Host.Tap(Fixture.Centre);
        Assert.Equal(0, f.Clicks);

        // Interactable holds back only the pointer: a direct call still reaches the listeners.
        f.Button.Click();
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void Tap_UnderAGroupThatDoesNotBlock_GoesThrough()
    {
        var f = new Fixture();
        // With raycasts unblocked the button is no longer hit, so the finger counts as being over
        // the scene.
        f.Button.GameObject.AddComponent<Group>().BlocksRaycasts = false;

        f.World.Host.Tap(Fixture.Centre);

        Assert.Equal(0, f.Clicks);
        Assert.Equal("down:False", f.Events[0]);
    }

    [Fact]
    public void PressAndRelease_BetweenTwoFrames_ClickOnceInTheirOrder()
    {
        var f = new Fixture();
        var input = f.World.Runtime.Input;

        // Both changes arrive before any frame. If only the latest pointer state were kept, the
        // press would be lost and nothing would click.
        input.SetPointer(Fixture.Centre, true);
        input.SetPointer(Fixture.Centre, false);
        f.World.Host.RunFrames(2);

        Assert.Equal(1, f.Clicks);
        Assert.Equal(["down:True", "down2", "up:True"], f.Events);
    }

    [Fact]
    public void Release_IsJudgedWhereItHappened_NotWhereThePointerWentBeforeTheFrame()
    {
        var f = new Fixture();
        var input = f.World.Runtime.Input;

        input.SetPointer(Fixture.Centre, true);
        f.World.Host.RunFrames(1);
        input.SetPointer(Fixture.Centre, false);
        // The pointer moves on after the release but before the frame. Judged from this last
        // position, the release would be a swipe of about 537 units instead of a click.
        input.SetPointer(Fixture.Corner, false);
        f.World.Host.RunFrames(1);

        Assert.Equal(1, f.Clicks);
        Assert.DoesNotContain("swipe", f.Events);
    }

    [Fact]
    public void Release_AfterALongMove_IsASwipeAndNotAClick()
    {
        var f = new Fixture();
        var input = f.World.Runtime.Input;

        input.SetPointer(Fixture.Centre, true);
        f.World.Host.RunFrames(1);
        // The move from Centre to Corner is 260 across and 470 down, about 537 units, made while
        // the pointer is still held.
        input.SetPointer(Fixture.Corner, true);
        f.World.Host.RunFrames(1);
        input.SetPointer(Fixture.Corner, false);
        f.World.Host.RunFrames(1);

        Assert.Equal(0, f.Clicks);
        Assert.Contains("swipe", f.Events);
    }
}
