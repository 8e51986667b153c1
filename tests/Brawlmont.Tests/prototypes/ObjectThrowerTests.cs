/*
 * Checks the object-thrower scene: the launch calculation, the drawn arc, the thrown ball and the
 * aiming. LaunchData places the launch point and the target by hand and returns the calculated
 * throw, which the tests compare with the equations of free fall. Aim instead turns the camera and
 * runs frames, so the thrower finds its own landing point, and a tap on the window then asks for a
 * throw. The world is built for a test and disposed after it.
 */
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont.Tests.prototypes;

/// <summary>The object-thrower developer scene on the headless host.</summary>
public sealed class ObjectThrowerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ObjectThrower _thrower;

    public ObjectThrowerTests()
    {
        _world.Runtime.DeveloperMode = true;
        GameScenes.Start(_world.Runtime, ObjectThrowerScene.SceneName);
        _world.Host.RunFrames(1);
        _thrower = Objects.FindComponent<ObjectThrower>()!;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 1.277f, 7.83f, 6.26f)]
    [InlineData(-2f, 2.009f, 4.98f, 8.86f)]
    public void TheLaunchData_ToATarget10UnitsAway_ReachItAfterTheTimeToTarget(float below, float time, float across, float upward)
    {
        var launch = new Vector3(1f, 0.5f, 2f);
        // The sideways offset (6, 8) is 10 units long. In the first case 7.83 × 1.277 gives those
        // 10 units, and the rise of 6.26 is 9.81 × 1.277 / 2, as launch and target are level.
        var target = launch + new Vector3(6f, below, 8f);
        var data = LaunchData(launch, target);

        Assert.Equal(time, data.timeToTarget, 0.001f);
        Assert.Equal(across, new Vector2(data.initialVelocity.X, data.initialVelocity.Z).Length(), 0.01f);
        Assert.Equal(upward, data.initialVelocity.Y, 0.01f);
        // Position under constant acceleration: start + v·t + g·t²/2, which must end on the
        // target.
        var landing = launch + data.initialVelocity * data.timeToTarget + new Vector3(0f, -9.81f, 0f) * data.timeToTarget * data.timeToTarget / 2f;
        Assert.True(Vector3.Distance(target, landing) < 1e-3f);
    }

    [Fact]
    public void TheArc_StartsAtTheLaunchPoint_AndStopsOneStepShortOfTheTarget()
    {
        var launch = new Vector3(0f, 0.5f, 1f);
        var target = launch + new Vector3(0f, 0f, 10f);
        var data = LaunchData(launch, target);

        _thrower.CalculateThrowArc();

        Assert.Equal(16, _thrower.arcPoints.Length);
        Assert.True(Vector3.Distance(launch, _thrower.arcPoints[0]) < 1e-4f);
        // The 16 points are T/16 apart and begin at time 0, so the last, at index 15, lies at
        // 15/16 of the flight.
        float t = data.timeToTarget * 15f / 16f;
        var last = launch + data.initialVelocity * t + new Vector3(0f, -9.81f, 0f) * t * t / 2f;
        Assert.True(Vector3.Distance(last, _thrower.arcPoints[15]) < 1e-4f);
    }

    [Fact]
    public void AThrownBall_PassesThroughTheTarget_AfterTheTimeToTarget()
    {
        // Off to the side, over open yard, so nothing is in the ball's way.
        var launch = new Vector3(-10f, 2f, 4f);
        var target = launch + new Vector3(0f, 0f, 8f);
        var data = LaunchData(launch, target);
        // With the look and the thrower switched off, their updates cannot move the points set
        // above before the ball is thrown.
        Objects.FindComponent<ThrowerLook>()!.Enabled = false;
        _thrower.Enabled = false;

        _thrower.DoThrow();
        var ball = Objects.Find("Thrown Ball")!;
        _world.RunGameSeconds(data.timeToTarget);

        // The ball moves in frame steps, so it is compared with a wider tolerance than the exact
        // formula.
        Assert.True(Vector3.Distance(target, ball.Transform.Position) < 0.15f, $"the ball is at {ball.Transform.Position}");
    }

    [Fact]
    public void AimingAtTheYard_ShowsTheTargetThereAndTheArc_AndAPressThrows()
    {
        Aim(pitch: 20f);

        Assert.True(_thrower.landingAvailable);
        Assert.True(_thrower.myTarget!.ActiveSelf);
        Assert.Equal(_thrower.landingPosition, _thrower.myTarget.Transform.Position);
        Assert.True(_thrower.arcLength > 2f);
        Assert.True(Vector3.Distance(_thrower.arcPoints[5], _thrower.nodeSpheres[5].Transform.Position) < 1e-4f);

        _world.Host.Tap(new Vector2(270f, 480f));
        _world.Host.RunFrames(1);
        Assert.NotNull(Objects.Find("Thrown Ball"));
    }

    [Theory]
    [InlineData(89f)]
    [InlineData(-30f)]
    public void AimingAtTheFeetOrAtTheSky_HidesTheTarget_AndAPressThrowsNothing(float pitch)
    {
        // Aiming at the yard first turns the target on, so the second aim has to hide it and clear
        // the landing position.
        Aim(pitch: 20f);
        Aim(pitch);

        Assert.False(_thrower.landingAvailable);
        Assert.False(_thrower.myTarget!.ActiveSelf);
        Assert.Equal(Vector3.Zero, _thrower.landingPosition);
        _world.Host.Tap(new Vector2(270f, 480f));
        _world.Host.RunFrames(1);
        Assert.Null(Objects.Find("Thrown Ball"));
    }

    [Fact]
    public void WithoutGravity_ThereIsNoLaunch_AndNothingIsThrown()
    {
        _thrower.gravity = 0f;
        Aim(pitch: 20f);

        Assert.Null(_thrower.CalculateLaunchData());
        _world.Host.Tap(new Vector2(270f, 480f));
        _world.Host.RunFrames(2);
        Assert.Null(Objects.Find("Thrown Ball"));
        // A division by zero gravity would show up here as infinite or NaN points.
        Assert.All(_thrower.arcPoints, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)));
    }

    [Fact]
    public void AThrowerWithoutItsChildren_SaysSoOnce_AndLaunchesNothing()
    {
        var lines = new List<string>();
        // The log sink is shared, so the previous one is kept and put back even when an assertion
        // fails.
        var previous = Log.UseSink(lines.Add);
        try
        {
            var lone = new GameObject("Lone Thrower").AddComponent<ObjectThrower>();
            // Several frames are run so that a message repeated on each update would be counted
            // more than once.
            _world.Host.RunFrames(3);

            Assert.Single(lines, line => line.Contains(ObjectThrower.MissingChildren, StringComparison.Ordinal));
            Assert.Null(lone.CalculateLaunchData());
        }
        finally
        {
            Log.UseSink(previous);
        }
    }

    private ObjectThrower.ThrowData LaunchData(Vector3 launch, Vector3 target)
    {
        _thrower.launchTransform!.Position = launch;
        _thrower.myTarget!.Transform.Position = target;
        // Throws when no launch exists, so callers need gravity and a target that can be reached.
        return _thrower.CalculateLaunchData()!.Value;
    }

    // Holds the view straight ahead at this pitch (down positive) for a few frames.
    private void Aim(float pitch)
    {
        // The look is switched off first, so that it cannot turn the camera away from the pitch
        // set here.
        Objects.FindComponent<ThrowerLook>()!.Enabled = false;
        Objects.Find("Main Camera")!.Transform.LocalRotation = Rotations.FromEuler(pitch, 0f, 0f);
        _world.Host.RunFrames(3);
    }
}
