using System.Globalization;

namespace Brawlmont;

/// <summary>
/// A counter's label text: a fixed prefix and a number in a HUD format. The counters roll every frame but
/// their digits change far less often, so the text is built again only when the digits or the unit change.
/// </summary>
public sealed class NumberText(string prefix)
{
    // Room for every float in "0.00": 39 digits, the point, two decimals and a sign.
    private const int MaxDigits = 48;

    private readonly char[] _digits = new char[MaxDigits];
    private int _length = -1;
    private string _unitName = "";
    private string _text = "";

    /// <summary>The prefix followed by <see cref="HudNumbers.ByUnit"/>; the same string while that reads the same.</summary>
    public string ByUnit(float mantissa, string unitName)
    {
        Span<char> digits = stackalloc char[MaxDigits];
        if (!mantissa.TryFormat(digits, out var length, unitName.Length == 0 ? "0.0" : "0.00", CultureInfo.CurrentCulture))
        {
            return prefix + HudNumbers.ByUnit(mantissa, unitName);
        }
        var shown = digits[..length];
        if (length == _length && unitName == _unitName && shown.SequenceEqual(_digits.AsSpan(0, length))) return _text;
        shown.CopyTo(_digits);
        _length = length;
        _unitName = unitName;
        _text = string.Concat(prefix, shown, unitName);
        return _text;
    }
}
