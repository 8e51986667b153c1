/*
 * Checks the rules by which windows open, close and take input. A test opens a window through an
 * event, a direct call on w.Ui or a tap, closes it with hideSettings, a control or the backdrop,
 * and then reads the window roots and the pooler's flags. The popUpWindowsActive flag ties it
 * together: while it is up a further opening is dropped, and closing brings it down. Several tests
 * run the clock between steps, because controls and backdrop ignore taps for a while after opening
 * and the bars need time to slide.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.interface_;

public sealed class WindowProtocolTests
{
    [Fact]
    public void TwoWindowEventsInOneFrame_OpenTheFirstAndDropTheSecond()
    {
        var w = new InterfaceWorld();

        // No frame runs between the two triggers, so the second must be turned away by state the
        // first one set at once.
        EventManager.TriggerEvent(GameEvents.RatingWindowPopUp);
        EventManager.TriggerEvent(GameEvents.MapsWindowPopUp);

        Assert.True(w.Ui.ratingRect!.ActiveSelf);
        Assert.False(w.Ui.mapsRect!.ActiveSelf);
        Assert.True(w.Pooler.popUpWindowsActive);
        Assert.True(w.Pooler.stopOpponentsHitting);
    }

    [Fact]
    public void OpenAndClose_FireTheirEventsInOrder_AndTheFlagClearsOnlyAfterTheCloseEvents()
    {
        var w = new InterfaceWorld();
        w.Record(GameEvents.HideHealthBars, GameEvents.PopUpInterfaceActive, GameEvents.BossWindowPopUpInterfaceActive,
            GameEvents.PopUpInterfaceInActive, GameEvents.ShowHealthBars);

        w.Ui.bossFightWindowPopUp();
        w.Ui.hideSettings();

        // All five entries carry the plus, the two closing events included, which is how the
        // journal shows the flag still up while they fire. The asserts after it find the flag down
        // once hideSettings has returned.
        Assert.Equal(["hideHealthBars+", "popUpInterfaceActive+", "bossWindowPopUpInterfaceActive+", "popUpInterfaceInActive+", "showHealthBars+"], w.Journal);
        Assert.False(w.Pooler.popUpWindowsActive);
        Assert.False(w.Pooler.stopOpponentsHitting);
        Assert.False(w.Ui.swallowTouchesFullScreenRect!.ActiveSelf);
    }

    [Fact]
    public void Opening_SwitchesOffARootLeftOnOutsideTheProtocol()
    {
        var w = new InterfaceWorld();
        // Switching the root on directly leaves popUpWindowsActive down, so the next opening is
        // not dropped and has to clear this root away itself.
        w.Ui.optionsRect!.SetActive(true);

        w.Ui.ratingWindowPopUp();

        Assert.False(w.Ui.optionsRect.ActiveSelf);
        Assert.True(w.Ui.ratingRect!.ActiveSelf);
    }

    /// <summary>A window opening by itself under a finger that taps the fight: the next tap, meant for the ring, presses nothing in it.</summary>
    [Fact]
    public void AWindowsControls_TakeTapsOnlyOnceItHasPoppedIn()
    {
        var w = new InterfaceWorld();
        w.Ui.levelUpWindowPopUp();
        var collect = w.Ui.levelUpRect!.GetComponentsInChildren<Button>().First(b => b.Name == "Collect");
        // The window was opened by a call and not by a tap, so this immediate press falls inside
        // the guard time and must not collect.
        w.World.TapNow(collect);
        Assert.True(w.Ui.levelUpRect!.ActiveSelf);

        // Waiting exactly the guard time is enough: the same button, pressed again, now closes the
        // window.
        w.World.Host.RunSeconds(WindowRoot.TapGuardSeconds);
        w.World.TapNow(collect);
        Assert.False(w.Ui.levelUpRect.ActiveSelf);
        Assert.False(w.Pooler.popUpWindowsActive);
    }

    /// <summary>A window the player's own tap opened is what he asked for: his next tap, however quick, is meant for it.</summary>
    [Fact]
    public void AWindowOpenedByATap_TakesTheNextTapAtOnce()
    {
        var w = InterfaceWorld.PastTheFirstLaunch();
        var gear = Objects.FindComponent<optionButton>()!.GetComponent<Button>()!;
        // Looks the button up anew at each call, since the settings window's controls are made
        // only when it first opens, after the gear is tapped.
        Button Control(string name) => w.Ui.optionsRect!.GetComponentsInChildren<Button>().First(b => b.Name == name);
        string before = Localisation.Table.CurrentLanguage;

        w.World.TapNow(gear);
        w.World.TapNow(Control("Language"));
        Assert.NotEqual(before, Localisation.Table.CurrentLanguage);
        w.World.TapNow(Control("Close"));
        Assert.False(w.Ui.optionsRect!.ActiveSelf);
        Assert.False(w.Pooler.popUpWindowsActive);
    }

    [Fact]
    public void TheFirstClose_BringsTheFirstOpponent()
    {
        var w = new InterfaceWorld();
        var fighting = w.Pooler.hero!.GetComponent<FightingController>()!;
        // Put back to false so that the final assert can only be met by the close that follows.
        fighting.initializedFirstOpponent = false;
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);

        w.Ui.ratingWindowPopUp();
        w.Ui.hideSettings();

        Assert.True(fighting.initializedFirstOpponent);
    }

    [Fact]
    public void Backdrop_PressesNothingInItsFirstSecond_ThenClosesTheWindow()
    {
        var w = new InterfaceWorld();
        w.Record(GameEvents.TouchSwallowScreenTouched);
        w.Ui.showSettings();

        // The first tap comes at 0.5 s, inside the backdrop's first second. The second comes at
        // 0.5 + 0.6 = 1.1 s, just past it.
        w.RunGameSeconds(0.5);
        w.World.Host.Tap(InterfaceWorld.Backdrop);
        Assert.True(w.Pooler.popUpWindowsActive);

        w.RunGameSeconds(0.6);
        w.World.Host.Tap(InterfaceWorld.Backdrop);
        Assert.False(w.Pooler.popUpWindowsActive);
        Assert.False(w.Ui.optionsRect!.ActiveSelf);
        // Both touches are announced, even the early one that closed nothing.
        Assert.Equal(2, w.Journal.Count);
    }

    [Fact]
    public void Backdrop_DuringATutorial_OnlyAnnouncesTheTouch()
    {
        var w = new InterfaceWorld();
        w.Record(GameEvents.TouchSwallowScreenTouched);
        w.Ui.showSettings();
        w.Pooler.tutorialIsActive = true;

        // At 1.5 s the backdrop would normally close the window, so only the tutorial flag can be
        // what keeps it open here.
        w.RunGameSeconds(1.5);
        w.World.Host.Tap(InterfaceWorld.Backdrop);

        Assert.True(w.Pooler.popUpWindowsActive);
        Assert.Single(w.Journal);
    }

    [Fact]
    public void BossWindow_DarkensTheBackdrop_SettingsWindowKeepsItClear()
    {
        var w = new InterfaceWorld();
        var backdrop = w.Ui.swallowTouchesFullScreenRect!.GetComponent<Brawlmont.Engine.Interface.Image>()!;

        w.Ui.showSettings();
        Assert.Equal(0f, backdrop.Color.A);
        // The settings window must be closed first, or the boss window's opening would be dropped
        // and the backdrop would stay clear.
        w.Ui.hideSettings();
        w.Ui.bossFightWindowPopUp();
        Assert.Equal(110f / 255f, backdrop.Color.A, 3);
    }

    [Fact]
    public void HideSettings_DuringABossFight_LeavesTheBarsAway()
    {
        var w = new InterfaceWorld();
        w.Ui.showSettings();
        w.World.Host.RunSeconds(0.5);
        // Raised only after the window has opened and the bars have had half a second to move
        // away, so the close alone decides whether they return.
        w.Pooler.bossIsActive = true;

        w.Ui.hideSettings();
        w.RunGameSeconds(0.5);

        // 125 is the top bar's place when away, and it still stands there half a second after the
        // close.
        Assert.Equal(125f, w.Ui.topBar!.AnchoredPosition.Y, 1);
        Assert.False(w.Pooler.popUpWindowsActive);
    }

    [Fact]
    public void CollapsedBottomBar_StaysCollapsedAfterAWindow()
    {
        var w = InterfaceWorld.PastTheFirstLaunch();
        w.Ui.showBottomUIBar(false);
        w.Ui.showRect!.SetActive(true);

        w.Ui.showSettings();
        w.World.Host.RunSeconds(0.5);
        w.Ui.hideSettings();
        w.RunGameSeconds(0.5);

        Assert.True(w.Ui.showRect.ActiveSelf);
        // -279 is the bottom bar's collapsed height. Closing a window must not slide the bar back
        // up when it was collapsed beforehand.
        Assert.Equal(-279f, w.Ui.bottomBar!.AnchoredPosition.Y, 1);
    }
}
