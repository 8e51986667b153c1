namespace Brawlmont.Tests.interface_;

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(0f, "")]
    [InlineData(999.54f, "")]
    [InlineData(1.234f, "K")]
    [InlineData(-3.5f, "aa")]
    [InlineData(3.4e38f, "")]
    public void ByUnit_ReadsAsThePrefixAndHudNumbers(float mantissa, string unitName)
    {
        var text = new NumberText("<b>");

        Assert.Equal("<b>" + HudNumbers.ByUnit(mantissa, unitName), text.ByUnit(mantissa, unitName));
    }

    [Fact]
    public void ByUnit_KeepsItsStringUntilTheDigitsOrTheUnitChange()
    {
        var text = new NumberText("$");
        var first = text.ByUnit(1.2341f, "K");

        Assert.Same(first, text.ByUnit(1.2339f, "K"));
        Assert.Equal("$1.24K", text.ByUnit(1.24f, "K"));
        Assert.Equal("$1.24M", text.ByUnit(1.24f, "M"));
        Assert.Equal("$1.2", text.ByUnit(1.24f, ""));
    }
}
