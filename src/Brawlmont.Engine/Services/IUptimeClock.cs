namespace Brawlmont.Engine.Services;

/// <summary>
/// Whole seconds since the machine booted, counting through suspend. Time stamps that must not follow the
/// wall clock (offline earnings, gift timers) are taken from it, so changing the date gains nothing.
/// </summary>
public interface IUptimeClock
{
    double SecondsSinceBoot { get; }
}
