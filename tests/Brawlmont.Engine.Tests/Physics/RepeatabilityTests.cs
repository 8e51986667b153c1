using System.Numerics;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Engine.Tests.Physics;

public class RepeatabilityTests
{
    /// <summary>
    /// A tumbling heap of boxes ends bit for bit where it ends alone, whatever else falls in the world far away. Jitter2's
    /// regular solver took the contacts in the order of its hash set of touching pairs, which other pairs reshuffle
    /// and the process's hash seed decides: the same seeded fight came out differently in every test run.
    /// </summary>
    [Theory]
    [InlineData(40)]
    [InlineData(200)]
    public void AHeapOfBoxes_FallsTheSame_WhateverFallsFarAway(int ballsFarAway)
    {
        var alone = Heap(0);
        var beside = Heap(ballsFarAway);
        Assert.Equal(alone, beside);
    }

    /// <summary>
    /// The start's warm-up, a Jitter2 world of its own run on another thread, leaves a world's fall as it is alone: it
    /// takes ids from the counter all worlds share, before the heap's bodies and between them, and nothing else.
    /// </summary>
    [Fact]
    public async Task AHeapOfBoxes_FallsTheSame_WhileTheWarmUpRunsBeside()
    {
        var alone = Heap(0);
        PhysicsWarmUp.Run();
        var warmUps = Task.Run(() =>
        {
            for (int i = 0; i < 10; i++) PhysicsWarmUp.Run();
        });
        var beside = Heap(0);
        await warmUps.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(alone, beside);
    }

    private static Vector3[] Heap(int ballsFarAway)
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var boxes = new List<PhysicsBody>();
        for (int i = 0; i < 12; i++)
        {
            var body = stage.Box(new Vector3(0.31f * (i % 3), 0.6f + 0.45f * i, 0.17f * (i % 4)), new Vector3(0.4f, 0.4f, 0.4f));
            body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f * i, 0.2f * i, 0.1f * i);
            boxes.Add(body);
        }
        var far = new GameObject("Far Floor");
        far.Transform.Position = new Vector3(200f, -0.5f, 0f);
        far.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        for (int i = 0; i < ballsFarAway; i++) stage.Ball(new Vector3(200f + 0.5f * (i % 7), 0.6f + 0.9f * (i / 7), 0.4f * (i % 3)), radius: 0.3f);
        stage.Seconds(4f);
        return [.. boxes.Select(box => box.Transform.Position)];
    }
}
