/*
 * Pins the text a UnitAmount gives for a mantissa and a unit name: one decimal without a unit, two
 * with one. The culture is set or passed in each test, because it decides the decimal sign.
 */
using System.Globalization;
using Brawlmont.Tests.core;

namespace Brawlmont.Tests.interface_;

public sealed class UnitAmountTests
{
    [Theory]
    [InlineData(0f, "", "0.0")]
    [InlineData(999.54f, "", "999.5")]
    [InlineData(1.234f, "K", "1.23K")]
    [InlineData(-3.5f, "aa", "-3.50aa")]
    public void Formats_InTheHudFormatOfItsUnit_AsTextAndIntoASpan(float mantissa, string unitName, string expected)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        var amount = new UnitAmount(mantissa, unitName);
        Span<char> room = stackalloc char[48];

        Assert.True(amount.TryFormat(room, out var written, default, null));
        Assert.Equal(expected, room[..written].ToString());
        Assert.Equal(expected, amount.ToString());
    }

    [Theory]
    [InlineData(1.2345f, 1, "1.23K")]
    [InlineData(12.345f, 0, "12")]
    [InlineData(1234.5f, 0, "1.23K")]
    [InlineData(0.125f, 1, "125")]
    [InlineData(1.125f, 1, "1.12K")]
    public void Rounded_IsWholeWithoutUnitAndTwoDecimalsHalfToEvenWithOne(float value, int unit, string expected)
    {
        // The value moves to the unit that suits it before rounding: 1234.5 without a unit becomes
        // 1.23K, and 0.125K becomes 125. A tie goes to the even digit, so 1.125K gives 1.12K.
        Assert.Equal(expected, UnitAmount.Rounded(new BigValue(value, (BigValue.Unit)unit)).ToString(null, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TryFormat_RefusesARoomTooSmallForTheUnitName()
    {
        // "1.23K" needs five characters, one more than the room has, and the refusal must report
        // nothing written.
        Span<char> room = stackalloc char[4];

        Assert.False(new UnitAmount(1.23f, "K").TryFormat(room, out var written, default, CultureInfo.InvariantCulture));
        Assert.Equal(0, written);
    }

    [Fact]
    public void Formats_InThePlayersCulture()
    {
        using var culture = new CultureScope(new CultureInfo("pl-PL"));

        Assert.Equal("1,23K", new UnitAmount(1.234f, "K").ToString());
    }
}
