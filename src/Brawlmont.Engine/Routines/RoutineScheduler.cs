/*
 * Keeps the live routines in _running: Start adds one and runs it to its first wait, AdvanceAll
 * resumes them from a copy, and Routine.Stop calls back into Forget to leave the list.
 */
using System.Collections;

namespace Brawlmont.Engine;

/// <summary>Advances every running routine once per frame, after the per-frame step.</summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Routine> _running = [];
    private readonly List<Routine> _pass = [];

    public int Count => _running.Count;

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(this, owner, steps);
        if (!owner.IsActiveAndEnabled)
        {
            Log.Warning($"Routine of {owner.GetType().Name} on '{owner.Name}' not started: the component is switched off.");
            routine.Stop();
            return routine;
        }
        // Listed before its first steps run, so a StopAll made from within them finds it.
        _running.Add(routine);
        if (!routine.Advance(clock, firstRun: true)) Forget(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Backwards, because Stop removes the routine from _running through Forget and shifts the
        // later ones down.
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            if (i < _running.Count && _running[i].Owner == owner) _running[i].Stop();
        }
    }

    /// <summary>
    /// Does nothing for a routine already removed, as when a step threw and Advance called Stop
    /// before returning false.
    /// </summary>
    public void Forget(Routine routine) => _running.Remove(routine);

    public void AdvanceAll(IStepObserver? observer = null)
    {
        // Routines started during this pass wait for the next frame.
        _pass.Clear();
        _pass.AddRange(_running);
        foreach (var routine in _pass)
        {
            // An earlier routine in this pass may have stopped this one, which the copy still
            // holds.
            if (!routine.IsRunning) continue;
            observer?.Before(FrameStep.Routine, routine);
            if (!routine.Advance(clock, firstRun: false)) Forget(routine);
            observer?.After(FrameStep.Routine, routine);
        }
    }
}
