using System.Numerics;
using Raylib_cs;

namespace Brawlmont.Desktop.Rendering;

/// <summary>
/// Our Fredoka files have ł and ó but not the other Polish letters; those are drawn as their base letter
/// with the font's own spacing accent (acute, dot above or ogonek) placed on it, and measured as the base.
/// </summary>
internal static class AccentedLetters
{
    private const char Acute = '\u00B4';
    private const char DotAbove = '\u02D9';
    private const char Ogonek = '\u02DB';

    // The accents sit where the font puts them for small letters; on capitals they are raised by this share of the size.
    private const float CapitalLift = 0.2f;

    private static readonly Dictionary<char, (char Base, char Accent)> Letters = new()
    {
        ['Ą'] = ('A', Ogonek), ['ą'] = ('a', Ogonek), ['Ę'] = ('E', Ogonek), ['ę'] = ('e', Ogonek),
        ['Ć'] = ('C', Acute), ['ć'] = ('c', Acute), ['Ń'] = ('N', Acute), ['ń'] = ('n', Acute),
        ['Ś'] = ('S', Acute), ['ś'] = ('s', Acute), ['Ź'] = ('Z', Acute), ['ź'] = ('z', Acute),
        ['Ż'] = ('Z', DotAbove), ['ż'] = ('z', DotAbove),
    };

    public static bool Any(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (Letters.ContainsKey(c)) return true;
        }
        return false;
    }

    /// <summary>The text's advance on one line, as the font's own drawing would advance it.</summary>
    public static float Width(Font font, ReadOnlySpan<char> text, float size)
    {
        float scale = size / font.BaseSize;
        float width = 0f;
        foreach (char c in text) width += Advance(font, Letters.TryGetValue(c, out var letter) ? letter.Base : c, scale);
        return width;
    }

    public static void Draw(Font font, ReadOnlySpan<char> text, Vector2 topLeft, float size, Color colour)
    {
        float scale = size / font.BaseSize;
        var pen = topLeft;
        foreach (char c in text)
        {
            if (!Letters.TryGetValue(c, out var letter))
            {
                Raylib.DrawTextCodepoint(font, c, pen, size, colour);
                pen.X += Advance(font, c, scale);
                continue;
            }
            float baseWidth = Advance(font, letter.Base, scale);
            float accentWidth = Advance(font, letter.Accent, scale);
            Raylib.DrawTextCodepoint(font, letter.Base, pen, size, colour);
            var accent = letter.Accent == Ogonek
                ? new Vector2(pen.X + baseWidth - accentWidth * 1.1f, pen.Y)
                : new Vector2(pen.X + (baseWidth - accentWidth) / 2f, pen.Y - (char.IsUpper(c) ? size * CapitalLift : 0f));
            Raylib.DrawTextCodepoint(font, letter.Accent, accent, size, colour);
            pen.X += baseWidth;
        }
    }

    private static float Advance(Font font, int codepoint, float scale)
    {
        var glyph = Raylib.GetGlyphInfo(font, codepoint);
        return (glyph.AdvanceX != 0 ? glyph.AdvanceX : Raylib.GetGlyphAtlasRec(font, codepoint).Width) * scale;
    }
}
