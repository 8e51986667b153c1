using System.Numerics;

namespace Brawlmont.Engine.Rendering;

/// <summary>
/// Sorts the shapes a camera sees into those that stand still, drawn once into a kept picture that is reused
/// while they and the view hold, and those drawn over it every frame. Software rendering pays for every pixel
/// of every frame, and a hall and crowd that never move need not be paid for again.
/// </summary>
public sealed class StillShapes
{
    /// <summary>Frames a shape must hold unchanged to count as still.</summary>
    public const int SettleFrames = 30;

    /// <summary>
    /// Frames the view must hold before a kept picture is made for it: the first frame it holds. Shorter than a
    /// shape's settle: a camera that came to rest after a move seldom moves again at once (the ring camera stands
    /// at its goal once within half a pixel of it), and every frame without a kept picture draws everything.
    /// </summary>
    public const int ViewSettleFrames = 1;

    /// <summary>
    /// Frames a creeping view must hold before a kept picture is made for it. A view that moves again within
    /// <see cref="SettleFrames"/> of the kept picture made for it creeps (a camera following a walking hero by a
    /// millimetre a frame, which now and then moves less than the tolerance): a kept picture laid again and dropped a
    /// frame later costs more than the whole-scene frame it would save. A camera easing to rest moves every frame, and
    /// is kept on the first frame it holds.
    /// </summary>
    public const int CreepSettleFrames = 8;

    // Closer than this (metres, and quaternion parts) the view counts as held: a camera easing to rest creeps
    // towards it by ever smaller steps that no pixel shows.
    private const float ViewTolerance = 1e-4f;
    private const float TurnTolerance = 1e-6f;

    private readonly Dictionary<ShapeRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<ShapeRenderer> _gone = [];
    private readonly List<ShapeRenderer> _kept = [];
    private ViewKey _view;
    private long _viewSince;
    private bool _creeping;
    private ViewKey _keptView;
    private long _keptAt = -1;
    private long _frame;

    /// <summary>The shapes in the kept picture, as the last <see cref="Plan"/> left them.</summary>
    public IReadOnlyList<ShapeRenderer> Kept => _kept;

    /// <summary>
    /// Takes this frame's view and the shapes it sees, and puts into <paramref name="moving"/> those to draw over
    /// the kept picture (all of them when there is none). The kept picture is lit by <paramref name="light"/>, so a
    /// change of the light draws it again.
    /// </summary>
    public StillPlan Plan(Camera camera, Vector2 screenSize, DirectionalLight? light, IReadOnlyList<ShapeRenderer> visible, List<ShapeRenderer> moving)
    {
        _frame++;
        var view = new ViewKey(camera, screenSize, light);
        if (!view.Holds(_view))
        {
            // The last view held past its kept picture, but not half a second: the view creeps, until one holds that long.
            long held = _frame - _viewSince;
            if (held > ViewSettleFrames && held < SettleFrames) _creeping = true;
            else if (held >= SettleFrames) _creeping = false;
            _view = view;
            _viewSince = _frame;
        }
        // Indexed: a foreach over the read-only list would allocate every frame.
        for (int i = 0; i < visible.Count; i++) Follow(visible[i]);
        Forget();

        moving.Clear();
        if (_frame - _viewSince < (_creeping ? CreepSettleFrames : ViewSettleFrames))
        {
            _kept.Clear();
            _keptAt = -1;
            moving.AddRange(visible);
            return StillPlan.None;
        }
        var plan = StillPlan.Keep;
        if (!KeptHolds(view))
        {
            _kept.Clear();
            for (int i = 0; i < visible.Count; i++)
            {
                if (IsStill(visible[i])) _kept.Add(visible[i]);
            }
            _keptView = view;
            _keptAt = _frame;
            plan = StillPlan.Redraw;
        }
        if (_kept.Count == 0)
        {
            _keptAt = -1;
            moving.AddRange(visible);
            return StillPlan.None;
        }
        for (int i = 0; i < visible.Count; i++)
        {
            if (_tracks[visible[i]].KeptAt != _keptAt) moving.Add(visible[i]);
        }
        return plan;
    }

    private void Follow(ShapeRenderer shape)
    {
        var look = new Look(shape);
        if (_tracks.TryGetValue(shape, out var track) && track.Look == look)
        {
            _tracks[shape] = track with { Seen = _frame };
            return;
        }
        _tracks[shape] = new Track(look, _frame, _frame, -1);
    }

    // Shapes not seen this frame (hidden, gone or out of view) start again when they come back.
    private void Forget()
    {
        _gone.Clear();
        foreach (var (shape, track) in _tracks)
        {
            if (track.Seen != _frame) _gone.Add(shape);
        }
        foreach (var shape in _gone) _tracks.Remove(shape);
    }

    private bool KeptHolds(in ViewKey view)
    {
        if (_keptAt < 0 || !view.Holds(_keptView)) return false;
        foreach (var shape in _kept)
        {
            if (!_tracks.TryGetValue(shape, out var track) || track.Since >= _keptAt) return false;
        }
        return true;
    }

    // Only solid shapes: a see-through one in the kept picture would blend over nothing of what moves behind it.
    private bool IsStill(ShapeRenderer shape)
    {
        var track = _tracks[shape];
        if (_frame - track.Since < SettleFrames || track.Look.Colour.A < 1f) return false;
        _tracks[shape] = track with { KeptAt = _frame };
        return true;
    }

    /// <summary>Everything of a shape that shows in its pixels.</summary>
    private readonly record struct Look(Matrix4x4 Pose, Shape Shape, Color Colour, Material? Material, bool Unlit)
    {
        public Look(ShapeRenderer shape) : this(shape.Transform.LocalToWorld, shape.Shape, shape.DrawColor, shape.Material, shape.Material?.Unlit ?? false)
        {
        }
    }

    // Since: the frame its look last changed; KeptAt: the kept picture it was drawn into, by the frame that made it.
    private readonly record struct Track(Look Look, long Since, long Seen, long KeptAt);

    private readonly record struct ViewKey(Vector3 Eye, Quaternion Turn, float FieldOfView, bool Orthographic, float OrthographicSize,
        float Near, float Far, Vector2 Screen, Color Background, Vector3 LightDirection, Color Light, float Intensity, Color Ambient)
    {
        // The steady view: a shake moves the finished picture, not what is drawn into it.
        public ViewKey(Camera camera, Vector2 screen, DirectionalLight? light) : this(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView,
            camera.Orthographic, camera.OrthographicSize, camera.NearClip, camera.FarClip, screen, camera.Background,
            light?.Direction ?? default, light?.Color ?? default, light?.Intensity ?? 0f, light?.Ambient ?? default)
        {
        }

        public bool Holds(in ViewKey other) =>
            Vector3.Distance(Eye, other.Eye) <= ViewTolerance && Vector4.Distance(AsVector(Turn), AsVector(other.Turn)) <= TurnTolerance
            && this with { Eye = other.Eye, Turn = other.Turn } == other;

        private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    }
}
