using System.Globalization;

namespace Brawlmont;

public sealed partial class BigValue
{
    /// <summary>Suffix by unit, shared by every value. Made on demand past "z" and never shrunk.</summary>
    public static List<string> names = CreateNames();

    public static int namesLength() => names.Count;

    /// <summary>The mantissa truncated to two decimals in the player's number format, then the suffix: 12.5K, 3.07M.</summary>
    public string GetString()
    {
        var culture = CultureInfo.CurrentCulture;
        // Counters ask for their text every frame; it is made again only when the value or the number format changed.
        if (_text is not null && BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(_textValue) && unit == _textUnit && ReferenceEquals(culture, _textCulture)) return _text;
        Span<char> text = stackalloc char[64];
        _text = TryFormat(text, out var length) ? text[..length].ToString() : TruncatedMantissa().ToString("G7", culture) + names[(int)unit];
        (_textValue, _textUnit, _textCulture) = (value, unit, culture);
        return _text;
    }

    /// <summary><see cref="GetString"/>'s text written into <paramref name="destination"/>, for a text that need not be a string.</summary>
    /// <returns>False, with nothing written, when it has no room.</returns>
    public bool TryFormat(Span<char> destination, out int charsWritten)
    {
        expandStaticArray();
        var suffix = names[(int)unit];
        charsWritten = 0;
        if (!TruncatedMantissa().TryFormat(destination, out var length, "G7", CultureInfo.CurrentCulture) || !suffix.AsSpan().TryCopyTo(destination[length..])) return false;
        charsWritten = length + suffix.Length;
        return true;
    }

    private string? _text;
    private float _textValue;
    private Unit _textUnit;
    private CultureInfo? _textCulture;

    public string GetUnitName() => UnitName(unit);

    /// <summary>The suffix of <paramref name="unit"/>: "", "K", "M", ... "aa".</summary>
    public static string UnitName(Unit unit)
    {
        for (var index = names.Count; index <= (int)unit; index++) names.Add(GetCode(index));
        return names[(int)unit];
    }

    /// <summary>The truncated mantissa raised to the next whole number; the unit plays no part.</summary>
    public float GetCeilInt() => MathF.Ceiling(TruncatedMantissa());

    /// <summary>
    /// The suffix of a unit: one letter up to 26, then lower-case bijective base 26
    /// (27 "aa", 52 "az", 53 "ba", 702 "zz", 703 "aaa").
    /// </summary>
    public static string GetCode(int number)
    {
        if (number <= 26) return ((char)(96 + number)).ToString();
        var letters = new List<char>();
        while (number > 0)
        {
            var remainder = number % 26;
            letters.Add(remainder == 0 ? 'z' : (char)(96 + remainder));
            number = number / 26 - (remainder == 0 ? 1 : 0);
        }
        letters.Reverse();
        return new string(letters.ToArray());
    }

    public void expandStaticArray() => UnitName(unit);

    // Truncation, never rounding up: 5.999 shows as 5.99. Kept in single precision on purpose.
    private float TruncatedMantissa() => MathF.Floor(value * 100f) / 100f;

    private static List<string> CreateNames()
    {
        var initial = new List<string> { "", "K", "M", "B", "T", "Q" };
        for (var index = 6; index <= 26; index++) initial.Add(GetCode(index));
        return initial;
    }
}
