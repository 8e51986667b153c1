using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

public class PromoterTests
{
    private static LocalAdService Ads => (LocalAdService)Runtime.Current.Services.AdMediation;

    private static GameObject Popup => FightSave.Ui.promoterPopupRect!;

    /// <summary>A returning player in the fight, both kinds of advertisement loaded, the sponsor's interval long past.</summary>
    private static GameWorld InTheFight(int opponentNumber = 3, System.Numerics.Vector2? window = null)
    {
        var world = FightSave.Returning(opponentNumber: opponentNumber, opponentsLeft: 9);
        if (window is { } size) world.Runtime.ScreenSize = size;
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunUntil(() => FightSave.Game.isRewardedVideoReady() && FightSave.Game.isInterstitialReady(), 5, "both advertisements");
        TimerManager.instance!._interstitialTimer = TimerManager.Now - 1000;
        return world;
    }

    // The next draw of the world's dice decides between the buff offer (above one half) and the announcement.
    private static void NextDraw(bool buffOffer)
    {
        var seed = Enumerable.Range(1, 100).First(s => new RandomSource(s).Value > 0.5f == buffOffer);
        Runtime.Current.Random.Reseed(seed);
    }

    private static void OpenPromoter(GameWorld world, bool buffOffer)
    {
        NextDraw(buffOffer);
        FightSave.Ui.showPromoter();
        world.Host.RunSeconds(UIManager.PromoterSlideSeconds + 0.1);
        Assert.True(Popup.ActiveSelf);
        Assert.True(FightSave.Hub.popUpWindowsActive);
        Assert.Equal(buffOffer, FightSave.Ui.promoterPopupRect!.GetComponent<Promoter>()!.getBuffButton!.ActiveSelf);
    }

    /// <summary>The sponsor's head stops on the panel's left side, clear of the offer's text and the WATCH button, on the phone's window and on a wider one.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void TheSponsorsHead_StopsClearOfTheTextAndTheWatchButton(int width, int height)
    {
        using var world = InTheFight(window: new System.Numerics.Vector2(width, height));
        OpenPromoter(world, buffOffer: true);
        world.Host.RunSeconds(0.5);

        var head = LayoutChecks.Bounds(FightSave.Ui.promoterHead!);
        var panel = Popup.Transform.Find("Panel")!;
        foreach (var part in new[] { "Content", "Take Buff" })
        {
            var box = LayoutChecks.Bounds(panel.Find(part)!.GameObject.GetComponent<Brawlmont.Engine.Interface.UiRect>()!);
            Assert.False(LayoutChecks.Overlap(head, box), $"the head {head} covers {part} {box} at {width}x{height}");
        }
        // It stands on the panel: jutting out of its left edge it read as a sticker that slipped.
        var frame = LayoutChecks.Bounds(panel.GameObject.GetComponent<Brawlmont.Engine.Interface.UiRect>()!);
        Assert.True(head.Min.X >= frame.Min.X && head.Min.Y >= frame.Min.Y && head.Max.Y <= frame.Max.Y, $"the head {head} juts out of the panel {frame} at {width}x{height}");
    }

    /// <summary>The diamond gift flies as pick-ups; the diamonds count once they land.</summary>
    private static int DiamondsAfterTheGift(GameWorld world)
    {
        world.Host.RunSeconds(4);
        return FightSave.Ui.GetDiamonds();
    }

    [Theory]
    // The buff taken and watched: the gift and the strength boost; the offer closed: neither.
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void TheBuffOffer_TakenAndWatched_GivesTheStrengthBoostAndTheGift(bool taken, int gift)
    {
        using var world = InTheFight();
        var diamonds = FightSave.Ui.GetDiamonds();
        OpenPromoter(world, buffOffer: true);

        world.TapControl(Popup, taken ? "Take Buff" : "Close");
        if (taken) world.Host.RunSeconds(Ads.Tuning.rewardedSeconds + 0.3);
        world.Host.RunFrames(2);

        Assert.False(Popup.ActiveSelf);
        Assert.False(FightSave.Hub.popUpWindowsActive);
        Assert.Equal(taken, TimerManager.instance!.strengthBoostTimerObject!.ActiveSelf);
        Assert.Equal(taken, FightSave.Game.startPromoterBoost);
        Assert.False(TimerManager.instance.isItTimeToShowPromoter());
        Assert.Equal(diamonds + gift, DiamondsAfterTheGift(world));
    }

