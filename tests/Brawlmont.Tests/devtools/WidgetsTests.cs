/*
 * Checks the widgets of the showcase scene: the digit clock, the countdown slider, two progress
 * bars, the list of leaks and the slider held by a key. OpenWidgets gives each test a fresh scene,
 * in which it finds one widget, sets its state and lets time run. Expected values are read just
 * after a step or well past the end, so that exact frame times do not matter.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.devtools;

public class WidgetsTests
{
    private static GameWorld OpenWidgets()
    {
        var world = new GameWorld();
        world.Runtime.DeveloperMode = true;
        GameScenes.Start(world.Runtime, WidgetsShowcase.SceneName);
        world.Host.RunFrames(1);
        return world;
    }

    // The clock as it reads on its six digits, each figure found by the template whose mesh it shows.
    private static string Reading(Timer3dScript timer)
    {
        // A digit shows only a mesh, so its segments are compared with those of the templates,
        // where the index is the figure. Segments that match none give '?', which then shows up in
        // the failed comparison.
        char Figure(GameObject? digit)
        {
            int bars = digit!.GetComponent<DigitMesh>()!.segments;
            int figure = Array.FindIndex(timer.numbers, t => t!.GetComponent<DigitMesh>()!.segments == bars);
            return figure < 0 ? '?' : (char)('0' + figure);
        }
        return $"{Figure(timer.leftHourGameObject)}{Figure(timer.rightHourGameObject)}:{Figure(timer.leftMinuteGameObject)}"
            + $"{Figure(timer.rightMinuteGameObject)}:{Figure(timer.secondsLeftGameObject)}{Figure(timer.secondsRightGameObject)}";
    }

    [Fact]
    public void TheClock_ShowsItsFirstStep_ThenCountsToZero_AndStaysThere()
    {
        var world = OpenWidgets();
        var timer = Objects.FindComponent<Timer3dScript>()!;
        // Just past the first one-second step, where 35999 seconds read as 9 hours, 59 minutes and
        // 59 seconds.
        world.Host.RunSeconds(1.05);
        Assert.Equal("09:59:59", Reading(timer));

        timer.seconds = 3;
        // Three seconds reach zero; the other three show that the clock does not go below it.
        world.Host.RunSeconds(6);
        Assert.Equal("00:00:00", Reading(timer));
        Assert.Equal(0, timer.seconds);
    }

    [Fact]
    public void AtMinusOne_TheSecondsRightDigitStays_AndTheOthersShowZero()
    {
        var world = OpenWidgets();
        var timer = Objects.FindComponent<Timer3dScript>()!;
        world.Host.RunSeconds(1.05);
        // The clock stood at 09:59:59, so the 9 in the reading is the old last digit, left
        // untouched while the other five went to zero.
        timer.ShowTime(-1);
        Assert.Equal("00:00:09", Reading(timer));

        // A clock set below zero does not count on.
        timer.seconds = -1;
        world.Host.RunSeconds(2);
        Assert.Equal(-1, timer.seconds);
    }

    [Theory]
    [InlineData(90f, "30", 1f)]
    [InlineData(25f, "25", 25f / 30f)]
    public void TheCountdownSlider_ShowsTheSecondsWithinTheMinute(float from, string label, float fill)
    {
        var world = OpenWidgets();
        var countdown = Objects.FindComponent<timeSlider>()!;
        // 90 seconds leave 30 within the minute and fill the bar completely, while 25 fill 25/30
        // of it. The countdown is already running when it is read, hence the tolerance on the
        // fill.
        countdown.startTimer(from);
        world.Host.RunFrames(2);
        Assert.Equal(label, countdown.text!.Text);
        Assert.Equal(fill, countdown.timeSliderFill!.Value, 0.01f);
    }

    [Fact]
    public void TheCountdownSlider_StopsWhenTheTimeIsUp_KeepingItsLastLabel()
    {
        var world = OpenWidgets();
        var countdown = Objects.FindComponent<timeSlider>()!;
        countdown.startTimer(1f);
        world.Host.RunSeconds(1.5);
        Assert.True(countdown.stop);
        Assert.Equal((0f, 0f), (countdown.minutes, countdown.seconds));
        Assert.Equal("00", countdown.text!.Text);
    }

    [Fact]
    public void TheDrainingBar_EmptiesFromHalfInAboutFiveSeconds()
    {
        var world = OpenWidgets();
        var progress = Objects.FindComponent<Progress>()!;
        // Half a bar in five seconds is about 10% a second, so some 8% should be left here and
        // nothing after 5.7 s.
        world.Host.RunSeconds(4.2);
        Assert.True(progress.Value > 0, $"{progress.Value}% left after 4.2 s");
        world.Host.RunSeconds(1.5);
        Assert.Equal(0, progress.Value);
        // The step is given as a fraction but the value is in percent, so 0.3 adds 30.
        progress.incrementBar(0.3f);
        Assert.Equal(30, progress.Value);
    }

    [Theory]
    [InlineData(false, 100f)]
    [InlineData(true, 0f)]
    public void TheLoadingBar_StopsJustAbove100_OrRestartsWithRestart(bool restart, float expectedBelow)
    {
        var world = OpenWidgets();
        var bar = Objects.FindComponent<ProgressBar>()!;
        bar.restart = restart;
        bar.speed = 30;
        // Just below the end, so that the short run crosses 100. The last step may overshoot a
        // little, which is why up to 101 is accepted, while the label and the fill must read
        // exactly full.
        bar.currentPercent = 99.2f;
        world.Host.RunSeconds(0.1);
        if (restart)
        {
            Assert.True(bar.currentPercent < 5f, $"{bar.currentPercent}");
        }
        else
        {
            Assert.InRange(bar.currentPercent, expectedBelow, 101f);
            Assert.Equal("100%", bar.textPercent!.GetComponent<Label>()!.Text);
            Assert.Equal(1f, bar.loadingBar!.GetComponent<Image>()!.FillAmount);
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(3, 3)]
    [InlineData(40, 6)]
    public void Leaks_SwitchOffTheFirstObjects_AndStopAtTheListsEnd(int value, int switchedOff)
    {
        OpenWidgets();
        // The instance is static, so the scene has to be opened before it is read.
        var leaks = Leaks.instance!;
        leaks.CreateLeaks(value);
        // The list holds six objects: 40 switches off all of them, and -2 none. The count together
        // with the check below proves that it is the first ones that go.
        Assert.Equal(switchedOff, leaks.leaks.Count(o => !o!.ActiveSelf));
        Assert.All(leaks.leaks.Take(switchedOff), o => Assert.False(o!.ActiveSelf));
    }

    [Fact]
    public void TheHeldSlider_FillsWhileWIsHeld_AndEmptiesAfter()
    {
        var world = OpenWidgets();
        var held = Objects.FindComponent<sliderTouchControl>()!;
        // The key stays down until it is set up again, so the slider fills over the whole run.
        world.Runtime.Input.SetKey(Key.W, down: true);
        world.Host.RunSeconds(2.2);
        Assert.Equal(1f, held.sliderObject!.Value, 0.01f);
        world.Runtime.Input.SetKey(Key.W, down: false);
        world.Host.RunSeconds(1.5);
        Assert.Equal(0f, held.sliderObject.Value, 0.01f);
    }
}
