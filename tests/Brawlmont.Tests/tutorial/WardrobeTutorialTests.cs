using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;
using Brawlmont.Tests.combat;
using Brawlmont.Tests.interface_;
using Brawlmont.Tests.progression;

namespace Brawlmont.Tests.tutorial;

public class WardrobeTutorialTests
{
    private static TeleTypeTutorial Player => Objects.FindComponent<TeleTypeTutorial>()!;

    [Fact]
    public void TheBackKey_PressedThreeTimes_WalksTheGloveTutorialFromTheDialogueToItsEnd()
    {
        var world = WardrobeSave.Start(money: 200f, pastTutorials: false);
        var player = Player;
        Assert.True(player.gloveTutorialIsPlayed);
        Assert.True(FightSave.Hub.tutorialIsActive);
        Assert.StartsWith(TeleTypeTutorial.HeadingStart + Localisation.Translate("TUTORIALS/GLOVE_0_TITLE") + "!<", player.teleTypeString);
        world.Host.RunSeconds(3);

        world.Host.PressKey(Key.Escape);
        world.Host.RunSeconds(0.5);
        Assert.True(FightSave.Ui.outfitsRect!.ActiveSelf);
        Assert.True(player.stopTypingGloveTutorial);

        world.Host.PressKey(Key.Escape);
        world.Host.RunSeconds(0.5);
        Assert.Equal(1, WardrobeSave.Gloves.gloves[1].currentLevel);
        Assert.True(player.leaveButtonPositionTheGloveTutorialHandIsActive);
        Assert.True(FightSave.Ui.outfitsRect.ActiveSelf);

        world.Host.PressKey(Key.Escape);
        world.Host.RunSeconds(0.5);
        Assert.False(player.gloveTutorialIsPlayed);
        Assert.False(FightSave.Hub.tutorialIsActive);
        Assert.False(FightSave.Ui.outfitsRect.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt("Outfits_Unlocked"));
    }

    /// <summary>
    /// Through the glove tutorial the outfits and hats tabs wear a padlock and a tap keeps the gloves list; once
    /// the tutorial ends at the leave control the padlocks go and the tabs switch the list.
    /// </summary>
    [Fact]
    public void TheOutfitAndHatTabs_WearAPadlockThroughTheGloveTutorial_AndWorkAfterIt()
    {
        var world = WardrobeSave.Start(money: 200f, pastTutorials: false);
        var ui = FightSave.Ui;
        var window = ui.outfitsRect!.GetComponent<WardrobeWindow>()!;
        GameObject Padlock(string tab) => ui.outfitsRect!.Transform.FindDeep(tab)!.Find("Lock")!.GameObject;
        world.Host.RunSeconds(3);
        world.Host.PressKey(Key.Escape);
        world.Host.RunSeconds(0.5);
        Assert.True(ui.outfitsRect.ActiveSelf);

        foreach (var tab in new[] { "Outfits Tab", "Hats Tab" })
        {
            Assert.True(Padlock(tab).ActiveInHierarchy, tab);
            world.TapControl(ui.outfitsRect, tab);
            Assert.True(window.glovesList!.ActiveSelf, tab);
        }

        world.Host.PressKey(Key.Escape);
        world.Host.RunSeconds(0.5);
        world.Host.PressKey(Key.Escape);
        world.Host.RunSeconds(0.5);
        Assert.False(Player.gloveTutorialIsPlayed);
        // The welcome back, held while the tutorial had the screen, comes first.
        if (FightSave.Hub.popUpWindowsActive) ui.hideSettings();
        ui.outfitsWindowPopUp();
        world.Host.RunSeconds(0.5);
        Assert.False(Padlock("Outfits Tab").ActiveInHierarchy);
        Assert.False(Padlock("Hats Tab").ActiveInHierarchy);
        world.TapControl(ui.outfitsRect, "Outfits Tab");
        Assert.True(window.outfitsList!.ActiveSelf);
    }