    [Fact]
    public void ABuffVideoClosedEarly_PaysNothing_AndTheOfferStaysOpen()
    {
        using var world = InTheFight();
        OpenPromoter(world, buffOffer: true);
        world.TapControl(Popup, "Take Buff");
        world.TapControl(AdCard.instance!.card!, "Close Ad");
        world.Host.RunFrames(2);

        Assert.True(Popup.ActiveSelf);
        Assert.False(TimerManager.instance!.strengthBoostTimerObject!.ActiveSelf);
    }

    [Fact]
    public void TheAnnouncement_ShowsTheInterstitialTwoSecondsLater_AndItsCloseBringsTheGift()
    {
        using var world = InTheFight();
        var diamonds = FightSave.Ui.GetDiamonds();
        OpenPromoter(world, buffOffer: false);

        world.Host.RunSeconds(UIManager.InterstitialAnnouncementSeconds - 0.2);
        Assert.False(AdCard.instance!.IsOpen);
        world.Host.RunSeconds(0.3);
        Assert.True(AdCard.instance.IsOpen);
        world.Host.RunSeconds(Ads.Tuning.interstitialSeconds + 0.2);

        Assert.False(Popup.ActiveSelf);
        Assert.False(FightSave.Hub.popUpWindowsActive);
        Assert.Equal(diamonds + GameManager.INTERSTITIAL_MINIGIFT_DIAMOND_COUNT, DiamondsAfterTheGift(world));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    // Without buttons the announcement must close itself when its interstitial is gone or fails to show; nothing was watched, so no gift.
    public void TheAnnouncement_ClosesItselfWithoutAGift_WhenNoInterstitialCanBeShown(bool displayFails)
    {
        using var world = InTheFight();
        var diamonds = FightSave.Ui.GetDiamonds();
        OpenPromoter(world, buffOffer: false);
        if (displayFails)
        {
            Ads.DisplayFails = true;
        }
        else
        {
            // Gone by the end of the wait: shown elsewhere, and the next one never comes.
            Ads.NeverReady = true;
            Ads.DisplayFails = true;
            Ads.Show(AdUnit.Interstitial);
            Ads.DisplayFails = false;
        }
        world.Host.RunSeconds(UIManager.InterstitialAnnouncementSeconds + 0.2);

        Assert.False(Popup.ActiveSelf);
        Assert.False(FightSave.Hub.popUpWindowsActive);
        Assert.Equal(diamonds, DiamondsAfterTheGift(world));
    }

    [Theory]
    // bosses beaten, the flag before, opponent number (6 with no claim: the daily gift is due), shown, the flag after
    [InlineData(0, 0, 3, false, 0)]
    [InlineData(1, 0, 3, true, 1)]
    [InlineData(0, 1, 3, true, 1)]
    [InlineData(1, 1, 6, false, 1)]
    public void TheSponsorRule_WaitsForTheFirstBeatenBoss_AndGivesWayToTheDailyGift(int bossesBeaten, int flag, int opponentNumber, bool shown, int flagAfter)
    {
        using var world = InTheFight(opponentNumber);
        FightSave.Game.interstititalWasOnceShown = flag;
        Preferences.SetInt("interstititalWasOnceShown", flag);
        FightSave.HeroFight.heroIndex = bossesBeaten;
        FightSave.Game.experience = 0f;

        FightSave.Game.AddExperience(false);
        world.Host.RunFrames(2);

        Assert.Equal(shown, FightSave.Ui.promoterHead!.GameObject.ActiveSelf);
        Assert.Equal(flagAfter, FightSave.Game.interstititalWasOnceShown);
        Assert.Equal(flagAfter, Preferences.GetInt("interstititalWasOnceShown"));
    }
}
