using System.Diagnostics;
using System.Globalization;
using Brawlmont.Engine.Services;

namespace Brawlmont.Desktop;

/// <summary>Time since the operating system started this process, which includes the runtime's own start-up.</summary>
internal static class StartupClock
{
    // Linux counts a process's start in clock ticks since boot, 100 a second on every machine .NET runs on.
    private const double TicksPerSecond = 100;

    public static double MillisecondsSinceProcessStart() =>
        OperatingSystem.IsLinux() && TryReadLinux(out var milliseconds) ? milliseconds : FromProcess();

    // Read from /proc, not through Process: its library and the ones it pulls in (~0.5 MiB resident) would be
    // loaded for this one line.
    private static bool TryReadLinux(out double milliseconds)
    {
        milliseconds = 0;
        try
        {
            var stat = File.ReadAllText("/proc/self/stat");
            // The command's name, in brackets, may hold spaces: the fields are counted after it, the start being the 22nd.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            if (fields.Length < 20
                || !SystemUptimeClock.TryReadProcUptime(out var now)
                || !long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var startTicks)) return false;
            milliseconds = (now - startTicks / TicksPerSecond) * 1000;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static double FromProcess()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
