/*
 * Checks what the physics world's rays and overlaps find, how ignored pairs and layers act, and
 * where a scaled capsule's surface lies, against distances worked out by hand. Each test builds
 * its own PhysicsStage before it makes any object, then either queries the world straight away or
 * lets game time run first. The stage's floor has its top at y = 0, so a ball of radius 0.5 rests
 * with its centre at 0.5. Objects take their layer by number, while the query masks are built from
 * layer names.
 */
using System.Numerics;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Engine.Tests.Physics;

public class QueryTests
{
    private const int GroundLayer = 11;
    private const int HeroLayer = 8;

    /// <summary>
    /// Layers.Mask takes names, so both must be defined before a test asks for a mask. xUnit builds
    /// the class anew for each test case, which repeats the definitions.
    /// </summary>
    public QueryTests()
    {
        Layers.Define(GroundLayer, "Ground");
        Layers.Define(HeroLayer, "Hero");
    }

    [Fact]
    public void RaysDown_SeeOnlyTheLayersOfTheirMask_NearestFirst()
    {
        var stage = new PhysicsStage();
        stage.Floor("Ring", GroundLayer);
        var crate = stage.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, name: "Crate");
        crate.IsKinematic = true;
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0f, 3f, 0f);
        zone.AddComponent<SphereCollider>().IsTrigger = true;
        var world = stage.Physics;
        var origin = new Vector3(0f, 5f, 0f);

        Assert.True(world.Raycast(origin, -Vector3.UnitY, out var any));
        Assert.True(world.Raycast(origin, -Vector3.UnitY, out var ground, 100f, Layers.Mask("Ground")));
        // The ring's top is 5 below the origin, so a reach of 3.5 ends in the air at y = 1.5.
        Assert.False(world.Raycast(origin, -Vector3.UnitY, out _, 3.5f, Layers.Mask("Ground")));
        Assert.True(world.Raycast(origin, -Vector3.UnitY, out var withTriggers, hitTriggers: true));
        var hits = new List<RaycastHit>();
        // The direction has length 2, which must change neither what is hit nor the order. The
        // trigger zone stays out because hitTriggers is not passed.
        int count = world.RaycastAll(origin, new Vector3(0f, -2f, 0f), hits);

        Assert.Equal("Crate", any.GameObject.Name);
        // The crate's top is at 0.5 + 0.5 = 1, which is 4 below the origin. The 3 is a number of
        // decimals, not a tolerance.
        Assert.Equal(4f, any.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 0f), any.Point);
        Assert.Equal(Vector3.UnitY, any.Normal);
        Assert.Same(crate, any.Body);
        Assert.Equal("Ring", ground.GameObject.Name);
        Assert.Equal(0f, ground.Point.Y, 3);
        Assert.Equal("Zone", withTriggers.GameObject.Name);
        Assert.Equal(2, count);
        Assert.Equal(["Crate", "Ring"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void OverlapSphere_FindsTouchingCollidersOfItsMask()
    {
        var stage = new PhysicsStage();
        stage.Floor("Ring", GroundLayer);
        stage.Ball(new Vector3(0f, 0.5f, 0f), name: "Near", layer: HeroLayer);
        stage.Ball(new Vector3(3f, 0.5f, 0f), name: "Far", layer: HeroLayer);
        var found = new List<Collider>();

        // Near's centre is 0.9 away, less than the two radii's sum of 1; Far's is 2.1 away. The
        // sphere's lowest point is at y = 0, so it only just touches the ring.
        stage.Physics.OverlapSphere(new Vector3(0.9f, 0.5f, 0f), 0.5f, found);
        // The names are copied out now because the next query refills the same list.
        var all = found.Select(c => c.Name).ToList();
        stage.Physics.OverlapSphere(new Vector3(0.9f, 0.5f, 0f), 0.5f, found, Layers.Mask("Hero"));

        Assert.Equal(["Ring", "Near"], all);
        Assert.Equal(["Near"], found.Select(c => c.Name));
    }

    [Theory]
    [InlineData("none", true)]
    [InlineData("pair", false)]
    [InlineData("layers", false)]
    [InlineData("other layers", true)]
    public void BallOnGround_LandsUnlessItsPairOrLayersAreIgnored(string ignored, bool lands)
    {
        var stage = new PhysicsStage();
        var floor = stage.Floor("Ring", GroundLayer);
        var ball = stage.Ball(new Vector3(0f, 1f, 0f), layer: HeroLayer);
        var world = stage.Physics;
        // "none" matches no case, so that row runs with nothing ignored.
        switch (ignored)
        {
            case "pair": world.IgnoreCollision(ball.GetComponent<Collider>()!, floor.GetComponent<Collider>()!); break;
            case "layers": world.IgnoreLayerCollision(HeroLayer, GroundLayer); break;
            case "other layers": world.IgnoreLayerCollision(HeroLayer, 3); break;
        }

        stage.Seconds(1f);

        // A ball that lands rests near 0.5; one that falls through is far below 0.4 after a
        // second.
        Assert.Equal(lands, ball.Transform.Position.Y > 0.4f);
    }

    [Fact]
    public void PairIgnoredWhileTouching_LetsGoAtOnce()
    {
        var stage = new PhysicsStage();
        var floor = stage.Floor("Ring", GroundLayer);
        var ball = stage.Ball(new Vector3(0f, 0.5f, 0f));
        // The ball starts in contact with the floor, so the pair is already touching when it is
        // ignored.
        stage.Seconds(0.5f);

        stage.Physics.IgnoreCollision(ball.GetComponent<Collider>()!, floor.GetComponent<Collider>()!);
        stage.Seconds(0.5f);

        Assert.True(ball.Transform.Position.Y < -0.5f, $"ball still at {ball.Transform.Position.Y}");
    }

    /// <summary>
    /// Height includes the round ends: along its axis a rod of height 2 reaches 1 from its centre,
    /// so a ray from 5 travels 4, and across it 5 - 0.25 = 4.75. Scale 2 doubles both reaches,
    /// giving 3 and 4.5.
    /// </summary>
    [Theory]
    [InlineData(CapsuleAxis.X, 1f, 4f, 4.75f)]
    [InlineData(CapsuleAxis.X, 2f, 3f, 4.5f)]
    [InlineData(CapsuleAxis.Y, 1f, 4.75f, 4f)]
    [InlineData(CapsuleAxis.Z, 1f, 4.75f, 4.75f)]
    public void ScaledCapsule_MeetsRaysWhereItsAxisAndScaleSay(CapsuleAxis axis, float scale, float alongX, float alongY)
    {
        var stage = new PhysicsStage();
        var rod = new GameObject("Rod");
        rod.Transform.LocalScale = new Vector3(scale);
        var capsule = rod.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.25f;
        capsule.Height = 2f;
        capsule.Axis = axis;

        Assert.True(stage.Physics.Raycast(new Vector3(5f, 0f, 0f), -Vector3.UnitX, out var fromSide));
        Assert.True(stage.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var fromAbove));

        Assert.Equal(alongX, fromSide.Distance, 3);
        Assert.Equal(alongY, fromAbove.Distance, 3);
    }
}
