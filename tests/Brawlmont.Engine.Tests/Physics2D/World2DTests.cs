/*
 * Runs the 2D physics world through stacking, pushing, ignored layers, overlaps and raycasts, and
 * compares the results with positions worked out by hand. The constructor adds the World2D
 * component to a fresh test world and runs one frame before a test places its bodies. Tests place
 * bodies through the Box helper, advance the host by frames or seconds where motion matters, then
 * read transforms or query the world. Layer masks are bit sets here, so layer 3 is 1 << 3.
 */
using System.Numerics;
using Brawlmont.Engine.Physics2D;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Physics2D;

public class World2DTests
{
    private readonly TestWorld _world = new();
    private readonly World2D _physics;

    public World2DTests()
    {
        _physics = new GameObject("2D Physics").AddComponent<World2D>();
        _world.Host.RunFrames(1);
    }

    [Fact]
    public void AStackOfBoxes_SettlesOnAKinematicFloor_WithoutSinkingOrSliding()
    {
        Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), kinematic: true);
        // The boxes start 1.05 apart though they are 1 high, so each has a gap of 0.05 to close.
        // Box 5 starts at 5.75 and must settle near 5.5.
        var boxes = Enumerable.Range(0, 6).Select(i => Box($"Box {i}", new Vector2(0f, 0.5f + i * 1.05f), Vector2.One)).ToList();

        _world.Host.RunSeconds(4);

        for (int i = 0; i < boxes.Count; i++)
        {
            // The third argument is a float, so it is a tolerance and not a number of decimals.
            Assert.Equal(0f, boxes[i].Transform.Position.X, 0.01f);
            Assert.Equal(0.5f + i, boxes[i].Transform.Position.Y, 0.05f);
        }
    }

    [Fact]
    public void AKinematicPusher_MovesTheBoxInItsWay_AndIsNotPushedBack()
    {
        Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), kinematic: true);
        var pusher = Box("Pusher", new Vector2(-3f, 0.5f), Vector2.One, kinematic: true);
        var box = Box("Box", new Vector2(0f, 0.5f), Vector2.One);

        // The pusher advances 0.04 a frame, 4.8 in all, from -3 to 1.8. Its right face starts 2
        // units from the box's left face, so they meet after about 50 frames.
        for (int frame = 1; frame <= 120; frame++)
        {
            pusher.MovePosition(new Vector2(-3f + frame * 0.04f, 0.5f));
            _world.Host.RunFrames(1);
        }

        Assert.Equal(1.8f, pusher.Transform.Position.X, 0.05f);
        // Shoved, the box slides a little ahead before friction stops it; it never ends inside the pusher.
        float gap = box.Transform.Position.X - pusher.Transform.Position.X;
        // Both boxes are 1 wide, so their centres are 1 apart when the faces meet; 0.99 allows for
        // a slight overlap.
        Assert.InRange(gap, 0.99f, 1.5f);
    }

    [Fact]
    public void IgnoredLayers_PassThrough_WhileTheQueriesStillFindThem()
    {
        _physics.IgnoreLayerCollision(3, 4);
        Box("Floor", new Vector2(0f, -0.5f), new Vector2(20f, 1f), kinematic: true, layer: 4);
        var box = Box("Box", new Vector2(0f, 2f), Vector2.One, layer: 3);

        _world.Host.RunSeconds(1);
        // The floor's underside is at y = -1, so the box's centre has passed right through it.
        Assert.True(box.Transform.Position.Y < -1f);

        var found = new List<Body2D>();
        _physics.OverlapBox(new Vector2(0f, -0.5f), new Vector2(1f, 0.5f), found, 1 << 4);
        Assert.Equal(["Floor"], found.Select(b => b.Name));
    }

    [Fact]
    public void OverlapBox_FindsOnlyTheMaskedBodiesItTouches()
    {
        _physics.Gravity = Vector2.Zero;
        Box("Inside", new Vector2(0.9f, 0f), Vector2.One, layer: 3);
        Box("Touching edge", new Vector2(2f, 0f), Vector2.One, layer: 3);
        Box("Other layer", Vector2.Zero, Vector2.One, layer: 5);
        _world.Host.RunFrames(1);

        var found = new List<Body2D>();
        // The size is the full width, so the query spans -1 to 1. "Inside" starts at 0.4 and
        // overlaps it, while "Touching edge" starts at 1.5 and stays outside.
        int count = _physics.OverlapBox(Vector2.Zero, new Vector2(2f, 2f), found, 1 << 3);

        Assert.Equal(1, count);
        Assert.Equal(["Inside"], found.Select(b => b.Name));
    }

    /// <summary>
    /// The second row's direction is not of unit length: the ray meets the wall's face at x = 4.5,
    /// having climbed just as far.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 4.5f, 0f, -1f, 0f)]
    [InlineData(1f, 1f, 4.5f, 4.5f, -1f, 0f)]
    [InlineData(0f, -1f, 0f, -2.5f, 0f, 1f)]
    public void Raycast_ReturnsTheNearestFace_ItsNormalAndTheBody(float dx, float dy, float px, float py, float nx, float ny)
    {
        _physics.Gravity = Vector2.Zero;
        Box("Right", new Vector2(5f, 0f), new Vector2(1f, 20f), kinematic: true, layer: 6);
        Box("Far right", new Vector2(8f, 0f), new Vector2(1f, 20f), kinematic: true, layer: 6);
        Box("Floor", new Vector2(0f, -3f), new Vector2(4f, 1f), kinematic: true, layer: 6);
        // This box stands in the way of the ray along x, nearer than the wall, so only the mask
        // keeps it from being the hit.
        Box("Unmasked", new Vector2(2f, 0f), Vector2.One, kinematic: true, layer: 7);

        Assert.True(_physics.Raycast(Vector2.Zero, new Vector2(dx, dy), 100f, 1 << 6, out var hit));

        Assert.Equal(new Vector2(px, py), hit.Point, new Vector2Near(0.001f));
        Assert.Equal(new Vector2(nx, ny), hit.Normal);
        Assert.False(_physics.Raycast(Vector2.Zero, Vector2.UnitY, 100f, 1 << 6, out _));
        // A reach of 4 stops half a unit short of the wall's face at 4.5.
        Assert.False(_physics.Raycast(Vector2.Zero, Vector2.UnitX, 4f, 1 << 6, out _));
    }

    private Body2D Box(string name, Vector2 centre, Vector2 size, bool kinematic = false, int layer = 0)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = new Vector3(centre, 0f);
        // The size is given as the transform's scale; none is set on the body itself.
        box.Transform.LocalScale = new Vector3(size, 1f);
        var body = box.AddComponent<Body2D>();
        body.IsKinematic = kinematic;
        return body;
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
