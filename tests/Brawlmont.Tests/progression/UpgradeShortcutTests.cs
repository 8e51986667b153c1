/*
 * Plays the upgrade shortcut, the video offer and hold-to-repeat through real taps and pointer
 * input in a running world. InTheRing starts a returning player and clears the welcome-back
 * window, SetMoney decides which rows can be bought, and the tests then tap or hold and run time
 * forward. What counts is the outcome: row levels, the money left, which row the shortcut shows
 * and whether a video opens. The accessors go through the static upgrades instance, so they work
 * only once a world has started. The last test uses the smaller economy scene instead.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

/// <summary>The heads-up display's upgrade shortcut, the upgrade offered for a video and hold-to-repeat, in the running game.</summary>
public class UpgradeShortcutTests
{
    private static UpgradesManager Upgrades => UpgradesManager.instance!;
    private static upgradeMainButton Shortcut => Upgrades.mainScreenButtonScript!;
    private static Button ShortcutButton => Shortcut.mainLeftButton!;

    /// <summary>A returning player in the ring, past the tenth opponent, with the welcome-back window put away.</summary>
    private static GameWorld InTheRing(Action? beforeStart = null)
    {
        var world = FightSave.Returning(opponentNumber: 11);
        // Runs before Started, so that levels stored here are the ones the rows begin with.
        beforeStart?.Invoke();
        world.Started(2);
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunFrames(2);
        return world;
    }

    /// <summary>
    /// The display is told as well as the game, and the shortcut must follow within this call: the
    /// first test reads it with no frame in between.
    /// </summary>
    private static void SetMoney(float amount)
    {
        FightSave.Game.money = BigValue.Parse(amount, BigValue.Unit.Units);
        FightSave.Ui.SetMoney(FightSave.Game.money);
    }

    /// <summary>
    /// The pointer works in screen coordinates, a control's position in canvas ones. The control
    /// needs a UiRect that belongs to a canvas.
    /// </summary>
    private static Vector2 ScreenPointOf(Component control)
    {
        var rect = control.GetComponent<UiRect>()!;
        return InterfaceSpace.CanvasToScreen(rect.Canvas!, rect.CanvasPosition);
    }

    [Fact]
    public void WithMoneyForRowsOneAndThree_TheShortcutShowsThree_ATapBuysIt_ThenItShowsOne()
    {
        using var world = InTheRing(() =>
        {
            // Health and critical chance priced out of reach.
            VeskPrefs.SetInt(UpgradesManager.LevelKey(0), 60);
            VeskPrefs.SetInt(UpgradesManager.LevelKey(2), 60);
        });
        var damageCost = Upgrades.upgrades[1].GetCost();
        var criticalCost = Upgrades.upgrades[3].GetCost();
        // Exactly the price of both rows at level 0. Adding the bare values is right only while
        // both prices are in plain units.
        SetMoney(damageCost.value + criticalCost.value);
        Assert.False(Upgrades.canWeStillAffordUpgrade(0));
        Assert.False(Upgrades.canWeStillAffordUpgrade(2));

        Assert.Equal(3, Shortcut.whatUpgradeIsOccupied);
        Assert.Equal("L0", Shortcut.levelLabel!.Text);
        // It has popped in.
        world.Host.RunSeconds(0.6);
        world.Tap(ShortcutButton);

        Assert.Equal(1, Upgrades.getUpgradeLevel(3));
        Assert.Equal(damageCost.GetString(), FightSave.Game.money.GetString());
        // What is left must not cover row 3 again, or the shortcut could stay there instead of
        // moving to row 1.
        Assert.Equal(BigValue.Result.Smaller, damageCost.Compare(Upgrades.upgrades[3].GetCost()));
        Assert.Equal(1, Shortcut.whatUpgradeIsOccupied);

        world.Tap(ShortcutButton);
        world.Host.RunSeconds(0.8);
        // Nothing left to buy: the shortcut shrinks away and the list button takes its room again.
        Assert.Equal(-1, Shortcut.whatUpgradeIsOccupied);
        Assert.False(ShortcutButton.Interactable);
        Assert.Equal(new Vector2(120f, 120f), Shortcut.listButton!.SizeDelta);
        Assert.Equal(Vector2.Zero, Shortcut.listButton.AnchoredPosition);
        Assert.True(Shortcut.listButton.GetComponent<Group>()!.Interactable);
    }

    [Fact]
    public void PastTheTenthOpponent_AnOfferComes_TheShortcutAsksFirst_AndTheConfirmedVideoGrantsTheLevelForFree()
    {
        using var world = InTheRing();
        SetMoney(1000f);
        Upgrades.breakBetweenRewardedVideos = 0.5f;
        world.Host.RunUntil(() => Upgrades.rewardedVideoIsActive, 5, "the ad offer");
        // The offer may fall on any of the first four rows, so the test looks up which one got it.
        var offered = Array.FindIndex(Upgrades.upgrades, row => row.videoCanBeShown);
        Assert.InRange(offered, 0, 3);
        Assert.True(Shortcut.adIsAvailable);
        Assert.Equal(offered, Shortcut.whatUpgradeIsOccupied);
        Assert.True(Shortcut.adBottomDesign!.GameObject.ActiveSelf);
        var level = Upgrades.getUpgradeLevel(offered);
        var money = FightSave.Game.money.GetString();

        world.Tap(ShortcutButton);
        Assert.True(Shortcut.confirmationIsOn);
        Assert.True(Shortcut.adBottomConfirmation!.GameObject.ActiveSelf);
        // With the hold script off, a finger kept down on the shortcut cannot go on repeating
        // while the question is up.
        Assert.False(ShortcutButton.GetComponent<buttoHoldScript>()!.Enabled);
        // The second tap lands on the question that took the shortcut's place.
        world.Tap(ShortcutButton);
        Assert.True(Shortcut.confirmationIsOn);
        Assert.False(AdCard.instance!.IsOpen);
        Assert.Equal(level, Upgrades.getUpgradeLevel(offered));

        world.TapControl(Shortcut.adBottomConfirmation.GameObject, "Confirm");
        Assert.True(AdCard.instance.IsOpen);
        Assert.Equal(UpgradesManager.UpgradeVideoPlacement, FightSave.Game.rewardedAdName);
        // The offer is used up on confirming, before the video ends; the level comes only after
        // the video has run its length.
        Assert.False(Upgrades.upgrades[offered].videoCanBeShown);
        Assert.False(Shortcut.adIsAvailable);
        Assert.Equal(money, FightSave.Game.money.GetString());

        var ads = (LocalAdService)Runtime.Current.Services.AdMediation;
        world.Host.RunSeconds(ads.Tuning.rewardedSeconds + 0.2);
        Assert.Equal(level + 1, Upgrades.getUpgradeLevel(offered));
        // Money may still come in while the video runs, so the check only rules out a drop below
        // 1000, which a charge would cause.
        Assert.NotEqual(BigValue.Result.Smaller, FightSave.Game.money.Compare(BigValue.Parse(1000f, BigValue.Unit.Units)));
    }

    [Fact]
    public void AnOfferDueWhileTheUpgradesWindowIsOpen_WaitsForItToClose_SoABuyingRunNeverStartsAVideo()
    {
        using var world = InTheRing();
        // A video has to be ready first; otherwise its absence, and not the open window, could be
        // what holds the offer back.
        world.Host.RunUntil(() => FightSave.Game.isRewardedVideoReady(), 5, "a video");
        FightSave.Ui.upgradeWindowPopUp();
        world.Host.RunSeconds(1);
        SetMoney(1e6f);
        Upgrades.breakBetweenRewardedVideos = 0.5f;
        // A run over the first four rows, whichever of them the offer picks.
        for (var tap = 0; tap < 8; tap++)
        {
            // The remainder visits rows 0 to 3 twice, which is where level 2 for each comes from.
            // Eight steps of 0.3 seconds also outlast the half-second break, so the offer falls
            // due during the run.
            world.Tap(Upgrades.upgrades[tap % 4].button!);
            world.Host.RunSeconds(0.3);
        }

        Assert.False(AdCard.instance!.IsOpen);
        for (var row = 0; row < 4; row++) Assert.Equal(2, Upgrades.getUpgradeLevel(row));
        Assert.False(Upgrades.rewardedVideoIsActive);

        FightSave.Ui.hideSettings();
        world.Host.RunUntil(() => Upgrades.rewardedVideoIsActive, 1, "the offer once the window has closed");
    }

    [Fact]
    public void WithEveryOneOfTheFirstFourRowsAtItsCap_NoOfferIsMade()
    {
        using var world = InTheRing();
        for (var i = 0; i < 4; i++)
        {
            var row = Upgrades.upgrades[i];
            // The level is set before the cap is worked out, because amounts can depend on the
            // current level's milestones. With the cap equal to the amount at level 12, the row
            // counts as full.
            row.currentLevel = 12;
            row.maxAmount = row.GetAmountWithoutTrainersPerks(12);
            Assert.True(row.IsAtCap);
        }
        world.Host.RunUntil(() => FightSave.Game.isRewardedVideoReady(), 5, "a video");

        // The offer is asked for directly in two ways and then left to the break's own timer, and
        // none of these may get past the caps.
        Upgrades.showRandomRewardedVideoButton(true, true);
        Upgrades.showRandomRewardedVideoButton(true, false);
        Upgrades.breakBetweenRewardedVideos = 0.1f;
        world.Host.RunSeconds(0.5);

        Assert.False(Upgrades.rewardedVideoIsActive);
        Assert.DoesNotContain(Upgrades.upgrades, row => row.videoCanBeShown);
        Assert.False(Shortcut.adIsAvailable);
    }

    /// <summary>
    /// The first repeat waits 0.4 seconds. The gaps then shrink to roughly 0.765 of the one before,
    /// 0.306, 0.234, 0.179 and 0.137, and settle at 0.12. A second hold that kept the quick pace
    /// would repeat well before 0.4.
    /// </summary>
    [Fact]
    public void HoldingTheShortcut_RepeatsAtAQuickeningPace_AndALiftAnywhereStartsThePaceOver()
    {
        using var world = InTheRing();
        SetMoney(1e6f);
        world.Host.RunSeconds(0.6);
        // Repeats fall on frames, so steps of 2 ms keep the lateness that builds up over seven
        // repeats within the 0.02 allowed.
        world.Host.FrameSeconds = 0.002f;
        var input = world.Runtime.Input;
        var point = ScreenPointOf(ShortcutButton);
        var repeats = new List<double>();
        var pressedAt = 0.0;
        // The listener reads pressedAt when it fires, so setting it again before the second hold
        // restarts the measurement.
        ShortcutButton.OnClick.AddListener(() => repeats.Add(Time.GameTime - pressedAt));

        pressedAt = Time.GameTime;
        input.SetPointer(point, down: true);
        world.RunGameSeconds(1.55);
        double[] expected = [0.4, 0.706, 0.940, 1.119, 1.256, 1.376, 1.496];
        Assert.Equal(expected.Length, repeats.Count);
        for (var i = 0; i < expected.Length; i++) Assert.InRange(repeats[i], expected[i] - 0.001, expected[i] + 0.02);

        // The finger slides off and lifts there: no click, and the next hold waits 0.4 s again.
        input.SetPointer(point + new Vector2(0f, -300f), down: true);
        world.Host.RunFrames(1);
        input.SetPointer(point + new Vector2(0f, -300f), down: false);
        world.Host.RunFrames(1);
        repeats.Clear();
        pressedAt = Time.GameTime;
        input.SetPointer(point, down: true);
        world.RunGameSeconds(0.6);
        Assert.Single(repeats);
        Assert.InRange(repeats[0], 0.399, 0.42);
    }

    [Fact]
    public void HoldingACardsBuyButton_StopsClickingOnceTheMoneyIsSpent()
    {
        using var world = InTheRing();
        FightSave.Ui.upgradeWindowPopUp();
        world.Host.RunSeconds(1);
        var row = Upgrades.upgrades[1];
        var first = row.GetCost().value;
        // GetCost prices the current level, so the level is raised just to read the second price
        // and put back before a frame runs.
        row.currentLevel++;
        var second = row.GetCost().value;
        row.currentLevel--;
        SetMoney(first + second);
        var button = row.button!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        world.Runtime.Input.SetPointer(ScreenPointOf(button), down: true);
        // At the pace measured for the shortcut, 1.3 seconds has room for five repeats, so
        // stopping at two comes from the money and not the time.
        world.Host.RunSeconds(1.3);

        Assert.Equal(2, Upgrades.getUpgradeLevel(1));
        Assert.False(button.IsInteractable);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AFingerThatGoesDownOnABuyButtonAndScrollsTheList_BuysNothing()
    {
        using var world = InTheRing();
        FightSave.Ui.upgradeWindowPopUp();
        world.Host.RunSeconds(1);
        SetMoney(1e6f);
        var button = Upgrades.upgrades[1].button!;
        var start = ScreenPointOf(button);

        world.Runtime.Input.SetPointer(start, down: true);
        world.Host.RunFrames(1);
        world.Runtime.Input.SetPointer(start + new Vector2(0f, -60f), down: true);
        // The finger stays down well past the 0.4 second hold delay, so the 60-unit move must have
        // ended the hold.
        world.Host.RunSeconds(1.3);

        Assert.Equal(0, Upgrades.getUpgradeLevel(1));
    }

    /// <summary>
    /// The first prestige asks for level 50, so level 10 is refused. The 2.2 seconds outlast the
    /// delay after which an accepted prestige resets the run, so a late reset would show.
    /// </summary>
    [Fact]
    public void BelowTheRequiredLevel_APrestigeIsRefused_AndTheRunIsKept()
    {
        var scene = new EconomyScene().Start();
        scene.Game.money = EconomyScene.N(500);
        scene.Game.level = 10;

        scene.Upgrades.callPrestigeWindow();
        scene.Upgrades.performPrestige();
        scene.World.Host.RunSeconds(2.2);

        Assert.Equal(0, scene.Upgrades.getUpgradeLevel(EconomyScene.PrestigeRow));
        Assert.Equal("500", scene.Game.money.GetString());
        Assert.Equal(10, scene.Game.GetLvl());
    }
}
