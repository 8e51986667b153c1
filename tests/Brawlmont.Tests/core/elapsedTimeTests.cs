/*
 * Checks that elapsedTime takes whole seconds from the runtime's uptime clock, set by hand here,
 * and that the iOS uptime request throws.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Services;

namespace Brawlmont.Tests.core;

public sealed class elapsedTimeTests
{
    [Fact]
    public void GetElapsedTime_GivesWholeSecondsOfTheUptimeClock()
    {
        var clock = new ManualUptimeClock(86400.75);
        Runtime.Current = new Runtime();
        Runtime.Current.Services.Uptime = clock;

        // The fraction is cut off: rounding 86400.75 would give 86401.
        Assert.Equal(86400, elapsedTime.GetElapsedTime());
        Assert.Equal(86400, elapsedTime.GetAndroidElapsedRealtime());

        clock.SecondsSinceBoot = 3;
        // A clock that goes back is followed, so no earlier reading is kept.
        Assert.Equal(3, elapsedTime.GetElapsedTime());
    }

    [Fact]
    public void RequestiOSDeviceUptime_FailsAsNotImplemented()
    {
        var error = Assert.Throws<NotImplementedException>(() => Uptime.RequestiOSDeviceUptime());

        Assert.Equal("RequestiOSDeviceUptime() not implemented on this platform. It is an iOS function only!", error.Message);
    }
}
