/*
 * Checks what a camera shows: which bounding spheres a ViewFrustum sees, how large they are on
 * screen and which pixels they cover, along with the camera's own mapping between screen and
 * world. World must run first in a test, because its callback creates the camera that the test
 * then reads from _camera. Shapes are placed with ShapeAt and passed on as WorldBounds, or a
 * BoundingSphere is given directly. Expected values come from the geometry of a 540 by 960
 * picture, a 60 degree view or an orthographic half height of 5.
 */
using System.Numerics;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Rendering;

public class ViewFrustumTests
{
    // A portrait picture; the camera at the origin looks along +Z with a 60 degree vertical field of view.
    private static readonly Vector2 Portrait = new(540, 960);

    /// <summary>
    /// Null until World has run. xUnit makes a new instance of the class for each case, so no
    /// camera carries over from one to the next.
    /// </summary>
    private Camera? _camera;

    private TestWorld World() => new(() => _camera = new GameObject("Main Camera").AddComponent<Camera>());

    /// <summary>
    /// Scale is the full size, not the half: a sphere scaled by 0.5 has a radius of 0.25, which the
    /// edge cases count on.
    /// </summary>
    private static ShapeRenderer ShapeAt(Shape shape, Vector3 position, Vector3 scale)
    {
        var renderer = new GameObject("Shape").AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }

    [Theory]
    [InlineData("in front", 0f, 0f, 5f, true)]
    [InlineData("behind the camera", 0f, 0f, -5f, false)]
    [InlineData("beside the camera, behind the near plane", 0.3f, 0f, -0.2f, false)]
    [InlineData("far to the right", 20f, 0f, 5f, false)]
    [InlineData("far above", 0f, 20f, 5f, false)]
    [InlineData("beyond the far plane", 0f, 0f, 300f, false)]
    // At depth 5 the portrait picture reaches x = 5 tan(30) 540/960 = 1.62: a 0.5 m ball whose centre is just
    // outside still shows its near half at the edge.
    [InlineData("centre just outside the right edge", 1.8f, 0f, 5f, true)]
    [InlineData("centre just outside the top edge", 0f, 3.0f, 5f, true)]
    [InlineData("clear of the right edge", 2.3f, 0f, 5f, false)]
    public void Sees_ShapesInTheViewAndAtItsEdges_NotThoseOutside(string where, float x, float y, float z, bool seen)
    {
        World();
        var ball = ShapeAt(Shape.Sphere, new Vector3(x, y, z), new Vector3(0.5f));

        // The side planes lean outwards, so what counts is the distance square to them. A centre
        // at x = 1.8 is 0.18 past the edge at that depth and about 0.17 from the plane, less than
        // the radius of 0.25. At x = 2.3 the distance is about 0.64, so the ball is out.
        Assert.True(new ViewFrustum(_camera!, Portrait).Sees(ball.WorldBounds) == seen, where);
    }

    [Fact]
    public void Sees_FollowsTheCameraAndItsShake()
    {
        World();
        var ball = ShapeAt(Shape.Sphere, new Vector3(0f, 0f, -5f), new Vector3(0.5f));
        // Half a turn about Y makes the camera look along -Z, towards the ball at z = -5.
        _camera!.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.True(new ViewFrustum(_camera, Portrait).Sees(ball.WorldBounds));

        // The offset is in the camera's own axes: ten metres forward puts the ball behind it.
        _camera.PositionOffset = new Vector3(0f, 0f, 10f);
        // Ten metres forward for the turned camera is world z = -10, and from there the ball at -5
        // lies at its back. An offset applied in world axes would have moved the camera to +10 and
        // left the ball in view.
        Assert.False(new ViewFrustum(_camera, Portrait).Sees(ball.WorldBounds));
    }

    [Fact]
    public void Bounds_HoldTheWholeScaledShape()
    {
        World();
        // A long thin box along X: its corner is 2 m out, though its centre is far outside the view.
        var plank = ShapeAt(Shape.Box, new Vector3(3.4f, 0f, 5f), new Vector3(4f, 0.1f, 0.1f));
        var capsule = ShapeAt(Shape.Capsule, new Vector3(0f, 0f, 5f), new Vector3(0.2f, 3f, 0.2f));

        // The plank's near end is at 3.4 - 2 = 1.4, inside the 1.62 the picture reaches at this
        // depth, so bounds taken from the centre or the thin sides alone would lose it.
        Assert.True(new ViewFrustum(_camera!, Portrait).Sees(plank.WorldBounds));
        // The longest side decides the radius: a capsule 3 high reaches 1.5 from its centre.
        Assert.Equal(1.5f, capsule.WorldBounds.Radius, 3);
    }

