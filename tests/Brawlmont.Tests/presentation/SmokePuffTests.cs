/*
 * Exercises the smoke puffs that the effects controller launches from a pool. Each test builds an
 * EffectsFixture, calls the static CreateSmokePuffs and inspects the active puffs for direction,
 * speed, number or lifetime. A puff is an object that switches itself off when its life ends and
 * goes back to the pool, so the tests also look at the state it leaves behind.
 */
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont.Tests.presentation;

public class SmokePuffTests
{
    private const float Force = 100f;

    [Fact]
    public void OnePuff_FliesAtARandomAngleUpToThreeRadians_AtFourFifthsToTheFullForce()
    {
        var fixture = new EffectsFixture();
        // The angle and speed are random, so thirty launches are sampled. Switching the puff off
        // at the end of each round lets Assert.Single find only the newest one.
        for (int i = 0; i < 30; i++)
        {
            EffectsController.CreateSmokePuffs(1, Vector3.Zero, Force, Vector3.Zero, 0f, 1f, 1f);
            var puff = Assert.Single(fixture.ActivePuffs());
            var flat = new Vector2(puff.velocity.X, puff.velocity.Z);
            float angle = MathF.Atan2(flat.X, flat.Y);
            // Tiny negative angles from rounding around zero are kept, while a larger one is
            // wrapped: -0.5 becomes 5.78 and fails the range.
            if (angle < -0.01f) angle += MathF.Tau;
            Assert.InRange(angle, -0.01f, 3.01f);
            Assert.InRange(flat.Length(), 0.8f * Force - 0.2f, Force + 0.2f);
            puff.GameObject.SetActive(false);
        }
    }

    [Fact]
    public void ARing_IsEvenlySpaced_OddPuffsSlowerAndTighter_AllStartingAtThePoint_NoneFlyingDown()
    {
        var fixture = new EffectsFixture();
        var at = new Vector3(1f, 2f, 3f);
        EffectsController.CreateSmokePuffs(8, at, Force, Vector3.Zero, 0f, 1f, 1f);
        var puffs = fixture.ActivePuffs();
        Assert.Equal(8, puffs.Count);
        var angles = new List<float>();
        for (int i = 0; i < puffs.Count; i++)
        {
            var v = puffs[i].velocity;
            float speed = new Vector2(v.X, v.Z).Length();
            // At force 100 an even puff leaves at 80 to 100 and an odd one at 89.1 to 99, with 0.2
            // of slack on either side.
            if (i % 2 == 0) Assert.InRange(speed, 0.8f * Force - 0.2f, Force + 0.2f);
            else Assert.InRange(speed, 0.891f * Force - 0.2f, 0.99f * Force + 0.2f);
            Assert.True(v.Y >= 0f);
            Assert.Equal(at, puffs[i].Transform.Position);
            Assert.False(puffs[i].deathOnGroundCollision);
            angles.Add(MathF.Atan2(v.X, v.Z));
        }
        for (int i = 1; i < angles.Count; i++)
        {
            // The % operator keeps the sign of its left side, so two full turns are added first.
            // Going from 3.0 to -2.498 gives -5.498, then 7.068, then 0.785, which is an eighth of
            // a turn.
            float step = (angles[i] - angles[i - 1] + MathF.Tau * 2f) % MathF.Tau;
            Assert.InRange(step, MathF.Tau / 8f - 0.01f, MathF.Tau / 8f + 0.01f);
        }
    }

    [Fact]
    public void NoPuffs_ForACountOfZero_OrWithoutTheEffectsService()
    {
        var fixture = new EffectsFixture();
        EffectsController.CreateSmokePuffs(0, Vector3.Zero, 3f, Vector3.Zero, 0f, 1f, 1f);
        Assert.Empty(fixture.ActivePuffs());

        var lines = new List<string>();
        var previous = Log.UseSink(lines.Add);
        try
        {
            Objects.Destroy(fixture.Effects.GameObject);
            // Lets a frame pass so that the destruction has gone through before the next puffs are
            // asked for.
            fixture.World.Host.RunFrames(1);
            EffectsController.CreateSmokePuffs(3, Vector3.Zero, 3f, Vector3.Zero, 0f, 1f, 1f);
        }
        finally
        {
            Log.UseSink(previous);
        }
        Assert.Empty(fixture.ActivePuffs());
        Assert.Contains("error: No Effects Controller instance in scene.", lines);
    }

    [Fact]
    public void APoolThatRunsDry_Grows()
    {
        var fixture = new EffectsFixture(puffs: 2);
        // Five puffs from a pool of two force it to grow by three, and the pool must end at
        // exactly five.
        EffectsController.CreateSmokePuffs(5, Vector3.Zero, 3f, Vector3.Zero, 0f, 1f, 1f);
        Assert.Equal(5, fixture.ActivePuffs().Count);
        Assert.Equal(5, fixture.Hub.pooledSmokeObjects.Count);
    }

    /// <summary>
    /// The short life factor must end in a puff well below its peak size, the long one in a puff
    /// still at its peak. The last two values bound the lifetime in seconds.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true, 0.85f, 1.2f)]
    [InlineData(16f, false, 12.5f, 17.5f)]
    public void APuffsLifeFactor_DecidesWhetherItShrinksAndWhenItGoes(float lifeFactor, bool shrinks, float earliest, float latest)
    {
        var fixture = new EffectsFixture();
        EffectsController.CreateSmokePuffs(1, Vector3.Zero, 3f, Vector3.Zero, 0f, 1f, lifeFactor);
        var puff = Assert.Single(fixture.ActivePuffs());
        float peak = 0f, last = 0f, seconds = 0f;
        // The 20 s limit lies beyond the latest allowed 17.5 s, so a puff that never ends fails
        // the range check and does not hang the test.
        while (puff.GameObject.ActiveSelf && seconds < 20f)
        {
            last = puff.currentScale;
            peak = MathF.Max(peak, last);
            fixture.World.Host.RunFrames(1);
            seconds += 1f / 60f;
        }
        Assert.InRange(seconds, earliest, latest);
        if (shrinks) Assert.True(last < peak * 0.7f);
        else Assert.Equal(peak, last, 5);
        // A retired puff must have its counter and growth limit back at their starting values,
        // since the pool will hand the same object out again.
        Assert.Equal(0f, puff.counter);
        Assert.Equal(puff.originalGrowthCutOff, puff.growthCutoff);
    }
}
