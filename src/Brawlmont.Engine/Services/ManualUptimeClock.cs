namespace Brawlmont.Engine.Services;

/// <summary>An uptime clock that tests set by hand (a reboot is a smaller value than before).</summary>
public sealed class ManualUptimeClock : IUptimeClock
{
    public ManualUptimeClock(double secondsSinceBoot = 0) => SecondsSinceBoot = secondsSinceBoot;

    public double SecondsSinceBoot { get; set; }
}
