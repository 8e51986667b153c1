namespace Brawlmont.Engine.RichText;

/// <summary>
/// Deterministic widths close to our rounded sans fonts, for hosts without a window: a share of the
/// size per character by its shape class.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float MeasureWidth(string font, ReadOnlySpan<char> text, float size)
    {
        float width = 0f;
        foreach (char c in text) width += Advance(c);
        return width * size * (font == FontNames.Bold ? 1.04f : 1f);
    }

    public float LineHeight(string font, float size) => size * 1.2f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.26f,
        'i' or 'l' or 'j' or '.' or ',' or '\'' or ':' or ';' or '!' or '|' or 'I' => 0.28f,
        'm' or 'w' or 'M' or 'W' => 0.8f,
        >= 'A' and <= 'Z' => 0.64f,
        >= '0' and <= '9' => 0.56f,
        _ => 0.52f,
    };
}
