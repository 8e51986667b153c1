using System.Collections;

namespace Brawlmont.Engine;

/// <summary>A running routine of a component: a sequence of steps separated by waits.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly RoutineScheduler _scheduler;
    private Wait? _wait;
    private bool _waitingFrame;

    internal Routine(RoutineScheduler scheduler, Component owner, IEnumerator steps)
    {
        _scheduler = scheduler;
        Owner = owner;
        Steps = steps;
        _stack.Push(steps);
    }

    public Component Owner { get; }

    /// <summary>The steps the routine was started with (what a diagnostic names it by).</summary>
    public IEnumerator Steps { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        _scheduler.Forget(this);
    }

    /// <summary>Runs steps until the routine waits or ends. Returns false once it has ended.</summary>
    internal bool Advance(Clock clock, bool firstRun)
    {
        if (!IsRunning) return false;
        if (!firstRun)
        {
            if (_waitingFrame) _waitingFrame = false;
            else if (_wait is not null && !_wait.IsOver(clock)) return true;
        }
        _wait = null;
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.GameObjectOrNull?.Name}' failed: {e}");
                Stop();
                return false;
            }
            if (!IsRunning) return false;
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    _waitingFrame = true;
                    return true;
                case Wait wait:
                    wait.Begin(clock);
                    if (wait.IsOver(clock))
                    {
                        // A condition already met still costs one frame, as every wait does.
                        _waitingFrame = true;
                        return true;
                    }
                    _wait = wait;
                    return true;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine other:
                    _wait = Wait.Until(() => !other.IsRunning);
                    return true;
                default:
                    _waitingFrame = true;
                    return true;
            }
        }
        IsRunning = false;
        return false;
    }
}
