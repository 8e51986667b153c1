using Brawlmont.Engine.Services;

namespace Brawlmont.Engine.Tests.Services;

public sealed class SystemUptimeClockTests
{
    [Fact]
    public void SecondsSinceBoot_IsAPositiveWholeNumberThatDoesNotGoBack()
    {
        var clock = new SystemUptimeClock();

        var first = clock.SecondsSinceBoot;
        var second = clock.SecondsSinceBoot;

        Assert.True(first > 0);
        Assert.Equal(Math.Floor(first), first);
        Assert.True(second >= first);
    }
}
