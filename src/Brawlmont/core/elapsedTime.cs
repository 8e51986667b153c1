using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The game's clock for stored time stamps: whole seconds since the machine booted, which changing the
/// date does not move. Asked afresh at every call.
/// </summary>
public static class elapsedTime
{
    public static double GetElapsedTime() => Math.Floor(Platform.Uptime.SecondsSinceBoot);

    /// <summary>The same clock; the name is kept for the callers that ask the operating system by name.</summary>
    public static double GetAndroidElapsedRealtime() => GetElapsedTime();
}
