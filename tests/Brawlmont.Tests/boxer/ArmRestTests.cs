using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Tests.tutorial;

namespace Brawlmont.Tests.boxer;

public class ArmRestTests
{
    /// <summary>
    /// Each bubble of the first launch has the hero raise one hand, left or right at random: it goes up by his
    /// head and the other rests at his side, its glove down by his leg. Both held the guard before, and seen from
    /// the side a guard arm, its elbow at the hip, read as a raised knee; steps raised hands without lowering the
    /// last, so after a few both were up. Once both hands are down again, the arms take the guard back.
    /// </summary>
    [Fact]
    public void WithOneHandRaised_TheOtherRestsAtTheSide_AndBothDownGiveTheGuardBack()
    {
        var w = new TutorialWorld();
        w.RunGameSeconds(1.5);
        w.TapButton(w.Ui.privacyPolicyRect!.Transform.FindDeep("Accept")!.GameObject.GetComponent<Button>()!);
        var hero = w.Hero;
        var gloves = new[] { hero.fightHand!, hero.fight2ndHand! };
        // The first step comes with the bag, which starts with the hands down.
        w.TapWhenTyped();
        for (var step = 2; step <= w.Player.tutorialSteps.Length; step++)
        {
            w.RunUntil(() => !w.Player.textIsBeingTyped, 10, "the step typed out");
            w.RunGameSeconds(1.0);
            var up = hero.otherMaintainHeight.Select(k => k.Enabled).ToArray();
            Assert.True(up.Count(u => u) == 1, $"step {step}: hands up {string.Join(", ", up)}");
            var resting = gloves[Array.IndexOf(up, false)].Transform.Position;
            var pelvis = hero.pelvisBody!.Transform.Position;
            Assert.True(resting.Y < pelvis.Y, $"step {step}: the resting glove at {resting.Y:0.00} m, the pelvis at {pelvis.Y:0.00}");
            var forward = Vector3.Normalize(hero.pelvisBody.Transform.Forward with { Y = 0f });
            var ahead = Vector3.Dot(resting - pelvis, forward);
            Assert.True(ahead < 0.35f, $"step {step}: the resting glove hangs {ahead:0.00} m in front of the pelvis");
            var raised = gloves[Array.IndexOf(up, true)].Transform.Position.Y;
            Assert.True(raised > hero.head!.Transform.Position.Y - 0.2f, $"step {step}: the raised glove at {raised:0.00} m, the head at {hero.head.Transform.Position.Y:0.00}");
            w.TapWhenTyped();
        }

        hero.raiseHands(false);
        w.RunGameSeconds(1.0);
        Assert.All(gloves, glove => Assert.True(glove.Transform.Position.Y > 1.1f, $"the {glove.Name} stays at {glove.Transform.Position.Y:0.00} m, not back in the guard"));
    }
}
