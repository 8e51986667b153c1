using System.Globalization;
using System.Text.RegularExpressions;

namespace Brawlmont.Bench;

/// <summary>
/// The process's memory as Linux counts it. The peak is the kernel's high-water mark of the resident set (VmHWM,
/// what `/usr/bin/time` calls maximum resident set size): it counts every resident page the process maps, the
/// clean pages of shared libraries (Mesa's LLVM, .NET's own files) included, though other processes share them
/// and the system may drop them at any time. Beside it: what is resident now, split by kind, and the proportional
/// set (Pss), which charges each shared page to its processes in shares.
/// </summary>
internal static class MemoryReport
{
    public static IEnumerable<string> Lines()
    {
        if (!File.Exists("/proc/self/status")) yield break;
        string status = File.ReadAllText("/proc/self/status");
        string rollup = File.Exists("/proc/self/smaps_rollup") ? File.ReadAllText("/proc/self/smaps_rollup") : "";
        yield return Line($"memory: peak resident {MiB(status, "VmHWM")} MiB (VmHWM, shared library pages included); now {MiB(status, "VmRSS")} MiB: anonymous {MiB(status, "RssAnon")}, files {MiB(status, "RssFile")}, shared memory {MiB(status, "RssShmem")}");
        var heap = GC.GetGCMemoryInfo();
        yield return Line($"memory now: clean shared pages {MiB(rollup, "Shared_Clean")} MiB, private dirty {MiB(rollup, "Private_Dirty")} MiB, Pss {MiB(rollup, "Pss")} MiB; the collected heap {heap.TotalCommittedBytes / 1048576.0:0.0} MiB committed, {heap.HeapSizeBytes / 1048576.0:0.0} MiB after the last collection");
    }

    private static double MiB(string text, string key)
    {
        var match = Regex.Match(text, "^" + key + @":\s+(\d+) kB", RegexOptions.Multiline);
        return match.Success ? Math.Round(long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) / 1024.0, 1) : double.NaN;
    }

    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
