using System.Globalization;

namespace Brawlmont;

/// <summary>
/// A number in a format, then a unit name. It formats into a span, so a label fed with it every frame or at
/// every hit makes no string.
/// </summary>
public readonly struct UnitAmount : ISpanFormattable
{
    private readonly float _number;
    private readonly string _format;
    private readonly string _unitName;

    /// <summary>The HUD's format: "0.0" without a unit name, "0.00" with one (999.5, 1.23K).</summary>
    public UnitAmount(float mantissa, string unitName) : this(mantissa, unitName.Length == 0 ? "0.0" : "0.00", unitName)
    {
    }

    private UnitAmount(float number, string format, string unitName) => (_number, _format, _unitName) = (number, format, unitName);

    /// <summary>As the health figures show a value: whole below a thousand, two decimals (rounded half to even) with a unit name: 12, 1.23K.</summary>
    public static UnitAmount Rounded(BigValue value)
    {
        var (mantissa, unit) = (value.value, value.unit);
        BigValue.Normalise(ref mantissa, ref unit);
        var unitName = BigValue.UnitName(unit);
        var rounded = (float)(Math.Round(mantissa * 100.0, MidpointRounding.ToEven) / 100.0);
        return new UnitAmount(rounded, unitName.Length == 0 ? "0" : "0.00", unitName);
    }

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        charsWritten = 0;
        if (!_number.TryFormat(destination, out int digits, _format, provider ?? CultureInfo.CurrentCulture)) return false;
        if (!_unitName.AsSpan().TryCopyTo(destination[digits..])) return false;
        charsWritten = digits + _unitName.Length;
        return true;
    }

    public string ToString(string? format, IFormatProvider? provider) => _number.ToString(_format, provider ?? CultureInfo.CurrentCulture) + _unitName;

    public override string ToString() => ToString(null, null);
}
