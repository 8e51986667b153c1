using System.Numerics;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Smooths the edges of the 3D picture in a pass over it (two over the whole window), which costs a fraction of
/// multisampling under software rendering: the picture is drawn into a texture of the window's size between <see cref="Begin"/> and
/// <see cref="End"/>, and <see cref="End"/> draws it to the window through the edge shader. While a kept
/// picture of the still shapes holds, the frame starts from it and only the tiles that something moved on are
/// filtered; the rest comes from the kept picture filtered once. The frame's picture is kept between frames, so
/// starting from the kept picture only puts back what the last frame drew over it. Such a frame is filtered into
/// the window's kept picture (<see cref="WindowPicture"/>), which holds the filtered kept picture but where things
/// moved since; the others are drawn to the window. The filter also darkens the
/// picture's rim by the vignette (<see cref="Vignette"/>), which as a layer of its own would cost a blended
/// pass over the whole window every frame.
/// </summary>
internal sealed class EdgeFilter : IDisposable
{
    // The filter reads up to 5 pixels away (1 to find an edge, 4 along it), so a changed pixel changes those
    // around it this far.
    private const int Reach = 6;

    private const int ColourBits = FramebufferCopy.ColourBits, DepthBits = FramebufferCopy.DepthBits;

    private readonly Shader _shader, _marking;
    private readonly int _texelSize, _markingTexelSize;
    private readonly int _vignetteLocation, _markingVignette;
    // The four bands round a cover, filled by Bands.
    private readonly Rectangle[] _bands = new Rectangle[4];
    private Engine.Color _vignette, _keptVignette;
    private RenderTexture2D _target;
    private RenderTexture2D _kept;
    private RenderTexture2D _keptSmooth;
    private bool _fromKept;
    private readonly TileMask _moved = new();
    // The frame's picture differs from the kept one in more than the last frame's moved tiles and cover.
    private bool _restoreAll = true;
    private PixelArea? _covered, _covering;
    private readonly WindowPicture _window;
    // Done by StartFrame: the frame's picture put back.
    private bool _restoredEarly, _lastFromKept;
    // StartFrame put back a tile over the last frame's cover mask.
    private bool _restoredOverCover;

    /// <summary>
    /// Whether the screen cover's depth mask of the last frame still stands in the frame's picture where
    /// <see cref="Covering"/> puts it this frame, so it need not be drawn again; set when the frame starts from the kept picture.
    /// </summary>
    public bool CoverHolds { get; private set; }
    private Vector2 _shift;
    private float _turn;

    public EdgeFilter(WindowPicture window)
    {
        _window = window;
        // The shadow blob's vertex stage passes the texture coordinates through, which is all this needs.
        _shader = ShaderLoader.Load("edge", vertexName: "blob");
        _texelSize = ShaderLoader.Location(_shader, "texelSize");
        _vignetteLocation = ShaderLoader.Location(_shader, "vignette");
        _marking = ShaderLoader.Load("edge", vertexName: "blob", variant: "MARK_EDGES");
        _markingTexelSize = ShaderLoader.Location(_marking, "texelSize");
        _markingVignette = ShaderLoader.Location(_marking, "vignette");
        Raylib.SetShaderValue(_shader, _vignetteLocation, Vector4.Zero, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_marking, _markingVignette, Vector4.Zero, ShaderUniformDataType.Vec4);
    }

    /// <summary>The vignette's colour this frame, its alpha the strength at the rim (0 for none). Set before the 3D passes.</summary>
    public void Vignette(Engine.Color colour)
    {
        if (colour == _vignette) return;
        _vignette = colour;
        var rim = new Vector4(colour.R, colour.G, colour.B, colour.A);
        Raylib.SetShaderValue(_shader, _vignetteLocation, rim, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_marking, _markingVignette, rim, ShaderUniformDataType.Vec4);
    }

