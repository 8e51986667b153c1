using System.Numerics;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Tests.combat;

public class FightCentringTests
{
    /// <summary>
    /// A fight shoved towards the ropes (as a run of knock-backs does) comes back to the ring's middle,
    /// where the fixed camera looks, while it goes on.
    /// </summary>
    [Fact]
    public void AFightShovedToTheRopes_ComesBackToTheMiddle()
    {
        var (world, opponent) = FightSave.EndlessFight(6);

        for (var t = 0; t < 60; t++)
        {
            foreach (var chest in new[] { FightSave.Hero.chestBody!, opponent.chestBody! }) chest.AddForce(new Vector3(6f, 0f, 0f), PushMode.Impulse);
            world.Host.RunFrames(1);
        }
        Assert.True(Middle(opponent) > 1.2f, $"the shove left the fight at {Middle(opponent):0.00}");

        // The fight goes on and its knock-backs move it about, so the check is that it reaches the middle, not where
        // it stands at one instant (the physics differs a little from one process to the next).
        var nearest = float.MaxValue;
        for (var step = 0; step < 60 && nearest >= 0.6f; step++)
        {
            world.Host.RunSeconds(0.1);
            nearest = Math.Min(nearest, Math.Abs(Middle(opponent)));
        }
        Assert.False(FightSave.Hub.popUpWindowsActive);
        Assert.True(nearest < 0.6f, $"the fight came no nearer than {nearest:0.00}");
    }

    /// <summary>
    /// An opponent who steps in on the hero's left (as a spawn point or a knock-back past him would leave
    /// him) ends up on the hero's right, where the camera's three-quarter view shows them both: the hero
    /// on the left, the opponent's chest at least half clear of his across the picture, not hidden behind him.
    /// </summary>
    [Fact]
    public void AnOpponentSteppingInOnTheHerosLeft_EndsOnHisRight_InFullView()
    {
        var world = FightSave.Returning(opponentsLeft: 20).Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(3);
        var fight = FightSave.HeroFight;
        fight.positionArray = [new Vector3(-1.6f, 0f, 1.3f)];
        var first = fight.opponent!.GetComponent<Character_movement>()!;
        first.hitCounter = new BigValue(1f);
        world.Host.RunUntil(() => fight.opponent?.GetComponent<Character_movement>() is { dead: false } next && next != first, 15, "the next opponent");
        var opponent = fight.opponent!.GetComponent<Character_movement>()!;
        Assert.True(opponent.chestBody!.Transform.Position.X < FightSave.Hero.chestBody!.Transform.Position.X, "the next opponent came in on the hero's right");
        opponent.setupHitCounter(new BigValue(1e6f));
        FightSave.Hero.setupHitCounter(new BigValue(1e6f));

        world.Host.RunSeconds(6);
        var camera = Brawlmont.Engine.Rendering.Camera.Main!;
        var (readsWell, samples) = (0, 0);
        for (; samples < 16; samples++)
        {
            world.Host.RunSeconds(0.25);
            var hero = camera.WorldToScreenPoint(FightSave.Hero.chestBody!.Transform.Position);
            var edge = camera.WorldToScreenPoint(FightSave.Hero.chestBody!.Transform.Position + camera.Transform.Right * FightSave.Hero.chestBody.Transform.LocalScale.X / 2f);
            var across = camera.WorldToScreenPoint(opponent.chestBody!.Transform.Position).X - hero.X;
            if (across > Math.Abs(edge.X - hero.X)) readsWell++;
        }
        Assert.False(opponent.dead);
        Assert.True(readsWell >= 14, $"the hero on the left with the opponent clear to his right in {readsWell} of {samples} samples");
    }

    private static float Middle(Character_movement opponent) =>
        (FightSave.Hero.chestBody!.Transform.Position.X + opponent.chestBody!.Transform.Position.X) / 2f;
}