    /// <summary>The glove and the coach tutorials' bubble leaves the button it asks for uncovered, to be seen and tapped, in narrow and wide windows.</summary>
    [Theory]
    [InlineData(true, 540, 960)]
    [InlineData(true, 900, 960)]
    [InlineData(true, 480, 960)]
    [InlineData(false, 540, 960)]
    [InlineData(false, 900, 960)]
    [InlineData(false, 480, 960)]
    public void TheWardrobeTutorialsBubble_LeavesTheButtonItAsksForUncovered(bool gloves, int width, int height)
    {
        void Window() => Runtime.Current.ScreenSize = new Vector2(width, height);
        var world = gloves
            ? WardrobeSave.Start(money: 200f, pastTutorials: false, before: Window)
            : WardrobeSave.Start(diamonds: 5, before: () => { Window(); Preferences.DeleteKey("Advisors_Unlocked"); });
        world.Host.RunSeconds(3);
        Assert.True(gloves ? Player.gloveTutorialIsPlayed : Player.coachesTutorialIsPlayed);

        var bubble = LayoutChecks.Bounds(dialogBoxPosition.instance!.GetComponent<UiRect>()!);
        var button = LayoutChecks.Bounds(gloves ? FightSave.Ui.outfitsButtonRect! : FightSave.Ui.coachesButtonRect!);
        Assert.False(LayoutChecks.Overlap(bubble, button), $"the bubble {bubble} covers the button {button}");

        // The glove that points at the button, once the text is typed, covers no part of the bubble and stays in the window.
        var hand = Objects.FindComponent<tutorialHand>()!;
        for (var i = 0; i < 40 && !Tweens.IsActive("LoopHandAnimation" + hand.Name); i++) world.Host.RunSeconds(0.25);
        Assert.True(Tweens.IsActive("LoopHandAnimation" + hand.Name), "the glove never pointed at the button");
        world.Host.RunSeconds(0.5);
        var glove = LayoutChecks.Bounds(hand.GetComponent<UiRect>()!);
        var canvas = hand.GetComponent<UiRect>()!.Canvas!.Size;
        Assert.False(LayoutChecks.Overlap(bubble, glove), $"the glove {glove} covers the bubble {bubble}");
        Assert.True(glove.Min.X >= 0f && glove.Max.X <= canvas.X, $"the glove {glove} runs off the {canvas} window");
    }

    /// <summary>
    /// The money first reaches a glove while the upgrades window is open: the glove tutorial waits for the
    /// window to close, then its bubble opens with the outfits button shown, and the fight is not left
    /// waiting behind a closed bubble.
    /// </summary>
    [Fact]
    public void AGloveFirstAffordedBehindAnOpenWindow_StartsItsTutorialOnceTheWindowCloses()
    {
        var world = WardrobeSave.Start(money: 150f, pastTutorials: false);
        var player = Player;
        var ui = FightSave.Ui;
        world.Host.RunSeconds(0.5);
        Assert.False(player.gloveTutorialIsPlayed);
        ui.upgradeWindowPopUp();
        world.Host.RunSeconds(0.5);

        FightSave.Game.money.Add(100f, BigValue.Unit.Units);
        ui.SetMoney(FightSave.Game.money);
        world.Host.RunSeconds(1);
        Assert.False(player.gloveTutorialIsPlayed);

        world.TapControl(ui.upgradePopUpRect!, "Close");
        world.Host.RunSeconds(1);
        Assert.True(player.gloveTutorialIsPlayed);
        Assert.True(ui.bubbleTextRect!.ActiveInHierarchy);
        Assert.False(ui.upgradePopUpRect!.ActiveSelf);
    }

    /// <summary>The money first reaches a glove in a boss fight: the tutorial would stop the fight, so it waits for the fight's end.</summary>
    [Fact]
    public void AGloveFirstAffordedInABossFight_LeavesTheFightGoing_AndItsTutorialComesAfter()
    {
        var world = WardrobeSave.Start(money: 150f, pastTutorials: false, before: () => VeskPrefs.SetInt("opponentsLeft", 0));
        var player = Player;
        var ui = FightSave.Ui;
        ui.bossFightWindowPopUp();
        world.Host.RunSeconds(0.5);
        world.TapControl(ui.bossFightRect!, "Fight");
        world.Host.RunUntil(() => FightSave.Hub.bossIsActive, 5, "the boss fight");

        FightSave.Game.money.Add(100f, BigValue.Unit.Units);
        ui.SetMoney(FightSave.Game.money);
        world.Host.RunSeconds(1);
        Assert.False(player.gloveTutorialIsPlayed);
        Assert.False(FightSave.Hub.tutorialIsActive);
        Assert.False(FightSave.Hub.stopOpponentsHitting);

        FightSave.HeroFight.cancelTheBoss();
        world.Host.RunUntil(() => player.gloveTutorialIsPlayed, 10, "the glove tutorial after the boss fight");
        Assert.False(FightSave.Hub.bossIsActive);
    }

