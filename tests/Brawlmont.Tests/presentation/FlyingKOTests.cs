/*
 * Checks that the flying KO label moves by a fixed number of physics steps, whatever their length.
 * World builds the canvas and label and must run before _label is used; StepsUntilGone then counts
 * frames until the label is destroyed.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont.Tests.presentation;

public class FlyingKOTests
{
    private FlyingKO? _label;

    private GameWorld World() => PresentationWorld.With(() =>
    {
        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        _label = SceneKit.Label("KO", canvas, "KO", 80, new Vector2(200, 100), new Vector2(300f, 900f)).GameObject.AddComponent<FlyingKO>();
    });

    private static int StepsUntilGone(GameWorld world, FlyingKO label)
    {
        int steps = 0;
        world.Runtime.Clock.PhysicsStep = Time.PhysicsStep;
        // The 10000 limit ends the loop if the label never goes away.
        while (Objects.IsLive(label) && steps < 10000)
        {
            // A frame as long as one physics step makes each frame count as one step.
            world.Host.FrameSeconds = Time.PhysicsStep;
            world.Host.RunFrames(1);
            steps++;
        }
        return steps;
    }

    [Fact]
    public void AtTheNormalStep_TheLabelFlies150StepsOver1_5s_TowardsTheTarget()
    {
        var world = World();
        _label!.Init(new Vector3(900f, 1700f, 0f));
        Assert.Equal(150, _label._nbSteps);
        var rect = _label.GetComponent<UiRect>()!;

        world.Host.FrameSeconds = 0.01f;
        world.Host.RunFrames(75);
        // Halfway through 150 steps, Y is halfway from 900 to 1700, about 1300.
        Assert.InRange(rect.AnchoredPosition.Y, 1290f, 1310f);
        Assert.Equal(151, StepsUntilGone(world, _label) + 75);
    }

    [Fact]
    public void SlowMotionDuringTheFlight_StretchesItsTime_NotItsSteps()
    {
        var world = World();
        _label!.Init(new Vector3(900f, 1700f, 0f));
        world.Runtime.Clock.PhysicsStep = 0.002f;
        double before = world.Runtime.Clock.GameTime;
        StepsUntilGone(world, _label);
        // 150 steps of 0.002 s make 0.3 s.
        Assert.Equal(0.3, world.Runtime.Clock.GameTime - before, 2);
        Assert.Equal(150, _label._currentStep);
    }
}
