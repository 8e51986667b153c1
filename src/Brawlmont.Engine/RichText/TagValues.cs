/*
 * Converts the text of a tag's value into numbers, units, colours, opacity and alignment for
 * RichTextParser. Each reader returns false on bad input, and its out value then has no meaning
 * for the caller. TryMeasure splits off the unit and leaves the number to TryNumber, so lengths
 * and sizes share one number format.
 */
using System.Globalization;

namespace Brawlmont.Engine.RichText;

/// <summary>Reading the values written in tags; every reader says no rather than throwing.</summary>
internal static class TagValues
{
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White, ["black"] = Color.Black, ["red"] = Color.FromBytes(255, 0, 0),
        ["green"] = Color.FromBytes(0, 255, 0), ["blue"] = Color.FromBytes(0, 0, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0), ["orange"] = Color.FromBytes(255, 128, 0),
        ["purple"] = Color.FromBytes(160, 32, 240),
    };

    /// <summary>
    /// The invariant culture keeps '.' as the decimal point on every machine. The finite check
    /// turns away numbers too large for a float, which can parse as infinity.
    /// </summary>
    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>A number with an optional unit; <paramref name="unit"/> is what follows the digits, lower case.</summary>
    public static bool TryMeasure(string text, out float value, out string unit)
    {
        text = text.Trim();
        int end = 0;
        while (end < text.Length && (char.IsDigit(text[end]) || text[end] is '.' or '-' or '+')) end++;
        // For "1.5em" end stops at 3, giving "1.5" and "em". Signs are accepted anywhere in the
        // scan, so "1-2" is left for TryNumber to refuse.
        unit = text[end..].Trim().ToLowerInvariant();
        return TryNumber(text[..end], out value);
    }

    /// <summary>"#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name.</summary>
    public static bool TryColor(string text, out Color color)
    {
        color = Color.White;
        if (NamedColors.TryGetValue(text, out color)) return true;
        if (!text.StartsWith('#')) return false;
        string digits = text[1..];
        // Doubles each digit of the short form: "F80" becomes "FF8800".
        if (digits.Length == 3) digits = string.Concat(digits.Select(static c => $"{c}{c}"));
        if (digits.Length is not (6 or 8) || !digits.All(Uri.IsHexDigit)) return false;
        color = Color.FromHex("#" + digits);
        return true;
    }

    /// <summary>"#AA" (hex) as 0..1.</summary>
    public static bool TryAlpha(string text, out float alpha)
    {
        alpha = 1f;
        // The '#' is optional: "#80" and "80" both give 128 / 255, about 0.5.
        string digits = text.TrimStart('#');
        if (digits.Length != 2 || !digits.All(Uri.IsHexDigit)) return false;
        alpha = Convert.ToByte(digits, 16) / 255f;
        return true;
    }

    public static bool TryAlign(string text, out HorizontalAlign align)
    {
        align = text.ToLowerInvariant() switch
        {
            "center" or "centre" => HorizontalAlign.Center,
            "right" => HorizontalAlign.Right,
            "left" or "justified" or "flush" => HorizontalAlign.Left,
            _ => (HorizontalAlign)(-1),
        };
        // The value -1 set above marks an unknown word, so the sign alone tells success.
        return align >= 0;
    }
}
