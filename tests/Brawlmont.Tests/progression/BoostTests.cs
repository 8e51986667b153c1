/*
 * Checks the timed boosts of a running fight: how long they last, what halts their clocks, what
 * they change in the hero, and how the offers for them come and go. Tests start a world with
 * Playing, or with WithTheOffersShowing when the break between offers must be over, then move time
 * with Run and read the state through TimerManager and the FightSave helpers. Setting a boost's
 * timer object active starts that boost without a purchase. The timers are reached through a
 * static instance, so a world has to be started before Timers is read.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Interface;
using Brawlmont.Tests.combat;
using Brawlmont.Tests.interface_;

namespace Brawlmont.Tests.progression;

public class BoostTests
{
    private static TimerManager Timers => TimerManager.instance!;

    /// <summary>
    /// Starts a returning save at the third opponent. The welcome-back window has to be put away
    /// first, because the boost clocks stand still under a window. Frames of 0.1 s keep the
    /// two-minute runs to about 1200 frames.
    /// </summary>
    private static GameWorld Playing()
    {
        var world = FightSave.Returning(opponentNumber: 3).Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.FrameSeconds = 0.1f;
        return world;
    }

    /// <summary>Runs while the opponents hold their punches, so no knock-down window stops the clocks.</summary>
    private static void Run(GameWorld world, double seconds)
    {
        // Time passes in slices of at most one second, with the hold on the opponents set again
        // before each, so if the game clears it the fight resumes for no longer than one slice. A
        // run of 2.5 s becomes slices of 1, 1 and 0.5.
        for (var left = seconds; left > 0; left -= 1)
        {
            FightSave.Hub.stopOpponentsHitting = true;
            world.Host.RunSeconds(Math.Min(left, 1));
        }
    }

    /// <summary>
    /// The second value is real time and the boost counts scaled time: at a scale of 0.2, 600 real
    /// seconds make 120 game seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 120.0)]
    [InlineData(0.2f, 600.0)]
    public void ABoost_LastsTwoMinutesOfGameTime(float timeScale, double realSeconds)
    {
        using var world = Playing();
        Time.Scale = timeScale;
        Timers.revenueBoostTimerObject!.SetActive(true);
        // The end is bracketed by one real second on either side. At a scale of 0.2 that is 119.8
        // game seconds, still running, and then 120.2, over.
        Run(world, realSeconds - 1);
        Assert.True(Timers.isBoostRunning(BoostKind.Revenue));
        Run(world, 2);
        Assert.False(Timers.isBoostRunning(BoostKind.Revenue));
    }

    [Fact]
    public void ABoost_StandsStillUnderAWindow()
    {
        using var world = Playing();
        Timers.revenueBoostTimerObject!.SetActive(true);
        FightSave.Hub.popUpWindowsActive = true;
        // 200 s is longer than the whole boost, so it can only still be running if its clock stood
        // still. After the window goes, 121 s are enough to end it.
        Run(world, 200);
        Assert.True(Timers.isBoostRunning(BoostKind.Revenue));
        FightSave.Hub.popUpWindowsActive = false;
        Run(world, 121);
        Assert.False(Timers.isBoostRunning(BoostKind.Revenue));
    }

    [Theory]
    [InlineData(BoostKind.Strength, "boost_strength_5_times", 5)]
    [InlineData(BoostKind.Revenue, "boost_cash_3_times", 3)]
    [InlineData(BoostKind.Autohit, "boost_berserk_3_times", 3)]
    public void TheNthBoostToEnd_UnlocksItsAchievementOnce(BoostKind kind, string achievement, int nth)
    {
        using var world = Playing();
        var row = OutfitsManager.instance!.outfits.First(o => o.achievementName == achievement);
        var unlocked = new List<int>();
        // One boost more than needed is played, so that a second unlocking would also be seen. For
        // strength, six boosts run and the list must hold just the 5.
        for (var i = 1; i <= nth + 1; i++)
        {
            var before = row.isUnlocked;
            Timers.TimerObjectOf(kind)!.SetActive(true);
            Run(world, 121);
            Assert.False(Timers.isBoostRunning(kind));
            // The number of the boost is noted only when the row's state changed during this
            // round, which tells the moment of unlocking apart from a row that was already open.
            if (row.isUnlocked != before) unlocked.Add(i);
            // The unlock's announcement is a window, under which the next boost would stand still.
            FightSave.Hub.popUpWindowsActive = false;
        }
        // The counter goes on past the threshold: six finished strength boosts are stored as 6,
        // although the achievement came at 5.
        Assert.Equal(nth + 1, VeskPrefs.GetInt(kind.CounterKey()));
        Assert.Equal([nth], unlocked);
    }

    [Fact]
    public void ABoostAlreadyRunning_IsNotSoldAgain()
    {
        using var world = Playing();
        FightSave.Game.AddDiamonds(30);
        FightSave.Game.autohitBoostForDiamonds(10);
        Assert.True(Timers.isBoostRunning(BoostKind.Autohit));
        // The second press comes while the first boost runs. The 30 diamonds paid 10 once and must
        // stay at 20; a second sale would leave 10.
        FightSave.Game.autohitBoostForDiamonds(10);
        Assert.Equal(20, FightSave.Ui.GetDiamonds());
    }

    [Fact]
    public void TheAutohitBoost_HalvesThePauseBetweenPunches_AndItsEndRestoresIt()
    {
        using var world = Playing();
        var pause = FightSave.HeroFight.minimumBreakTime;
        Timers.autohitBoostTimerObject!.SetActive(true);
        // No frame runs between the activation and this check, so the halving has to happen as the
        // timer object is switched on, not on a later update. The last argument is the number of
        // decimals compared.
        Assert.Equal(pause / 2f, FightSave.HeroFight.minimumBreakTime, 5);
        Run(world, 121);
        Assert.Equal(pause, FightSave.HeroFight.minimumBreakTime, 5);
    }

    /// <summary>
    /// An offer pops in and out whole: frame by frame as the three offers come and as one goes, nothing of it shows at a
    /// size its face has not reached. Its coloured panel stood at full size, a bare square, while the face was still at
    /// nothing (0.35 s as it came, 0.15 s as it went).
    /// </summary>
    [Fact]
    public void AnOffer_ShowsNoBarePanel_AsItPopsInAndOut()
    {
        using var world = Playing();
        var holder = Timers.strengthBoostObject!;
        // Stops two seconds short of the break's end and only then changes to frames of 1/60 s.
        // With frames of 0.1 s most of a 0.15 s or 0.35 s pop would fall between two looks.
        Run(world, Timers.tuning.boostBreakSeconds - 2);
        world.Host.FrameSeconds = 1f / 60f;
        // Returns as soon as the offer's holder is active, so the checks below start with the
        // first frames of its growth. The condition also renews the hold on the opponents, as Run
        // does.
        world.Host.RunUntil(() =>
        {
            FightSave.Hub.stopOpponentsHitting = true;
            return holder.ActiveSelf;
        }, 10, "the offers");
        var face = OfferOf(holder);
        // Steps frame by frame and compares each visible image with the face's bounds in that same
        // frame. It ends early once the holder is gone, since a hidden offer has nothing left to
        // measure.
        void Frames(double seconds)
        {
            for (var frame = 0; frame < seconds * 60; frame++)
            {
                FightSave.Hub.stopOpponentsHitting = true;
                world.Host.RunFrames(1);
                if (!holder.ActiveInHierarchy) return;
                var (min, max) = LayoutChecks.Bounds(face.GetComponent<UiRect>()!);
                foreach (var image in holder.GetComponentsInChildren<Image>())
                {
                    // Images that are fully transparent or switched off draw nothing, so their
                    // size does not matter.
                    if (image.Color.A <= 0f || !image.GameObject.ActiveInHierarchy) continue;
                    var box = LayoutChecks.Bounds(image.GetComponent<UiRect>()!);
                    // Width and height may exceed the face by one unit, which leaves room for
                    // rounding. Only the sizes are compared, not the positions.
                    Assert.True(box.Max.X - box.Min.X <= max.X - min.X + 1f && box.Max.Y - box.Min.Y <= max.Y - min.Y + 1f,
                        $"{image.Name} shows at {box} around a face of {(min, max)}");
                }
            }
        }
        Frames(1.0);
        // Closing starts the way out. The 30 frames that follow outlast the 0.15 s pop, so the
        // holder must be inactive afterwards.
        face.closeButton();
        Frames(0.5);
        Assert.False(holder.ActiveSelf);
    }

    private static boostSliderTimer OfferOf(GameObject holder) => holder.GetComponentInChildren<boostSliderTimer>(true)!;

    /// <summary>Plays until the boost break is over and the three offers show.</summary>
    private static GameWorld WithTheOffersShowing()
    {
        var world = Playing();
        Run(world, Timers.tuning.boostBreakSeconds + 1);
        Assert.True(Timers.strengthBoostObject!.ActiveSelf);
        Assert.True(Timers.stopStrengthBoostBreak);
        return world;
    }

    [Fact]
    public void AnOffer_CountsFiveSecondsOutsideWindows_DimmedAndStandingStillUnderOne()
    {
        using var world = WithTheOffersShowing();
        var offer = OfferOf(Timers.revenueBoostObject!);
        var button = Timers.revenueBoostObject!.GetComponent<Button>()!;
        // The time left is read here and not taken as the full five seconds, because part of it
        // has already run since the offers appeared.
        var left = offer.timeLeft;
        Assert.True(button.Interactable);
        Assert.Equal(1f, offer.text!.Color.A, 3);

        FightSave.Hub.popUpWindowsActive = true;
        // 30 s would use up the offer several times over, so an unchanged time left shows that it
        // is paused.
        Run(world, 30);
        Assert.Equal(left, offer.timeLeft, 3);
        Assert.False(button.Interactable);
        Assert.Equal(boostSliderTimer.DimmedAlpha, offer.text.Color.A, 3);
        Assert.Equal(boostSliderTimer.DimmedAlpha, offer.x2Text!.Color.A, 3);

        // The window is ended through hideSettings and not by clearing the flag by hand, so this
        // also covers the path by which closing a window lets the offer go on.
        FightSave.Ui.hideSettings();
        Run(world, 1);
        Assert.True(button.Interactable);
        Assert.Equal(1f, offer.x2Text.Color.A, 3);
        // After one second the fill must stand at the time left over the full time, give or take
        // 0.2 s. With 5 s left of 5, that allows 0.76 to 0.84.
        Assert.InRange(offer.timeSliderFill!.Value, (left - 1.2f) / offer.maxTime, (left - 0.8f) / offer.maxTime);
        // One second has already been used, so a further full length is sure to pass the end. The
        // offer then goes, and the flag that was set while the offers showed is cleared.
        Run(world, offer.maxTime);
        Assert.False(Timers.revenueBoostObject.ActiveSelf);
        Assert.False(Timers.stopStrengthBoostBreak);
    }

    [Fact]
    public void AnOfferLeftStandingPastABoostsEnd_DoesNotStartTheBreakAgain()
    {
        using var world = WithTheOffersShowing();
        Timers.strengthBoostTimerObject!.SetActive(true);
        // The boost buttons paused (a knock-down, a boss's reward): the offers stand still while the boost runs out.
        FightSave.Hub.pauseBoostButtons = true;
        // The strength boost runs out after 120 s while the paused offers stay up, which leaves
        // the autohit offer standing beyond the end of a boost.
        Run(world, 121);
        Assert.False(Timers.isBoostRunning(BoostKind.Strength));
        Assert.True(Timers.autohitBoostObject!.ActiveSelf);
        // Taken after the boost's end, so whatever that end did to the start time is already
        // included. The later comparison sees only what the leaving offer does.
        var breakStart = Timers.StartTime;

        FightSave.Hub.pauseBoostButtons = false;
        // Ten seconds outlast what remains of a five-second offer, so the autohit offer leaves by
        // itself within this run.
        Run(world, 10);

        Assert.False(Timers.autohitBoostObject.ActiveSelf);
        Assert.Equal(breakStart, Timers.StartTime);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void TheDiamondButton_ShowsWhatIsHeld_AndIsUsableOnlyWhenItCoversThePrice(int held, bool usable)
    {
        using var world = Playing();
        // Adds the difference, which may be negative, so that the purse holds exactly the wanted
        // amount whatever the save began with.
        FightSave.Game.AddDiamonds(held - FightSave.Ui.GetDiamonds());
        // The check is brought up to date by the window's event. The three cases sit just below,
        // at and just above the price of 10, so a balance equal to the price has to be enough.
        EventManager.TriggerEvent(GameEvents.BoostWindowPopUp);
        world.Host.RunFrames(1);
        var check = FightSave.Ui.boostRect!.GetComponentInChildren<diamondBoostCheck>()!;
        Assert.Equal(10, check.diamondCost);
        Assert.Equal(usable, check.GetComponent<Button>()!.Interactable);
        Assert.Equal(usable ? 1f : diamondBoostCheck.LockedAlpha, check.GetComponent<Group>()!.Alpha);
        Assert.EndsWith("YOU HAVE: " + held, check.diamondAmount!.Text);
    }

    [Fact]
    public void TheGloveTrails_ShowOnlyWhileTheStrengthBoostRuns()
    {
        using var world = Playing();
        var trails = FightSave.Hub.hero!.GetComponentsInChildren<TrailRenderer>(true).Where(t => t.GetComponent<boostStrengthTrailTrigger>() is not null).ToList();
        Assert.Equal(2, trails.Count);
        Assert.All(trails, t => Assert.False(t.Enabled));
        Timers.strengthBoostTimerObject!.SetActive(true);
        Assert.All(trails, t => Assert.True(t.Enabled));
        // The ribbon follows the moving gloves (a point lives 0.2 s: two frames here).
        var longest = 0;
        // The largest count over 50 frames is kept, because points vanish after two frames and one
        // look could miss the ribbon. These frames take 5 s of the boost, and the 116 s below
        // bring the total to 121, just past its end.
        for (var frame = 0; frame < 50; frame++)
        {
            world.Host.RunFrames(1);
            longest = Math.Max(longest, trails.Max(t => t.PointCount));
        }
        Assert.True(longest > 1, $"the trails drew at most {longest} point");
        Run(world, 116);
        Assert.All(trails, t => Assert.False(t.Enabled));
    }

    /// <summary>
    /// Seconds beyond the whole minutes are rounded up but stop at 59. 150.4 is two minutes and
    /// 30.4 s, shown as 2:31, while 59.5 would round to 60 and stays at 0:59 instead of reading
    /// 0:60.
    /// </summary>
    [Theory]
    [InlineData(119.98f, "1:59")]
    [InlineData(60.5f, "1:01")]
    [InlineData(59.5f, "0:59")]
    [InlineData(150.4f, "2:31")]
    public void TheCountdown_ShowsMinutesAndRaisedSeconds(float left, string text) => Assert.Equal(text, boostTimer.Label(left));
}
