namespace Brawlmont.Engine;

/// <summary>
/// What a routine yields to pause itself. Yielding null (or <see cref="Frame"/>) waits one frame;
/// yielding another routine's steps (an <see cref="System.Collections.IEnumerator"/>) runs it to its end first.
/// A wait begins again each time it is yielded, so a routine may keep one and yield it in a loop (one routine
/// at a time: two waiting on it at once would share its end).
/// </summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait? Frame = null;

    public static Wait Seconds(float seconds) => new GameSeconds(seconds);
    public static Wait RealSeconds(float seconds) => new RealTimeSeconds(seconds);
    public static Wait Until(Func<bool> condition) => new Condition(condition, true);
    public static Wait While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>Called once when the routine yields this wait.</summary>
    internal abstract void Begin(Clock clock);

    /// <summary>Asked on every later routine pass; true lets the routine go on.</summary>
    internal abstract bool IsOver(Clock clock);

    private sealed class GameSeconds(float seconds) : Wait
    {
        private double _until;
        internal override void Begin(Clock clock) => _until = clock.GameTime + seconds;
        internal override bool IsOver(Clock clock) => clock.GameTime >= _until - 1e-9;
    }

    private sealed class RealTimeSeconds(float seconds) : Wait
    {
        private double _until;
        internal override void Begin(Clock clock) => _until = clock.UnscaledTime + seconds;
        internal override bool IsOver(Clock clock) => clock.UnscaledTime >= _until - 1e-9;
    }

    private sealed class Condition(Func<bool> condition, bool resumeWhen) : Wait
    {
        internal override void Begin(Clock clock) { }
        internal override bool IsOver(Clock clock) => condition() == resumeWhen;
    }
}
