/*
 * Exercises the test-script scenes: a rope that thins and breaks, a spawner, a block of cubes, a
 * cube that changes colour and a pull on the body under the pointer. Open starts the named scene
 * in a new world, and a test then finds the component, sets its fields or templates where needed,
 * and moves it with impulses, taps or direct calls. Physics and timed changes need frames to run
 * before they can be read. The rope width is checked as a plain calculation, without a world.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;
using Brawlmont.Engine.Rendering;

namespace Brawlmont.Tests.devtools;

public class TestScriptsTests
{
    private static GameWorld Open(string scene)
    {
        var world = new GameWorld();
        world.Runtime.DeveloperMode = true;
        GameScenes.Start(world.Runtime, scene);
        world.Host.RunFrames(1);
        return world;
    }

    /// <summary>
    /// The cases fit the starting width times one minus the stretch: 0.4 at 0.5 gives 0.2. A
    /// negative stretch counts as none, and the result stops at 0.05, unless the rope started
    /// thinner, as with 0.03.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0f, 0.4f)]
    [InlineData(0.4f, -0.3f, 0.4f)]
    [InlineData(0.4f, 0.5f, 0.2f)]
    [InlineData(0.4f, 1f, 0.05f)]
    [InlineData(0.4f, 3f, 0.05f)]
    [InlineData(0.03f, 0.5f, 0.03f)]
    public void TheRopeWidth_ThinsWithTheStretch_WithinItsBounds(float starting, float stretch, float expected) =>
        Assert.Equal(expected, GrappleRopeController.RopeWidth(starting, stretch), 1e-5f);

    [Fact]
    public void ATug_ThinsTheRope_AndAYankBreaksItAndHidesIt()
    {
        var world = Open(TestScriptsShowcase.Rope);
        var rope = Objects.FindComponent<GrappleRopeController>()!;
        var joint = rope.joint!;
        var weight = joint.GetComponent<Body2D>()!;
        world.Host.RunSeconds(0.5);
        weight.AddImpulse(new Vector2(0f, -4f));
        float thinnest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            world.Host.RunFrames(1);
            // Sampled on each frame, because the stretch is brief and the rope may be back to its
            // full width by the end of the loop.
            thinnest = MathF.Min(thinnest, rope.lineRenderer!.startWidth);
        }
        Assert.False(joint.IsBroken);
        Assert.True(thinnest < rope.startingWidth * 0.8f, $"thinnest {thinnest} of {rope.startingWidth}");

        weight.AddImpulse(new Vector2(0f, -11f));
        world.Host.RunSeconds(1);
        Assert.True(joint.IsBroken);
        Assert.False(rope.lineRenderer!.Enabled);
        // The rope is drawn by separate bars below the line renderer, so each has to be switched
        // off too.
        Assert.All(rope.lineRenderer.GetComponentsInChildren<ShapeRenderer>(), bar => Assert.False(bar.Enabled));
    }

    [Fact]
    public void TheSpawner_AlternatesSides_TakesEveryTemplate_AndPlacesNothingWithoutTemplates()
    {
        var world = Open(TestScriptsShowcase.Spawn);
        var spawner = Objects.FindComponent<enemySpawnNewGame>()!;
        var built = new List<string>();
        // Replaces the scene's templates with two that note their name when built, so the test can
        // see which were used.
        spawner.objects = [new Template("A", () => Boxer("A", built)), new Template("B", () => Boxer("B", built))];
        for (int i = 0; i < 12; i++) spawner.Spawn();
        Assert.Equal(["A", "B"], built.Distinct().Order());
        // The names leave out any other fighters in the scene, which would upset the count per
        // side.
        var sides = Objects.FindComponents<Character_movement>().Where(m => m.Name is "A" or "B").Select(m => m.Transform.Position.Z).ToList();
        Assert.Equal(6, sides.Count(z => MathF.Abs(z + 13.5f) < 1e-3f));
        Assert.Equal(6, sides.Count(z => MathF.Abs(z - 13.5f) < 1e-3f));
        Assert.Equal(12, spawner.enemyScriptList.Count);

        // An empty list must make Spawn do nothing; it also keeps the spawner from placing more
        // during the timed run below.
        spawner.objects = [];
        spawner.Spawn();
        Assert.Equal(12, spawner.enemyScriptList.Count);

        // Its pace only falls, by 0.05 every 2.5 s, to 0.45.
        spawner.spawnTime = 0.6f;
        // From 0.6 to 0.45 takes three steps, which are over after 7.5 s.
        world.Host.RunSeconds(8);
        Assert.Equal(0.45f, spawner.spawnTime, 1e-4f);
    }

    private static GameObject Boxer(string name, List<string> built)
    {
        built.Add(name);
        var boxer = new GameObject(name);
        boxer.AddComponent<Character_movement>();
        return boxer;
    }

    [Theory]
    [InlineData(2, 2, 2, 8)]
    [InlineData(0, 3, 3, 0)]
    public void TheCubeBlock_IsBuiltLayerByLayer_AndEachPressTakesTheLastAway(int rows, int columns, int depth, int count)
    {
        var world = Open(TestScriptsShowcase.Spawn);
        var block = new GameObject("Test Block").AddComponent<SpawnCubes>();
        block.cubePrefab = new Template("Test Cube", () => new GameObject("Test Cube"));
        (block.rows, block.columns, block.depth, block.padding) = (rows, columns, depth, 2f);
        // The block is built from its fields when this frame runs, so they have to be set before
        // it.
        world.Host.RunFrames(1);
        Assert.Equal(count, block.cubeList.Count);
        // A separate list, because the press shortens cubeList and the removed cube is still
        // examined below.
        var copies = block.cubeList.ToList();
        world.Host.Tap(new Vector2(270f, 400f));
        Assert.Equal(Math.Max(0, count - 1), block.cubeList.Count);
        if (count == 0) return;
        // The last cube has index 1 on each axis, and a padding of 2 puts it at 2, 2, 2.
        Assert.Equal(new Vector3(2f, 2f, 2f), copies[^1].Transform.Position);
        Assert.False(copies[^1].ActiveSelf);
    }

    [Fact]
    public void EachRelease_PaintsTheCubeOneOfItsTwoColours_GreenAboutOneTimeInFour()
    {
        var world = Open(TestScriptsShowcase.Spawn);
        var cube = Objects.FindComponent<random_color_change>()!;
        var renderer = cube.GetComponent<ShapeRenderer>()!;
        int green = 0;
        for (int i = 0; i < 80; i++)
        {
            // Cleared before each tap; otherwise a release that painted nothing would pass with
            // the colour left from the one before.
            renderer.Material = null;
            world.Host.Tap(new Vector2(270f, 400f));
            Assert.NotNull(renderer.Material);
            if (renderer.Material == cube.colorGreen) green++;
        }
        // One in four of 80 is 20, with a standard deviation of about 4, so the range leaves room
        // for chance but not for a clearly different share.
        Assert.InRange(green, 8, 35);
    }

    [Fact]
    public void APress_LiftsTheBodyUnderThePointer_UntilTheRelease()
    {
        var world = Open(TestScriptsShowcase.Physics);
        world.Host.RunSeconds(1);
        var camera = Camera.Main!;
        var pull = camera.GetComponent<ClickAndPull>()!;
        // The pull of 100 towards 1.4 above the floor raises a glove; the legs are held down harder than that.
        var glove = Objects.Find(Character_movement.HeroName)!.Transform.Find(BoxerPart.Arm("Left", 4))!;
        var at = camera.WorldToScreenPoint(glove.Position);
        var point = new Vector2(at.X, at.Y);
        world.Runtime.Input.SetPointer(point, down: true);
        world.Host.RunFrames(1);
        Assert.NotNull(pull.maintainHeight);
        Assert.Equal(1.4f, pull.maintainHeight!.desiredHeight);
        // Taken from the pull itself, so the test follows whichever body the pointer really
        // caught.
        var lifted = pull.maintainHeight.GameObject;
        float before = lifted.Transform.Position.Y;
        world.Host.RunSeconds(1);
        Assert.True(lifted.Transform.Position.Y > before + 0.02f, $"{lifted.Name} from {before} to {lifted.Transform.Position.Y}");
        world.Runtime.Input.SetPointer(point, down: false);
        world.Host.RunFrames(2);
        Assert.Null(pull.maintainHeight);
        // The body may have other components of this type; the pointer's own is known by its force
        // of 100, and only that one must be gone.
        Assert.DoesNotContain(lifted.GetComponents<CharacterMaintainHeight>(), c => c.pullUpForce == 100f);
    }
}
