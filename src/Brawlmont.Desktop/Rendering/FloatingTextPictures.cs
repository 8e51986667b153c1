using System.Numerics;
using Brawlmont.Engine.Effects;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Floating texts that have settled to their size, each laid once with its outline into a small picture of its own
/// and then drawn as one quad a frame: drawn directly, the outline is eight more blended draws of the text, most of
/// what the texts cost the rasteriser. A text still popping, or new words on one, is drawn directly until it settles
/// again. Pictures are pooled by size, so a fight's texts make none once warm.
/// </summary>
internal sealed class FloatingTextPictures(FontLibrary fonts)
{
    // The smallest picture kept; larger ones double in each direction as a text needs.
    private const int LeastWidth = 64, LeastHeight = 32;

    private static readonly Vector2[] OutlineOffsets = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1), new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f)];

    private readonly Dictionary<(FloatingTextSpawner Spawner, int Id), Picture> _pictures = [];
    private readonly List<Picture> _free = [];
    private readonly List<(FloatingTextSpawner, int)> _gone = [];
    private long _frame;

    private sealed class Picture(RenderTexture2D target)
    {
        public RenderTexture2D Target { get; } = target;
        public string Text = "";
        public float Size;
        public Vector2 Extent;
        public long Seen;
    }

    /// <summary>Starts a frame's texts: each one <see cref="Lay"/> does not see again before <see cref="Finish"/> gives its picture back.</summary>
    public void Begin() => _frame++;

    /// <summary>
    /// Lays a settled text's picture if it has none for these words at this size; texts still popping have none.
    /// Call outside any other drawing, before the frame's pictures are drawn.
    /// </summary>
    public void Lay(FloatingTextSpawner spawner, in FloatingText text, float size)
    {
        if (!Settled(text)) return;
        if (_pictures.TryGetValue((spawner, text.Id), out var picture))
        {
            picture.Seen = _frame;
            if (ReferenceEquals(picture.Text, text.Text) && picture.Size == size) return;
        }
        // The text with its outline and a margin for glyphs that stand past their advance, in whole pixels.
        var extent = fonts.Measure(FontWeight.Bold, text.Text, size) + new Vector2(2f * Thickness(size) + 0.3f * size + 4f);
        extent = new Vector2(MathF.Ceiling(extent.X), MathF.Ceiling(extent.Y));
        if (picture is null || picture.Target.Texture.Width < extent.X || picture.Target.Texture.Height < extent.Y)
        {
            if (picture is not null) _free.Add(picture);
            picture = Take((int)extent.X, (int)extent.Y);
            picture.Seen = _frame;
            _pictures[(spawner, text.Id)] = picture;
        }
        picture.Extent = extent;
        picture.Text = text.Text;
        picture.Size = size;
        Raylib.BeginTextureMode(picture.Target);
        Raylib.ClearBackground(Color.Blank);
        // Drawn faded, the outline then does not show through the letters.
        CoverWeighted.Begin();
        DrawDirect(text.Text, text.Style, picture.Extent / 2f, size, 1f);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Gives back the pictures of texts not laid this frame: gone, or popping again with new words.</summary>
    public void Finish()
    {
        _gone.Clear();
        foreach (var (key, picture) in _pictures)
        {
            if (picture.Seen == _frame) continue;
            _free.Add(picture);
            _gone.Add(key);
        }
        foreach (var key in _gone) _pictures.Remove(key);
    }

    /// <summary>Draws the text centred at <paramref name="centre"/>: its picture where it has one, else directly.</summary>
    public void Draw(FloatingTextSpawner spawner, in FloatingText text, Vector2 centre, float size)
    {
        float alpha = text.Alpha;
        if (!Settled(text) || !_pictures.TryGetValue((spawner, text.Id), out var picture) || !ReferenceEquals(picture.Text, text.Text) || picture.Size != size)
        {
            DrawDirect(text.Text, text.Style, centre, size, alpha);
            return;
        }
        // On whole pixels, texel for pixel, so the picture is not blurred by a second filtering.
        var topLeft = new Vector2(MathF.Round(centre.X - picture.Extent.X / 2f), MathF.Round(centre.Y - picture.Extent.Y / 2f));
        byte cover = (byte)MathF.Round(255f * alpha);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // The picture's rows are stored bottom up.
        Raylib.DrawTexturePro(picture.Target.Texture, new Rectangle(0, picture.Target.Texture.Height - picture.Extent.Y, picture.Extent.X, -picture.Extent.Y),
            new Rectangle(topLeft, picture.Extent), Vector2.Zero, 0f, new Color(cover, cover, cover, cover));
        Raylib.EndBlendMode();
    }

    /// <summary>How far past the letters the outline stands at a size.</summary>
    public static float Thickness(float size) => MathF.Max(1.5f, size * 0.07f);

    // The pop is over once a fifth of the life has passed: the size holds from then on.
    private static bool Settled(in FloatingText text) => text.Progress >= 0.2f;

    private void DrawDirect(string words, FloatingTextStyle style, Vector2 centre, float size, float alpha)
    {
        var outline = Colors.ToRaylib(style.Outline.WithAlpha(style.Outline.A * alpha));
        float thickness = Thickness(size);
        foreach (var offset in OutlineOffsets) fonts.DrawCentred(FontWeight.Bold, words, centre + offset * thickness, size, outline);
        fonts.DrawCentred(FontWeight.Bold, words, centre, size, Colors.ToRaylib(style.Color.WithAlpha(style.Color.A * alpha)));
    }

    // A pooled picture of the doubled size that holds this, or a new one. Pictures live as long as the window, whose GL
    // context frees them.
    private Picture Take(int width, int height)
    {
        int w = LeastWidth, h = LeastHeight;
        while (w < width) w *= 2;
        while (h < height) h *= 2;
        for (int i = 0; i < _free.Count; i++)
        {
            var free = _free[i];
            if (free.Target.Texture.Width != w || free.Target.Texture.Height != h) continue;
            _free.RemoveAt(i);
            return free;
        }
        return new Picture(ColourTarget.Load(w, h));
    }
}
