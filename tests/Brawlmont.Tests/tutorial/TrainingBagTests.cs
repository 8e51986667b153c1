using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont.Tests.tutorial;

public class TrainingBagTests
{
    // The run stops at the first frame past the gap, up to a frame (1/60 s) late: 0.08 stays inside the tenth.
    [Theory]
    [InlineData(0.05, 4)]
    [InlineData(0.08, 4)]
    [InlineData(0.13, 3)]
    public void SecondGloveContact_WithinTheTenthOfASecond_NeitherCountsNorPraises(double gap, int rightLeft)
    {
        var w = TutorialWorld.AtTheBag();
        w.GloveHit(lastTapLeft: false);
        w.RunGameSeconds(gap);
        w.GloveHit(lastTapLeft: false);
        Assert.Equal(rightLeft, w.Bag.howManyTimesToHitRight);
        Assert.False(w.Hero.hitted);
    }

    [Fact]
    public void LeftTapInTheRightPhase_BlinksRed_TheHandTapsTheRight_AndALeftPunchDoesNotCount()
    {
        var w = TutorialWorld.AtTheBag();
        var hand = w.Player.handPointer!;
        Assert.True(hand.IsCatching(0));
        var restColour = w.Bag.tutorialWomanLabel!.Color;
        w.World.Host.Tap(w.LeftHalf);
        Assert.Equal(trainingBagCollidingScript.Red, w.Bag.tutorialWomanLabel.Color);
        Assert.True(Brawlmont.Engine.Tweening.Tweens.IsActive("tutorialHandAnimation" + hand.Name));
        Assert.True(hand.handImage!.Transform.LocalScale.X > 0f);
        // The left half held the touch back: no punch was thrown.
        Assert.False(w.Hero.hitted);
        w.GloveHit(lastTapLeft: true);
        Assert.Equal(5, w.Bag.howManyTimesToHitRight);
        w.RunGameSeconds(0.4);
        Assert.Equal(restColour, w.Bag.tutorialWomanLabel.Color);
    }

    /// <summary>
    /// Between punches at the bag the gloves come back up to the guard (the tutorial has the hands down, so the
    /// arms' own pose holds them): a punching arm left hanging put its glove at the knee, which read as a knee
    /// raised to kick the bag.
    /// </summary>
    [Fact]
    public void PunchingTheBag_TheGlovesComeBackUpBetweenPunches()
    {
        var w = TutorialWorld.AtTheBag();
        var (low, samples) = (0, 0);
        for (var punch = 0; punch < 20; punch++)
        {
            w.World.Host.Tap(punch < 8 ? w.RightHalf : w.LeftHalf);
            w.RunGameSeconds(0.6);
            samples++;
            if (Math.Min(w.Hero.fightHand!.Transform.Position.Y, w.Hero.fight2ndHand!.Transform.Position.Y) < 1f) low++;
        }
        Assert.True(low <= samples * 3 / 10, $"a glove hung below the waist 0.6 s after {low} of {samples} punches");
    }

    [Fact]
    public void FifthRightHit_SwitchesToTheLeft_AndFromThenOnTheRightHalfHoldsTouchesBack()
    {
        var w = TutorialWorld.AtTheBag();
        var hand = w.Player.handPointer!;
        for (int i = 0; i < 5; i++)
        {
            w.GloveHit(lastTapLeft: false);
            w.RunGameSeconds(0.15);
        }
        Assert.Equal(Localisation.Translate("TUTORIALS/TAPLEFT") + " 5", w.Bag.tutorialWomanLabel!.Text);
        Assert.True(w.Bag.changedTheSide);
        w.World.Host.Tap(w.RightHalf);
        Assert.True(hand.IsCatching(1));
        Assert.False(hand.IsCatching(0));
        w.GloveHit(lastTapLeft: false);
        Assert.Equal(5, w.Bag.howManyTimesToHitLeft);
        w.RunGameSeconds(0.15);
        w.GloveHit(lastTapLeft: true);
        Assert.Equal(4, w.Bag.howManyTimesToHitLeft);
    }

    /// <summary>
    /// The count's switch to the left frees the left half at once: its screen, there to hold back lefts while the
    /// rights were asked, stayed up until the next touch and took the player's first left tap, which threw no punch.
    /// </summary>
    [Fact]
    public void TheFirstLeftTapAfterTheRights_ThrowsAPunch()
    {
        var w = TutorialWorld.AtTheBag();
        for (int i = 0; i < 5; i++)
        {
            w.GloveHit(lastTapLeft: false);
            w.RunGameSeconds(0.15);
        }
        w.RunGameSeconds(0.5);
        var thrown = w.HeroFight.punchesThrown;
        w.World.Host.Tap(w.LeftHalf);
        Assert.Equal(thrown + 1, w.HeroFight.punchesThrown);
        Assert.False(w.Player.handPointer!.IsCatching(0));
    }

    /// <summary>
    /// The woman's count shows, whole and inside the picture, through both halves of the exercise: kept clear of the
    /// right side column's place (no column shows here) it shrank to nothing where she stands, and only her closing
    /// praise, as she walked off to the middle, was ever seen.
    /// </summary>
    [Fact]
    public void TheWomansCount_ShowsInsideThePicture_ThroughTheExercise()
    {
        var w = TutorialWorld.AtTheBag();
        var label = w.Bag.tutorialWomanLabel!;
        for (int i = 0; i < 10; i++)
        {
            w.RunGameSeconds(0.4);
            Assert.True(label.Enabled, $"hidden at '{label.Text}'");
            // The host's stand-in font measures wider than the window's, so the letters may shrink a little here.
            Assert.True(label.WorldSize >= w.Bag.labelSize * 0.8f, $"'{label.Text}' at {label.WorldSize / w.Bag.labelSize:P0} of its size");
            var (left, right) = LineAcross(label);
            Assert.True(left >= 0f && right <= w.Ui.UICanvas!.Size.X, $"'{label.Text}' spans {left:0}-{right:0} of {w.Ui.UICanvas!.Size.X:0}");
            w.GloveHit(lastTapLeft: i >= 5);
        }
    }

    private static (float Left, float Right) LineAcross(WorldLabel label)
    {
        var camera = Camera.Main!;
        var canvas = UIManager.instance!.UICanvas!;
        var point = InterfaceSpace.WorldToCanvas(camera, canvas, label.Transform.Position)!.Value;
        float perWorldUnit = canvas.Size.Y / (2f * camera.HalfHeightAt(camera.WorldToScreenPoint(label.Transform.Position).Z));
        float half = Runtime.Current.Services.FontMetrics.MeasureWidth(label.Font, label.Document.PlainText, label.WorldSize * perWorldUnit) / 2f;
        return (point.X - half, point.X + half);
    }

    [Fact]
    public void FingerDownWhileAWindowIsOpen_SwitchesBothSideScreensOff()
    {
        var w = TutorialWorld.AtTheBag();
        var hand = w.Player.handPointer!;
        w.Ui.leavingWindowPopUp();
        w.World.Host.Tap(w.RightHalf);
        Assert.False(hand.IsCatching(0));
        Assert.False(hand.IsCatching(1));
        Assert.Equal(5, w.Bag.howManyTimesToHitRight);
    }
}
