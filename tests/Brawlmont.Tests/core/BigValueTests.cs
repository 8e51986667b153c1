/*
 * Pins down BigValue, a number kept as a float mantissa and a unit, each unit being a thousand
 * times the one before. Arithmetic and Parse normalise the pair, while the constructor, Get and
 * Set keep it as given. Compare and GetString rely on the pair as it stands, so the two groups
 * must not be mixed up. Results are checked through AssertPair, which wants the exact unit, and
 * text under a CultureScope, because the decimal separator follows the current culture.
 */
using System.Globalization;
using Unit = Brawlmont.BigValue.Unit;

namespace Brawlmont.Tests.core;

public sealed class BigValueTests
{
    /// <summary>
    /// Decimals are cut, not rounded: 0.999 gives "0.99K" and 5.999 gives "5.99". The pair is not
    /// normalised for display, so 1500 at unit 0 stays "1500" and zero keeps its suffix.
    /// </summary>
    [Theory]
    [InlineData(1500f, 0, "1500")]
    [InlineData(0.999f, 1, "0.99K")]
    [InlineData(0f, 3, "0B")]
    [InlineData(999.99f, 2, "999.99M")]
    [InlineData(5.999f, 0, "5.99")]
    [InlineData(12f, 0, "12")]
    [InlineData(12.5f, 1, "12.5K")]
    [InlineData(3.07f, 2, "3.07M")]
    [InlineData(5f, 27, "5aa")]
    public void GetString_TruncatesToTwoDecimalsAndAppendsTheSuffix(float value, int unit, string expected)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);

        Assert.Equal(expected, new BigValue(value, (Unit)unit).GetString());
    }

    [Fact]
    public void GetString_FollowsTheCurrentCultureDecimalSeparator()
    {
        using var culture = new CultureScope(new CultureInfo("de-DE"));

        Assert.Equal("12,5K", new BigValue(12.5f, Unit.Thousand).GetString());
    }

    [Fact]
    public void GetString_FollowsAValueChangedInPlaceAndTheCulture()
    {
        var value = new BigValue(12.5f, Unit.Thousand);
        using (new CultureScope(CultureInfo.InvariantCulture))
        {
            var first = value.GetString();
            // An unchanged value gives back the same string object, so the text is cached. The
            // steps below change the mantissa, the unit and the culture in turn, and each must
            // renew it.
            Assert.Same(first, value.GetString());
            value.MultiplyBy(2f);
            Assert.Equal("25K", value.GetString());
            value.Set(25f, Unit.Million);
            Assert.Equal("25M", value.GetString());
            // -0 and 0 compare as equal floats but print differently, so a plain equality check on
            // the mantissa would keep the old text.
            value.Set(-0f, Unit.Units);
            Assert.Equal("-0", value.GetString());
            value.Set(0f, Unit.Units);
            Assert.Equal("0", value.GetString());
        }
        value.Set(12.5f, Unit.Thousand);
        using (new CultureScope(CultureInfo.InvariantCulture)) Assert.Equal("12.5K", value.GetString());
        using (new CultureScope(new CultureInfo("de-DE"))) Assert.Equal("12,5K", value.GetString());
    }

    /// <summary>
    /// From unit 6 on the suffix counts in letters like spreadsheet columns: 52 = 1 x 26 + 26 is
    /// "az", 53 = 2 x 26 + 1 is "ba", and 703 follows "zz" with "aaa".
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(5, "Q")]
    [InlineData(6, "f")]
    [InlineData(26, "z")]
    [InlineData(27, "aa")]
    [InlineData(52, "az")]
    [InlineData(53, "ba")]
    [InlineData(702, "zz")]
    [InlineData(703, "aaa")]
    public void GetUnitName_GivesTheSuffixOfTheUnit(int unit, string expected) =>
        Assert.Equal(expected, new BigValue(1f, (Unit)unit).GetUnitName());

    [Fact]
    public void GetString_AtUnit99_FillsNamesUpToThatUnit()
    {
        // Called for its effect on the static names list, which grows to the unit asked for. Other
        // tests share that list, so its length is only checked from below.
        new BigValue(5f, (Unit)99).GetString();

        Assert.True(BigValue.namesLength() >= 100);
        for (var unit = 27; unit <= 99; unit++) Assert.Equal(BigValue.GetCode(unit), BigValue.names[unit]);
        Assert.Equal("cu", BigValue.names[99]);
    }

    /// <summary>
    /// 999 + 600 = 1599 moves up to 1.599 at unit 1, and 1K - 0.5K moves down to 500 at unit 0.
    /// Results below zero become 0 at unit 0. A far smaller addend is lost: 7 added to 2 at unit 5
    /// leaves 2.
    /// </summary>
    [Theory]
    [InlineData(5f, 0, -3f, 1, 0f, 0)]
    [InlineData(1f, 1, -0.5f, 1, 500f, 0)]
    [InlineData(999f, 0, 600f, 0, 1.599f, 1)]
    [InlineData(5f, 1, -6f, 1, 0f, 0)]
    [InlineData(500f, 0, 0.2f, 1, 700f, 0)]
    [InlineData(2f, 5, 7f, 0, 2f, 5)]
    [InlineData(500f, 99, 1f, 0, 500f, 99)]
    public void Add_ChangesTheValueInPlaceAndFloorsAtZero(float value, int unit, float addValue, int addUnit, float expectedValue, int expectedUnit)
    {
        var number = new BigValue(value, (Unit)unit);

        number.Add(addValue, (Unit)addUnit);

        AssertPair(expectedValue, expectedUnit, number);
    }

    /// <summary>
    /// 1500 at unit 0 counts as smaller than 1 at unit 1, though it is the larger amount, so both
    /// sides must be normalised before comparing. Equal pairs give GreaterOrEqual.
    /// </summary>
    [Theory]
    [InlineData(1500f, 0, 1f, 1, BigValue.Result.Smaller)]
    [InlineData(2f, 1, 2f, 1, BigValue.Result.GreaterOrEqual)]
    [InlineData(1f, 2, 999f, 1, BigValue.Result.GreaterOrEqual)]
    [InlineData(3f, 1, 4f, 1, BigValue.Result.Smaller)]
    public void Compare_LooksAtTheUnitFirst(float value, int unit, float otherValue, int otherUnit, BigValue.Result expected) =>
        Assert.Equal(expected, new BigValue(value, (Unit)unit).Compare(new BigValue(otherValue, (Unit)otherUnit)));

    [Theory]
    [InlineData(5f, 1, 2000f, 10f, 2)]
    [InlineData(5f, 1, 0.5f, 2.5f, 1)]
    [InlineData(1.5f, 1, 0.5f, 750f, 0)]
    [InlineData(2f, 0, 0.1f, 0.2f, 0)]
    public void Multiply_ByAFloat_NormalisesAndLeavesTheArgument(float value, int unit, float multiplier, float expectedValue, int expectedUnit)
    {
        var number = new BigValue(value, (Unit)unit);

        var product = BigValue.Multiply(number, multiplier);

        AssertPair(expectedValue, expectedUnit, product);
        AssertPair(value, unit, number);
    }

    [Fact]
    public void Multiply_OfTwoBigValues_AddsTheUnits() =>
        AssertPair(1.2f, 4, BigValue.Multiply(new BigValue(30f, Unit.Thousand), new BigValue(40f, Unit.Million)));

    /// <summary>
    /// 2500000 climbs two units to 2.5, and 0.0005 at unit 1 drops one to 0.5 and stops there, as
    /// no unit lies below 0. Zero keeps the unit it came with.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, 1, 0.5f, 0)]
    [InlineData(2500000f, 0, 2.5f, 2)]
    [InlineData(0f, 4, 0f, 4)]
    [InlineData(0.25f, 0, 0.25f, 0)]
    public void Parse_NormalisesWithoutGoingBelowUnitZero(float value, int unit, float expectedValue, int expectedUnit) =>
        AssertPair(expectedValue, expectedUnit, BigValue.Parse(value, (Unit)unit));

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void Parse_OfNonFiniteMantissa_EndsAtZero(float value)
    {
        // The unit falls back to 0 as well, although Million was passed in.
        AssertPair(0f, 0, BigValue.Parse(value, Unit.Million));
        Assert.Equal(0f, BigValue.Multiply(new BigValue(5f, Unit.Thousand), value).value);
    }

    /// <summary>
    /// The first value is brought to the unit of the second: 250 at unit 0 is 0.25 at unit 1. The
    /// result is not capped at 1, as 2000 / 500 = 4 shows.
    /// </summary>
    [Theory]
    [InlineData(250f, 0, 1f, 1, 0.25f)]
    [InlineData(2f, 1, 500f, 0, 4f)]
    [InlineData(3f, 2, 6f, 2, 0.5f)]
    public void GetProgress_ScalesToTheSecondUnit(float value, int unit, float maxValue, int maxUnit, float expected) =>
        Assert.Equal(expected, BigValue.GetProgress(new BigValue(value, (Unit)unit), new BigValue(maxValue, (Unit)maxUnit)), 5);

    /// <summary>
    /// A power of 0 gives the number itself, not 1. As the object is not copied, changing the
    /// result changes the argument too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Pow_OfOneOrLess_ReturnsTheSameObject(int pow)
    {
        var number = new BigValue(3f, Unit.Thousand);

        Assert.Same(number, BigValue.Pow(number, pow));
    }

    [Fact]
    public void Pow_MultipliesTheValueByItself()
    {
        var number = new BigValue(20f, Unit.Thousand);

        // 20 x 20 x 20 = 8000 at unit 3, which normalises to 8 at unit 4.
        AssertPair(8f, 4, BigValue.Pow(number, 3));
        AssertPair(20f, 1, number);
    }

    /// <summary>
    /// The mantissa is cut to two decimals before it is raised: 5.001 becomes 5.00 and stays 5,
    /// while 5.011 becomes 5.01 and goes up to 6. The unit plays no part.
    /// </summary>
    [Theory]
    [InlineData(5.999f, 6f)]
    [InlineData(5f, 5f)]
    [InlineData(5.001f, 5f)]
    [InlineData(5.011f, 6f)]
    public void GetCeilInt_RaisesTheTruncatedMantissa(float value, float expected) =>
        Assert.Equal(expected, new BigValue(value, (Unit)4).GetCeilInt());

    [Fact]
    public void GetAndSet_CopyThePairWithoutNormalising()
    {
        var number = new BigValue(1500f, Unit.Thousand);
        var copy = number.Get();
        copy.Set(0.5f, Unit.Million);
        number.Set(copy);

        Assert.NotSame(number, copy);
        AssertPair(0.5f, 2, number);
    }

    private static void AssertPair(float expectedValue, int expectedUnit, BigValue actual)
    {
        Assert.Equal(expectedUnit, (int)actual.unit);
        // The tolerance is a millionth of the expected value, so an expected zero has to be met
        // exactly.
        Assert.Equal(expectedValue, actual.value, expectedValue * 1e-6f);
    }
}
