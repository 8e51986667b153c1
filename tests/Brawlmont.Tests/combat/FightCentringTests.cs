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
        var world = FightSave.Returning(opponentsLeft: 20).Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(6);
        var opponent = FightSave.HeroFight.opponent!.GetComponent<Character_movement>()!;
        // Neither falls in the few seconds watched: the same pair fights on.
        opponent.setupHitCounter(new BigValue(1e6f));
        FightSave.Hero.setupHitCounter(new BigValue(1e6f));

        for (var t = 0; t < 42; t++)
        {
            foreach (var chest in new[] { FightSave.Hero.chestBody!, opponent.chestBody! }) chest.AddForce(new Vector3(5f, 0f, 0f), PushMode.Impulse);
            world.Host.RunFrames(1);
        }
        Assert.True(Middle(opponent) > 1.2f, $"the shove left the fight at {Middle(opponent):0.00}");

        world.Host.RunSeconds(4);
        Assert.False(FightSave.Hub.popUpWindowsActive);
        Assert.True(Math.Abs(Middle(opponent)) < 0.6f, $"the fight stayed at {Middle(opponent):0.00}");
    }

    private static float Middle(Character_movement opponent) =>
        (FightSave.Hero.chestBody!.Transform.Position.X + opponent.chestBody!.Transform.Position.X) / 2f;
}
