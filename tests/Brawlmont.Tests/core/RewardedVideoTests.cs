/*
 * Checks a rewarded video from its request to its pay, using the local ad service and the card it
 * shows. Tests start from a returning player's idle window, begin a video by a tap or by
 * showRewardedVideo, then let it run out, close it early or make the service fail. The outcome is
 * read from the card, the window, the money and the ad events. The service and the card are looked
 * up at each use, so they belong to the world currently running.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Services;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.core;

public class RewardedVideoTests
{
    private static LocalAdService Ads => (LocalAdService)Runtime.Current.Services.AdMediation;

    private static AdCard Card => AdCard.instance!;

    /// <summary>A returning player an hour away: the idle window is open, its video ready to be watched.</summary>
    private static GameWorld ReturningWithTheIdleWindow(Action<LocalAdService>? switches = null)
    {
        var world = FightSave.Returning(stamp: 1000, now: 1000 + 3600);
        // The switches need the world built, because the service belongs to its runtime, but not
        // yet started, so that they already hold for the first load.
        switches?.Invoke(Ads);
        world.Started(3);
        Assert.True(FightSave.Ui.idleRect!.ActiveSelf);
        return world;
    }

    private static List<AdEventKind> Heard()
    {
        var heard = new List<AdEventKind>();
        // Only events raised after this call are collected, so a test must subscribe before it
        // shows the video.
        Ads.Notified += e => { if (e.Unit == AdUnit.Rewarded) heard.Add(e.Kind); };
        return heard;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoWatchedToItsEnd_Pays_WhileOneClosedEarly_PaysNothingAndLeavesTheWindowOpen(bool toTheEnd)
    {
        using var world = ReturningWithTheIdleWindow();
        Assert.True(FightSave.Game.isRewardedVideoReady());
        var heard = Heard();
        var before = FightSave.Game.money.GetString();

        world.TapControl(FightSave.Ui.idleRect!, "Video");
        Assert.True(Card.IsOpen);
        // The extra 0.2 s carries the run safely past the video's end.
        if (toTheEnd) world.Host.RunSeconds(Ads.Tuning.rewardedSeconds + 0.2);
        else world.TapControl(Card.card!, "Close Ad");
        world.Host.RunFrames(2);

        Assert.False(Card.IsOpen);
        Assert.Equal(!toTheEnd, FightSave.Ui.idleRect!.ActiveSelf);
        Assert.Equal(toTheEnd, before != FightSave.Game.money.GetString());
        // The pay replays its effect at the ring.
        Assert.Equal(toTheEnd, FightSave.Ui.rewardedCoinsParticles!.ActiveSelf);
        AdEventKind[] expected = toTheEnd
            ? [AdEventKind.Displayed, AdEventKind.RewardReceived, AdEventKind.Hidden]
            : [AdEventKind.Displayed, AdEventKind.Hidden];
        // Later events may follow, so only the first ones are compared, in order.
        Assert.Equal(expected, heard.Take(expected.Length));
        // The flag must be down again after either ending, or it could count for the next video.
        Assert.False(FightSave.Game.successfullyWatchedRewardedVideo);
    }

    [Fact]
    public void ALaterVideo_ReplacesTheStoredPlacementAndCallback()
    {
        using var world = ReturningWithTheIdleWindow();
        var buffCalls = 0;
        FightSave.Game.showRewardedVideo("promoterBuff", _ => buffCalls++);
        world.TapControl(Card.card!, "Close Ad");
        // Closing a video uses it up, so the next one has to finish loading before it can be
        // shown.
        world.Host.RunUntil(() => FightSave.Game.isRewardedVideoReady(), 5, "the next video");

        var before = FightSave.Game.money.GetString();
        FightSave.Game.showRewardedVideo("idleCashRewardedVideo");
        world.Host.RunSeconds(Ads.Tuning.rewardedSeconds + 0.2);

        // The second request passes no callback, so a call here would come from the abandoned
        // first one.
        Assert.Equal(0, buffCalls);
        Assert.NotEqual(before, FightSave.Game.money.GetString());
        Assert.Equal("", FightSave.Game.rewardedAdName);
    }

    [Fact]
    public void WithNoVideoReady_TheButtonWaits_AndATapShowsNothing()
    {
        using var world = ReturningWithTheIdleWindow(ads => ads.NeverReady = true);
        var video = FightSave.Ui.idleRect!.GetComponentInChildren<noAdsAvailable>()!;
        Assert.False(video.adButton!.Interactable);
        // Calling the game directly goes round the disabled button, so the refusal must also hold
        // there.
        FightSave.Game.showRewardedVideo("idleCashRewardedVideo");
        Assert.False(Card.IsOpen);
        Assert.True(FightSave.Ui.idleRect!.ActiveSelf);
    }

    [Fact]
    public void ALoadThatFails_IsAskedAgain_AndReadyOnceTheServiceRecovers()
    {
        using var world = ReturningWithTheIdleWindow(ads => ads.LoadFails = true);
        Assert.False(FightSave.Game.isRewardedVideoReady());
        Ads.LoadFails = false;
        // Covers the worst case: a full retry interval, then the longest load delay, plus a small
        // margin.
        world.Host.RunSeconds(GameManager.AdRetrySeconds + Ads.Tuning.loadDelayMaxSeconds + 0.1);
        Assert.True(FightSave.Game.isRewardedVideoReady());
    }

    [Fact]
    public void AVideoThatFailsToShow_PaysNothing_AndTheDimmerGoes()
    {
        using var world = ReturningWithTheIdleWindow(ads => ads.DisplayFails = true);
        var heard = Heard();
        FightSave.Game.showRewardedVideo("idleCashRewardedVideo");
        world.Host.RunSeconds(2);
        Assert.Equal([AdEventKind.DisplayFailed], heard.Take(1));
        Assert.False(Card.IsOpen);
        // The failure has to clear the full-screen touch blocker too, since no card will be closed
        // to do it.
        Assert.False(FightSave.Ui.swallowTouchesFullScreenRectFull!.GameObject.ActiveSelf);
        Assert.True(FightSave.Ui.idleRect!.ActiveSelf);
    }
}
