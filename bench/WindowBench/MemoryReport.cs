using System.Globalization;

namespace Brawlmont.Bench;

/// <summary>
/// The process's memory as Linux counts it. The peak is the kernel's high-water mark of the resident set (VmHWM,
/// what `/usr/bin/time` calls maximum resident set size): it counts every resident page the process maps, the
/// clean pages of shared libraries (Mesa's LLVM, .NET's own files) included, though other processes share them
/// and the system may drop them at any time (the kernel updates the mark lazily, so a sample may read a little above
/// it); it is read when the measured frames end, before the bench reads where the memory goes, and beside it the
/// peak the start and the warm-up had reached, so a run says whether its peak came in play or before. Beside it: the largest
/// resident set sampled while the window ran, split by kind, with its proportional set (Pss, which charges each shared
/// page to its processes in shares), what the collected heap took, and the resident set at the end by what maps it
/// (Mesa's LLVM, the C heap where Mesa keeps its binned scenes, .NET's files, compiled code, ...; large blocks such as the
/// pictures are anonymous mappings of their own).
/// </summary>
internal sealed class MemoryReport
{
    private string _status = "", _rollup = "";
    private double _largest, _sampledAt;
    private GCMemoryInfo _heap;
    private long _allocatedAtStart = -1, _allocated;
    private int _collectionsAtStart, _collections;
    private double _firstSampleAt, _lastSampleAt;
    private string _mapped = "", _peak = "";
    // The peak by the first sample: what the start and the warm-up reached, before the measured frames.
    private double _peakBeforeMeasured = double.NaN;

    /// <summary>Reads the process's memory now (it allocates: call it now and then), keeping the largest.</summary>
    public void Sample(double seconds)
    {
        if (!File.Exists("/proc/self/status") || _peak.Length > 0) return;
        long allocated = GC.GetTotalAllocatedBytes();
        int collections = GC.CollectionCount(0);
        if (_allocatedAtStart < 0) (_allocatedAtStart, _collectionsAtStart, _firstSampleAt) = (allocated, collections, seconds);
        (_allocated, _collections, _lastSampleAt) = (allocated - _allocatedAtStart, collections - _collectionsAtStart, seconds);
        string status = File.ReadAllText("/proc/self/status");
        if (double.IsNaN(_peakBeforeMeasured)) _peakBeforeMeasured = MiB(status, "VmHWM");
        double resident = MiB(status, "VmRSS");
        if (resident < _largest) return;
        (_largest, _sampledAt, _status, _heap) = (resident, seconds, status, GC.GetGCMemoryInfo());
        _rollup = File.Exists("/proc/self/smaps_rollup") ? File.ReadAllText("/proc/self/smaps_rollup") : "";
    }

    /// <summary>
    /// Ends the samples, keeping the peak, and reads where the resident set goes by what maps it: once, at the end of
    /// the measured frames, while the window is still open (the file is long, and reading it allocates).
    /// </summary>
    public void Map()
    {
        if (!File.Exists("/proc/self/smaps")) return;
        _peak = File.ReadAllText("/proc/self/status");
        var mappings = Mappings(File.ReadLines("/proc/self/smaps")).Select(m => m.Kind + " " + m.MiB.ToString("0.0", CultureInfo.InvariantCulture));
        _mapped = "resident at the end of the measured frames, by what maps it (MiB): " + string.Join(", ", mappings);
    }

    public IEnumerable<string> Lines()
    {
        if (!File.Exists("/proc/self/status")) yield break;
        var peak = _peak.Length > 0 ? _peak : File.ReadAllText("/proc/self/status");
        yield return Line($"memory: peak resident {MiB(peak, "VmHWM")} MiB (VmHWM, shared library pages included), {_peakBeforeMeasured} MiB of it reached before the measured frames (the start and the warm-up)");
        if (_status.Length == 0) yield break;
        yield return Line($"largest sample ({_sampledAt:0} s in): resident {_largest} MiB = anonymous {MiB(_status, "RssAnon")} + files {MiB(_status, "RssFile")} + shared memory {MiB(_status, "RssShmem")}; clean shared pages {MiB(_rollup, "Shared_Clean")}, private dirty {MiB(_rollup, "Private_Dirty")}, Pss {MiB(_rollup, "Pss")} MiB");
        // Between the first and the last sample.
        double seconds = Math.Max(1, _lastSampleAt - _firstSampleAt);
        yield return Line($"collected heap: {_heap.TotalCommittedBytes / 1048576.0:0.0} MiB committed at its last collection, {_heap.HeapSizeBytes / 1048576.0:0.0} MiB in it; {_allocated / 1048576.0 / seconds:0.00} MiB allocated a second, {_collections / seconds:0.00} collections a second");
        if (_mapped.Length > 0) yield return _mapped;
    }

    private static IEnumerable<(string Kind, double MiB)> Mappings(IEnumerable<string> smaps)
    {
        var kib = new Dictionary<string, long>();
        string kind = "";
        foreach (var line in smaps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            // A mapping's first line: its address range, permissions, offset, device, inode and, if any, its name.
            if (fields.Length >= 5 && fields[0].Contains('-') && !fields[0].EndsWith(':')) kind = KindOf(fields.Length == 6 ? fields[5].Trim() : "");
            else if (fields.Length >= 2 && fields[0] == "Rss:") kib[kind] = kib.GetValueOrDefault(kind) + long.Parse(fields[1], CultureInfo.InvariantCulture);
        }
        return kib.OrderByDescending(pair => pair.Value).Select(pair => (pair.Key, pair.Value / 1024.0));
    }

    private static string KindOf(string name) => name switch
    {
        "" => "anonymous (the collected heap, large C blocks, threads' arenas)",
        "[heap]" => "C heap",
        _ when name.Contains("libLLVM", StringComparison.Ordinal) => "Mesa's LLVM",
        _ when name.Contains("_dri.so", StringComparison.Ordinal) => "Mesa",
        _ when name.StartsWith("/memfd:doublemapper", StringComparison.Ordinal) => "compiled code",
        _ when name.Contains("/Microsoft.NETCore.App/", StringComparison.Ordinal) => ".NET's files",
        _ when name.StartsWith("/SYSV", StringComparison.Ordinal) => "shared with X",
        _ when name.StartsWith('/') => "other files",
        _ => "other",
    };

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
