using System.Globalization;
using Brawlmont.Engine.Rendering;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// The developer's check of the kept interface picture (--dev --check-interface): every frame that draws only the
/// changed areas also draws the whole interface into a picture of its own, and the two are compared pixel by
/// pixel. A difference is a seam or a stale part the area drawing left; it is told in a line, and the whole
/// picture is kept from then on, so each difference is found where it starts. Anything the whole picture has outside
/// the rectangles it is laid over the window in is a difference too (it would not be seen), and so is a see-through
/// pixel in the cover, where the picture is copied over the window instead of blended. Likewise every frame drawn
/// into the window's kept picture is drawn again whole, as a frame without it is drawn to the window (the filtered
/// kept 3D picture, the moved tiles, the floating texts, all the interface) where the kept one is, into a picture of
/// its own or the window, and the two are compared. (Not across: filtered reads between pixels round a unit apart
/// here and there in the window, which the rasteriser draws upside down, and in a picture.)
/// </summary>
internal sealed class InterfaceCheck(TextWriter output)
{
    // Past this many, a differing frame is only counted.
    private const int MostTold = 5;

    // Lives as long as the window, whose GL context frees it.
    private RenderTexture2D _whole, _window;
    private int _frames, _differing, _composed, _composedInWindow, _coverKept, _composedDiffering, _laidStraight, _laidDiffering;

    /// <summary>The picture the whole interface is drawn into, of the window's size.</summary>
    public RenderTexture2D Whole(int width, int height)
    {
        if (_whole.Texture.Width != width || _whole.Texture.Height != height)
        {
            if (_whole.Id != 0) Raylib.UnloadRenderTexture(_whole);
            _whole = Raylib.LoadRenderTexture(width, height);
        }
        return _whole;
    }

