/*
 * Checks a scroll view's range, its normalised position and its response to the wheel. Both tests
 * hang top-anchored content in a 400 × 300 view built by the shared helpers. The first arranges a
 * grid by hand and needs no frames; the second queues wheel input and runs a frame for each step.
 */
using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Interface;

public sealed class ScrollViewTests
{
    [Fact]
    public void GridAndScroll_ContentTallerThanViewScrollsWithinItsRange()
    {
        var (world, view) = View();
        var content = Child("Content", view.Transform);
        // Anchored along the view's top edge with its pivot at its own top, the content is as wide
        // as the view, and a positive anchored Y moves it up to show lower rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.GameObject.AddComponent<GridLayout>();
        // Two cells of 380 do not fit side by side in a width of 400, so the six children form a
        // single column.
        grid.CellSize = new Vector2(380, 100);
        grid.Spacing = new Vector2(0, 10);
        for (int i = 0; i < 6; i++) Child("Row" + i, content.Transform);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;

        // Six rows of 100 and five gaps of 10 make 650; less the view's 300, that leaves 350 to
        // scroll.
        grid.Arrange();
        Assert.Equal(650f, content.Size.Y, 2);
        Assert.Equal(350f, scroll.ScrollableHeight, 2);
        // Position 0 is the bottom of the content and 1 the top, so 0 gives the full offset of 350
        // and the 2 set below is clamped to 1.
        scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(350f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 2f;
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);
        // The minimum wins only because it exceeds the 650 the rows need.
        grid.MinHeight = 900f;
        grid.Arrange();
        Assert.Equal(900f, content.Size.Y, 2);
    }

    [Fact]
    public void Wheel_OverTheView_ScrollsItAndElsewhereDoesNot()
    {
        var (world, view) = View();
        view.GameObject.AddComponent<Image>();
        var content = Child("Content", view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        var scroll = view.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        var input = world.Runtime.Input;
        world.Host.RunFrames(1);

        // The view covers x 70 to 470 and y 330 to 630, so this point is outside it and the next
        // one, the canvas centre, is inside.
        input.SetPointer(new Vector2(10, 10), false);
        input.Scroll(-2f);
        world.Host.RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        input.SetPointer(new Vector2(270, 480), false);
        input.Scroll(-2f);
        world.Host.RunFrames(1);
        Assert.Equal(2 * scroll.WheelStep, content.AnchoredPosition.Y, 2);

        // Three steps further up than the content had moved down: the offset stops at 0 and does
        // not go negative.
        input.Scroll(5f);
        world.Host.RunFrames(1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    // A 400 × 300 view in the middle of a 540 × 960 canvas.
    private static (TestWorld World, UiRect View) View()
    {
        var world = new TestWorld();
        world.Runtime.ScreenSize = new Vector2(540, 960);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(540, 960);
        canvas.GameObject.AddComponent<UiRect>().Stretch();
        var view = Child("View", canvas.Transform);
        view.SizeDelta = new Vector2(400, 300);
        return (world, view);
    }

    private static UiRect Child(string name, Transform parent)
    {
        var node = new GameObject(name);
        node.Transform.SetParent(parent, keepWorld: false);
        return node.AddComponent<UiRect>();
    }
}
