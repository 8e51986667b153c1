/*
 * Sums sampled allocation bytes per type name from the runtime's event source. Events are enabled
 * once that source is seen, but OnEventWritten drops them until the first Reset, so a caller can
 * warm up uncounted. Report divides the tally by the caller's frame count and leaves it in place;
 * only Reset clears it.
 */
using System.Diagnostics.Tracing;

namespace Brawlmont.Bench;

/// <summary>
/// Tallies the runtime's allocation samples (one event about every 100 KB) by the type allocated, which
/// tells what is allocated where <see cref="FrameProbe"/> tells in which step.
/// </summary>
internal sealed class AllocationListener : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytesByType = [];
    private bool _on;

    public void Reset()
    {
        lock (_bytesByType) _bytesByType.Clear();
        _on = true;
    }

    public IEnumerable<string> Report(int frames, int top)
    {
        // Events can arrive on other threads, so the query is run into a list before the lock is
        // released.
        lock (_bytesByType)
        {
            return _bytesByType
                .OrderByDescending(pair => pair.Value)
                .Take(top)
                .Select(pair => $"{pair.Value / (double)frames,10:0.0} B/frame  {pair.Key}")
                .ToList();
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // The event name can carry a version suffix, as in GCAllocationTick_V4, hence the prefix
        // test.
        if (!_on || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
        var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        // The 64-bit amount is preferred; AllocationAmount is read only when it is absent.
        var amountIndex = e.PayloadNames.IndexOf("AllocationAmount64");
        var amount = amountIndex >= 0 ? Convert.ToInt64(e.Payload[amountIndex]) : Convert.ToInt64(e.Payload[e.PayloadNames.IndexOf("AllocationAmount")]);
        lock (_bytesByType)
        {
            _bytesByType.TryGetValue(type, out var sum);
            _bytesByType[type] = sum + amount;
        }
    }
}
