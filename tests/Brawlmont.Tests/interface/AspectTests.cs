using System.Numerics;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.interface_;

public sealed class AspectTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1000)]
    [InlineData(768, 1024)]
    public void EveryWindowPanel_LiesWhollyOnScreen(int width, int height)
    {
        var w = new InterfaceWorld(screenSize: new Vector2(width, height));
        var canvas = w.Ui.UICanvas!;
        var roots = new[]
        {
            w.Ui.exitRect, w.Ui.privacyPolicyRect, w.Ui.ratingRect, w.Ui.levelUpRect, w.Ui.knockDownRect, w.Ui.idleRect, w.Ui.boostRect,
            w.Ui.prestigeRect, w.Ui.optionsRect, w.Ui.bossFightRect, w.Ui.notificationsRect, w.Ui.persistenceGiftRect, w.Ui.specialBoxRect,
            w.Ui.coachesRect, w.Ui.mapsRect, w.Ui.upgradePopUpRect, w.Ui.leaderboardRect,
        };
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var root in roots)
        {
            w.Ui.showPopUpLayout();
            root!.SetActive(true);
            w.World.Host.RunSeconds(0.5);
            var panel = root.Transform.Find("Panel")!.GameObject.GetComponent<UiRect>()!;
            panel.GetCanvasCorners(corners);
            foreach (var corner in corners)
            {
                var screen = InterfaceSpace.CanvasToScreen(canvas, corner);
                Assert.InRange(screen.X, 0f, width);
                Assert.InRange(screen.Y, 0f, height);
            }
            w.Ui.hideSettings();
        }
    }

    /// <summary>Every window of the game, opened in the desktop's window and in a wide one: its panel on screen, no text wider than its box or wrapped past it.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void EveryWindow_LiesOnScreen_WithEveryTextInItsBox(int width, int height)
    {
        var w = new InterfaceWorld(screenSize: new Vector2(width, height));
        var canvas = w.Ui.UICanvas!;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var root in w.Ui.WindowRoots.Select(w.Ui.Filled))
        {
            if (root?.Transform.Find("Panel")?.GameObject.GetComponent<UiRect>() is not { } panel) continue;
            w.Ui.showPopUpLayout();
            root.SetActive(true);
            w.World.Host.RunSeconds(0.5);
            panel.GetCanvasCorners(corners);
            foreach (var corner in corners)
            {
                var screen = InterfaceSpace.CanvasToScreen(canvas, corner);
                Assert.True(screen.X >= -0.5f && screen.X <= width + 0.5f && screen.Y >= -0.5f && screen.Y <= height + 0.5f, $"{root.Name} runs off the {width}x{height} window at {screen}");
            }
            foreach (var label in root.GetComponentsInChildren<Label>())
            {
                if (label.GameObject.ActiveInHierarchy && label.Text.Length > 0) LayoutChecks.TextFits(label, $"in {root.Name} at {width}x{height}");
            }
            w.Ui.hideSettings();
            root.SetActive(false);
        }
    }

    /// <summary>The texts and reward boxes of the knock-down and welcome-back windows end before any of their buttons shown begins.</summary>
    [Fact]
    public void KnockDownAndWelcomeBack_NoTextOrRewardBoxRunsUnderAButton()
    {
        var w = new InterfaceWorld();
        foreach (var root in new[] { w.Ui.knockDownRect!, w.Ui.idleRect! })
        {
            w.Ui.showPopUpLayout();
            root.SetActive(true);
            w.World.Host.RunSeconds(0.5);
            var panel = root.Transform.Find("Panel")!;
            var children = Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).GameObject).Where(child => child.ActiveInHierarchy).ToList();
            var buttons = children.Where(child => child.GetComponent<Button>() is not null).ToList();
            var boxes = children.Where(child => child.Name is "Body" or "Cash" or "Skipped").ToList();
            Assert.NotEmpty(boxes);
            foreach (var box in boxes)
            {
                foreach (var button in buttons)
                {
                    var (a, b) = (LayoutChecks.Bounds(box.GetComponent<UiRect>()!), LayoutChecks.Bounds(button.GetComponent<UiRect>()!));
                    Assert.False(LayoutChecks.Overlap(a, b), $"{root.Name}: {box.Name} {a} runs under {button.Name} {b}");
                }
            }
            w.Ui.hideSettings();
        }
    }

    /// <summary>
    /// The knock-down card is as tall as what it shows, one line and GET UP in a regular fight, the tip and the paid
    /// get-ups too in a boss fight: everything shown inside the card, with no wide empty band between the parts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KnockDownCard_IsAsTallAsWhatItShows(bool boss)
    {
        var w = new InterfaceWorld();
        w.Pooler.bossIsActive = boss;
        w.Ui.showPopUpLayout();
        w.Ui.knockDownRect!.SetActive(true);
        w.World.Host.RunSeconds(0.5);
        var panel = w.Ui.knockDownRect.Transform.Find("Panel")!;
        var card = LayoutChecks.Bounds(panel.GameObject.GetComponent<UiRect>()!);
        var parts = Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).GameObject)
            .Where(child => child.ActiveInHierarchy).Select(child => (child.Name, Box: LayoutChecks.Bounds(child.GetComponent<UiRect>()!)))
            .OrderByDescending(part => part.Box.Max.Y).ToList();
        Assert.Equal(boss, parts.Any(part => part.Name == "Diamonds"));
        // From the card's top down, each part begins at most a small margin below where the ones above it end.
        var reached = card.Max.Y;
        foreach (var (name, box) in parts)
        {
            Assert.True(box.Min.X >= card.Min.X && box.Max.X <= card.Max.X && box.Min.Y >= card.Min.Y, $"{name} {box} leaves the card {card}");
            Assert.True(reached - box.Max.Y <= EmptyBand, $"{reached - box.Max.Y} units of empty card above {name} (boss fight: {boss})");
            reached = MathF.Min(reached, box.Min.Y);
        }
        Assert.True(reached - card.Min.Y <= EmptyBand, $"{reached - card.Min.Y} units of empty card under the buttons (boss fight: {boss})");
    }

    private const float EmptyBand = 120f;
}