    /// <summary>
    /// Compares the picture drawn by areas with the whole one; returns the picture to keep (the whole one when they
    /// differ, and the other becomes the next frame's whole picture).
    /// </summary>
    public RenderTexture2D Compare(RenderTexture2D byAreas, IReadOnlyList<PixelArea> content, PixelArea cover)
    {
        _frames++;
        GlFlush.AndWait();
        var (count, box) = Difference(byAreas.Texture, _whole.Texture, content, cover);
        if (count == 0) return byAreas;
        if (++_differing <= MostTold)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"interface check: frame {_frames} drawn by areas differs from the whole picture, or is not laid where it has content or copied where it is opaque, in {count} pixels, within ({box.Left}, {box.Top})-({box.Right}, {box.Bottom})"));
        }
        (var kept, _whole) = (_whole, byAreas);
        return kept;
    }

    /// <summary>
    /// Compares the kept window picture with the frame drawn again whole by <paramref name="drawWhole"/> into the
    /// framebuffer it is given and bound (the window, when that is the kept picture); false when they differ.
    /// <paramref name="coverOnly"/>: a frame drawn to the window that kept the interface's cover from the last one,
    /// drawn whole by laying the cover again.
    /// </summary>
    public bool CompareWindow(WindowPicture kept, Action<uint> drawWhole, bool coverOnly = false)
    {
        if (coverOnly) _coverKept++;
        else _composed++;
        Raylib_cs.Image composed, whole;
        if (kept.InWindow)
        {
            if (!coverOnly) _composedInWindow++;
            GlFlush.AndWait();
            composed = Raylib.LoadImageFromScreen();
            drawWhole(0);
            GlFlush.AndWait();
            whole = Raylib.LoadImageFromScreen();
        }
        else
        {
            int width = kept.Texture.Width, height = kept.Texture.Height;
            if (_window.Texture.Width != width || _window.Texture.Height != height)
            {
                if (_window.Id != 0) Raylib.UnloadRenderTexture(_window);
                _window = Raylib.LoadRenderTexture(width, height);
            }
            Raylib.BeginTextureMode(_window);
            drawWhole(_window.Id);
            Raylib.EndTextureMode();
            GlFlush.AndWait();
            composed = Raylib.LoadImageFromTexture(kept.Texture);
            whole = Raylib.LoadImageFromTexture(_window.Texture);
        }
        try
        {
            var (count, box) = Difference(composed, whole, bottomUp: !kept.InWindow);
            if (count == 0) return true;

            if (++_composedDiffering <= MostTold)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"window check: frame {_composed + _coverKept} ({(coverOnly ? "its cover kept" : "drawn into the kept window picture")}) differs from the window drawn whole in {count} pixels, within ({box.Left}, {box.Top})-({box.Right}, {box.Bottom})"));
            }
            return false;
        }
        finally
        {
            Raylib.UnloadImage(composed);
            Raylib.UnloadImage(whole);
        }
    }

    /// <summary>
    /// Compares the copy of the interface picture that a frame lays straight to the window with the picture drawn,
    /// every pixel and its cover: a difference is an area drawn but not copied.
    /// </summary>
    public unsafe void CompareLaid(Texture2D drawn, Texture2D laid)
    {
        _laidStraight++;
        GlFlush.AndWait();
        var first = Raylib.LoadImageFromTexture(drawn);
        var second = Raylib.LoadImageFromTexture(laid);
        try
        {
            int count = 0, pixels = first.Width * first.Height;
            uint* p = (uint*)first.Data, q = (uint*)second.Data;
            for (int i = 0; i < pixels; i++) count += p[i] != q[i] ? 1 : 0;
            if (count > 0 && ++_laidDiffering <= MostTold)
            {
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"interface check: frame {_frames} laid straight to the window from a copy that differs from the picture drawn in {count} pixels"));
            }
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }

    /// <summary>The closing lines; the window test reads them.</summary>
    public void Report()
    {
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"interface check: {_frames} frames drawn by areas, {_differing} differed from the whole picture; {_laidStraight} laid straight from its copy, {_laidDiffering} differed from it"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"window check: {_composed} frames drawn into the kept window picture ({_composedInWindow} of them the window's back buffer), {_coverKept} drawn to the window with the cover kept, {_composedDiffering} differed from the window drawn whole"));
    }

    // The pixels whose colour differs between two images, read from pictures (rows bottom up) or the screen; the
    // window's alpha is not shown.
    private static unsafe (int Count, (int Left, int Top, int Right, int Bottom) Box) Difference(Raylib_cs.Image first, Raylib_cs.Image second, bool bottomUp)
    {
        int width = first.Width, height = first.Height, count = 0;
        (int Left, int Top, int Right, int Bottom) box = (width, height, -1, -1);
        uint* p = (uint*)first.Data, q = (uint*)second.Data;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                if (((p[y * width + x] ^ q[y * width + x]) & 0xFFFFFF) == 0) continue;
                count++;
                int top = bottomUp ? height - 1 - y : y;
                box = (Math.Min(box.Left, x), Math.Min(box.Top, top), Math.Max(box.Right, x), Math.Max(box.Bottom, top));
            }
        }
        return (count, box);
    }

    private static unsafe (int Count, (int Left, int Top, int Right, int Bottom) Box) Difference(Texture2D a, Texture2D b, IReadOnlyList<PixelArea> content, PixelArea cover)
    {
        var first = Raylib.LoadImageFromTexture(a);
        var second = Raylib.LoadImageFromTexture(b);
        try
        {
            int width = first.Width, height = first.Height, count = 0;
            (int Left, int Top, int Right, int Bottom) box = (width, height, -1, -1);
            var laid = new bool[width * height];
            foreach (var area in content)
            {
                for (int y = (int)area.Min.Y; y < (int)area.Max.Y; y++) Array.Fill(laid, true, y * width + (int)area.Min.X, (int)(area.Max.X - area.Min.X));
            }
            uint* p = (uint*)first.Data, q = (uint*)second.Data;
            for (int y = 0; y < height; y++)
            {
                // A render texture's rows are read bottom up.
                int top = height - 1 - y;
                for (int x = 0; x < width; x++)
                {
                    uint whole = q[y * width + x];
                    bool covered = x >= cover.Min.X && x < cover.Max.X && top >= cover.Min.Y && top < cover.Max.Y;
                    // Red, green, blue, alpha in memory order: alpha is the highest byte.
                    bool sound = (whole == 0 || laid[top * width + x]) && (!covered || whole >> 24 == 0xFF);
                    if (p[y * width + x] == whole && sound) continue;
                    count++;
                    box = (Math.Min(box.Left, x), Math.Min(box.Top, top), Math.Max(box.Right, x), Math.Max(box.Bottom, top));
                }
            }
            return (count, box);
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }
}
