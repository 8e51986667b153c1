using System.Numerics;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The window's picture, kept between frames. A frame that starts from the kept 3D picture and is not shaken draws
/// into it only the tiles that changed since the last frame (those the 3D scene moved on then or now, the floating
/// texts' places then and now, the interface's damaged areas), and it is then drawn to the window whole: the rest,
/// the still picture with the interface over it, is not laid again. Under software rendering every pixel laid costs
/// the rasteriser, and the interface's content reaches most of the window. A frame drawn to the window itself (the
/// whole scene drawn, or shaken) leaves it stale, and the next frame that uses it starts it whole.
/// Where a swap leaves the window's back buffer as it was (the software rasteriser's does, by a copy to the screen;
/// GL does not promise it), the back buffer itself is the kept picture and nothing is drawn to the window whole. That
/// is only trusted once seen: the first frames keep the picture in a texture, and now and then, just after a swap,
/// the back buffer is read and compared with it.
/// </summary>
internal sealed class WindowPicture : IDisposable
{
    // The back buffer must hold the last frame's picture this many times in a row, this many frames apart, each
    // after a frame in which the 3D picture moved: a back buffer of two frames ago holds the same still picture.
    private const int Checks = 5, FramesBetweenChecks = 3;

    private readonly TileMask _changed = new(), _texts = new(), _lastTexts = new(), _lastMoved = new(), _parts = new();
    // Lives as long as the window, whose GL context frees it.
    private RenderTexture2D _picture;
    // The back buffers seen to hold the last frame, or -1 once one did not; the frames since the last look.
    private int _held, _sinceCheck;
    // The picture was drawn to the window for the coming swap.
    private bool _shown;
    // The interface's opaque cover as the window holds it from the last frame's end, nothing drawn over it since
    // (empty when there is none to trust).
    private PixelArea _coverHeld;

    /// <summary>Whether the window's back buffer is the kept picture: no texture, nothing drawn to the window whole.</summary>
    public bool InWindow { get; private set; }

    /// <summary>The framebuffer of the picture (0, the window's, when it is the window's back buffer).</summary>
    public uint Id => InWindow ? 0 : _picture.Id;

    /// <summary>The picture when kept in a texture.</summary>
    public Texture2D Texture => _picture.Texture;

    /// <summary>The picture does not hold the last frame: it must be started whole before the frame draws into it.</summary>
    public bool Stale { get; private set; } = true;

    /// <summary>Whether this frame draws into the picture, from <see cref="Begin"/> until <see cref="Show"/>.</summary>
    public bool Composing { get; private set; }

    /// <summary>Call first in a frame: fits the picture to the window; the tiles the last frame drew over the still picture change again.</summary>
    public void StartFrame(int width, int height)
    {
        if (_changed.Size != new Vector2(width, height))
        {
            foreach (var mask in (TileMask[])[_changed, _texts, _lastTexts, _lastMoved, _parts]) mask.Resize(width, height);
            // A window of a new size has a new back buffer.
            Stale = true;
            _coverHeld = default;
        }
        if (!InWindow && (_picture.Texture.Width != width || _picture.Texture.Height != height))
        {
            if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
            // Filled by colour copies and 2D quads: no depth.
            _picture = ColourTarget.Load(width, height);
            Stale = true;
        }
        _changed.CopyFrom(_lastMoved);
        _changed.Mark(_lastTexts);
        _texts.Clear();
    }

    /// <summary>What is drawn over the 3D picture changed there this frame (the interface's damage).</summary>
    public void Changed(PixelArea area)
    {
        _changed.Mark(area);
        if (area.Touches(_coverHeld)) _coverHeld = default;
    }

    public void ChangedEverywhere()
    {
        _changed.MarkAll();
        _coverHeld = default;
    }

    /// <summary>A floating text is drawn there this frame: it changes there now and again in the next frame.</summary>
    public void Text(PixelArea area)
    {
        _changed.Mark(area);
        _texts.Mark(area);
        if (area.Touches(_coverHeld)) _coverHeld = default;
    }

