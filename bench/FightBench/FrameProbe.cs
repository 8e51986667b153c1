using System.Diagnostics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Bench;

/// <summary>
/// Watches the frames of a runtime through its step observer and tallies the bytes and time of each step:
/// every component type's update, physics step and late update, every routine by its owner and its steps'
/// method, each tween by what it drives, the parts of the physics world's step, and the frame's start and
/// end; and for each frame its tick and the step that took most of it, to tell what the slowest frames do.
/// It is a diagnostic, not the measured run.
/// </summary>
internal sealed class FrameProbe : IStepObserver
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, (long Bytes, long Calls, long Ticks)> _tally = [];
    private readonly Dictionary<(FrameStep, Type, Type?, string), string> _names = [];
    private readonly Dictionary<string, string> _idKinds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _parts = new(StringComparer.Ordinal);
    // Each open step: where it started, and what the steps nested in it took (its own cost leaves them out).
    private readonly Stack<(long Bytes, long Ticks, long NestedBytes, long NestedTicks)> _open = new();

    // Every frame's tick, whether a collection ran in it, and the step that took the most of it.
    private readonly List<(long Ticks, bool Collected, string Step, long StepTicks)> _frames = [];
    private (string Name, long Ticks) _frameTop;

    public FrameProbe(Runtime runtime) => _runtime = runtime;

    public void RunFrames(int count, float seconds)
    {
        _runtime.StepObserver = this;
        try
        {
            for (var i = 0; i < count; i++)
            {
                _frameTop = ("", 0);
                var collections = GC.CollectionCount(0);
                var start = Stopwatch.GetTimestamp();
                _runtime.Tick(seconds);
                _frames.Add((Stopwatch.GetTimestamp() - start, GC.CollectionCount(0) != collections, _frameTop.Name, _frameTop.Ticks));
            }
        }
        finally
        {
            _runtime.StepObserver = null;
        }
    }

    /// <summary>The ticks' median and slow end, and what the slowest 1 % of frames spent their time on.</summary>
    public IEnumerable<string> SlowestFrames(int top)
    {
        double Ms(long ticks) => ticks * 1e3 / Stopwatch.Frequency;
        var sorted = _frames.OrderBy(frame => frame.Ticks).ToList();
        var slow = sorted.Skip(sorted.Count * 99 / 100).ToList();
        yield return FormattableString.Invariant($"tick over {sorted.Count} frames: median {Ms(sorted[sorted.Count / 2].Ticks):0.00} ms, 99th percentile {Ms(slow[0].Ticks):0.00} ms, 99.9th {Ms(sorted[sorted.Count * 999 / 1000].Ticks):0.00} ms, slowest {Ms(sorted[^1].Ticks):0.00} ms");
        yield return FormattableString.Invariant($"the slowest 1 % ({slow.Count} frames): a collection ran in {slow.Count(frame => frame.Collected)} of them ({_frames.Count(frame => frame.Collected)} frames in all); their longest step, by frames:");
        foreach (var group in slow.GroupBy(frame => frame.Step).OrderByDescending(group => group.Count()).Take(top))
        {
            yield return FormattableString.Invariant($"{group.Count(),6} frames  {group.Average(frame => Ms(frame.StepTicks)),6:0.00} ms of {group.Average(frame => Ms(frame.Ticks)),6:0.00} ms  {group.Key}");
        }
    }

    /// <summary>The tally over <paramref name="frames"/> frames, the most bytes (or the most time) first.</summary>
    public IEnumerable<string> Report(int frames, int top, bool byTime) => _tally
        .OrderByDescending(pair => byTime ? pair.Value.Ticks : pair.Value.Bytes)
        .Take(top)
        .Select(pair => $"{pair.Value.Bytes / (double)frames,10:0.0} B/frame {pair.Value.Ticks * 1e6 / Stopwatch.Frequency / frames,9:0.0} us/frame {pair.Value.Calls / (double)frames,8:0.00} calls/frame  {pair.Key}");

    /// <summary>Per frame: every observed step's own time, the physics world's part of it (Jitter2's step among it), and the rest, the game's.</summary>
    public string Totals(int frames)
    {
        double Us(long ticks) => ticks * 1e6 / Stopwatch.Frequency / frames;
        var all = _tally.Sum(pair => pair.Value.Ticks);
        var world = _tally.Where(pair => pair.Key.StartsWith("physics: ", StringComparison.Ordinal)).Sum(pair => pair.Value.Ticks);
        var jitter = _tally.Where(pair => pair.Key == "physics: Jitter2 step").Sum(pair => pair.Value.Ticks);
        return FormattableString.Invariant($"per frame: {Us(all):0} us in all steps, the physics world {Us(world):0} us (Jitter2's step {Us(jitter):0} us), the game's own steps {Us(all - world):0} us ({(all - world) / (double)Math.Max(1, world):P0} over the physics world)");
    }

    public void Before(FrameStep step, object? subject) => _open.Push((GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp(), 0, 0));

    public void After(FrameStep step, object? subject)
    {
        var ticks = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var (startBytes, startTicks, nestedBytes, nestedTicks) = _open.Pop();
        var name = NameOf(step, subject);
        ref var sum = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_tally, name, out _);
        var own = ticks - startTicks - nestedTicks;
        sum = (sum.Bytes + bytes - startBytes - nestedBytes, sum.Calls + 1, sum.Ticks + own);
        if (own > _frameTop.Ticks) _frameTop = (name, own);
        // A nested step's cost is its own: no step around it, however far out, counts it again.
        if (_open.TryPop(out var outer)) _open.Push(outer with { NestedBytes = outer.NestedBytes + bytes - startBytes, NestedTicks = outer.NestedTicks + ticks - startTicks });
    }

    private string NameOf(FrameStep step, object? subject)
    {
        var key = subject switch
        {
            Component component => (step, component.GetType(), null, ""),
            Routine routine => (step, routine.Owner.GetType(), routine.Steps.GetType(), ""),
            Tween tween => (step, tween.GetType(), tween.Target?.GetType(), KindOf(tween.Id)),
            _ => (step, subject?.GetType() ?? typeof(void), (Type?)null, ""),
        };
        if (subject is string part)
        {
            if (!_parts.TryGetValue(part, out var named)) _parts[part] = named = "physics: " + part;
            return named;
        }
        if (_names.TryGetValue(key, out var known)) return known;
        known = subject switch
        {
            Component component => $"{Label(step)} {component.GetType().Name}",
            Routine routine => $"routine {routine.Owner.GetType().Name} {routine.Steps.GetType().Name}",
            Tween tween => $"tween {tween.GetType().Name} {KindOf(tween.Id)} {tween.Target?.GetType().Name}",
            _ => step == FrameStep.FrameStart ? "frame: clock, scene load, starts, touches" : "end of frame: destroys, input",
        };
        _names[key] = known;
        return known;
    }

    private static string Label(FrameStep step) => step switch
    {
        FrameStep.PhysicsStep => "physics step",
        FrameStep.PhysicsCallback => "physics callback",
        FrameStep.LateUpdate => "late update",
        _ => "update",
    };

    // Ids carry the object's name after their kind ("moveUpTheUI" + name): the kind groups them. Each id's kind
    // is found once, so a tween seen again costs the probe nothing.
    private string KindOf(string? id)
    {
        if (id is null) return "";
        if (!_idKinds.TryGetValue(id, out var kind)) _idKinds[id] = kind = new string(id.TakeWhile(char.IsLower).ToArray());
        return kind;
    }
}
