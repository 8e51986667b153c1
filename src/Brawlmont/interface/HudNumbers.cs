using System.Globalization;

namespace Brawlmont;

/// <summary>The number formats of the heads-up display and windows.</summary>
public static class HudNumbers
{
    /// <summary>"0.0" for values below a thousand (no unit name), "0.00" with a unit name: 999.5, 1.23K.</summary>
    public static string ByUnit(float mantissa, string unitName) =>
        mantissa.ToString(unitName.Length == 0 ? "0.0" : "0.00", CultureInfo.CurrentCulture) + unitName;

    /// <summary>A whole number without decimals, format "0".</summary>
    public static string Whole(float value) => value.ToString("0", CultureInfo.CurrentCulture);
}
