/*
 * Checks Growth.Compound against a double-precision power where the result still fits a float,
 * then at a count where a float power has already overflowed.
 */
namespace Brawlmont.Tests.combat;

public class GrowthTests
{
    [Theory]
    [InlineData(45f, 1.075f, 0)]
    [InlineData(45f, 1.075f, 1)]
    [InlineData(45f, 1.075f, 37)]
    [InlineData(40f, 1.09f, 100)]
    public void Compound_MatchesTheFloatPower_WhereThatStillFits(float start, float factor, int times)
    {
        var grown = Growth.Compound(new BigValue(start, BigValue.Unit.Units), factor, times);
        var expected = start * Math.Pow(factor, times);
        // The unit is a power of 1000, so this folds value and unit back into one plain number.
        var actual = grown.value * Math.Pow(1000, (int)grown.unit);
        Assert.Equal(1.0, actual / expected, 3);
    }

    [Fact]
    public void Compound_OfThousandsOfOpponents_StaysFiniteWhereAFloatPowerOverflows()
    {
        Assert.True(float.IsInfinity(MathF.Pow(1.09f, 5000)));
        var grown = Growth.Compound(new BigValue(40f, BigValue.Unit.Units), 1.09f, 5000);
        Assert.True(float.IsFinite(grown.value));
        Assert.InRange(grown.value, 1f, 1000f);
        // 40 × 1.09^5000 is about 10^188.7: 62 thousands take out 10^186 and leave a value near
        // 540.
        Assert.Equal(62, (int)grown.unit);
    }
}
