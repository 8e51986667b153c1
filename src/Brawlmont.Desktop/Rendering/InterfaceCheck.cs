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
/// pixel in the cover, where the picture is copied over the window instead of blended.
/// </summary>
internal sealed class InterfaceCheck(TextWriter output)
{
    // Past this many, a differing frame is only counted.
    private const int MostTold = 5;

    // Lives as long as the window, whose GL context frees it.
    private RenderTexture2D _whole;
    private int _frames, _differing;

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

    /// <summary>The closing line; the window test reads it.</summary>
    public void Report() => output.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"interface check: {_frames} frames drawn by areas, {_differing} differed from the whole picture"));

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
