using System.Numerics;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Rendering;

public class StillShapesTests
{
    private static readonly Vector2 Portrait = new(540, 960);

    private readonly StillShapes _still = new();
    private readonly List<ShapeRenderer> _moving = [];
    private Camera _camera = null!;
    private ShapeRenderer _wall = null!;
    private ShapeRenderer _seat = null!;
    private ShapeRenderer _boxer = null!;

    public StillShapesTests() => _ = new TestWorld(() =>
    {
        _camera = new GameObject("Main Camera").AddComponent<Camera>();
        _wall = Shape("Wall", new Vector3(0f, 0f, 12f));
        _seat = Shape("Seat", new Vector3(1f, -1f, 10f));
        _boxer = Shape("Boxer", new Vector3(0f, 0f, 5f));
    });

    private static ShapeRenderer Shape(string name, Vector3 position)
    {
        var shape = new GameObject(name).AddComponent<ShapeRenderer>();
        shape.Transform.Position = position;
        shape.Color = Color.FromHex("#808080");
        return shape;
    }

    private ShapeRenderer[] Seen => [_wall, _seat, _boxer];

    // One frame: the boxer sways as boxers do, and the plan for the shapes in view.
    private StillPlan Frame(int frame, IReadOnlyList<ShapeRenderer>? seen = null)
    {
        _boxer.Transform.Position = new Vector3(0.01f * (frame % 7), 0f, 5f);
        return _still.Plan(_camera, Portrait, null, seen ?? Seen, _moving);
    }

    private void Settle()
    {
        for (int i = 0; i < StillShapes.SettleFrames; i++) Assert.Equal(StillPlan.None, Frame(i));
    }

    [Fact]
    public void ShapesThatHoldWithTheView_AreDrawnOnceIntoTheKeptPicture_ThenOnlyWhatMovesIsDrawn()
    {
        Settle();

        Assert.Equal(StillPlan.Redraw, Frame(100));
        Assert.Equal([_wall, _seat], _still.Kept);
        Assert.Equal([_boxer], _moving);
        for (int i = 101; i < 110; i++) Assert.Equal(StillPlan.Keep, Frame(i));
        Assert.Equal([_boxer], _moving);
    }

    [Fact]
    public void BeforeTheViewHolds_EveryShapeIsDrawn()
    {
        for (int i = 0; i < StillShapes.SettleFrames; i++)
        {
            Assert.Equal(StillPlan.None, Frame(i));
            Assert.Equal(Seen, _moving);
        }
    }

    [Theory]
    [InlineData("moves")]
    [InlineData("changes colour")]
    [InlineData("turns see-through")]
    [InlineData("flashes")]
    public void AKeptShapeThatChanges_RedrawsTheKeptPicture_WithoutIt(string change)
    {
        Settle();
        Frame(100);
        switch (change)
        {
            case "moves": _seat.Transform.Position += new Vector3(0f, 0.2f, 0f); break;
            case "changes colour": _seat.Color = Color.FromHex("#FF0000"); break;
            case "turns see-through": _seat.Color = Color.White.WithAlpha(0.5f); break;
            default: _seat.Flash = 0.5f; break;
        }

        Assert.Equal(StillPlan.Redraw, Frame(101));
        Assert.Equal([_wall], _still.Kept);
        Assert.Equal([_seat, _boxer], _moving);
    }

    [Fact]
    public void AKeptShapeNoLongerSeen_RedrawsTheKeptPicture()
    {
        Settle();
        Frame(100);

        Assert.Equal(StillPlan.Redraw, Frame(101, [_wall, _boxer]));
        Assert.Equal([_wall], _still.Kept);
    }

    [Fact]
    public void ASeeThroughShape_IsNeverKept()
    {
        _seat.Color = Color.White.WithAlpha(0.5f);
        Settle();

        Assert.Equal(StillPlan.Redraw, Frame(100));
        Assert.Equal([_wall], _still.Kept);
        Assert.Equal([_seat, _boxer], _moving);
    }

    [Fact]
    public void TheViewMoving_DropsTheKeptPicture_UntilTheViewHoldsAFewFrames_ButACreepTooSmallToShowDoesNot()
    {
        Settle();
        Frame(100);

        // A camera easing to rest: a millionth of a metre a frame.
        for (int i = 0; i < 20; i++)
        {
            _camera.Transform.Position += new Vector3(1e-6f, 0f, 0f);
            Assert.Equal(StillPlan.Keep, Frame(101 + i));
        }
        _camera.Transform.Position += new Vector3(0.01f, 0f, 0f);
        Assert.Equal(StillPlan.None, Frame(200));
        Assert.Equal(Seen, _moving);
        Assert.Empty(_still.Kept);

        // The hall held still all along: it is kept again as soon as the view holds, not after a shape's settle.
        for (int i = 1; i < StillShapes.ViewSettleFrames; i++) Assert.Equal(StillPlan.None, Frame(200 + i));
        Assert.Equal(StillPlan.Redraw, Frame(210));
        Assert.Equal([_wall, _seat], _still.Kept);
    }

    [Fact]
    public void AViewThatMovesAgainSoonAfterItsKeptPicture_Creeps_AndIsKeptAgainOnlyOnceItHoldsAWhile()
    {
        Settle();
        Frame(100);
        var step = new Vector3(1e-3f, 0f, 0f);

        // A long-held view that moves and holds is kept at once: a camera come to rest after a move.
        _camera.Transform.Position += step;
        Assert.Equal(StillPlan.None, Frame(101));
        Assert.Equal(StillPlan.Redraw, Frame(102));

        // A camera following a hero by a millimetre a frame, now and then moving less than shows: no kept picture.
        for (int i = 0; i < 20; i++)
        {
            if (i % 3 != 2) _camera.Transform.Position += step;
            Assert.Equal(StillPlan.None, Frame(103 + i));
        }

        // Held long enough, it is kept again, and a view that held half a second is no longer creeping.
        for (int i = 1; i < StillShapes.CreepSettleFrames; i++) Assert.Equal(StillPlan.None, Frame(130 + i));
        Assert.Equal(StillPlan.Redraw, Frame(140));
        for (int i = 0; i < StillShapes.SettleFrames; i++) Frame(150 + i);
        _camera.Transform.Position += step;
        Assert.Equal(StillPlan.None, Frame(200));
        Assert.Equal(StillPlan.Redraw, Frame(201));
    }

    [Fact]
    public void AShake_KeepsTheKeptPicture_ForTheShakeMovesTheFinishedPicture()
    {
        Settle();
        Frame(100);
        _camera.PositionOffset = new Vector3(0.1f, 0f, 0f);
        _camera.RotationOffset = Quaternion.CreateFromYawPitchRoll(0.01f, 0f, 0.02f);

        Assert.Equal(StillPlan.Keep, Frame(101));
    }

    [Fact]
    public void AShapeThatComesToRest_JoinsTheKeptPictureWhenItIsNextDrawn()
    {
        Settle();
        Frame(100);
        // The boxer stops; the kept picture holds and he is drawn over it until a kept shape changes.
        for (int i = 0; i < 2 * StillShapes.SettleFrames; i++)
        {
            Assert.Equal(StillPlan.Keep, _still.Plan(_camera, Portrait, null, Seen, _moving));
            Assert.Equal([_boxer], _moving);
        }
        _wall.Transform.Position += new Vector3(0f, 0f, 1f);

        Assert.Equal(StillPlan.Redraw, _still.Plan(_camera, Portrait, null, Seen, _moving));
        Assert.Equal([_seat, _boxer], _still.Kept);
        Assert.Equal([_wall], _moving);
    }
}
