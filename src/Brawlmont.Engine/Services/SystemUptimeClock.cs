using System.Globalization;

namespace Brawlmont.Engine.Services;

/// <summary>
/// The operating system's uptime, asked afresh at every read. On Linux /proc/uptime also counts time spent
/// in suspend; elsewhere the tick count is the closest portable measure.
/// </summary>
public sealed class SystemUptimeClock : IUptimeClock
{
    private const string ProcUptime = "/proc/uptime";

    public double SecondsSinceBoot => Math.Floor(OperatingSystem.IsLinux() && TryReadProcUptime(out var seconds)
        ? seconds
#pragma warning disable RS0030 // This clock is the one place that reads the machine's uptime.
        : Environment.TickCount64 / 1000.0);
#pragma warning restore RS0030

    /// <summary>Linux's seconds since boot, to the hundredth, from /proc/uptime; false where it cannot be read.</summary>
    public static bool TryReadProcUptime(out double seconds)
    {
        seconds = 0;
        try
        {
            var text = File.ReadAllText(ProcUptime);
            var end = text.IndexOf(' ');
            return double.TryParse(end < 0 ? text : text[..end], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
