using System.Runtime.InteropServices;

namespace Brawlmont.Desktop.Platform;

/// <summary>
/// Gives freed memory back to the system now and then during play. The game allocates little, so the collector seldom
/// collects its oldest generation by itself: the start-up's garbage and the pages it once needed stay committed (~20
/// MiB for ~12 that live). Likewise the C heap keeps the pages Mesa and the runtime freed between their live blocks.
/// Every <see cref="Interval"/> seconds of play: a full compacting collection that returns empty pages, then glibc's
/// malloc_trim. Together about 15 ms in one frame; the window's peak is ~8 MiB lower for it.
/// </summary>
internal sealed partial class MemoryKeeper
{
    public const double Interval = 10;

    private double _next = Interval;
    private bool _canTrim = OperatingSystem.IsLinux();

    /// <param name="seconds">Seconds since the frame loop started.</param>
    public void AfterFrame(double seconds)
    {
        if (seconds < _next) return;
        _next = seconds + Interval;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!_canTrim) return;
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than glibc (musl) has no trim; its heap is left as it is.
            _canTrim = false;
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
