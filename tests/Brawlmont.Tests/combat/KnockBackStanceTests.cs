using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Tests.combat;

public class KnockBackStanceTests
{
    /// <summary>
    /// A fight of hard knock-backs (a critical punch's push on the opponent's head, then one as heavy on
    /// the hero's, and so on): a second after each the boxers stand again on flat feet, not on a toe or the
    /// side of a foot under a buckled knee.
    /// </summary>
    [Fact]
    public void BoxersKnockedBackAgainAndAgain_StandOnFlatFeet()
    {
        var (world, opponent) = FightSave.EndlessFight(5);

        var (lying, samples) = (0, 0);
        for (var blow = 0; blow < 10; blow++)
        {
            var (struck, by) = blow % 2 == 0 ? (opponent, FightSave.Hero) : (FightSave.Hero, opponent);
            var away = struck.head!.Transform.Position - by.chestBody!.Transform.Position;
            struck.head.AddForce(Vector3.Normalize(away with { Y = 0f }) * obstacleCollidingNewGameScript.CriticalPush, PushMode.Impulse);
            // A second to reel and find its feet, then a second watched.
            world.Host.RunSeconds(1);
            for (var t = 0; t < 10; t++)
            {
                world.Host.RunSeconds(0.1);
                samples++;
                if (FootOffFlat(FightSave.Hero) || FootOffFlat(opponent)) lying++;
            }
        }
        Assert.False(opponent.dead || FightSave.Hero.dead);
        Assert.True(lying <= samples / 20, $"a foot lay more than 45° off flat in {lying} of {samples} samples");
    }

    private static bool FootOffFlat(Character_movement boxer) =>
        boxer.feetBodies.Any(foot => Rotations.Angle(foot.Transform.TransformDirection(Vector3.UnitY), Vector3.UnitY) > 45f);
}
