/*
 * Runs the full stage with both boxers simulated and checks that they stand, walk in, fall, get up
 * and come out of the pool in order. StageWorld gives the boxers and the measures (chest tilt,
 * chest height, distance), and the first-launch test uses TutorialWorld instead. Results of the
 * simulation are checked against ranges, and many tests let the stage run for a moment before they
 * disturb a boxer.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Tests.boxer;

public class BoxerBalanceTests
{
    [Fact]
    public void Hero_StandsTenSeconds_WithItsChestWithin25DegreesOfUp()
    {
        var stage = new StageWorld();
        float worst = stage.RunWatchingTilt(stage.HeroMovement, 10);
        Assert.InRange(worst, 0f, 25f);
        Assert.InRange(StageWorld.ChestHeight(stage.HeroMovement), 0.8f, 1.2f);
    }

    /// <summary>The first thing a new player sees: the hero standing through the beginning tutorial, both feet flat, none on its side.</summary>
    [Fact]
    public void Hero_OnTheFirstLaunch_StandsWithBothFeetFlat()
    {
        var w = new tutorial.TutorialWorld(consentGiven: true);
        w.RunGameSeconds(1.0);
        float worst = 0f;
        for (int i = 0; i < 40; i++)
        {
            w.RunGameSeconds(0.25);
            // The angle between the sole's own up and the world's up: 0 for a flat foot, 90 for
            // one on its side. Keeping the largest of forty samples over ten seconds means that
            // one bad moment fails the test.
            foreach (var foot in w.Hero.feetBodies) worst = Math.Max(worst, Rotations.Angle(foot.Transform.TransformDirection(Vector3.UnitY), Vector3.UnitY));
        }
        Assert.InRange(worst, 0f, 45f);
    }

    [Fact]
    public void Opponent_WalksInFromItsStartOutOfView_StopsAtFightingDistanceAndFacesTheHero()
    {
        var stage = new StageWorld();
        var opponent = stage.OpponentMovement;
        var heroHead = stage.HeroMovement.head!;
        // The hero waits, facing the camera, so the walk is the opponent's alone.
        stage.HeroMovement.headOpponent = null;
        // Checked before any walking, so that the 1.2 to 2.1 m measured afterwards can only come
        // from the opponent closing in.
        Assert.InRange(StageWorld.Distance(opponent.chestBody!, heroHead), 3.9f, 5f);

        float worst = stage.RunWatchingTilt(opponent, 10);
        float speed = 0f;
        for (int i = 0; i < 120; i++)
        {
            stage.World.Host.RunFrames(1);
            var v = opponent.chestBody!.Velocity;
            // Averages the horizontal speed over 120 frames, as a standing boxer still sways and a
            // single frame could mislead. The vertical part is left out.
            speed += new Vector2(v.X, v.Z).Length() / 120f;
        }

        Assert.InRange(worst, 0f, 25f);
        Assert.InRange(StageWorld.Distance(opponent.chestBody!, heroHead), 1.2f, 2.1f);
        Assert.InRange(speed, 0f, 0.6f);
        var toHero = heroHead.Transform.Position - opponent.chestBody!.Transform.Position;
        // Both directions are flattened to the ground, so that a lean or a difference in height
        // does not count as facing away.
        Assert.InRange(Rotations.Angle(opponent.chestBody.Transform.Forward with { Y = 0f }, toHero with { Y = 0f }), 0f, 40f);
    }

    [Fact]
    public void Hero_WithNothingToFight_TurnsToTheCameraAndStaysUpright()
    {
        var stage = new StageWorld();
        var hero = stage.HeroMovement;
        hero.headOpponent = null;
        // The opponent loses its target too, so it does not walk up to the hero and disturb him.
        stage.OpponentMovement.headOpponent = null;
        stage.Run(5);
        // It faces a point high over the camera; the balance rig keeps the chest from leaning back to it.
        float worst = stage.RunWatchingTilt(hero, 5);
        Assert.InRange(worst, 0f, 10f);
        var camera = Brawlmont.Engine.Rendering.Camera.Main!.Transform.Position - hero.chestBody!.Transform.Position;
        Assert.InRange(Rotations.Angle(hero.chestBody.Transform.Forward with { Y = 0f }, camera with { Y = 0f }), 0f, 45f);
    }

    [Fact]
    public void KnockedOutBoxer_FallsLimpWithinHalfASecond_AndGetUpStandsItWithinOneAndAHalf()
    {
        var stage = new StageWorld();
        var hero = stage.HeroMovement;
        stage.Run(2);

        // Knocked out the way a final punch does it: limp, with the punch's knock-back on the chest.
        hero.tutorialTurnOff();
        hero.chestBody!.AddForce(new Vector3(0f, 0f, 50f), PushMode.Impulse);
        stage.Run(0.5);
        // Either sign counts as a fall, since a limp boxer may sink with the chest still fairly
        // upright or tip over before the chest is low.
        Assert.True(StageWorld.ChestHeight(hero) < 0.75f || StageWorld.Tilt(hero) > 40f, $"chest at {StageWorld.ChestHeight(hero)} tilted {StageWorld.Tilt(hero)}");
        stage.Run(1.5);

        // Cleared by hand before getting up. In the next test recoverFromKnockDown does this by
        // itself after its delay.
        hero.dead = false;
        hero.GetUpFromJump();
        stage.Run(1.5);
        Assert.InRange(StageWorld.Tilt(hero), 0f, 25f);
        Assert.InRange(StageWorld.ChestHeight(hero), 0.8f, 1.2f);
    }

    [Fact]
    public void FreeGetUp_AfterAKnockDown_RefillsHealthAndStandsTheHeroUpAQuarterSecondLater()
    {
        var stage = new StageWorld();
        var hero = stage.HeroMovement;
        stage.Run(1);
        hero.setupMaxHitCounter(new BigValue(250f));
        hero.tutorialTurnOff();
        stage.Run(1.5);

        hero.recoverFromKnockDown(false);
        // Health is back at once, while standing up waits: the hero is still dead at 0.2 s and
        // must be on his feet by 0.2 + 1.55 = 1.75 s, the quarter second plus the one and a half
        // allowed for getting up.
        Assert.Equal(250f, hero.hitCounter.value);
        stage.Run(0.2);
        Assert.True(hero.dead);
        stage.Run(1.55);
        Assert.False(hero.dead);
        Assert.InRange(StageWorld.Tilt(hero), 0f, 25f);
        Assert.InRange(StageWorld.ChestHeight(hero), 0.8f, 1.2f);
    }

    [Fact]
    public void RaisingMuscles_ToChampionWeightAndBack_LeavesTheBoxerStanding()
    {
        var stage = new StageWorld();
        var build = stage.Hero.GetComponent<increaseArmsTest>()!;
        stage.Run(1);
        // A raise of 2.3 gives a body scale of 1.23. The standing height has to grow by the same
        // factor, or the height spring would hold the larger body too low.
        build.raiseMuscles(2.3f);
        Assert.Equal(1.23f, stage.Hero.Transform.LocalScale.X, 3);
        Assert.Equal(1.23f * BoxerTuning.Load().chestStandingHeight, stage.HeroMovement.maintainHeightStanding, 3);
        Assert.InRange(stage.RunWatchingTilt(stage.HeroMovement, 3), 0f, 25f);
        Assert.InRange(StageWorld.ChestHeight(stage.HeroMovement), 1.0f, 1.45f);
        // Back at 0, scale and chest height must return to their starting values, with no growth
        // left over from the first change.
        build.raiseMuscles(0f);
        Assert.Equal(Vector3.One, stage.Hero.Transform.LocalScale);
        Assert.InRange(stage.RunWatchingTilt(stage.HeroMovement, 3), 0f, 25f);
        Assert.InRange(StageWorld.ChestHeight(stage.HeroMovement), 0.8f, 1.2f);
    }

    [Fact]
    public void SlowMotion_KeepsBothBoxersStanding()
    {
        var stage = new StageWorld();
        stage.Run(1);
        ObjectPooler.SharedInstance!.slowDownTime(1f, 0f);
        stage.Run(0.1);
        // Slow motion also shortens the physics step, here to 0.002 s. By the end of the
        // five-second run the time scale is back at 1 without another call.
        Assert.Equal(0.002f, Time.PhysicsStep, 5);
        Assert.InRange(stage.RunWatchingTilt(stage.HeroMovement, 5), 0f, 25f);
        Assert.InRange(StageWorld.Tilt(stage.OpponentMovement), 0f, 25f);
        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void PooledBoxer_SwitchedOffMidFall_ComesBackInItsInitialPose()
    {
        var stage = new StageWorld();
        var pooled = ObjectPooler.SharedInstance!.GetPooledObject()!;
        pooled.Transform.Position = new Vector3(0f, 0f, 2.5f);
        pooled.SetActive(true);
        stage.Run(0.5);
        pooled.GetComponent<Character_movement>()!.tutorialTurnOff();
        // Gives the limp body time to leave its pose, so that the check below has something to
        // undo.
        stage.Run(0.3);

        // No frame runs between off and on, so the pose has to be restored by the switching
        // itself.
        pooled.SetActive(false);
        pooled.SetActive(true);

        foreach (var keeper in pooled.GetComponentsInChildren<CollidingScriptNewGame>())
        {
            // Only parts with a physics body are held to their initial pose; keepers without one
            // are passed over.
            if (keeper.GetComponent<PhysicsBody>() is null) continue;
            Assert.True(Vector3.Distance(keeper.initialLocalPosition, keeper.Transform.LocalPosition) < 1e-4f, keeper.Name);
            Assert.True(Rotations.Angle(keeper.initialLocalRotation, keeper.Transform.LocalRotation) < 0.01f, keeper.Name);
        }
        Assert.False(pooled.GetComponent<Character_movement>()!.dead);
    }
}
