using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Draws the 3D scene from the main camera: every active shape renderer the camera can see, at the detail its size
/// on screen asks for, lit by the scene's directional light, then the soft shadow blobs on the floor under the
/// objects that cast one. Shapes that stand still are drawn once into the edge filter's kept picture while the
/// view holds (<see cref="StillShapes"/>); each frame then draws only what moves over it. What goes where is
/// decided before the frame draws anything (<see cref="Plan"/>), so the filter's first copies are made only for a
/// frame that uses them. The shapes go to the
/// rasteriser many to a draw (<see cref="ShapeBatch"/>), in their order near to far.
/// </summary>
internal sealed class SceneRenderer(LitShader shader, MeshCache meshes, ScreenCover cover, EdgeFilter edges) : IDrawPass
{
    // A blob fades out over this height above its floor.
    private const float ShadowFadeHeight = 3f;

    // Handed to the rasteriser in parts of this many shapes, a whole-scene frame's 3D picture is rasterised while the
    // rest of it is placed and binned on the main thread: ~1-2 ms less a whole-scene frame at 4 rasteriser threads.
    private const int ShapesPerHandOver = 75;

    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<ShapeRenderer> _seen = [];
    private readonly List<ShapeRenderer> _moving = [];
    private readonly List<VisibleShape> _visible = [];
    private readonly StillShapes _still = new();
    private readonly ShapeBatch _batch = new(shader);
    private readonly List<BlobShadow> _blobs = [];
    private ShadowBlob? _shadow;
    private Camera? _camera;
    private StillPlan _plan;
    private DirectionalLight? _light;

    /// <summary>
    /// Sorts what the camera sees into the kept picture and what moves over it, and tells the edge filter whether the
    /// frame will start from the kept picture as it stands, before it makes its first copies.
    /// </summary>
    public void Plan()
    {
        // Found once a frame: finding it searches the scene.
        var camera = _camera = Camera.Main;
        _plan = StillPlan.None;
        if (camera is not null)
        {
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var frustum = new ViewFrustum(camera, screen, steady: true);
            _shapes.Clear();
            Objects.CollectComponents(_shapes);
            _seen.Clear();
            foreach (var shape in _shapes)
            {
                if (shape.IsActiveAndEnabled && frustum.Sees(shape.WorldBounds)) _seen.Add(shape);
            }
            _light = Objects.FindComponent<DirectionalLight>();
            _plan = _still.Plan(camera, screen, _light, _seen, _moving);
        }
        edges.Plan(_plan);
    }

    /// <summary>Clears to the camera's background (or starts from the kept picture) and draws the scene as planned; nothing but the clear without a camera.</summary>
    public void Draw()
    {
        var camera = _camera;
        if (camera is null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        var frustum = new ViewFrustum(camera, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), steady: true);
        ApplyLight(_light);
        var eye = WorldView.Mirrored(camera.Transform.Position);
        shader.SetCamera(eye);
        _batch.View(eye, WorldView.Mirrored(Vector3.Transform(Vector3.UnitZ, camera.Transform.Rotation)), camera.Orthographic);
        // A shaken picture moves under the cover, so the pixels beside it must be drawn.
        bool occluded = !Shake(camera, frustum) && cover.Area is not null;
        edges.Covering(occluded ? cover.Area : null);
        StartPicture(_plan, camera, frustum);
        // The last frame's mask may still stand: nothing draws over it, and only what moved was put back.
        if (occluded && !edges.CoverHolds) cover.Occlude();
        WorldView.Begin(camera);
        DrawShapes(_moving, frustum);
        DrawShadows();
        WorldView.End();
        if (_plan != StillPlan.None) MarkMoved(frustum);
    }

    /// <summary>Hands the edge filter the shake as a move of the finished picture, true for the boxers' depth when the camera shakes.</summary>
    private bool Shake(Camera camera, in ViewFrustum frustum)
    {
        if (camera.PositionOffset == Vector3.Zero && camera.RotationOffset == Quaternion.Identity)
        {
            edges.Shake(Vector2.Zero, 0f);
            return false;
        }
        // What moves is what the eye follows: the picture is placed right at its depth.
        float depth = 0f;
        foreach (var shape in _moving) depth += frustum.Depth(shape.WorldBounds.Center);
        depth = _moving.Count > 0 ? MathF.Max(camera.NearClip, depth / _moving.Count) : 10f;
        var (shift, turn) = camera.ShakeOnScreen(depth);
        edges.Shake(shift, turn);
        return true;
    }

    private void StartPicture(StillPlan plan, Camera camera, in ViewFrustum frustum)
    {
        if (plan == StillPlan.Keep)
        {
            edges.StartFromKept();
            return;
        }
        Raylib.ClearBackground(Colors.ToRaylib(camera.Background));
        if (plan == StillPlan.None) return;
        WorldView.Begin(camera);
        DrawShapes(_still.Kept, frustum);
        WorldView.End();
        edges.KeepStill();
    }

