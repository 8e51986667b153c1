using System.Numerics;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Tests.combat;

public class KnockedDownOutOfRingTests
{
    /// <summary>
    /// A knocked-down hero who falls out of the ring is brought back to its middle and lies there, still down and
    /// on his own layers, while the knock-down window asks how to get up; only its get-up stands him up.
    /// Brought back, he used to stand up at once, on the opponents' layer, with the window still open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHeroKnockedDownOutOfTheRing_IsBroughtBackLying_AndStandsOnlyAtTheGetUp(bool boss)
    {
        using var world = FightSave.Returning(opponentsLeft: boss ? 0 : 20);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        FightSave.Game.AddDiamonds(10 - ui.GetDiamonds());
        if (boss) world.IntoTheBossFight();
        else world.Host.RunSeconds(3);
        var hero = FightSave.Hero;
        var layers = hero.GetComponentsInChildren<Engine.Physics.PhysicsBody>().ToDictionary(b => b, b => b.GameObject.Layer);

        hero.turnOff();
        world.Host.RunSeconds(0.2);
        // Over the ropes: the hall's floor below notices him and the ring brings him back.
        hero.setRigidBodiesKinematicStatus(true);
        hero.translateRigidBodies(new Vector3(6f, 0f, 0f) - hero.chestBody!.Transform.Position with { Y = 0f });
        hero.setRigidBodiesKinematicStatus(false);
        world.Host.RunUntil(() => FightSave.Hub.lostFromRing, 3, "the hero landing outside the ring");
        world.Host.RunUntil(() => !FightSave.Hub.lostFromRing && !Tweens.IsActive("getBackFromRingSequence"), 3, "the hero brought back");
        world.Host.RunUntil(() => ui.knockDownRect!.ActiveSelf, 3, "the knock-down window");
        world.Host.RunSeconds(1);

        Assert.True(hero.dead, "brought back, the hero counts as standing while the knock-down window is open");
        var lying = hero.chestBody.Transform.Position;
        Assert.True(MathF.Abs(lying.X) < RingBuilder.HalfSize && MathF.Abs(lying.Z) < RingBuilder.HalfSize, $"the hero lies at {lying}, outside the ropes");
        Assert.True(lying.Y < 0.6f, $"the hero's chest is up at {lying.Y:0.00} with the window open");
        Assert.All(layers, pair => Assert.Equal(pair.Value, pair.Key.GameObject.Layer));

        var controller = ui.knockDownRect!.GetComponent<knockDownPopUpController>()!;
        world.Tap((boss ? controller.recoverFromDiamondObject : controller.justGetUpObject)!.GetComponent<Button>()!);
        world.Host.RunSeconds(1.5);

        Assert.False(hero.dead);
        Assert.False(ui.knockDownRect.ActiveSelf);
        Assert.True(hero.chestBody.Transform.Position.Y > 0.8f, $"got up, the hero's chest is at {hero.chestBody.Transform.Position.Y:0.00}");
        Assert.All(layers, pair => Assert.Equal(pair.Value, pair.Key.GameObject.Layer));
    }
}
