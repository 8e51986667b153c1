/*
 * Checks how real frame time becomes game time, physics steps and waits. Small components record
 * what they see while the host runs frames, and the tests change the time scale or the physics
 * step between runs. Step counts are compared within one, because a frame need not end exactly on
 * a step.
 */
using System.Collections;

namespace Brawlmont.Engine.Tests.Loop;

public class ClockTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; set; }
        public float LastStepDelta { get; private set; }

        protected internal override void OnPhysicsStep()
        {
            Steps++;
            // Within a physics step Delta is expected to be the step's own length and not the
            // frame's.
            LastStepDelta = Time.Delta;
        }
    }

    [Theory]
    [InlineData(1f, 0.01f, 100)]
    [InlineData(0.2f, 0.002f, 100)]
    [InlineData(0.2f, 0.01f, 20)]
    [InlineData(1f, 0.02f, 50)]
    public void PhysicsSteps_PerSecondFollowScaledTimeOverTheStep(float timeScale, float step, int expectedSteps)
    {
        // The expected count for one second is the time scale divided by the step: 0.2 / 0.002 =
        // 100, while 0.2 / 0.01 = 20.
        var world = new TestWorld();
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        Time.Scale = timeScale;
        Time.PhysicsStep = step;
        world.Host.RunFrames(60);
        // The first 60 frames only let the clock settle; the count is taken over the next 60.
        counter.Steps = 0;
        world.Host.RunFrames(60);
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps + 1);
        Assert.Equal(step, counter.LastStepDelta);
    }

    [Fact]
    public void ChangingTheStepWhileRunning_TakesEffectOnTheNextStep()
    {
        var world = new TestWorld();
        var counter = new GameObject("counter").AddComponent<StepCounter>();
        world.Host.RunSeconds(0.5);
        int before = counter.Steps;
        Time.PhysicsStep = 0.005f;
        world.Host.RunSeconds(0.5);
        // Half a second at 0.005 per step makes 100 steps.
        Assert.InRange(counter.Steps - before, 99, 101);
    }

    [Fact]
    public void ScaledWait_StretchesUnderSlowTime_WhileRealWaitDoesNot()
    {
        var world = new TestWorld();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        Time.Scale = 0.2f;
        // At a scale of 0.2 these 1.1 real seconds are only 0.22 scaled ones. Four more make 5.1
        // real and 1.02 scaled, just past the scaled wait.
        world.Host.RunSeconds(1.1);
        Assert.True(waiter.RealDone);
        Assert.False(waiter.ScaledDone);
        world.Host.RunSeconds(4);
        Assert.True(waiter.ScaledDone);
    }

    [Fact]
    public void LongStall_CountsAsAThirdOfASecond()
    {
        var world = new TestWorld();
        // A single tick of 5 seconds is cut to a third of a second, so a long stall does not make
        // the game leap ahead.
        world.Runtime.Tick(5f);
        Assert.Equal(1.0 / 3.0, Time.GameTime, 5);
    }

    private sealed class Waiter : Component
    {
        public bool ScaledDone { get; private set; }
        public bool RealDone { get; private set; }

        protected internal override void OnStart()
        {
            StartRoutine(Scaled());
            StartRoutine(Real());
        }

        private IEnumerator Scaled()
        {
            yield return Wait.Seconds(1f);
            ScaledDone = true;
        }

        private IEnumerator Real()
        {
            yield return Wait.RealSeconds(1f);
            RealDone = true;
        }
    }
}