    /// <summary>
    /// The boss reward's diamonds first afford a coach: the coach tutorial's bubble waits for the reward's burst
    /// to end, so it never opens under the flying cash, and then plays.
    /// </summary>
    [Fact]
    public void ACoachFirstAffordedByTheBossReward_OpensItsBubbleOnlyOnceTheBurstIsOver()
    {
        using var world = FightSave.Returning(opponentsLeft: 0);
        Preferences.DeleteKey("Advisors_Unlocked");
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        world.IntoTheBossFight();
        world.BeatTheBossAndOpenItsReward();

        bool burstSeen = false;
        world.Host.RunUntil(() =>
        {
            burstSeen |= FightSave.Hub.pauseBoostButtons;
            Assert.False(ui.bubbleTextRect!.ActiveInHierarchy && FightSave.Hub.pauseBoostButtons, "the bubble opened during the burst");
            return Player.coachesTutorialIsPlayed;
        }, 20, "the coach tutorial");
        Assert.True(burstSeen);
        world.Host.RunSeconds(0.5);
        Assert.True(ui.bubbleTextRect!.ActiveInHierarchy);
        Assert.True(Player.m_tutorialText!.MaxVisibleCharacters > 0);
    }

    /// <summary>A pointing hand plays its one kept tap again at every tap: each fades in, presses and lets go.</summary>
    [Fact]
    public void TheTutorialHand_PointingAtAHudButton_FadesInPressesAndLetsGoAtEveryTap()
    {
        var world = WardrobeSave.Start();
        var hand = Player.handPointer!;
        hand.pushTheHandAtPos(FightSave.Ui.outfitsButtonRect, true);

        for (var tap = 0; tap < 4; tap++)
        {
            var (brightest, smallest) = (0f, float.MaxValue);
            var (scaleBetween, alphaBetween) = (Vector3.Zero, 1f);
            for (var t = 0f; t < hand.TapSeconds + 2.5f - 0.01f; t += 0.05f)
            {
                world.Host.RunSeconds(0.05);
                brightest = MathF.Max(brightest, hand.handImage!.Color.A);
                smallest = MathF.Min(smallest, hand.Transform.LocalScale.X);
                // Between taps, well after this one and before the next.
                if (MathF.Abs(t - (hand.TapSeconds + 1f)) < 0.025f) (scaleBetween, alphaBetween) = (hand.Transform.LocalScale, hand.handImage.Color.A);
            }
            Assert.True(brightest > 0.95f, $"tap {tap} faded in to {brightest}");
            Assert.True(smallest < 0.9f, $"tap {tap} pressed to {smallest}");
            Assert.Equal(hand.originalEnableScale, scaleBetween);
            Assert.True(alphaBetween < 0.05f, $"tap {tap} left the hand at {alphaBetween}");
        }
    }

    /// <summary>The hand taps at a heads-up-display button: a window opened over it hides the hand until it closes.</summary>
    [Fact]
    public void TheTutorialHand_PointingAtAHudButton_HidesUnderAWindowOpenedOverIt()
    {
        var world = WardrobeSave.Start();
        var ui = FightSave.Ui;
        var hand = Player.handPointer!;
        hand.pushTheHandAtPos(ui.outfitsButtonRect, true);
        world.Host.RunSeconds(0.5);
        Assert.True(hand.handImage!.Enabled);

        ui.upgradeWindowPopUp();
        world.Host.RunSeconds(3);
        Assert.False(hand.handImage.Enabled);

        world.TapControl(ui.upgradePopUpRect!, "Close");
        world.Host.RunSeconds(0.5);
        Assert.True(hand.handImage.Enabled);
    }

    [Fact]
    public void TheCoachTutorial_PlaysOnceTheFirstHireIsAffordable_AndEndsAtTheLeaveControl()
    {
        var world = WardrobeSave.Start(diamonds: 5, before: () => Preferences.DeleteKey("Advisors_Unlocked"));
        var player = Player;
        Assert.True(player.coachesTutorialIsPlayed);
        var button = FightSave.Ui.coachesButtonRect!.GameObject.GetComponent<AdvisorsButton>()!;
        world.Host.RunSeconds(3);

        button.buttonPressed();
        Assert.True(FightSave.Ui.coachesRect!.ActiveSelf);
        Assert.True(player.stopTypingCoachTutorial);
        WardrobeSave.Hire.ButtonPressed();
        world.Host.RunSeconds(1.5);
        Assert.Equal(1, WardrobeSave.Coaches.coaches.Sum(c => c.currentLevel));
        Assert.True(player.leaveButtonPositionTheCoachTutorialHandIsActive);
        Assert.Equal(1, Preferences.GetInt("Advisors_Unlocked"));

        FightSave.Ui.coachesRect.Transform.Find("Panel/Close")!.GameObject.GetComponent<Brawlmont.Engine.Interface.Button>()!.Click();

        Assert.False(player.coachesTutorialIsPlayed);
        Assert.False(FightSave.Hub.tutorialIsActive);
        FightSave.Game.AddDiamonds(100);
        Assert.False(player.coachesTutorialIsPlayed);
    }
}