    /// <summary>Tells the edge filter where this frame differs from the kept picture: what moves and the shadows.</summary>
    private void MarkMoved(in ViewFrustum frustum)
    {
        foreach (var shape in _moving) edges.Moved(Area(frustum.ScreenArea(shape.WorldBounds)));
        foreach (var blob in _blobs)
        {
            if (blob.IsActiveAndEnabled) edges.Moved(Area(frustum.ScreenArea(new BoundingSphere(blob.Transform.Position with { Y = blob.FloorHeight }, 1.2f * blob.Radius))));
        }
    }

    private static Rectangle Area((Vector2 Min, Vector2 Max) area) => new(area.Min, area.Max - area.Min);

    private void DrawShapes(IReadOnlyList<ShapeRenderer> shapes, in ViewFrustum frustum)
    {
        _visible.Clear();
        // Indexed: a foreach over the read-only list would allocate every frame.
        for (int i = 0; i < shapes.Count; i++) _visible.Add(new VisibleShape(shapes[i], frustum.Depth(shapes[i].WorldBounds.Center), shapes[i].DrawColor.A < 1f));
        // Near to far, so software rendering skips shading what is hidden; see-through shapes last, far to near.
        _visible.Sort(VisibleShape.DrawOrder);
        // Solid shapes are opaque: blended, each pixel of them would read back what it covers, for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool blending = false;
        for (int i = 0; i < _visible.Count; i++)
        {
            var visible = _visible[i];
            if (i > 0 && i % ShapesPerHandOver == 0) HandOver();
            if (visible.SeeThrough && !blending)
            {
                _batch.Flush();
                Rlgl.EnableColorBlend();
                blending = true;
            }
            DrawShape(visible.Shape, frustum);
        }
        _batch.Flush();
        if (!blending) Rlgl.EnableColorBlend();
    }

    // What is drawn so far goes to the rasteriser now (see ShapesPerHandOver).
    private void HandOver()
    {
        _batch.Flush();
        GlFlush.Now();
    }

    private void ApplyLight(DirectionalLight? light)
    {
        if (light is null)
        {
            shader.SetLight(WorldView.Mirrored(new Vector3(0f, -1f, 0.3f)), Vector3.One, new Vector3(0.4f));
            return;
        }
        shader.SetLight(WorldView.Mirrored(light.Direction), Colors.ToVector(light.Color) * light.Intensity, Colors.ToVector(light.Ambient));
    }

    private void DrawShadows()
    {
        _blobs.Clear();
        Objects.CollectComponents(_blobs);
        if (_blobs.Count == 0) return;
        // Made on first use: it needs the window's GL context.
        _shadow ??= new ShadowBlob();
        // The blob's quad is built for an unmirrored view: with the world mirrored its top would be culled.
        Rlgl.DisableBackfaceCulling();
        // The first blob after the lit draws comes out blank; an invisible one takes that draw.
        _shadow.Draw(Vector3.Zero, 0.01f, 0f);
        foreach (var blob in _blobs)
        {
            if (!blob.IsActiveAndEnabled) continue;
            var position = blob.Transform.Position;
            float height = MathF.Max(0f, position.Y - blob.FloorHeight);
            float fade = Math.Clamp(1f - height / ShadowFadeHeight, 0f, 1f);
            if (fade <= 0f) continue;
            var floorPoint = WorldView.Mirrored(new Vector3(position.X, blob.FloorHeight, position.Z));
            _shadow.Draw(floorPoint, blob.Radius * (1.2f - 0.2f * fade), blob.Opacity * fade);
        }
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawShape(ShapeRenderer shape, in ViewFrustum frustum)
    {
        var toWorld = shape.Transform.LocalToWorld;
        var colour = Colors.ToRaylib(shape.DrawColor);
        bool unlit = shape.Material?.Unlit ?? false;
        if (shape.Shape == Shape.Box)
        {
            _batch.Add(meshes.Box, WorldView.ToGl(toWorld), colour, unlit);
            return;
        }
        Matrix4x4.Decompose(toWorld, out var scale, out var rotation, out var position);
        // The detail follows the round outline's radius on screen.
        float radius = 0.5f * MathF.Max(scale.X, scale.Z);
        if (shape.Shape == Shape.Sphere) radius = MathF.Max(radius, 0.5f * scale.Y);
        // Shrunk to nothing (a spawn or vanish tween at its end): nothing to draw, and no capsule proportions.
        if (radius <= 0f) return;
        int segments = MeshDetail.SegmentsFor(frustum.ScreenRadius(new BoundingSphere(position, radius)));
        switch (shape.Shape)
        {
            case Shape.Sphere:
                _batch.Add(meshes.Sphere(segments), WorldView.ToGl(toWorld), colour, unlit);
                break;
            case Shape.Cylinder:
                _batch.Add(meshes.Cylinder(segments), WorldView.ToGl(toWorld), colour, unlit);
                break;
            case Shape.Capsule:
                // The round ends must not stretch: one mesh of the capsule's own proportions, scaled alike on every axis.
                var mesh = meshes.Capsule(segments, MathF.Max(0f, scale.Y - 2f * radius) / (2f * radius));
                var pose = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
                _batch.Add(mesh, WorldView.ToGl(pose), colour, unlit);
                break;
        }
    }
}
