using System.Globalization;

namespace Brawlmont;

/// <summary>The number formats of the heads-up display and windows.</summary>
public static class HudNumbers
{
    /// <summary>"0.0" for values below a thousand (no unit name), "0.00" with a unit name: 999.5, 1.23K.</summary>
    public static string ByUnit(float mantissa, string unitName) => new UnitAmount(mantissa, unitName).ToString();

    /// <summary>An amount in the same format: its mantissa by its unit name.</summary>
    public static string Amount(BigValue value) => ByUnit(value.value, value.GetUnitName());

    /// <summary>A price in money: the coin icon and the amount.</summary>
    public static string CoinPrice(BigValue price) => CoinIcon + Amount(price);

    /// <summary>The coin icon before a sum of money.</summary>
    public const string CoinIcon = "<sprite=\"spritesheet_test\" index=2>";

    /// <summary>A whole number without decimals, format "0".</summary>
    public static string Whole(float value) => value.ToString("0", CultureInfo.CurrentCulture);
}