    [Fact]
    public void ScreenRadius_IsThePixelsTheShapeCovers_AndThePictureHeightWhenTheEyeIsInside()
    {
        World();
        var frustum = new ViewFrustum(_camera!, Portrait);
        // At depth d a length l covers l / (2 d tan 30) of the picture's 960 pixels.
        float expected = 0.5f / (2f * 10f * MathF.Tan(MathF.PI / 6f)) * 960f;

        // The expected value is about 41.6 pixels.
        Assert.Equal(expected, frustum.ScreenRadius(new BoundingSphere(new Vector3(0f, 0f, 10f), 0.5f)), 2);
        // The eye is 0.3 from the centre of a sphere of radius 0.5, so the distance formula no
        // longer applies and the result is exactly the picture's height.
        Assert.Equal(960f, frustum.ScreenRadius(new BoundingSphere(new Vector3(0f, 0f, 0.3f), 0.5f)));
    }

    [Theory]
    [InlineData(0f, 6)]
    [InlineData(2f, 6)]
    [InlineData(5f, 6)]
    [InlineData(10f, 8)]
    [InlineData(20f, 12)]
    [InlineData(40f, 16)]
    [InlineData(60f, 24)]
    [InlineData(100f, 24)]
    [InlineData(200f, 32)]
    [InlineData(400f, 48)]
    [InlineData(5000f, 48)]
    public void Detail_FromTheRadiusOnScreen_KeepsTheOutlineWithinAPixel(float screenRadius, int segments)
    {
        Assert.Equal(segments, MeshDetail.SegmentsFor(screenRadius));
        // A circle drawn with n segments falls short of the true outline by r (1 - cos(pi / n)) at
        // the middle of a segment. For a radius of 10, six segments would miss by 1.34 pixels,
        // while eight miss by 0.76. The last level is left out because nothing finer exists: at a
        // radius of 5000 its 48 segments miss by more than ten pixels.
        if (segments < MeshDetail.Levels[^1]) Assert.True(screenRadius * (1f - MathF.Cos(MathF.PI / segments)) <= 1f);
    }

    [Theory]
    // An orthographic view of half height 5 is 2.81 across each side in the portrait picture, at every depth.
    [InlineData(2.9f, 0f, 50f, true)]
    [InlineData(3.2f, 0f, 50f, false)]
    [InlineData(0f, 5.2f, 150f, true)]
    [InlineData(0f, 5.4f, 0.5f, false)]
    [InlineData(0f, 0f, -1f, false)]
    public void AnOrthographicView_IsABox_NotAPyramid(float x, float y, float z, bool seen)
    {
        World();
        // Only the projection changes here; the half height of 5 is the one the camera starts
        // with.
        _camera!.Orthographic = true;
        var ball = ShapeAt(Shape.Sphere, new Vector3(x, y, z), new Vector3(0.5f));

        var frustum = new ViewFrustum(_camera, Portrait);
        Assert.Equal(seen, frustum.Sees(ball.WorldBounds));
        // The radius of 0.25 is a fortieth of the view's full height of 10, so it covers 24 pixels
        // at any depth, and also for balls that are not seen.
        Assert.Equal(0.25f / 10f * 960f, frustum.ScreenRadius(ball.WorldBounds), 3);
    }

    [Fact]
    public void ScreenPoints_MapToTheWorldAndBack_InBothProjections()
    {
        World();
        // Screen y grows downwards, so this is the top right corner. The expected values need a
        // screen of 540 by 960, which this test takes from the world as it is created.
        var corner = new Vector2(540f, 0f);
        _camera!.Transform.Position = new Vector3(1f, 2f, 3f);

        // In perspective, the lines through the pixels meet at the eye, so at depth 0 any pixel
        // gives the camera's position.
        Assert.Equal(_camera.Transform.Position, _camera.ScreenToWorldPoint(corner, 0f));
        var far = _camera.ScreenToWorldPoint(corner, 10f);
        Near(new Vector3(540f, 0f, 10f), _camera.WorldToScreenPoint(far), 0.01f);

        _camera.Orthographic = true;
        var onPlane = _camera.ScreenToWorldPoint(corner, 0f);
        // The corner lies 5 up and 2.8125 to the right of the camera, which gives 3.8125, 7, 3.
        // Unlike in perspective, depth 0 already spreads over the view's whole width and height.
        Near(new Vector3(1f + 5f * 540f / 960f, 7f, 3f), onPlane, 1e-4f);
        var ray = _camera.ScreenPointToRay(corner);
        Assert.Equal(onPlane, ray.Origin);
        Near(Vector3.UnitZ, ray.Direction, 1e-5f);
        Near(new Vector3(540f, 0f, 30f), _camera.WorldToScreenPoint(ray.GetPoint(30f)), 0.01f);
    }

    [Fact]
    public void IsSeen_AsksEveryActiveCamera_AndNeedsTheRendererOn()
    {
        World();
        var ball = ShapeAt(Shape.Sphere, new Vector3(0f, 0f, -5f), new Vector3(0.5f));
        Assert.False(ball.IsSeen);

        var back = new GameObject("Back Camera").AddComponent<Camera>();
        back.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Assert.True(ball.IsSeen);

        ball.Enabled = false;
        Assert.False(ball.IsSeen);
        // The renderer goes back on first, so that the last result can come only from the second
        // camera being inactive.
        ball.Enabled = true;
        back.GameObject.SetActive(false);
        Assert.False(ball.IsSeen);
    }