    public void Begin()
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Fit(ref _target, width, height);
            _moved.Resize(width, height);
            _restoreAll = true;
            Raylib.SetShaderValue(_shader, _texelSize, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_marking, _markingTexelSize, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        }
        _fromKept = false;
        CoverHolds = false;
        Raylib.BeginTextureMode(_target);
    }

    private void ReleaseKept()
    {
        if (_kept.Id == 0) return;
        Raylib.UnloadRenderTexture(_kept);
        Raylib.UnloadRenderTexture(_keptSmooth);
        _kept = default;
        _keptSmooth = default;
    }

    /// <summary>
    /// Keeps what the frame's picture holds so far (the caller cleared it and drew the still shapes) as the kept
    /// picture, colours and depths, filters that once, and goes on with the frame from it. Under software rendering
    /// the copy waits for the still shapes' raster, and a draw that reads a picture waits for the drawing into it: so the
    /// still shapes go to the rasteriser first, the kept pictures are made while it draws them, and the filter reads a
    /// finished copy. Drawn into the kept picture and then read by the filter and copied back, the frame waited twice.
    /// </summary>
    public void KeepStill()
    {
        Raylib.EndTextureMode();
        Fit(ref _kept, _target.Texture.Width, _target.Texture.Height);
        // Only ever copied or drawn as colours.
        Fit(ref _keptSmooth, _target.Texture.Width, _target.Texture.Height, depth: false);
        Copy(_target.Id, _kept.Id, ColourBits | DepthBits, Whole);
        FilterKept();
        Raylib.BeginTextureMode(_target);
        CoverHolds = false;
        StartedFromKept();
    }

    // The kept picture, filtered and shaded by this frame's vignette.
    private void FilterKept()
    {
        Raylib.BeginTextureMode(_keptSmooth);
        BeginFilter();
        DrawPart(_kept, Rect(Whole));
        EndFilter();
        Raylib.EndTextureMode();
        _keptVignette = _vignette;
        // The window's picture is laid over it.
        _window.Drop();
    }

    /// <summary>
    /// The area the screen cover's depth mask will take in the frame's picture this frame, or null for none. Call
    /// before the frame starts from the kept picture: a mask that stays where it was need not be put back.
    /// </summary>
    public void Covering(Rectangle? area) => _covering = area is { } covering ? Area(covering) : null;

    /// <summary>
    /// What the frame does with the kept picture, told before <see cref="StartFrame"/>: a frame that draws the whole
    /// scene, or the kept picture anew, has no use for the copies made first.
    /// </summary>
    public void Plan(StillPlan plan)
    {
        KeptHolds = plan == StillPlan.Keep;
        MakesKept = plan == StillPlan.Redraw && _kept.Id == 0;
        DrawsWhole = plan == StillPlan.None;
    }

    /// <summary>Whether this frame draws the whole scene with no kept picture, which the view's move freed.</summary>
    public bool DrawsWhole { get; private set; }

    /// <summary>Whether this frame will start from the kept picture as it stands.</summary>
    public bool KeptHolds { get; private set; } = true;

    /// <summary>Whether this frame makes the kept pictures, which the camera's move (or the start) left without.</summary>
    public bool MakesKept { get; private set; }

    /// <summary>Whether the last frame started from the kept picture; one that did not drew the whole scene straight to the window.</summary>
    public bool LastFromKept => _lastFromKept;

    /// <summary>
    /// Call first in a frame, before anything is drawn. Under software rendering a copy into a picture waits for
    /// all the drawing queued before it, so while the last frame's kept picture holds, the frame's picture is put
    /// back now, when nothing is queued, and a stale window's picture started from the filtered one.
    /// </summary>
    public void StartFrame()
    {
        _restoredEarly = false;
        if (!KeptHolds || !_lastFromKept || _target.Texture.Width != Raylib.GetScreenWidth() || _target.Texture.Height != Raylib.GetScreenHeight()) return;
        if (!_restoreAll)
        {
            _restoredOverCover = RestoreMoved();
            _restoredEarly = true;
        }
        StartWindow();
        Rlgl.DisableFramebuffer();
    }

    // A stale window's picture is started from the filtered kept picture.
    private void StartWindow()
    {
        if (!_window.Stale) return;
        Copy(_keptSmooth.Id, _window.Id, ColourBits, Whole);
        _window.Restarted();
    }

    /// <summary>Starts the frame from the kept picture, its colours and depths, in place of a clear.</summary>
    public void StartFromKept()
    {
        CoverHolds = false;
        if (_restoreAll)
        {
            Copy(_kept.Id, _target.Id, ColourBits | DepthBits, Whole);
        }
        else
        {
            bool overCover = _restoredEarly ? _restoredOverCover : RestoreMoved();
            if (_covered is { } covered && covered != _covering) Copy(_kept.Id, _target.Id, ColourBits | DepthBits, covered);
            else CoverHolds = _covered is not null && !overCover;
        }
        StartedFromKept();
    }

    // The frame's picture is the kept one but for the cover's mask, to be drawn where Covering put it.
    private void StartedFromKept()
    {
        _restoreAll = false;
        _covered = _covering;
        _fromKept = true;
        _moved.Clear();
    }

    // Puts the last frame's moved tiles back from the kept picture; true when one of them lay over its cover mask.
    private bool RestoreMoved()
    {
        bool overCover = false;
        // Indexed: a foreach over the read-only list would allocate every frame.
        var moved = _moved.Rectangles;
        for (int i = 0; i < moved.Count; i++)
        {
            Copy(_kept.Id, _target.Id, ColourBits | DepthBits, moved[i]);
            overCover |= _covered is { } covered && moved[i].Touches(covered);
        }
        _moved.Clear();
        return overCover;
    }

    /// <summary>Marks pixels (origin top left) that may differ from the kept picture this frame.</summary>
    public void Moved(Rectangle area) => _moved.Mark(Area(area).Grow(Reach));

    /// <summary>The camera's shake this frame, as a move (pixels) and turn (radians, clockwise) of the finished picture.</summary>
    public void Shake(Vector2 shift, float turn)
    {
        _shift = shift;
        _turn = turn;
    }

    /// <summary>
    /// Draws the picture, all but the part <paramref name="covered"/> that the interface fills opaquely: into the
    /// window's picture when the frame starts from the kept picture and is not shaken, else to the window.
    /// </summary>
    public void End(Rectangle? covered)
    {
        Raylib.EndTextureMode();
        // Drawn without a kept picture, the frame's picture is all new: the next one that starts from the kept picture copies it all.
        if (!_fromKept) _restoreAll = true;
        _lastFromKept = _fromKept;
        // Every frame draws the whole scene while the camera moves, and the view that holds at last draws the kept
        // picture anew: meanwhile the kept pictures (6 MB at 540x960) are given back.
        if (!_fromKept) ReleaseKept();
        if (IsShaken)
        {
            // Drawn round the cover, a shaken picture leaves it as the last frame laid it.
            _window.Drop(overCover: covered is null);
            EndShaken(covered);
            return;
        }
        if (!_fromKept)
        {
            _window.Drop();
            BeginMarking();
            Filter(Whole, covered);
            BeginMarked();
            Filter(Whole, covered);
            EndMarked();
            return;
        }
        // A vignette that changed since the kept picture was filtered (a boss's darkening rim fading in) filters it again.
        if (_keptVignette != _vignette) FilterKept();
        StartWindow();
        // Where only what is drawn over the 3D picture changed, the filtered kept picture goes back under it.
        var still = _window.Begin(_moved);
        // Read texel for texel: sampled between texels, a neighbour would tint the copy by a unit here and there.
        Raylib.SetTextureFilter(_keptSmooth.Texture, TextureFilter.Point);
        for (int i = 0; i < still.Count; i++) DrawPart(_keptSmooth, Rect(still[i]));
        Rlgl.DrawRenderBatchActive();
        // A shake turns it, which needs the smooth reading.
        Raylib.SetTextureFilter(_keptSmooth.Texture, TextureFilter.Bilinear);
        FilterMoved(covered);
    }

    /// <summary>
    /// Draws a frame that went into the window's picture again into <paramref name="target"/>, bound, as a frame
    /// without it is drawn to the window: the filtered kept picture whole, then the moved tiles filtered. The
    /// developer's check compares the two.
    /// </summary>
    public void DrawWhole(uint target, Rectangle? covered)
    {
        Copy(_keptSmooth.Id, target, ColourBits, Whole);
        FilterMoved(covered);
    }

    private void FilterMoved(Rectangle? covered)
    {
        BeginFilter();
        // Indexed: a foreach over the read-only list would allocate every frame.
        var moved = _moved.Rectangles;
        for (int i = 0; i < moved.Count; i++) Filter(moved[i], covered);
        EndFilter();
    }

    // The filtered picture is opaque, so blending it would only read back what it covers: under software rendering
    // that costs a whole-window pass ~0.4 ms at 4 rasteriser threads.
    private void BeginFilter()
    {
        Raylib.BeginShaderMode(_shader);
        Rlgl.DisableColorBlend();
    }

    private static void EndFilter()
    {
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    // The part of the picture filtered to the window, round what the cover hides, in up to four bands.
    private void Filter(PixelArea part, Rectangle? covered)
    {
        var filtered = Rect(part);
        if (covered is not { } hidden)
        {
            DrawPart(_target, filtered);
            return;
        }
        foreach (var band in Bands(hidden)) DrawPart(_target, Clip(band, filtered));
    }

    // Above, left of, right of and below the hidden part (any may be empty).
    private Rectangle[] Bands(Rectangle hidden)
    {
        int width = _target.Texture.Width, height = _target.Texture.Height;
        float right = hidden.X + hidden.Width, bottom = hidden.Y + hidden.Height;
        _bands[0] = new Rectangle(0, 0, width, hidden.Y);
        _bands[1] = new Rectangle(0, hidden.Y, hidden.X, hidden.Height);
        _bands[2] = new Rectangle(right, hidden.Y, width - right, hidden.Height);
        _bands[3] = new Rectangle(0, bottom, width, height - bottom);
        return _bands;
    }

    // Over the whole window the filter goes in two passes (see the edge shader): the first finishes the even pixels and
    // marks the edges in the window's depth buffer, the second passes the depth test only at a mark. Software
    // rendering shades no block of pixels where none passes, so the reads along an edge, which one pass makes for
    // every pixel, are made only in blocks with an edge: ~0.7 ms less a window at 4 rasteriser threads. Without a depth
    // buffer every pixel passes, to the same picture.
    private void BeginMarking()
    {
        Raylib.BeginShaderMode(_marking);
        Rlgl.DisableColorBlend();
        DepthTest.Begin(DepthTest.Always);
    }

    private void BeginMarked()
    {
        Raylib.BeginShaderMode(_shader);
        DepthTest.Compare(DepthTest.Greater);
        Rlgl.DisableDepthMask();
    }

    private static void EndMarked()
    {
        DepthTest.End();
        EndFilter();
    }

    private bool IsShaken => _shift.LengthSquared() > 1e-4f || MathF.Abs(_turn) > 1e-5f;

    // The picture moved and turned by the shake, its vignette with it. Past its edges the window shows its border
    // pixels drawn out. It is drawn in the bands round the cover: the cover's pixels are the interface's, and the
    // window may still hold them from the last frame.
    private void EndShaken(Rectangle? covered)
    {
        var whole = Rect(Whole);
        // Far enough to reach the window's corners after the move and the turn.
        float margin = _shift.Length() + 0.5f * (whole.Width + whole.Height) * MathF.Abs(MathF.Sin(_turn)) + 2f;
        var drawnOut = new Rectangle(-margin, -margin, whole.Width + 2 * margin, whole.Height + 2 * margin);
        if (_fromKept && _keptVignette != _vignette) FilterKept();
        if (covered is not { } hidden)
        {
            DrawShaken(drawnOut);
            return;
        }
        foreach (var band in Bands(hidden))
        {
            if (band.Width <= 0f || band.Height <= 0f) continue;
            // The cover lies on whole pixels, and so do the bands.
            Raylib.BeginScissorMode((int)band.X, (int)band.Y, (int)band.Width, (int)band.Height);
            DrawShaken(drawnOut);
            Raylib.EndScissorMode();
        }
    }

    private void DrawShaken(Rectangle drawnOut)
    {
        if (!_fromKept)
        {
            BeginMarking();
            DrawMoved(_target, drawnOut);
            BeginMarked();
            DrawMoved(_target, drawnOut);
            EndMarked();
            return;
        }
        // The filtered kept picture is opaque too.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        DrawMoved(_keptSmooth, drawnOut);
        BeginFilter();
        // The tiles' corners are whole pixels, so neighbours meet exactly after the same move and turn.
        var moved = _moved.Rectangles;
        for (int i = 0; i < moved.Count; i++) DrawMoved(_target, Rect(moved[i]));
        EndFilter();
    }

    // A part of the picture where the shake puts it: turned about the window's centre, then moved.
    private void DrawMoved(RenderTexture2D picture, Rectangle part)
    {
        if (part.Width <= 0f || part.Height <= 0f) return;
        var centre = new Vector2(picture.Texture.Width, picture.Texture.Height) / 2f;
        var to = new Rectangle(centre.X + _shift.X, centre.Y + _shift.Y, part.Width, part.Height);
        Raylib.DrawTexturePro(picture.Texture, Source(picture, part), to, centre - new Vector2(part.X, part.Y), _turn * 180f / MathF.PI, Color.White);
    }

    private PixelArea Whole => new(Vector2.Zero, new Vector2(_target.Texture.Width, _target.Texture.Height));

    private static PixelArea Area(Rectangle area) => new(new Vector2(area.X, area.Y), new Vector2(area.X + area.Width, area.Y + area.Height));

    private static Rectangle Rect(PixelArea area) => new(area.Min, area.Max - area.Min);

    // Render textures are stored bottom row first: the part of one as a source, the right way up.
    private static Rectangle Source(RenderTexture2D picture, Rectangle part) =>
        new(part.X, picture.Texture.Height - part.Y - part.Height, part.Width, -part.Height);

    private static Rectangle Clip(Rectangle area, Rectangle within)
    {
        float left = MathF.Max(area.X, within.X), top = MathF.Max(area.Y, within.Y);
        float right = MathF.Min(area.X + area.Width, within.X + within.Width), bottom = MathF.Min(area.Y + area.Height, within.Y + within.Height);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }

    private static void DrawPart(RenderTexture2D picture, Rectangle part)
    {
        if (part.Width <= 0f || part.Height <= 0f) return;
        Raylib.DrawTexturePro(picture.Texture, Source(picture, part), part, Vector2.Zero, 0f, Color.White);
    }

    // A straight copy of an area (origin top left) between framebuffers of the picture's size (0 is the window's).
    private void Copy(uint from, uint to, int bits, PixelArea area) =>
        FramebufferCopy.Copy(from, to, bits, area, _target.Texture.Width, _target.Texture.Height);

    private static void Fit(ref RenderTexture2D texture, int width, int height, bool depth = true)
    {
        if (texture.Texture.Width == width && texture.Texture.Height == height) return;
        if (texture.Id != 0) Raylib.UnloadRenderTexture(texture);
        texture = depth ? Raylib.LoadRenderTexture(width, height) : ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture.Texture, TextureWrap.Clamp);
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady()) return;
        ReleaseKept();
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_marking);
    }
}
