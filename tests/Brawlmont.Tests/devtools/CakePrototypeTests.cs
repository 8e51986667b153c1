/*
 * Drives the cake prototype scene with taps and timed frames, and checks the throw rate, the size
 * of a cake by distance, sticking, removal out of view and the clown's reaction to hits. The scene
 * tests begin with Open, because the lookups in Cakes and Drop go through the static Objects
 * registry and need the scene to be there. Waits are made through world.Host, and each state is
 * read only after the time it needs has run.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Animation;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Tests.devtools;

public class CakePrototypeTests
{
    /// <summary>
    /// The high throw uses the same X with Y 30, so only the height of the tap differs between the
    /// two throws.
    /// </summary>
    private static readonly Vector2 Middle = new(270f, 480f);

    private sealed class EnterCounter : AnimationStateBehaviour
    {
        public int Entered { get; private set; }
        public override void OnStateEnter(AnimationPlayer player) => Entered++;
    }

    private static GameWorld Open()
    {
        var world = new GameWorld();
        // Must be set before Start: without developer mode a prototype scene is refused and the
        // preload scene is active instead.
        world.Runtime.DeveloperMode = true;
        GameScenes.Start(world.Runtime, CakePrototype.SceneName);
        world.Host.RunFrames(2);
        return world;
    }

    private static List<CleanUpCake> Cakes() => Objects.FindComponents<CleanUpCake>();

    private static CleanUpCake Drop(Vector3 position) =>
        Objects.FindComponent<ThrowCake>()!.cakePrefab!.Instantiate(position, Quaternion.Identity).GetComponent<CleanUpCake>()!;

    [Theory]
    [InlineData(0.3, 1)]
    [InlineData(0.6, 2)]
    public void Releases_ThrowAtMostOneCakeEachHalfSecond(double apart, int cakes)
    {
        var world = Open();

        world.Host.Tap(Middle);
        // At 0.3 s the second release falls inside the half second and throws nothing; at 0.6 s it
        // falls outside, so two cakes exist.
        world.Host.RunSeconds(apart - world.Host.FrameSeconds);
        world.Host.Tap(Middle);

        Assert.Equal(cakes, Cakes().Count);
    }

    [Theory]
    [InlineData(0f, 15f)]
    [InlineData(1f, 15f)]
    [InlineData(13f, 10f)]
    [InlineData(25f, 5f)]
    [InlineData(40f, 5f)]
    public void ACake_IsSizedByItsHeightBelowTheCamera(float distance, float size)
    {
        // The cases fit a straight line from 15 at distance 1 to 5 at distance 25: 13 lies
        // halfway, which gives 10. Distances 0 and 40 show the size held at both ends.
        Assert.Equal(size, new CleanUpCake().ScaleAt(distance), 4);
    }

    [Fact]
    public void ACakeThrownFromTheMiddle_SticksToTheFloor_AndOneThrownHigh_FliesOffAndIsRemovedOutOfView()
    {
        var world = Open();
        world.Host.Tap(Middle);
        var landing = Cakes().Single();
        // Longer than the half second between throws; otherwise the next tap would throw nothing
        // and Single would fail.
        world.Host.RunSeconds(0.6);
        world.Host.Tap(new Vector2(270f, 30f));
        var flying = Cakes().Single(c => c != landing);
        // In flight the cake is twice as deep as it is wide, and smaller the further it has fallen.
        world.Host.RunSeconds(0.3);
        var scale = flying.Transform.LocalScale;
        Assert.Equal(2f * scale.X, scale.Z, 3);
        Assert.InRange(scale.X, 5f, 15f);

        world.Host.RunSeconds(6);

        Assert.True(landing.collided);
        Assert.True(landing.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.True(landing.GetComponentInChildren<ShapeRenderer>()!.IsSeen);
        Assert.False(Objects.IsLive(flying), "a cake out of every camera's view is gone");
    }

    [Fact]
    public void TheClown_ShrinksAwayOnAHit_IgnoresASecondTouch_AndComesBackForTheNext()
    {
        // Shrunk to nothing, its hit zone is a shape of no size for a moment: that must pass without an error.
        Assert.Empty(LoggedErrors.During(PlayTheClown));
    }

    private static void PlayTheClown()
    {
        var world = Open();
        var clown = Objects.Find("Clown")!;
        var zone = clown.GetComponentInChildren<CollisionBehavior>()!;
        var hits = new EnterCounter();
        // Attached before any cake falls, since it counts only the entries that happen while it is
        // on the player.
        clown.GetComponent<AnimationPlayer>()!.AddBehaviour("hit", hits);

        // Two cakes onto its head a step apart: the first touch fires, the second finds the zone spent.
        var first = Drop(new Vector3(5f, 4f, -0.65f));
        var second = Drop(new Vector3(5f, 4.1f, 0.65f));
        world.Host.RunUntil(() => first.collided && second.collided, 2, "both cakes on the clown");
        Assert.Equal(1, hits.Entered);
        Assert.True(zone.collided);
        // Its head is no sticky surface: the cake stays loose, and keeps the size it had when it touched.
        Assert.False(first.GetComponent<PhysicsBody>()!.IsKinematic);
        // Kept for comparison after the cake has fallen further, when a cake still scaling by
        // distance would have another size.
        var touchedSize = first.Transform.LocalScale;

        world.Host.RunSeconds(1.1);
        Assert.Equal(Vector3.Zero, clown.Transform.LocalScale);
        Assert.Equal(touchedSize, first.Transform.LocalScale);
        Assert.True(first.Transform.Position.Y < 2f, "with the clown gone the cake fell on");

        world.Host.RunSeconds(0.5);
        Assert.Equal(Vector3.One, clown.Transform.LocalScale);
        Assert.False(zone.collided);
        Assert.Equal("idle", clown.GetComponent<AnimationPlayer>()!.Current!.Name);

        // The zone's flag was cleared on the clown's return, so this cake counts as hit number
        // two.
        Drop(new Vector3(5f, 4f, 0f));
        world.Host.RunSeconds(1);
        Assert.Equal(2, hits.Entered);
    }
}
