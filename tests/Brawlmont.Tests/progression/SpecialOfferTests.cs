/*
 * Covers the timed special offer: when it launches, when its window opens by itself, how it
 * survives a restart, how it expires, and what taking it pays and unlocks. Each test builds its
 * world through Returning, which lets it write preferences before the game starts, then drives
 * time or taps controls and reads the offer's singleton. An offer that runs out and one that is
 * taken end alike, with the timer off, the button hidden and a time stamp stored. Row numbers
 * index Offer.offers and also form the stored purchase keys.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.progression;

public class SpecialOfferTests
{
    /// <summary>
    /// The instance is looked up at each use rather than kept, so a test that starts a second world
    /// reads the offer of that world.
    /// </summary>
    private static specialOffer Offer => specialOffer.instance!;

    private static GameObject OfferButton => Offer.specialOfferObject!;

    /// <summary>
    /// Units are steps of a thousand, so 1.5 with unit number 1 becomes 1500. This makes amounts
    /// held in different units comparable.
    /// </summary>
    private static double Amount(BigValue value) => value.value * Math.Pow(1000, (int)value.unit);

    /// <summary>A returning player whose first offer was launched before (so the start routine checks for one).</summary>
    private static GameWorld Returning(Action? save = null, PreferenceStore? store = null)
    {
        // The order matters: the world comes first so that there are preferences to write to, then
        // the flag, then the caller's save, which may overwrite the flag, and only then the start
        // that reads them all.
        var world = FightSave.Returning(opponentNumber: 20, store: store);
        Preferences.SetInt("first_offer_launched", 1);
        save?.Invoke();
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunFrames(2);
        return world;
    }

    [Fact]
    public void AnOfferLeftAfter1000Seconds_ComesBackWith2600Left()
    {
        var store = PreferenceStore.InMemory();
        // The block disposes of the first world before the second starts on the same store, so
        // what the second one knows of the offer comes from the store.
        using (var first = Returning(store: store))
        {
            // The very first offer launches at once and opens its window by itself, once the screen has been free a moment.
            Assert.True(OfferButton.ActiveSelf);
            first.Host.RunSeconds(3);
            Assert.True(FightSave.Ui.specialOfferRect!.ActiveSelf);
            // The elapsed time is set by hand instead of running 1000 seconds, and the pause that
            // follows is the last thing the first world does.
            Offer.specialOfferDuration = 1000f;
            first.Runtime.Pause(true);
        }
        using var world = Returning(store: store);

        Assert.True(OfferButton.ActiveSelf);
        Assert.True(Offer.specialOfferTimerSetup);
        // The field counts time used, so what is left is 3600 - 1000 = 2600 seconds. The 5 seconds
        // of slack cover the time that passes during the start.
        Assert.InRange(Offer.specialOfferDurationMax - Offer.specialOfferDuration, 2595f, 2600f);
        // 2600 seconds are 43 minutes and 20 seconds, and the lower bound of 2595 is 43:15, so the
        // minutes read 43 across the allowed range.
        Assert.Contains(" 43:", Offer.textTimer!.Text);
        Assert.False(FightSave.Ui.specialOfferRect!.ActiveSelf);
    }

    /// <summary>The first offer comes while a window or a tutorial holds the screen: its window waits for it, then a moment more.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstOffersWindow_OpensByItselfOnlyAMomentAfterTheScreenIsFree(bool tutorial)
    {
        using var world = Returning(() => Preferences.SetInt("first_offer_launched", 0));
        FightSave.Hub.stopOpponentsHitting = true;
        EventManager.TriggerEvent(tutorial ? GameEvents.IntroduceTutorialStart : GameEvents.MapsWindowPopUp);
        world.Host.RunFrames(1);
        // The offer is requested by hand while the screen is held. autoOpenOffer then keeps the
        // wish to open the window until the screen is free.
        TimerManager.instance!.getSpecialOfferData();
        Assert.True(Offer.autoOpenOffer);
        world.Host.RunSeconds(5);
        Assert.False(FightSave.Ui.specialOfferRect!.ActiveSelf);

        if (tutorial) Objects.FindComponent<TeleTypeTutorial>()!.finishIntroduceTutorial();
        FightSave.Ui.hideSettings();
        // After the screen is freed the window must still be closed at 1 second and open at 3,
        // which brackets the delay without fixing its exact length.
        world.Host.RunSeconds(1);
        Assert.False(FightSave.Ui.specialOfferRect.ActiveSelf);
        world.Host.RunSeconds(2);
        Assert.True(FightSave.Ui.specialOfferRect.ActiveSelf);
    }

    /// <summary>The first champion is beaten and the arenas window shows the new arena; the first offer, launched meanwhile, waits a moment after it.</summary>
    [Fact]
    public void AfterTheFirstChampion_TheFirstOffersWindowLetsTheNewArenaBeSeenFirst()
    {
        using var world = FightSave.Returning(opponentsLeft: 0);
        Preferences.SetInt("heroIndex", 1);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        world.IntoTheBossFight();
        world.BeatTheBossAndOpenItsReward();
        world.Host.RunUntil(() => ui.skillUnlockedAnim!.GameObject.ActiveSelf, 10, "the new move");
        ui.skillUnlockedAnim!.OnClick();
        world.Host.RunUntil(() => ui.mapsRect!.ActiveSelf, 10, "the arenas window");
        // The arenas window must first be seen open and then seen closed; waiting only for it to
        // be closed would succeed at once, before it had ever appeared.
        world.Host.RunUntil(() => !ui.mapsRect!.ActiveSelf, 10, "the arenas window closed on the new arena");
        Assert.Equal(1, VeskPrefs.GetInt("activemap"));
        Assert.False(FightSave.Hub.popUpWindowsActive);
        Assert.True(Offer.autoOpenOffer);

        // Counting starts when the arenas window closes: still shut after 1.5 seconds, open after
        // 3.
        world.Host.RunSeconds(1.5);
        Assert.False(ui.specialOfferRect!.ActiveSelf);
        world.Host.RunSeconds(1.5);
        Assert.True(ui.specialOfferRect.ActiveSelf);
    }

    [Fact]
    public void AtTheHour_TheOfferEnds_AndThePauseStarts()
    {
        using var world = Returning(() =>
        {
            Preferences.SetInt(specialOffer.FirstOfferKey, 1);
            // The stored time is one second short of the 3600 an offer lasts, so running 1.5 game
            // seconds carries it past the end.
            VeskPrefs.SetFloat(specialOffer.DurationKey, 3599f);
        });
        Assert.True(Offer.specialOfferTimerSetup);
        world.RunGameSeconds(1.5);

        Assert.False(Offer.specialOfferTimerSetup);
        Assert.Equal(0f, Offer.specialOfferDuration);
        Assert.False(OfferButton.ActiveSelf);
        Assert.True(Preferences.GetString(TimerManager.SpecialOfferStampKey).Length > 0);
    }

    /// <summary>
    /// In each case the result is the lowest untaken row, whatever was stored: with only row 0
    /// taken and 2 stored, the launch goes back to row 1. When all five are taken it settles on the
    /// last row, and a stored 9 beyond the table ends there as well.
    /// </summary>
    [Theory]
    // Taken rows as a mask over the five rows, the stored row, the row the launch offers.
    [InlineData(0b00000, 0, 0)]
    [InlineData(0b00001, 0, 1)]
    [InlineData(0b00011, 2, 2)]
    [InlineData(0b00001, 2, 1)]
    [InlineData(0b00111, 2, 3)]
    [InlineData(0b11111, 4, 4)]
    [InlineData(0b11111, 9, 4)]
    public void TheLaunch_MovesOnFromATakenRow_AndStepsBackToAnUntakenOne(int taken, int stored, int offered)
    {
        using var world = Returning(() => Preferences.SetInt(specialOffer.FirstOfferKey, 1));
        // Bit i of the mask belongs to row i, so 0b00011 marks rows 0 and 1. The flags are set
        // after the start, so that loading the save cannot overwrite them before the launch.
        for (var i = 0; i < Offer.offers.Length; i++) Offer.offers[i].bought = (taken & (1 << i)) != 0;
        Preferences.SetInt(specialOffer.ActiveOfferKey, stored);

        Offer.launchSpecialOfferTimer();

        Assert.Equal(offered, Preferences.GetInt(specialOffer.ActiveOfferKey));
        Assert.Equal(Offer.offers[offered].diamondsPerk, FightSave.Game.specialOfferDiamondValue);
        Assert.True(OfferButton.ActiveSelf);
    }

    [Theory]
    // Diamonds come in pieces of 50: a remainder is not paid.
    [InlineData(100, 100)]
    [InlineData(120, 100)]
    public void TakingTheOffer_PaysItsCashAndDiamonds_StoresItAndUnlocksItsOutfitAndHat(int diamondsPerk, int paid)
    {
        using var world = Returning();
        world.Host.RunSeconds(3);
        var window = FightSave.Ui.specialOfferRect!;
        Assert.True(window.ActiveSelf);
        // 120 diamonds make two whole pieces of 50, hence 100. The amount is changed while the
        // window is already open, so the window has to be updated before the offer is taken.
        Offer.offers[0].diamondsPerk = diamondsPerk;
        Offer.UpdatePopUpWindow(0);
        var cash = Amount(FightSave.Game.specialOfferMoneyValue);
        Assert.True(cash > 0);
        var money = Amount(FightSave.Game.money);
        var diamonds = FightSave.Ui.diamonds;

        world.TapControl(window, "Take");
        Assert.False(window.ActiveSelf);
        world.RunGameSeconds(2.5);

        // The lower bound allows for rounding only, while the upper one leaves room for money that
        // comes in from elsewhere during the 2.5 seconds.
        Assert.InRange(Amount(FightSave.Game.money) - money, cash * 0.999, cash * 1.5);
        Assert.Equal(diamonds + paid, FightSave.Ui.diamonds);
        Assert.True(Offer.offers[0].bought);
        Assert.Equal(1, VeskPrefs.GetInt(specialOffer.BoughtKey(0)));
        Assert.False(OfferButton.ActiveSelf);
        Assert.False(Offer.specialOfferTimerSetup);
        Assert.True(Preferences.GetString(TimerManager.SpecialOfferStampKey).Length > 0);
    }

    /// <summary>
    /// The offer's fifteen shares land within a quarter of a second: they showed as fifteen equal numbers over the ring's
    /// label and the display. One cash text now counts them up to what the offer paid, and one diamond text its diamonds.
    /// </summary>
    [Fact]
    public void TakingTheOffer_ShowsOneGrowingAmount_NotAPileOfShares()
    {
        using var world = Returning();
        world.Host.RunSeconds(3);
        var window = FightSave.Ui.specialOfferRect!;
        Offer.offers[0].diamondsPerk = 100;
        Offer.UpdatePopUpWindow(0);
        var money = Amount(FightSave.Game.money);
        var spawner = ObjectPooler.SharedInstance!.damageManager!.GameObject.GetComponent<FloatingTextSpawner>()!;
        // A piece's own style or a total's.
        FloatingTextStyle[] cash = [spawner.StyleOf("cash"), spawner.StyleOf("cashTotal")], diamond = [spawner.StyleOf("diamond"), spawner.StyleOf("diamondTotal")];

        world.TapControl(window, "Take");
        // The highest count over the frames is kept, because a pile may stand for only a few
        // frames. It must be exactly 1: 0 would mean that no amount was shown at all.
        int mostCash = 0, mostDiamonds = 0;
        string lastCash = "", lastDiamonds = "";
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            world.Host.RunFrames(1);
            var texts = spawner.Texts.ToArray();
            var cashTexts = texts.Where(t => cash.Contains(t.Style)).ToArray();
            var diamondTexts = texts.Where(t => diamond.Contains(t.Style)).ToArray();
            mostCash = Math.Max(mostCash, cashTexts.Length);
            mostDiamonds = Math.Max(mostDiamonds, diamondTexts.Length);
            // The texts vanish before the loop ends, so the last one seen is remembered as the
            // final amount.
            if (cashTexts.Length > 0) lastCash = cashTexts[0].Text.ToString();
            if (diamondTexts.Length > 0) lastDiamonds = diamondTexts[0].Text.ToString();
        }

        Assert.Equal(1, mostCash);
        Assert.Equal(1, mostDiamonds);
        var paid = Amount(FightSave.Game.money) - money;
        // The label shows a shortened number, so "1.32K" can stand for anything near 1320; one
        // percent either way absorbs that.
        Assert.InRange(ShownAmount(lastCash), paid * 0.99, paid * 1.01);
        Assert.Equal("100", lastDiamonds);
    }

    // "1.32K" as a number.
    private static double ShownAmount(string text)
    {
        // The search starts at unit 1, so a text without a known suffix falls to 0, the default of
        // LastOrDefault. For "1.32K" the suffix K is unit 1, giving 1.32 x 1000 = 1320.
        var unit = Enumerable.Range(1, BigValue.names.Count - 1).LastOrDefault(u => text.EndsWith(BigValue.names[u], StringComparison.Ordinal));
        var mantissa = text[..^BigValue.names[unit].Length];
        return double.Parse(mantissa, CultureInfo.CurrentCulture) * Math.Pow(1000, unit);
    }

    [Theory]
    [InlineData(1, "buy_special_offer_trash", "buy_special_offer_hat2")]
    [InlineData(4, null, null)]
    public void ATakenOffer_RaisesItsAchievementsAtEveryStart_OnceTheWardrobeIsReady(int row, string? outfitKey, string? hatKey)
    {
        // Only the purchase flag is stored, not the unlocks, so the rows below can be unlocked
        // only if the start raises the achievements from that flag.
        using var world = Returning(() => VeskPrefs.SetInt(specialOffer.BoughtKey(row), 1));
        var rows = OutfitsManager.instance!.outfits;
        Assert.True(Offer.offers[row].bought);
        if (outfitKey is null)
        {
            // The last row has a key of its own: it raises nothing.
            Assert.Empty(specialOffer.AchievementsOf(Offer.offers[row].offerKey));
            Assert.All(rows.Where(r => r.achievementName.StartsWith("buy_special_offer", StringComparison.Ordinal)), r => Assert.False(r.isUnlocked));
            return;
        }
        Assert.True(rows.Single(r => r.achievementName == outfitKey).isUnlocked);
        var hat = rows.Single(r => r.achievementName == hatKey);
        Assert.True(hat.isItHat);
        Assert.True(hat.isUnlocked);
        Assert.Equal(specialOffer.MediumOffer, Offer.offers[row].offerKey);
        // The literal pins the stored key, since a renamed key would no longer find purchases in
        // existing saves.
        Assert.Equal("specialoffer1isbought", specialOffer.BoughtKey(1).ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheGAndHKeys_LaunchAndPutAwayTheOffer_OnlyInDeveloperMode()
    {
        // With FirstOfferKey set the start launches no offer by itself, so the button can only
        // appear through the key press.
        using var world = Returning(() => Preferences.SetInt(specialOffer.FirstOfferKey, 1));
        Assert.False(OfferButton.ActiveSelf);
        world.Host.PressKey(Key.G);
        Assert.False(OfferButton.ActiveSelf);

        world.Runtime.DeveloperMode = true;
        world.Host.PressKey(Key.G);
        Assert.True(OfferButton.ActiveSelf);
        Assert.True(Offer.specialOfferTimerSetup);
        world.Host.PressKey(Key.H);
        // Putting the offer away takes a moment, so the button is checked half a second after the
        // key.
        world.Host.RunSeconds(0.5);
        Assert.False(OfferButton.ActiveSelf);
    }
}
