using Brawlmont.Engine;

namespace Brawlmont.Tests.tutorial;

public class TrainingBagTests
{
    [Theory]
    [InlineData(0.05, 4)]
    [InlineData(0.09, 4)]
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
