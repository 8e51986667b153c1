using System.Globalization;

namespace Brawlmont.Bench;

/// <summary>
/// The process's memory as Linux counts it. The peak is the kernel's high-water mark of the resident set (VmHWM,
/// what `/usr/bin/time` calls maximum resident set size): it counts every resident page the process maps, the
/// clean pages of shared libraries (Mesa's LLVM, .NET's own files) included, though other processes share them
/// and the system may drop them at any time (the kernel updates the mark lazily, so a sample may read a little above
/// it). Beside it: the largest resident set sampled while the window ran,
/// split by kind, with its proportional set (Pss, which charges each shared page to its processes in shares), and
/// what the collected heap took.
/// </summary>
internal sealed class MemoryReport
{
    private string _status = "", _rollup = "";
    private double _largest, _sampledAt;
    private GCMemoryInfo _heap;
    private long _allocatedAtStart = -1, _allocated;
    private int _collectionsAtStart, _collections;
    private double _firstSampleAt, _lastSampleAt;

    /// <summary>Reads the process's memory now (it allocates: call it now and then), keeping the largest.</summary>
    public void Sample(double seconds)
    {
        if (!File.Exists("/proc/self/status")) return;
        long allocated = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        if (_allocatedAtStart < 0) (_allocatedAtStart, _collectionsAtStart, _firstSampleAt) = (allocated, collections, seconds);
        (_allocated, _collections, _lastSampleAt) = (allocated - _allocatedAtStart, collections - _collectionsAtStart, seconds);
        string status = File.ReadAllText("/proc/self/status");
        double resident = MiB(status, "VmRSS");
        if (resident < _largest) return;
        (_largest, _sampledAt, _status, _heap) = (resident, seconds, status, GC.GetGCMemoryInfo());
        _rollup = File.Exists("/proc/self/smaps_rollup") ? File.ReadAllText("/proc/self/smaps_rollup") : "";
    }

    public IEnumerable<string> Lines()
    {
        if (!File.Exists("/proc/self/status")) yield break;
        yield return Line($"memory: peak resident {MiB(File.ReadAllText("/proc/self/status"), "VmHWM")} MiB (VmHWM, shared library pages included)");
        if (_status.Length == 0) yield break;
        yield return Line($"largest sample ({_sampledAt:0} s in): resident {_largest} MiB = anonymous {MiB(_status, "RssAnon")} + files {MiB(_status, "RssFile")} + shared memory {MiB(_status, "RssShmem")}; clean shared pages {MiB(_rollup, "Shared_Clean")}, private dirty {MiB(_rollup, "Private_Dirty")}, Pss {MiB(_rollup, "Pss")} MiB");
        // Between the first and the last sample.
        double seconds = Math.Max(1, _lastSampleAt - _firstSampleAt);
        yield return Line($"collected heap: {_heap.TotalCommittedBytes / 1048576.0:0.0} MiB committed at its last collection, {_heap.HeapSizeBytes / 1048576.0:0.0} MiB in it; {_allocated / 1048576.0 / seconds:0.00} MiB allocated a second, {_collections / seconds:0.00} collections a second");
    }

    // A "Key:   1234 kB" line. No regular expressions: their library would add its own pages to what is measured.
    private static double MiB(string text, string key)
    {
        foreach (var line in text.Split('\n'))
        {
            if (!line.StartsWith(key + ":", StringComparison.Ordinal)) continue;
            var kib = line[(key.Length + 1)..].Trim().Split(' ')[0];
            return Math.Round(long.Parse(kib, CultureInfo.InvariantCulture) / 1024.0, 1);
        }
        return double.NaN;
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