    [Theory]
    [InlineData("in the middle", 0f, 0f, 5f, 0.5f, false)]
    [InlineData("off to a corner, stretched by the perspective", 1.2f, 2.2f, 5f, 0.4f, false)]
    [InlineData("big and near", -0.5f, 0.3f, 2f, 1.5f, false)]
    [InlineData("half out at the left", -1.7f, 0f, 5f, 0.5f, false)]
    [InlineData("in an orthographic view", 1f, -2f, 20f, 0.7f, true)]
    public void ScreenArea_HoldsEveryPixelOfTheSphere_AndLittleMore(string where, float x, float y, float z, float radius, bool orthographic)
    {
        var world = World();
        world.Runtime.ScreenSize = Portrait;
        _camera!.Orthographic = orthographic;
        var centre = new Vector3(x, y, z);
        var (min, max) = new ViewFrustum(_camera, Portrait).ScreenArea(new BoundingSphere(centre, radius));

        // The sphere's outline, sampled densely, as the picture shows it, cut to the picture.
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        for (int i = 0; i < 4000; i++)
        {
            // Walks down the sphere in 4000 even steps of height, turning 2.39996 radians at each
            // one so that neighbouring points spread round it. Side is the radius of the circle at
            // that height on a unit sphere.
            float up = 1f - 2f * (i + 0.5f) / 4000f, around = i * 2.39996f, side = MathF.Sqrt(1f - up * up);
            var point = _camera.WorldToScreenPoint(centre + radius * new Vector3(side * MathF.Cos(around), up, side * MathF.Sin(around)));
            // ScreenArea is cut to the picture, so the samples are too; otherwise the sphere half
            // out at the left would seem to be missed.
            var pixel = Vector2.Clamp(new Vector2(point.X, point.Y), Vector2.Zero, Portrait);
            low = Vector2.Min(low, pixel);
            high = Vector2.Max(high, pixel);
        }
        Assert.True(min.X <= low.X + 0.01f && min.Y <= low.Y + 0.01f && max.X >= high.X - 0.01f && max.Y >= high.Y - 0.01f, $"{where}: {min}-{max} misses {low}-{high}");
        // Samples fall slightly short of the true outline, so the allowance of one pixel a side
        // covers that as well as a loose area.
        Assert.True(low.X - min.X < 1f && low.Y - min.Y < 1f && max.X - high.X < 1f && max.Y - high.Y < 1f, $"{where}: {min}-{max} is loose round {low}-{high}");
    }

    [Fact]
    public void ScreenArea_OfASphereReachingTheEye_IsTheWholePicture()
    {
        World();
        // The eye is about 0.64 from the centre and so outside the sphere, but the sphere reaches
        // back to z = -0.1, behind the eye's plane, where a perspective outline has no finite
        // bounds.
        var area = new ViewFrustum(_camera!, Portrait).ScreenArea(new BoundingSphere(new Vector3(0.5f, 0f, 0.4f), 0.5f));

        Assert.Equal((Vector2.Zero, Portrait), area);
    }

    [Theory]
    [InlineData("a knock-out's shake", 0.5f, 0.3f, 0f)]
    [InlineData("a big shake", 4f, 3f, 0.5f)]
    public void ShakeOnScreen_MovesAndTurnsTheSteadyPicture_OntoTheShakenOne(string shake, float degrees, float roll, float sway)
    {
        var world = World();
        world.Runtime.ScreenSize = Portrait;
        _camera!.Transform.Position = new Vector3(0f, 5f, -16f);
        const float depth = 16f;
        var steady = new List<(Vector3 World, Vector2 Pixel)>();
        foreach (var (x, y) in new[] { (0f, 0f), (-4f, 3f), (4f, -6f), (2f, 7f) })
        {
            var point = _camera.Transform.Position + new Vector3(x, y, depth);
            // The steady pixels have to be taken before the offsets are set, since the same call
            // gives the shaken pixels afterwards.
            var pixel = _camera.WorldToScreenPoint(point);
            steady.Add((point, new Vector2(pixel.X, pixel.Y)));
        }
        _camera.PositionOffset = new Vector3(0.15f, -0.1f, 0f) * sway;
        _camera.RotationOffset = Quaternion.CreateFromYawPitchRoll(degrees * Rotations.DegToRad, -0.5f * degrees * Rotations.DegToRad, roll * Rotations.DegToRad);

        var (shift, turn) = _camera.ShakeOnScreen(depth);

        var centre = Portrait / 2f;
        foreach (var (point, pixel) in steady)
        {
            // The turn is about the picture's centre and comes before the shift; in the other
            // order, the shift would be turned as well.
            var moved = centre + shift + Vector2.Transform(pixel - centre, Matrix3x2.CreateRotation(turn));
            var shaken = _camera.WorldToScreenPoint(point);
            // The perspective of a turned view is not quite a turn of the picture: within a few pixels at the edges.
            Assert.True(Vector2.Distance(moved, new Vector2(shaken.X, shaken.Y)) < 0.02f * degrees * 960f / 4f + 0.5f, $"{shake}: {pixel} went to {moved}, not {shaken}");
        }
    }

    /// <summary>
    /// Compares by distance, since points that go through a projection and back pick up rounding
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
