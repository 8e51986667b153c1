using System.Buffers;
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Our two Fredoka weights, baked once at a large size and filtered bilinearly so any drawn size stays clean.
/// The glyphs are rasterised and packed without the window (<see cref="Bake"/>, on another thread while the window
/// opens: ~20 ms of the start); their atlases live on the GPU, so the library itself is made after the window opens.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const int BakeSize = 64;

    // The glyphs baked: ASCII, Latin-1 and Latin Extended-A, the dot above and ogonek that accented letters
    // are put together with, and the signs our texts use beyond them.
    private static readonly int[] CodePoints =
    [
        .. Enumerable.Range(0x20, 0x7F - 0x20),
        .. Enumerable.Range(0xA0, 0x180 - 0xA0),
        0x02D9, 0x02DB,
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2212,
    ];

    private readonly Font _body;
    private readonly Font _bold;

    /// <summary>A weight's glyphs and their atlas image, not yet on the GPU (an empty atlas: the font could not be read).</summary>
    public readonly record struct Baked(Font Glyphs, Image Atlas);

    public FontLibrary((Baked Body, Baked Bold) baked)
    {
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("Fonts need the window's GL context: open the window first.");
        }

        _body = Upload(baked.Body);
        _bold = Upload(baked.Bold);
    }

    /// <summary>The glyphs of both weights, rasterised and packed into their atlases; needs no window.</summary>
    public static (Baked Body, Baked Bold) Bake() => (BakeWeight("fonts/Fredoka_500Medium.ttf"), BakeWeight("fonts/Fredoka_700Bold.ttf"));

    public Font Get(FontWeight weight) => weight == FontWeight.Bold ? _bold : _body;

    public Vector2 Measure(FontWeight weight, ReadOnlySpan<char> text, float size)
    {
        if (AccentedLetters.Any(text)) return new Vector2(AccentedLetters.Width(Get(weight), text, size), size);
        return Native(Get(weight), text, size, draw: false, default, default);
    }

    public void Draw(FontWeight weight, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color colour)
    {
        if (AccentedLetters.Any(text)) AccentedLetters.Draw(Get(weight), text, topLeft, size, colour);
        else Native(Get(weight), text, size, draw: true, topLeft, colour);
    }

    public void DrawCentred(FontWeight weight, ReadOnlySpan<char> text, Vector2 centre, float size, Color colour)
    {
        Draw(weight, text, centre - (Measure(weight, text, size) / 2), size, colour);
    }

    // Texts up to this many characters are handed to Raylib from the stack, longer ones from a pooled buffer.
    private const int StackCharacters = 256;

    // Raylib reads a text as UTF-8 ending in a zero. Written here rather than by its string overloads, a text drawn or
    // measured every frame allocates nothing.
    private static unsafe Vector2 Native(Font font, ReadOnlySpan<char> text, float size, bool draw, Vector2 topLeft, Color colour)
    {
        int most = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        byte[]? pooled = text.Length > StackCharacters ? ArrayPool<byte>.Shared.Rent(most) : null;
        Span<byte> bytes = pooled ?? stackalloc byte[Encoding.UTF8.GetMaxByteCount(StackCharacters) + 1];
        bytes[Encoding.UTF8.GetBytes(text, bytes)] = 0;
        var measured = Vector2.Zero;
        fixed (byte* utf8 = bytes)
        {
            if (draw) Raylib.DrawTextEx(font, (sbyte*)utf8, topLeft, size, 0, colour);
            else measured = Raylib.MeasureTextEx(font, (sbyte*)utf8, size, 0);
        }
        if (pooled is not null) ArrayPool<byte>.Shared.Return(pooled);
        return measured;
    }

    public void Dispose()
    {
        // After CloseWindow the GL context has taken these with it, and unloading them then crashes the process.
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        Raylib.UnloadFont(_body);
        Raylib.UnloadFont(_bold);
    }

    // Raylib's own padding round each glyph in the atlas, which its text drawing reads with.
    private const int GlyphPadding = 4;

    // Raylib's LoadFontEx as far as the game needs it, with less memory: its atlas is square, and ours is cut to the rows
    // the glyphs fill (about 60 %); and the glyphs' own bitmaps, kept only for drawing text into images (which the game
    // never does), are freed at once.
    private static unsafe Baked BakeWeight(string relativePath)
    {
        byte[] file = File.ReadAllBytes(DesktopAssets.PathOf(relativePath));
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* codePoints = CodePoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, BakeSize, codePoints, CodePoints.Length, FontType.Default);
        }
        if (glyphs == null) return default;
        Rectangle* recs;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, CodePoints.Length, BakeSize, GlyphPadding, 0);
        float filled = 0f;
        for (int i = 0; i < CodePoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
            filled = MathF.Max(filled, recs[i].Y + recs[i].Height + GlyphPadding);
        }
        Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, MathF.Min(atlas.Height, MathF.Ceiling(filled))));
        atlas = CoverOnly(atlas);
        var font = new Font { BaseSize = BakeSize, GlyphCount = CodePoints.Length, GlyphPadding = GlyphPadding, Recs = recs, Glyphs = glyphs };
        return new Baked(font, atlas);
    }

    // Every texel of Raylib's atlas is white with the glyphs' cover as its alpha. Kept as the cover alone the atlas
    // takes half the memory (on the GPU too: ~1.2 MB for the two weights), and the texture reads it back as white
    // with that alpha (its swizzle, set in Upload).
    private static unsafe Image CoverOnly(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) return atlas;
        int texels = atlas.Width * atlas.Height;
        var cover = (byte*)Raylib.MemAlloc((uint)texels);
        var whiteAndCover = (byte*)atlas.Data;
        for (int i = 0; i < texels; i++) cover[i] = whiteAndCover[2 * i + 1];
        var coverOnly = new Image { Data = cover, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Raylib.UnloadImage(atlas);
        return coverOnly;
    }

    private const int Texture2D = 0x0DE1, SwizzleRed = 0x8E42, One = 1, Red = 0x1903;

    private static unsafe Font Upload(Baked baked)
    {
        // As Raylib's own loader does, a font it cannot read leaves its built-in one in its place (it says so itself).
        if (baked.Atlas.Data == null) return Raylib.GetFontDefault();
        var font = baked.Glyphs;
        font.Texture = Raylib.LoadTextureFromImage(baked.Atlas);
        if (baked.Atlas.Format == PixelFormat.UncompressedGrayscale) ReadAsWhiteWithCover(font.Texture.Id);
        Raylib.UnloadImage(baked.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    // Raylib reads a one-channel texture as grey; the atlas's channel is the alpha of white.
    private static unsafe void ReadAsWhiteWithCover(uint texture)
    {
        var parameter = (delegate* unmanaged<int, int, int, void>)GlEntry.Find("glTexParameteri");
        if (parameter == null) throw new InvalidOperationException("The window's GL context has no glTexParameteri.");
        Rlgl.EnableTexture(texture);
        for (int channel = 0; channel < 3; channel++) parameter(Texture2D, SwizzleRed + channel, One);
        parameter(Texture2D, SwizzleRed + 3, Red);
        Rlgl.DisableTexture();
    }
}