    /// <summary>The filtered still picture was copied in whole: the picture holds the last frame no more.</summary>
    public void Restarted()
    {
        Stale = false;
        _changed.MarkAll();
        _coverHeld = default;
    }

    /// <summary>
    /// Turns the drawing into the picture for the rest of the frame, given the tiles the 3D scene moved on; returns
    /// the other changed tiles, where the filtered still picture goes back before anything is drawn over it.
    /// </summary>
    public IReadOnlyList<PixelArea> Begin(TileMask moved)
    {
        Composing = true;
        _lastMoved.CopyFrom(moved);
        _parts.CopyFrom(_changed);
        _parts.Unmark(moved);
        _changed.Mark(moved);
        if (!InWindow) Raylib.BeginTextureMode(_picture);
        return _parts.Rectangles;
    }

    /// <summary>
    /// The frame is drawn to the window itself: the picture no longer holds it. <paramref name="overCover"/>: the 3D
    /// picture is drawn under the interface's cover too (a shaken one moves under it).
    /// </summary>
    public void Drop(bool overCover = false)
    {
        Stale = true;
        Composing = false;
        if (overCover) _coverHeld = default;
    }

    /// <summary>
    /// Whether the window's back buffer holds the interface's opaque <paramref name="cover"/> as the last frame laid
    /// it, the same area, neither damaged nor drawn over since: it need not be laid again.
    /// </summary>
    public bool CoverStands(PixelArea cover) => InWindow && !cover.IsEmpty && cover == _coverHeld;

    /// <summary>The frame leaves the interface's cover laid in the window.</summary>
    public void CoverLaid(PixelArea cover) => _coverHeld = cover;

    /// <summary>The changed tiles where <paramref name="content"/> (a mask of the window's size) is marked: where the interface is laid again.</summary>
    public IReadOnlyList<PixelArea> ChangedWithin(TileMask content)
    {
        _parts.CopyFrom(_changed);
        _parts.KeepCommon(content);
        return _parts.Rectangles;
    }

    /// <summary>Ends a frame drawn into the picture; one kept in a texture is drawn to the window whole, as it stands.</summary>
    public void Show()
    {
        if (!Composing) return;
        Composing = false;
        _lastTexts.CopyFrom(_texts);
        if (InWindow) return;
        _shown = true;
        Raylib.EndTextureMode();
        int width = _picture.Texture.Width, height = _picture.Texture.Height;
        // A quad, not a blit: a blit would wait for all the frame's drawing queued before it.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Call just after each swap, before anything more is drawn to the window: now and then it looks whether the back
    /// buffer kept the picture just shown.
    /// </summary>
    public void Swapped()
    {
        if (_shown && _held >= 0 && !InWindow && !_lastMoved.IsEmpty && ++_sinceCheck >= FramesBetweenChecks) CheckBackBuffer();
        _shown = false;
    }

    // Just after the swap the back buffer holds the last frame's picture, if the swap kept it: then it is the picture.
    private unsafe void CheckBackBuffer()
    {
        _sinceCheck = 0;
        int width = _picture.Texture.Width, height = _picture.Texture.Height;
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height) return;
        var window = Raylib.LoadImageFromScreen();
        var kept = Raylib.LoadImageFromTexture(_picture.Texture);
        bool same = true;
        uint* p = (uint*)window.Data, q = (uint*)kept.Data;
        // The screen's rows are read top down, a texture's bottom up; the window's alpha is not shown.
        for (int y = 0; y < height && same; y++)
        {
            for (int x = 0; x < width && same; x++) same = ((p[y * width + x] ^ q[(height - 1 - y) * width + x]) & 0xFFFFFF) == 0;
        }
        Raylib.UnloadImage(window);
        Raylib.UnloadImage(kept);
        _held = same ? _held + 1 : -1;
        if (_held < Checks) return;
        InWindow = true;
        Stale = true;
        Raylib.UnloadRenderTexture(_picture);
        _picture = default;
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken it with it, and unloading it then crashes the process.
        if (Raylib.IsWindowReady() && _picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
    }
}
