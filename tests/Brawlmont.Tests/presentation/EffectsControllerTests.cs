/*
 * Drives the effects controller frame by frame and checks its light alert, its lightning and its
 * bursts. Each test builds an EffectsFixture, starts an effect, runs the host for chosen times and
 * reads what is in the scene: the light's colour, the live bolts or the burst copies. Bolts are
 * removed when their strike ends, while burst copies are only switched off and used again, so the
 * burst tests search inactive objects too.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont.Tests.presentation;

public class EffectsControllerTests
{
    [Fact]
    public void RedAlertOfFiveSeconds_RunsTwoRedWhiteCycles_ThenRestoresTheColourInHalfASecond()
    {
        var fixture = new EffectsFixture();
        var original = fixture.Light.Color;
        // A quarter second is exact in binary, so the summed float keys match lookups such as
        // at[1f] without rounding trouble.
        fixture.World.Host.FrameSeconds = 0.25f;
        fixture.Effects.startRedAlertLight(5f);

        var at = new Dictionary<float, Color>();
        for (float t = 0.25f; t <= 4.75f; t += 0.25f)
        {
            fixture.World.Host.RunFrames(1);
            at[t] = fixture.Light.Color;
        }
        // Each cycle takes two seconds, one to red and one to white, so red falls at 1 and 3 and
        // white at 4. The way back lasts from 4 to 4.5, which leaves 4.25 in between.
        AssertColor(Color.Red, at[1f]);
        AssertColor(Color.Red, at[3f]);
        AssertColor(Color.White, at[4f]);
        Assert.NotEqual(original, at[4.25f]);
        AssertColor(original, at[4.5f]);
        AssertColor(original, at[4.75f]);
    }

    /// <summary>
    /// Compares the three colour channels to four decimals and leaves alpha out.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 4);
        Assert.Equal(expected.G, actual.G, 4);
        Assert.Equal(expected.B, actual.B, 4);
    }

    [Fact]
    public void Lightning_StrikesTheTarget_ThenRemovesItsBoltAndCallsBackOnce()
    {
        var fixture = new EffectsFixture();
        var chest = SceneKit.Object("Chest");
        var boxer = SceneKit.Object<CharacterEffects>("Opponent");
        int calls = 0;
        fixture.Effects.lightning(chest, 0.23f, () => calls++, boxer);
        fixture.World.Host.RunFrames(1);

        var bolt = Objects.FindComponent<LightningBolt>()!;
        Assert.Same(chest.Transform, bolt.Destination);
        // With the first frame, 0.3 s outlasts the 0.23 s strike. The callback is counted and not
        // merely flagged, so a second call would fail the test.
        fixture.World.Host.RunSeconds(0.3);
        Assert.Null(Objects.FindComponent<LightningBolt>());
        Assert.Equal(1, calls);
    }

    [Fact]
    public void OverlappingStrikes_EachRemoveTheirOwnBolt()
    {
        var fixture = new EffectsFixture();
        var chest = SceneKit.Object("Chest");
        var boxer = SceneKit.Object<CharacterEffects>("Opponent");
        fixture.Effects.lightning(chest, 0.5f, null, boxer);
        fixture.World.Host.RunSeconds(0.25);
        fixture.Effects.lightning(chest, 0.5f, null, boxer);
        // The first strike ends at 0.5 s and the second, begun at 0.25 s, at 0.75 s. At 0.6 s one
        // bolt remains, and at 0.85 s none.
        fixture.World.Host.RunSeconds(0.35);
        Assert.Single(Objects.FindComponents<LightningBolt>());
        fixture.World.Host.RunSeconds(0.25);
        Assert.Empty(Objects.FindComponents<LightningBolt>());
    }

    [Fact]
    public void Bursts_OverlappingOnesGetACopyEach_AndAFinishedCopyPlaysTheNextFromItsNewPlace()
    {
        var fixture = new EffectsFixture();
        fixture.World.Host.FrameSeconds = 0.1f;
        EffectsController.PlayBurst(EffectTemplates.RingBurst, new Vector3(1f, 0f, 0f));
        // Asked for before any frame has run, so the first copy is still busy and a second one is
        // needed.
        EffectsController.PlayBurst(EffectTemplates.RingBurst, new Vector3(2f, 0f, 0f));
        fixture.World.Host.RunFrames(2);
        var copies = Objects.FindComponents<EffectLifetime>(includeInactive: true);
        Assert.Equal(2, copies.Count);
        Assert.All(copies, copy => Assert.True(copy.GetComponentInChildren<ParticleSystem>()!.ParticleCount > 0));

        fixture.World.Host.RunSeconds(1.2);
        Assert.All(copies, copy => Assert.False(copy.GameObject.ActiveSelf));

        EffectsController.PlayBurst(EffectTemplates.RingBurst, new Vector3(0f, 3f, 0f));
        fixture.World.Host.RunFrames(1);
        var replayed = Assert.Single(copies, copy => copy.GameObject.ActiveSelf);
        // The total is still two, so the third burst took a finished copy instead of adding one.
        Assert.Equal(2, Objects.FindComponents<EffectLifetime>(includeInactive: true).Count);
        var particles = replayed.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(particles.ParticleCount > 0);
        // The earlier places lie more than three units from the new one, so a particle left behind
        // there would fail this.
        Assert.All(particles.Particles.ToArray(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(0f, 3f, 0f)) < 1f));
    }

    [Fact]
    public void Bursts_PastEightPlaying_TheOldestPlaysAgainAtTheNewPlace()
    {
        var fixture = new EffectsFixture();
        // Eight bursts at 0.02 s apart span only 0.16 s, so all are still playing when the ninth
        // arrives, and their counters differ enough to single out the oldest.
        fixture.World.Host.FrameSeconds = 0.02f;
        for (var i = 0; i < 8; i++)
        {
            EffectsController.PlayBurst(EffectTemplates.RingBurst, new Vector3(i, 0f, 0f));
            fixture.World.Host.RunFrames(1);
        }
        var copies = Objects.FindComponents<EffectLifetime>(includeInactive: true);
        Assert.Equal(8, copies.Count);
        var oldest = copies.MaxBy(copy => copy.counter)!;

        EffectsController.PlayBurst(EffectTemplates.RingBurst, new Vector3(0f, 5f, 0f));
        fixture.World.Host.RunFrames(1);

        Assert.Equal(8, Objects.FindComponents<EffectLifetime>(includeInactive: true).Count);
        // One frame after a restart the counter is near 0.02 s. A copy left running would already
        // be well above 0.05 s.
        Assert.True(oldest.counter < 0.05f, $"the oldest copy is {oldest.counter} s into its burst");
        var particles = oldest.GetComponentInChildren<ParticleSystem>()!;
        Assert.True(particles.ParticleCount > 0);
        Assert.All(particles.Particles.ToArray(), p => Assert.True(Vector3.Distance(p.Position, new Vector3(0f, 5f, 0f)) < 1f));
    }
}
