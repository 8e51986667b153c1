/*
 * Checks the typing pace of the tutorial text and what input does during and after it. Each test
 * starts from TypedOut, with the first beginning text fully out, then starts another step directly
 * or by input. Progress is read from the label's visible characters and the count of steps marked
 * done.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests.tutorial;

public class TypewriterTests
{
    /// <summary>The beginning tutorial's first text typed out, the frames made fine enough to see each wait.</summary>
    private static TutorialWorld TypedOut()
    {
        var w = new TutorialWorld(consentGiven: true);
        w.RunUntil(() => w.Player.beginningTutorialIsPlayed && !w.Player.textIsBeingTyped, 10, "the first text typed out");
        // Set only after the wait, so the first text runs at the usual frame length. The timing
        // checks sit 1 to 3 ms from a due character, which coarser frames would blur.
        w.World.Host.FrameSeconds = 0.001f;
        return w;
    }

    [Fact]
    public void Step_ShowsItsFirstCharacterAfter0_0825Seconds_ThenEachWaitIs0_0025Shorter()
    {
        var w = TypedOut();
        var label = w.Player.m_tutorialText!;
        w.Player.setupTutorialStep(w.Player.tutorialSteps);
        // The runs add up to bracket each character: 0.080 and 0.085 s around 0.0825, 0.111 and
        // 0.114 around 0.1125, 0.139 and 0.142 around 0.140.
        w.RunGameSeconds(0.080);
        Assert.Equal(0, label.MaxVisibleCharacters);
        w.RunGameSeconds(0.005);
        Assert.Equal(1, label.MaxVisibleCharacters);
        // The second character comes 0.030 s after the first (at 0.1125 s), the third 0.0275 s later (at 0.140 s).
        w.RunGameSeconds(0.026);
        Assert.Equal(1, label.MaxVisibleCharacters);
        w.RunGameSeconds(0.003);
        Assert.Equal(2, label.MaxVisibleCharacters);
        w.RunGameSeconds(0.025);
        Assert.Equal(2, label.MaxVisibleCharacters);
        w.RunGameSeconds(0.003);
        Assert.Equal(3, label.MaxVisibleCharacters);
    }

    [Fact]
    public void TapWhileTyping_HurriesTheRestToTheShortestWait_WithoutCompletingOrAdvancing()
    {
        var w = TypedOut();
        var label = w.Player.m_tutorialText!;
        w.Player.setupTutorialStep(w.Player.tutorialSteps);
        // Counted after the setup call, so a later difference can come only from the tap or the
        // typing.
        int shown = w.StepsShown(w.Player.tutorialSteps);
        w.RunGameSeconds(0.2);
        w.World.Host.Tap(w.RightHalf);
        int total = label.VisibleCharacterCount;
        int visibleAtTap = label.MaxVisibleCharacters;
        // Enough text must remain for the hurried typing to be measurable.
        Assert.True(visibleAtTap < total - 5);
        Assert.True(w.Player.waitBetweenChars <= TeleTypeTutorial.ShortestWait);
        Assert.Equal(shown, w.StepsShown(w.Player.tutorialSteps));
        double start = Time.GameTime;
        w.RunUntil(() => !w.Player.textIsBeingTyped, 5, "the rest typed");
        double rest = (total - visibleAtTap) * TeleTypeTutorial.ShortestWait;
        // The upper bound is looser because waits end on whole frames.
        Assert.InRange(Time.GameTime - start, rest * 0.9, rest * 1.3 + 0.01);
        Assert.Equal(shown, w.StepsShown(w.Player.tutorialSteps));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneTapOrBackKey_AfterTheTextIsOut_AdvancesExactlyOneStep_ASecondOnlyHurries(bool backKey)
    {
        var w = TypedOut();
        int shown = w.StepsShown(w.Player.tutorialSteps);
        if (backKey) w.World.Host.PressKey(Key.Escape);
        else w.World.Host.Tap(w.RightHalf);
        // These two further taps land while the next text is typing, so the count must rise by
        // one, not three.
        w.World.Host.Tap(w.LeftHalf);
        w.RunGameSeconds(0.02);
        w.World.Host.Tap(w.RightHalf);
        Assert.Equal(shown + 1, w.StepsShown(w.Player.tutorialSteps));
        Assert.True(w.Player.textIsBeingTyped);
    }
}
