using Brawlmont.Engine.RichText;

namespace Brawlmont.Desktop.Rendering;

/// <summary>Text measurement with the real Fredoka fonts, so layout matches what is drawn.</summary>
internal sealed class RaylibFontMetrics(FontLibrary fonts) : IFontMetrics
{
    public float MeasureWidth(string font, ReadOnlySpan<char> text, float size) =>
        fonts.Measure(font == FontNames.Bold ? FontWeight.Bold : FontWeight.Body, text, size).X;

    public float LineHeight(string font, float size) => size * 1.2f;
}
