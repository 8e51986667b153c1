/*
 * Presses Escape in a simulated game and checks which window opens, closes or stays, and whether
 * the game is asked to quit. The simpler tests use an InterfaceWorld. Those that need a running
 * game start a returning player's world, put the welcome-back window away so that it is not the
 * window the key meets, and then read UIManager.instance. The last test turns to two other keys,
 * in a scene holding just an EventManager and a UIManager.
 */
using Brawlmont.Engine;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

public sealed class BackKeyTests
{
    [Fact]
    public void FirstBackPressOpensTheExitWindow_TheSecondQuits()
    {
        var w = new InterfaceWorld();

        w.World.Host.PressKey(Key.Escape);
        Assert.True(w.Ui.exitRect!.ActiveSelf);
        Assert.False(w.World.Runtime.QuitRequested);

        w.World.Host.PressKey(Key.Escape);
        Assert.True(w.World.Runtime.QuitRequested);
    }

    [Fact]
    public void BackPress_WhileAWindowIsOpen_DoesNotOpenTheExitWindow()
    {
        var w = new InterfaceWorld();
        w.Ui.ratingWindowPopUp();

        // Pressed with no time run since the opening, the key leaves the rating window up;
        // BackPress_ClosesTheOpenWindow_AndOpensNothingElse runs half a second first, and there
        // the same window closes.
        w.World.Host.PressKey(Key.Escape);

        Assert.False(w.Ui.exitRect!.ActiveSelf);
        Assert.True(w.Ui.ratingRect!.ActiveSelf);
    }

    /// <summary>
    /// Each name is looked up by reflection as a public UIManager method and invoked without
    /// arguments, so a rename there fails when the test runs, not when it compiles.
    /// </summary>
    public static TheoryData<string> BackClosedWindows() =>
        ["upgradeWindowPopUp", "mapsWindowPopUp", "knockDownWindowPopUp", "boostWindowPopUp", "ratingWindowPopUp",
         "bossFightWindowPopUp", "idleWindowPopUp", "specialBoxPopUp", "showSettings"];

    /// <summary>The back key presses the window's closing control: the window goes, and the same press opens no exit window.</summary>
    [Theory]
    [MemberData(nameof(BackClosedWindows))]
    public void BackPress_ClosesTheOpenWindow_AndOpensNothingElse(string opener)
    {
        // A returning player, so that no first-launch step opens a window of its own after the close.
        var world = FightSave.Returning().Started(1.0);
        var ui = UIManager.instance!;
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunFrames(2);
        typeof(UIManager).GetMethod(opener)!.Invoke(ui, null);
        // Proves that the opener worked; otherwise the empty list after the press could come from
        // a window that never opened.
        Assert.Single(OpenRoots(ui));
        world.Host.RunSeconds(0.5);

        world.Host.PressKey(Key.Escape);
        world.Host.RunFrames(2);

        Assert.Empty(OpenRoots(ui));
        Assert.False(ObjectPooler.SharedInstance!.popUpWindowsActive);
        Assert.False(world.Runtime.QuitRequested);
    }

    /// <summary>The back key in the knock-down's wait opens the exit window; staying brings the knock-down's window after all.</summary>
    [Fact]
    public void BackPress_AsTheHeroIsKnockedDown_OpensTheExitWindow_AndStayingBringsTheKnockDownWindow()
    {
        var world = FightSave.Returning().Started(1.0);
        var ui = UIManager.instance!;
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(1);
        FightSave.Hero.turnOff();
        world.Host.RunSeconds(0.5);

        world.Host.PressKey(Key.Escape);
        Assert.True(ui.exitRect!.ActiveSelf);
        // Two seconds after the knock-down its window is still held back, because the exit window
        // is open.
        world.Host.RunSeconds(1.5);
        Assert.False(ui.knockDownRect!.ActiveSelf);
        world.TapControl(ui.exitRect, "Stay");
        world.Host.RunFrames(1);

        Assert.True(ui.knockDownRect.ActiveSelf);
        Assert.False(world.Runtime.QuitRequested);
    }

    [Fact]
    public void BackPress_OnALockedGetUp_WaitsForTheCountdown()
    {
        var w = new InterfaceWorld();
        // In a boss fight the get-up starts locked: the press at 0.5 seconds does nothing, the one
        // at 5.5 seconds closes the window.
        w.Pooler.bossIsActive = true;
        w.Ui.knockDownWindowPopUp();
        w.World.Host.RunSeconds(0.5);

        w.World.Host.PressKey(Key.Escape);
        Assert.True(w.Ui.knockDownRect!.ActiveSelf);

        w.World.Host.RunSeconds(5);
        w.World.Host.PressKey(Key.Escape);
        Assert.False(w.Ui.knockDownRect.ActiveSelf);
    }

    /// <summary>
    /// OfType also drops roots that are null.
    /// </summary>
    private static List<GameObject> OpenRoots(UIManager ui) => ui.WindowRoots.OfType<GameObject>().Where(g => g.ActiveSelf).ToList();

    /// <summary>
    /// Each of the two keys fires the event once, hence 2 in developer mode and 0 outside it.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void SpaceAndI_StartTheIntroduction_OnlyInDeveloperMode(bool developer, int expected)
    {
        // A scene of the interface alone: other developer hooks of the main scene stay out of it.
        var world = new GameWorld();
        world.Runtime.DeveloperMode = developer;
        world.Runtime.Scenes.Register("Interface only", () =>
        {
            SceneKit.Object<EventManager>("EventManager");
            SceneKit.Object<UIManager>("UIManager");
        });
        world.Runtime.Scenes.Load("Interface only");
        world.Host.RunFrames(2);
        int fired = 0;
        EventManager.StartListening(GameEvents.IntroduceTutorialStart, () => fired++);

        world.Host.PressKey(Key.Space);
        world.Host.PressKey(Key.I);

        Assert.Equal(expected, fired);
    }
}
