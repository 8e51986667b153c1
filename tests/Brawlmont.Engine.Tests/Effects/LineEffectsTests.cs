/*
 * Checks the effects drawn as lines, namely the lightning bolt, the crackle around a body and the
 * trail, and also that global shader values do not leak between worlds. The line tests build their
 * effect in a fresh world, run frames so that it computes its points, and compare those points
 * with the positions of the objects it follows.
 */
using System.Numerics;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Effects;

public class LineEffectsTests
{
    [Fact]
    public void Bolt_RunsFromItsObjectToTheDestination_AndReshapesEachRefresh()
    {
        LightningBolt? bolt = null;
        GameObject? target = null;
        var world = new TestWorld(() =>
        {
            bolt = new GameObject("Bolt").AddComponent<LightningBolt>();
            bolt.Transform.Position = new Vector3(0f, 10f, 0f);
            target = new GameObject("Chest");
            target.Transform.Position = new Vector3(2f, 1f, 0f);
            bolt.Destination = target.Transform;
            // Without forks, Points holds the main line alone, so its last point is the
            // destination.
            bolt.Forks = 0;
        });

        world.Host.RunFrames(1);
        var first = bolt!.Points.ToArray();
        // A line of n segments has n + 1 points.
        Assert.Equal(bolt.Segments + 1, first.Length);
        Assert.Equal(new Vector3(0f, 10f, 0f), first[0]);
        Assert.Equal(new Vector3(2f, 1f, 0f), first[^1]);

        world.Host.RunSeconds(0.1);
        // The ends are pinned, so it is the points between them that must have changed.
        Assert.NotEqual(first, bolt.Points.ToArray());

        Objects.Destroy(target!);
        // Once the target object is destroyed, the bolt aims at this fixed point instead of the
        // transform it was given.
        bolt.DestinationPoint = new Vector3(5f, 0f, 0f);
        world.Host.RunSeconds(0.1);
        Assert.Equal(new Vector3(5f, 0f, 0f), bolt.Points[^1]);
    }

    [Fact]
    public void Crackle_DrawsItsArcsCloseToTheBodysParts()
    {
        LightningCrackle? crackle = null;
        var world = new TestWorld(() =>
        {
            var body = new GameObject("Boxer");
            var chest = new GameObject("Chest");
            chest.Transform.SetParent(body.Transform, keepWorld: false);
            chest.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            crackle = body.AddComponent<LightningCrackle>();
        });

        world.Host.RunFrames(1);
        Assert.Equal(crackle!.Arcs, crackle.StripLengths.Length);
        foreach (var p in crackle.Points)
        {
            // The body stands at the origin, so p.Length() is the distance to it; the other term
            // is the distance to the chest 1.5 above. An arc point only has to be near one of the
            // two.
            float nearest = MathF.Min(p.Length(), (p - new Vector3(0f, 1.5f, 0f)).Length());
            Assert.True(nearest < crackle.Spread * 5f);
        }
    }

    [Fact]
    public void Trail_RecordsWhereItsObjectWent_AndForgetsOldPoints()
    {
        TrailRenderer? trail = null;
        var world = new TestWorld(() =>
        {
            trail = new GameObject("Glove").AddComponent<TrailRenderer>();
            trail.Lifetime = 0.2f;
        });

        for (int i = 0; i < 5; i++)
        {
            trail!.Transform.Position = new Vector3(i, 0f, 0f);
            world.Host.RunFrames(1);
        }
        // One point is recorded per frame, and five frames are short enough that none has outlived
        // the 0.2 s lifetime.
        Assert.Equal(5, trail!.PointCount);
        // Index 0 is the newest point, here the position set in the last pass.
        Assert.Equal(new Vector3(4f, 0f, 0f), trail.PointAt(0).Position);

        // With emission off only expiry changes the count, and 0.3 s is longer than a point lives.
        trail.Emitting = false;
        world.Host.RunSeconds(0.3);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void ShaderValues_AreKeptPerWorld()
    {
        new TestWorld();
        ShaderValues.SetGlobalFloat("_ShadowClip", 0.4f);
        ShaderValues.SetGlobalColor("_ShadowCol", Color.Red);
        Assert.Equal(0.4f, ShaderValues.Globals.GetFloat("_ShadowClip"));
        // The second argument is the fallback; black differs from the red that was set, so a
        // missing value could not pass unnoticed.
        Assert.Equal(Color.Red, ShaderValues.Globals.GetColor("_ShadowCol", Color.Black));

        // The values are static, and making a world is what clears them; no frame is needed.
        new TestWorld();
        Assert.False(ShaderValues.Globals.HasFloat("_ShadowClip"));
    }
}
