using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Services;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

/// <summary>
/// However a window ends (one of its own controls, the back key, or a path elsewhere that closes the protocol
/// as a side effect: a reward, a get-up, a tutorial step), nothing of it stays drawn over the fight.
/// </summary>
public sealed class WindowCloseTests
{
    public static TheoryData<string> Openers() =>
    [
        "bossFightWindowPopUp", "upgradeWindowPopUp", "specialOfferWindowPopUp", "dialogBoxPopUp", "specialBoxPopUp", "idleWindowPopUp",
        "knockDownWindowPopUp", "privacyPolicyWindowPopUp", "boostWindowPopUp", "revenueBoostWindowPopUp", "autohitBoostWindowPopUp",
        "levelUpWindowPopUp", "ratingWindowPopUp", "dailyGiftWindowPopUp", "coachesWindowPopUp", "mapsWindowPopUp", "outfitsWindowPopUp",
        "notificationsWindowPopUp", "persistenceWindowPopUp", "fightingSkillsPopup", "showSettings", "leavingWindowPopUp", "prestigeWindowPopUp",
    ];

    [Theory]
    [MemberData(nameof(Openers))]
    public void AClosedWindow_LeavesNothingDrawn_WhicheverPathClosedIt(string opener)
    {
        using var world = Returning();
        var ui = FightSave.Ui;

        // A path elsewhere closes the protocol while the window is open.
        var root = Open(world, opener);
        ui.hideSettings();
        world.Host.RunSeconds(0.5);
        AssertNothingDrawn(ui, opener + " closed by the protocol alone");

        // Each of the window's own controls, outside its lists, pressed in turn; the quit is left out.
        var controls = Controls(root).Select(b => b.Name).ToList();
        for (int i = 0; i < controls.Count; i++)
        {
            Open(world, opener);
            if (Controls(root).ElementAtOrDefault(i) is not { IsInteractable: true } control) continue;
            world.Tap(control);
            if (AdCard.instance is { IsOpen: true }) world.Host.RunSeconds(Ads.Tuning.rewardedSeconds + 0.2);
            world.Host.RunSeconds(0.5);
            AssertAtMostTheOpenWindowDrawn(ui, $"{opener} after {controls[i]}");
        }

        // The back key.
        Open(world, opener);
        world.Host.PressKey(Key.Escape);
        world.Host.RunSeconds(0.5);
        AssertAtMostTheOpenWindowDrawn(ui, opener + " after the back key");
    }

    private static IEnumerable<Button> Controls(GameObject root) =>
        root.GetComponentsInChildren<Button>(true).Where(b => b.GetComponentInParent<ScrollView>() is null && b.Name != "Quit");

    private static LocalAdService Ads => (LocalAdService)Runtime.Current.Services.AdMediation;

    private static GameWorld Returning()
    {
        var world = FightSave.Returning();
        // The settings and rating windows' links go nowhere.
        world.Runtime.Services.Links = new RecordingLinkOpener();
        world.Started(3);
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunFrames(2);
        return world;
    }

    /// <summary>Opens the window after the screen has settled, past the backdrop's first second.</summary>
    private static GameObject Open(GameWorld world, string opener)
    {
        var ui = FightSave.Ui;
        if (FightSave.Hub.popUpWindowsActive) ui.hideSettings();
        world.Host.RunSeconds(0.5);
        var method = typeof(UIManager).GetMethod(opener)!;
        method.Invoke(ui, method.GetParameters().Length == 0 ? null : [150f]);
        var root = DrawnRoots(ui).Single();
        world.Host.RunSeconds(1.1);
        return root;
    }

    private static List<GameObject> DrawnRoots(UIManager ui) => [.. ui.WindowRoots.OfType<GameObject>().Where(g => g.ActiveInHierarchy)];

    private static void AssertNothingDrawn(UIManager ui, string when)
    {
        Assert.False(FightSave.Hub.popUpWindowsActive, when);
        Assert.True(DrawnRoots(ui).Count == 0, $"{when}: {string.Join(", ", DrawnRoots(ui).Select(g => g.Name))} still drawn");
    }

    private static void AssertAtMostTheOpenWindowDrawn(UIManager ui, string when)
    {
        if (!FightSave.Hub.popUpWindowsActive) AssertNothingDrawn(ui, when);
        else Assert.True(DrawnRoots(ui).Count <= 1, $"{when}: {string.Join(", ", DrawnRoots(ui).Select(g => g.Name))} drawn at once");
    }
}
