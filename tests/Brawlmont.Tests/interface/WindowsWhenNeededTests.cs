using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.interface_;

/// <summary>The windows and figures the first picture does not show are made when the game first reaches for them.</summary>
public sealed class WindowsWhenNeededTests
{
    private static readonly string[] MadeWhenNeeded =
        ["Exit", "Rating", "Level Up", "Knock Down", "Strength Boost", "Revenue Boost", "Autohit Boost", "Leaderboard", "Settings", "Boss Fight",
            "Notifications", "Persistence Gift"];

    private static Transform WindowsLayer() => Objects.Find("Windows")!.Transform;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStart_LeavesTheirRootsEmptyInTheirPlaces_AndTheWomenUnmade(bool returning)
    {
        var w = returning ? InterfaceWorld.PastTheFirstLaunch() : new InterfaceWorld();
        var layer = WindowsLayer();

        foreach (var name in MadeWhenNeeded)
        {
            var root = layer.Find(name);
            Assert.True(root is not null, $"the {name} window's root stands in its place");
            Assert.True(root.ChildCount == 0, $"the {name} window was made at the start");
        }
        Assert.Null(w.Ui.WomanBeltWhenNeeded!.IfBuilt);
        Assert.Null(w.Ui.WomanBossInfoWhenNeeded!.IfBuilt);
        // The first launch's bag tutorial reaches for the tutorial woman; a returning start never makes her.
        if (returning) Assert.Null(w.Ui.WomanWhenNeeded!.IfBuilt);
    }

    public static TheoryData<string, string> Openers => new()
    {
        { GameEvents.LevelUpWindowPopUp, "Level Up" },
        { GameEvents.KnockDownWindowPopUp, "Knock Down" },
        { GameEvents.BoostWindowPopUp, "Strength Boost" },
        { GameEvents.RevenueBoostWindowPopUp, "Revenue Boost" },
        { GameEvents.AutohitBoostWindowPopUp, "Autohit Boost" },
        { GameEvents.RatingWindowPopUp, "Rating" },
        { GameEvents.PersistenceWindowPopUp, "Persistence Gift" },
        { GameEvents.NotificationsWindowPopUp, "Notifications" },
        { GameEvents.BossFightWindowPopUp, "Boss Fight" },
    };

    /// <summary>Opened first by the game's own event, a window comes whole: popped in, in its place among the others, its texts filled.</summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void OpenedFirstByItsEvent_AWindowComesWhole_WithItsTextsFilled(string opener, string name)
    {
        var w = new InterfaceWorld();
        var layer = WindowsLayer();
        var root = layer.Find(name)!;
        int place = root.GetSiblingIndex();

        EventManager.TriggerEvent(opener);
        w.World.Host.RunSeconds(0.6);

        Assert.True(root.GameObject.ActiveInHierarchy, $"the {name} window is open");
        Assert.True(w.Pooler.popUpWindowsActive);
        Assert.Equal(place, root.GetSiblingIndex());
        var panel = root.Find("Panel")!;
        Assert.Equal(1f, panel.LocalScale.X, 2);
        foreach (var label in root.GameObject.GetComponentsInChildren<Label>())
        {
            Assert.False(string.IsNullOrWhiteSpace(label.Text), $"{name}: '{label.GameObject.Name}' is empty");
        }
    }

    /// <summary>The settings window, made when first opened, hands over to the leaderboard window, made with it.</summary>
    [Fact]
    public void TheSettingsWindow_OpenedFirstOnAStart_HandsOverToTheLeaderboard()
    {
        var w = new InterfaceWorld();
        VeskPrefs.SetInt("_consentIsDone", 1);
        w.Ui.showSettings();
        w.World.Host.RunSeconds(0.6);

        w.Tap(w.Ui.optionsRect!.Transform.FindDeep("Leaderboard")!.GameObject.GetComponent<Button>()!);

        Assert.True(w.Ui.leaderboardRect!.ActiveSelf);
        Assert.False(w.Ui.optionsRect.ActiveSelf);
        Assert.NotNull(Objects.FindComponent<gameCenter>());
    }
}
