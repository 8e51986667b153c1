/*
 * Checks a particle system's emission, lifetime, restart, limits and the way it shapes particles.
 * World creates the system and lets the test tune it before the first frame runs. Some tests then
 * advance the world in frames and count particles, with long lives so that deaths do not disturb
 * the count; others turn off playing on enable and call Emit by hand to inspect single particles.
 */
using System.Numerics;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Effects;

public class ParticleSystemTests
{
    private ParticleSystem? _system;

    private TestWorld World(Action<ParticleSystem> tune) => new(() =>
    {
        _system = new GameObject("Particles").AddComponent<ParticleSystem>();
        tune(_system);
    });

    [Fact]
    public void Bursts_FireAtTheirTimes_AndRateEmitsOverTheMainDuration()
    {
        var world = World(s =>
        {
            s.Duration = 1f;
            s.StartLife = 5f;
            s.RateOverTime = 20f;
            s.Bursts.Add(new ParticleBurst(0f, 10));
            s.Bursts.Add(new ParticleBurst(0.5f, 5));
        });
        world.Host.FrameSeconds = 0.25f;

        world.Host.RunFrames(1);
        // The burst of 10 at time zero plus 0.25 s at 20 a second, which is 5, makes 15.
        Assert.Equal(15, _system!.ParticleCount);
        world.Host.RunFrames(1);
        // Frame two reaches 0.5 s: 5 more from the rate and the second burst of 5.
        Assert.Equal(25, _system.ParticleCount);
        world.Host.RunFrames(4);
        // Only two of these four frames fall inside the 1 s duration, adding 5 each; the rest emit
        // nothing.
        Assert.Equal(35, _system.ParticleCount);
        Assert.False(_system.IsEmitting);
    }

    [Fact]
    public void Looping_StartsEveryCycleAgain_WithItsBursts()
    {
        var world = World(s =>
        {
            s.Duration = 0.5f;
            s.Looping = true;
            s.StartLife = 10f;
            s.Bursts.Add(new ParticleBurst(0f, 3));
        });
        world.Host.FrameSeconds = 0.25f;
        world.Host.RunFrames(7);
        // Seven frames are 1.75 s, so cycles begin at 0, 0.5, 1 and 1.5 s, with a burst of 3 each.
        Assert.Equal(12, _system!.ParticleCount);
        Assert.True(_system.IsEmitting);
    }

    [Fact]
    public void Stopped_RunsOnceWhenTheLastParticleOfAFinishedSystemDies()
    {
        int stops = 0;
        var world = World(s =>
        {
            s.Duration = 0.25f;
            s.StartLife = 1f;
            s.Bursts.Add(new ParticleBurst(0f, 4));
        });
        _system!.Stopped += () => stops++;
        world.Host.FrameSeconds = 0.25f;

        // At 0.75 s the 0.25 s duration is long over, but the particles live for 1 s. The event
        // must wait for them, not for the end of emission.
        world.Host.RunFrames(3);
        Assert.Equal(0, stops);
        Assert.True(_system.IsAlive);
        // This runs to 1.75 s, well past the last death, to show that the event is not raised
        // again on later frames.
        world.Host.RunFrames(4);
        Assert.Equal(1, stops);
        Assert.False(_system.IsAlive);
    }

    [Fact]
    public void SwitchingTheObjectOffAndOn_ClearsAndPlaysFromTheStart()
    {
        var world = World(s =>
        {
            s.Duration = 1f;
            s.StartLife = 10f;
            s.Bursts.Add(new ParticleBurst(0f, 7));
        });
        world.Host.RunSeconds(2);
        Assert.Equal(7, _system!.ParticleCount);

        _system.GameObject.SetActive(false);
        // Clearing happens on deactivation itself, before another frame runs.
        Assert.Equal(0, _system.ParticleCount);
        _system.GameObject.SetActive(true);
        world.Host.RunFrames(1);
        // The count is 7 and not 14, because the old particles are gone; it is not 0, because the
        // clock starts again and the burst at time zero fires anew.
        Assert.Equal(7, _system.ParticleCount);
    }

    [Fact]
    public void Gravity_Drag_ColourAndSizeOverLife_ShapeEachParticle()
    {
        var world = World(s =>
        {
            s.PlayOnEnable = false;
            s.StartSpeed = 0f;
            s.StartLife = 2f;
            s.StartSize = 1f;
            s.GravityModifier = 0.5f;
            s.SizeOverLifeStart = 1f;
            s.SizeOverLifeEnd = 3f;
            s.ColorOverLifeStart = Color.White;
            s.ColorOverLifeEnd = Color.White.WithAlpha(0f);
        });
        _system!.Emit(1);
        // Simulate steps the system directly by 1 s, half of the 2 s life, so the size lies midway
        // between 1 and 3 and the alpha midway between 1 and 0. At half gravity, one second gives
        // a fall speed of 4.905.
        _system.Simulate(1f);

        var p = _system.Particles[0];
        Assert.Equal(-9.81f * 0.5f, p.Velocity.Y, 3);
        Assert.Equal(2f, _system.SizeOf(p), 3);
        Assert.Equal(0.5f, _system.ColorOf(p).A, 3);
    }

    [Fact]
    public void Stop_LetsLiveParticlesPlayOut_ClearRemovesThem_AndTheCapHolds()
    {
        var world = World(s =>
        {
            s.Duration = 10f;
            s.StartLife = 10f;
            s.RateOverTime = 1000f;
            s.MaxParticles = 50;
        });
        // The rate alone would give about 1000 particles in this second; the cap keeps 50.
        world.Host.RunSeconds(1);
        Assert.Equal(50, _system!.ParticleCount);

        _system.Stop();
        world.Host.RunFrames(1);
        // Stop ends emission only. The particles have 10 s to live, so they must still be there.
        Assert.Equal(50, _system.ParticleCount);
        Assert.False(_system.IsEmitting);
        _system.Clear();
        Assert.Equal(0, _system.ParticleCount);
    }

    [Fact]
    public void CircleShape_ThrowsParticlesOutwardsInTheEmittersFloorPlane()
    {
        var world = World(s =>
        {
            s.PlayOnEnable = false;
            s.Shape = EmitterShape.Circle;
            s.ShapeRadius = 2f;
            s.StartSpeed = 3f;
        });
        _system!.Emit(20);
        foreach (var p in _system.Particles)
        {
            // No frame has run, so these are the starting positions: on the rim at radius 2,
            // measured in the XZ plane.
            Assert.Equal(2f, new Vector2(p.Position.X, p.Position.Z).Length(), 3);
            Assert.Equal(0f, p.Velocity.Y, 5);
            // A positive dot product means the velocity points away from the centre.
            Assert.True(Vector3.Dot(p.Velocity, p.Position) > 0f);
        }
    }
}
