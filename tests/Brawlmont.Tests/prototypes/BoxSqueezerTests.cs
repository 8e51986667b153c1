/*
 * Drives the box-squeezer scene frame by frame and checks squeezes, boxes, clean-up and bouncing
 * bodies. The constructor starts the scene in developer mode, runs one frame and then stops the
 * spawner, so the boxes under test come from Place. A test usually places a box, waits, squeezes
 * it through CrushBox and reads its label, colour or pieces. Scene objects are reached through
 * static instances, so a fresh world is made for a test and disposed after it.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;
using Brawlmont.Engine.RichText;

namespace Brawlmont.Tests.prototypes;

/// <summary>The box-squeezer developer scene on the headless host, its drops stopped so each test places its own boxes.</summary>
public sealed class BoxSqueezerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameWorld _world = new();

    public BoxSqueezerTests()
    {
        _world.Runtime.DeveloperMode = true;
        GameScenes.Start(_world.Runtime, BoxSqueezerScene.SceneName);
        _world.Host.RunFrames(1);
        Spawner.instance!.StopSpawn();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheSqueezes_FireAsThePhaseReaches1_1_76_3_76_And5_76()
    {
        var squeezer = Squeezer.instance!;
        var fired = new List<float>();
        while (fired.Count < 4)
        {
            _world.Host.RunFrames(1);
            // The hit count passing the list's length marks a new squeeze, and the timer is noted
            // in that same frame.
            if (squeezer.hits > fired.Count) fired.Add(squeezer.timer);
        }

        float[] expected = [1f, 1.76f, 3.76f, 5.76f];
        // The timer is read once a frame, so a squeeze can be seen up to one frame late: the one
        // due at 1.76 may read as much as about 1.777.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(fired[i], expected[i], expected[i] + Frame + 1e-4f);
    }

    [Fact]
    public void TheViewSize_IsWrittenForTheSqueezer_AndOpenPistonsStandAtItsEdges()
    {
        // A 30° view from 20 units away on the headless host's 540 × 960 window.
        float height = 2f * 20f * MathF.Tan(15f * MathF.PI / 180f);
        // The height is 40 × tan 15°, about 10.72, and the width 9/16 of that, about 6.03.
        Assert.Equal(new Vector2(height * 540f / 960f, height), Globals.cameraSize, new Vector2Near(0.01f));

        var squeezer = Squeezer.instance!;
        // Just after the first squeeze at 1, and well before the next at 1.76, the pistons are
        // expected to be open.
        _world.Host.RunUntil(() => squeezer.timer >= 1.02f, 2);
        _world.Host.RunFrames(1);
        float halfPiston = squeezer.pistons[1].Transform.LocalScale.X / 2f;
        // A piston's position is its centre, so half its width is added to put its inner face on
        // the view's edge.
        Assert.Equal(Globals.cameraSize.X / 2f + halfPiston, squeezer.pistons[1].Transform.Position.X, 0.05f);
        Assert.Equal(-Globals.cameraSize.X / 2f - halfPiston, squeezer.pistons[0].Transform.Position.X, 0.05f);
    }

    [Fact]
    public void ABoxOfThreeLives_Shows2Then1ThenNothing_TakesItsColours_AndBreaksOnTheThirdSqueeze()
    {
        var box = Place("Big Crate");
        Assert.Equal("2", Label(box).Text);

        var shown = new List<string>();
        for (int squeeze = 0; squeeze < 2; squeeze++)
        {
            // The wait lets the immunity run out, so that the first CrushBox below takes a life
            // and the second does not.
            _world.RunGameSeconds(0.25);
            box.CrushBox();
            // A second squeeze within the short immunity takes nothing.
            _world.Host.RunFrames(2);
            box.CrushBox();
            _world.RunGameSeconds(0.3);
            shown.Add(Label(box).Text);
            // The blend stops in its last frame short of t = 1, within a frame's share of the way.
            Assert.True(Distance(box.spriteRenderer!.Color, box.colors[squeeze + 1]) < 0.15f * Distance(box.colors[squeeze], box.colors[squeeze + 1]));
            Assert.Equal(Color.Black, Label(box).Color);
        }
        // The label shows the lives left after the current one: 3 lives show "2" and 2 show "1".
        // Squeezed down to its last life the box shows empty text, while a box placed with one
        // life shows "0".
        Assert.Equal(["1", ""], shown);
        Assert.Equal(1, box.lifes);

        _world.RunGameSeconds(0.25);
        box.CrushBox();
        Assert.False(Objects.IsLive(box.GameObject));
    }

    [Fact]
    public void ABoxOfOneLife_Shows0_AndBreaksIntoFourPiecesThatTileIt_InItsColour()
    {
        var box = Place("Crate");
        Assert.Equal("0", Label(box).Text);
        _world.RunGameSeconds(0.25);

        var pieces = Break(box);

        Assert.Equal(4, pieces.Count);
        // The sequences are compared in order, so the pieces must come row by row, the upper row
        // first and left before right.
        Vector2[] tiles = [new(-0.25f, 0.25f), new(0.25f, 0.25f), new(-0.25f, -0.25f), new(0.25f, -0.25f)];
        Assert.Equal(tiles, pieces.Select(p => p.Offset), new Vector2Near(1e-4f));
        Assert.All(pieces, p => Assert.Equal(box.colors[0], p.Colour));
    }

    [Fact]
    public void ABoxThreePiecesWide_BreaksIntoThreeColumnsStartingHalfAPieceLeftOfItsCentre()
    {
        var box = Place("Long Crate");
        _world.RunGameSeconds(0.25);
        // This squeeze takes a life without breaking the box. After the wait, the second squeeze,
        // inside Break, gives the pieces.
        box.CrushBox();
        _world.RunGameSeconds(0.25);

        var columns = Break(box).Select(p => p.Offset.X).Distinct().Order();

        // The columns stand 0.5 apart from -0.25 on, so they reach 0.75 to the right and do not
        // lie evenly about the centre.
        Assert.Equal([-0.25f, 0.25f, 0.75f], columns, new FloatNear(1e-4f));
    }

    [Fact]
    public void ABoxWithFewerColoursThanLives_KeepsItsColour_WhenItLosesALife()
    {
        var box = Place("Big Crate");
        // With no colours there is no next one to blend to, and losing a life must still work.
        box.colors = [];
        var before = box.spriteRenderer!.Color;
        _world.RunGameSeconds(0.25);

        box.CrushBox();
        _world.RunGameSeconds(0.3);

        Assert.Equal(2, box.lifes);
        Assert.Equal(before, box.spriteRenderer.Color);
    }

    [Fact]
    public void TheCleanUp_DestroysBoxesThatFellOutOfTheView_AndKeepsTheOthers()
    {
        var fallen = Place("Crate", new Vector2(2f, -Globals.cameraSize.Y / 2f - 3f));
        var held = Place("Crate", new Vector2(2f, 3f));
        // Place turns gravity on for a box with a given position, so it is switched off here to
        // keep this box in view.
        held.GetComponent<Body2D>()!.GravityScale = 0f;

        _world.RunGameSeconds(3.5);

        Assert.False(Objects.IsLive(fallen.GameObject));
        Assert.True(Objects.IsLive(held.GameObject));
        // The destroyed box must also leave the clean-up's list, or the list would hold on to a
        // dead object.
        Assert.DoesNotContain(fallen.GameObject, OptimizationManager.instance!.objectsToDestroy);
    }

    [Theory]
    [InlineData(1f, 0f, -1f, 0f)]
    [InlineData(1f, 1f, -1f, 1f)]
    public void ABouncingBody_LeavesAWallAtTheMirroredAngle_WithItsSpeed(float dx, float dy, float ex, float ey)
    {
        var ball = new GameObject("Test Ball");
        var body = ball.AddComponent<SimplePhysicsBody>();
        body.SetDirection(new Vector2(dx, dy));
        // Set before the frame is run, because the record read afterwards already names the wall
        // the body is heading for.
        body.initialColliderRange = 0.2f;
        _world.Host.RunFrames(1);
        var record = body.thisSimplePhysicsObject!;
        Assert.Equal("Right Wall", record.interactionObject!.Name);

        _world.RunGameSeconds(1.5);

        // The right wall turns the sign of X alone: (1, 1) becomes (-1, 1). The direction keeps
        // its length, and the speed is held apart from it.
        Assert.Equal(new Vector2(ex, ey), record.direction, new Vector2Near(1e-4f));
        Assert.Equal(3f, record.speed);
        Assert.True(ball.Transform.Position.X < Globals.cameraSize.X / 2f - 0.5f);
    }

    private Box Place(string kind, Vector2? at = null)
    {
        var template = Spawner.instance!.boxes.Single(t => t.Name == kind);
        var box = template.Instantiate(Objects.Find("_Spawned")!.Transform);
        box.Transform.Position = new Vector3(at ?? new Vector2(2f, 3f), 0f);
        // Without a given position the box hangs still at (2, 3); with one it falls.
        box.GetComponent<Body2D>()!.GravityScale = at is null ? 0f : 1f;
        _world.Host.RunFrames(1);
        return box.GetComponent<Box>()!;
    }

    /// <summary>
    /// Alpha is left out, so two colours that differ just in opacity have distance 0.
    /// </summary>
    private static float Distance(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();

    private static WorldLabel Label(Box box) => box.lifeLabel!;

    private static List<(Vector2 Offset, Color Colour)> Break(Box box)
    {
        var centre = box.Transform.Position;
        var spawned = Objects.Find("_Spawned")!.Transform;
        // The children are noted before the squeeze, so the new ones are the pieces. The centre is
        // also read first, since the box is destroyed by the squeeze.
        var before = spawned.Children.ToHashSet();
        box.CrushBox();
        return [.. spawned.Children.Where(c => !before.Contains(c)).Select(c =>
            (new Vector2(c.Position.X - centre.X, c.Position.Y - centre.Y), c.GameObject.GetComponent<Engine.Rendering.ShapeRenderer>()!.Color))];
    }

    private sealed class Vector2Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Values within a tolerance count as equal, and equal values must share a hash, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        public int GetHashCode(float obj) => 0;
    }
}
