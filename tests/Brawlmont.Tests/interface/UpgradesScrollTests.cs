using Brawlmont.Engine.Interface;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

public class UpgradesScrollTests
{
    /// <summary>The wheel over the list's middle takes it all the way down, gaps between the cards included.</summary>
    [Fact]
    public void UpgradesList_TheWheelReachesTheEnd()
    {
        var (world, scroll) = OpenUpgrades();
        var view = scroll.GetComponent<UiRect>()!;
        var middle = InterfaceSpace.CanvasToScreen(view.Canvas!, view.CanvasPosition);
        for (var i = 0; i < 200; i++)
        {
            world.Runtime.Input.SetPointer(middle, down: false);
            world.Runtime.Input.Scroll(-1f);
            world.Host.RunFrames(1);
        }
        Assert.Equal(scroll.ScrollableHeight, scroll.Content!.AnchoredPosition.Y, 1);
    }

    /// <summary>Scrolled to its end, the upgrades list shows its last card inside the view: the prestige and shop rows can be reached.</summary>
    [Fact]
    public void UpgradesList_ScrolledToTheEnd_ShowsItsLastCard()
    {
        var (world, scroll) = OpenUpgrades();
        scroll.VerticalNormalizedPosition = 0f;
        world.Host.RunFrames(2);

        var view = scroll.GetComponent<UiRect>()!;
        var cards = scroll.Content!.Transform.Children.SelectMany(section => section.Children).Select(c => c.GameObject.GetComponent<UiRect>()).OfType<UiRect>().ToList();
        var last = cards.OrderBy(c => c.CanvasPosition.Y).First();
        var (viewBottom, _) = Extent(view);
        Assert.True(last.CanvasPosition.Y > viewBottom, $"last card at {last.CanvasPosition.Y}, view bottom {viewBottom}, content {scroll.Content.Size.Y}, scrollable {scroll.ScrollableHeight}");
    }

    /// <summary>A card's milestone bar, part filled: the fill keeps to its track, and both stay under the "(+x)" line.</summary>
    [Fact]
    public void UpgradeCard_MilestoneFill_KeepsToItsTrack_UnderTheIncrease()
    {
        var (world, scroll) = OpenUpgrades();
        var track = scroll.Content!.GetComponentsInChildren<Slider>().First();
        track.NormalizedValue = 0.6f;
        world.Host.RunFrames(1);

        var (fillBottom, fillTop) = Extent(track.FillRect!);
        var (trackBottom, trackTop) = Extent(track.GetComponent<UiRect>()!);
        var (increaseBottom, _) = Extent(track.Transform.Parent!.Find("Description")!.GameObject.GetComponent<UiRect>()!);
        Assert.Equal(trackBottom, fillBottom, 1);
        Assert.Equal(trackTop, fillTop, 1);
        Assert.True(trackTop <= increaseBottom, $"track top {trackTop}, increase bottom {increaseBottom}");
    }

    private static (float Bottom, float Top) Extent(UiRect rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetCanvasCorners(corners);
        return (Math.Min(Math.Min(corners[0].Y, corners[1].Y), Math.Min(corners[2].Y, corners[3].Y)),
            Math.Max(Math.Max(corners[0].Y, corners[1].Y), Math.Max(corners[2].Y, corners[3].Y)));
    }

    /// <summary>The time warps' "skip N enemies" once printed at two thirds of the size of the other cards' descriptions, hardly readable.</summary>
    [Fact]
    public void UpgradesList_TheTimeWarpsDescriptionReadsLikeTheOthers()
    {
        OpenUpgrades();
        var rows = UpgradesManager.instance!.upgrades;
        var warps = rows.Where(row => row.skipOpponentBoostAmount > 0).Select(row => row.description!).ToList();
        var others = rows.Where(row => row.skipOpponentBoostAmount == 0 && row.description is { Text.Length: > 0 }).Select(row => row.description!.ResolvedFontSize).ToList();
        Assert.NotEmpty(warps);
        foreach (var warp in warps)
        {
            Assert.StartsWith("<margin-right=1em>skip ", warp.Text, StringComparison.Ordinal);
            Assert.True(warp.ResolvedFontSize >= 0.9f * others.Max(), $"'{warp.Text}' at {warp.ResolvedFontSize}, the other descriptions up to {others.Max()}");
            LayoutChecks.TextFits(warp, "on its card");
        }
    }

    private static (GameWorld World, ScrollView Scroll) OpenUpgrades()
    {
        var world = FightSave.Returning().Started(1);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        ui.upgradeWindowPopUp();
        world.Host.RunSeconds(0.5);
        return (world, ui.upgradePopUpRect!.GetComponentInChildren<ScrollView>()!);
    }
}
