using System.Diagnostics;

namespace Brawlmont.Desktop;

/// <summary>Time since the operating system started this process, which includes the runtime's own start-up.</summary>
internal static class StartupClock
{
    public static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
