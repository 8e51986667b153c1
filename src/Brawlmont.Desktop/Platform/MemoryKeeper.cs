using System.Runtime.InteropServices;

namespace Brawlmont.Desktop.Platform;

/// <summary>
/// Gives freed memory back to the system during play. The start-up leaves garbage and pages the collector keeps
/// committed (~15 MiB for ~9 that live); once the main scene has shown, one full compacting collection returns them. The
/// game then allocates a few kilobytes a second, so the collected heap stays small without another. The C heap, where
/// Mesa frees and allocates its drawing's data every frame, keeps the freed pages: glibc's malloc_trim hands them back
/// every <see cref="TrimInterval"/> seconds, on a frame of its own (1-2 ms; the collection is 12-28 ms, once), and
/// before the kept 3D pictures are made again (<see cref="BeforeKeptPictures"/>), never at a free
/// (<see cref="SetAllocator"/>).
/// </summary>
internal sealed partial class MemoryKeeper
{
    /// <summary>Seconds of play before the collection, if no main scene has shown by then.</summary>
    public const double CollectAfter = 5;

    /// <summary>
    /// Seconds after the main scene's first picture before the collection, at the latest: its first frames have
    /// compiled their code and drawn. Earlier than <see cref="CollectAfter"/>, because Mesa's heap rises most in those
    /// frames, and the start-up's garbage still counted then set the window's first peak (~5 MiB of it).
    /// </summary>
    public const double CollectAfterMainScene = 1;

    public const double TrimInterval = 10;

    // glibc's mallopt parameter, and a threshold no free reaches.
    private const int TrimThreshold = -1;
    private const int NeverTrimOnFree = 512 << 20;

    private bool _collected;
    private bool _mainSceneShown;
    private double _collectAt = CollectAfter;
    private double _nextTrim = TrimInterval;
    private bool _canTrim = OperatingSystem.IsLinux();

    /// <summary>Sets the C library's allocator for the game: once, before the window opens.</summary>
    public static void SetAllocator()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // glibc's own rule for large blocks is kept: held at 128 KiB, every large block Mesa takes and frees each
            // frame was a mapping of its own, faulted in anew every frame (at 1080x1920 with 4 rasteriser threads
            // 32 fps against 40-44, for ~3.5 MiB less at the peak).
            // Freed pages are given back every TrimInterval, not at every free past 128 KiB: Mesa frees and allocates
            // its binned scenes again every frame, and each page given back faults in again (~340 faults a frame, an
            // eighth of the frame's processor time). The peak is the same either way.
            mallopt(TrimThreshold, NeverTrimOnFree);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than glibc (musl) has no such setting.
        }
    }

    /// <param name="seconds">Seconds since the frame loop started.</param>
    public void MainSceneShown(double seconds)
    {
        _mainSceneShown = true;
        _collectAt = Math.Min(_collectAt, seconds + CollectAfterMainScene);
    }

    /// <param name="seconds">Seconds since the frame loop started.</param>
    public void AfterFrame(double seconds)
    {
        if (!_collected && seconds >= _collectAt)
        {
            Collect();
            return;
        }
        if (seconds >= _nextTrim) Trim(seconds);
    }

    /// <summary>
    /// Call before the kept 3D pictures (~6 MiB) are made again: as the view holds after a camera move, and the main
    /// scene's first time (~0.8 s after its first picture). The start's collection goes first if it is still to come,
    /// so the pictures do not add to the start-up's garbage at the peak; then the heap is trimmed, so they do not add
    /// to the freed pages of the move's whole-scene frames either.
    /// </summary>
    /// <param name="seconds">Seconds since the frame loop started.</param>
    public void BeforeKeptPictures(double seconds)
    {
        if (!_collected && _mainSceneShown) Collect();
        Trim(seconds);
    }

    private void Collect()
    {
        _collected = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    // Hands the heap's freed pages back now; the next trim comes TrimInterval from here.
    private void Trim(double seconds)
    {
        _nextTrim = seconds + TrimInterval;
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

    [LibraryImport("libc")]
    private static partial int mallopt(int parameter, int value);
}
