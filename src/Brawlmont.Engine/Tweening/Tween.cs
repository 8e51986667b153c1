namespace Brawlmont.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween or a sequence. Its clock counts from creation, delay included;
/// the runner advances top-level tweens, a sequence positions the tweens placed in it.
/// Settings are the fluent extensions in <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private double _time;
    private int _loop;
    private bool _started;
    private bool _completed;
    private bool _playing;

    private protected Tween(TweenRunner runner) => Runner = runner;

    internal TweenRunner Runner { get; }

    /// <summary>The sequence that drives this tween, or null when the runner drives it.</summary>
    internal Sequence? Parent { get; set; }

    public string? Id { get; internal set; }

    public object? Target { get; internal set; }

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopMode LoopMode { get; internal set; }

    /// <summary>Runs on unscaled time, so slow motion and pauses of the game clock do not reach it.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>Length of one loop in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds played since creation, delay included.</summary>
    public float Elapsed => (float)_time;

    public bool IsPaused { get; private set; }

    /// <summary>False once the tween has ended: completed, killed or cleared with its runner.</summary>
    public bool IsActive => !IsEnded;

    /// <summary>Live, not paused and not yet at its end.</summary>
    public bool IsPlaying => !IsEnded && !IsPaused && !_completed;

    /// <summary>Has played to its end; a kept tween waits there for <see cref="Restart"/>.</summary>
    public bool IsComplete => _completed;

    /// <summary>Stays live when it completes, to be played again by <see cref="Restart"/>; only a kill ends it.</summary>
    public bool IsKept { get; internal set; }

    internal bool IsEnded { get; private set; }

    /// <summary>The runner's update this tween sits out, having been restarted during it.</summary>
    internal int HeldInUpdate { get; set; } = -1;

    internal bool HasStarted => _started;

    internal double Time => _time;

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    // A zero-length loop cannot repeat: it would spin for ever within one update.
    private int EffectiveLoops => Duration > 0f ? Loops : 1;

    /// <summary>Delay plus all loops; infinite when looping for ever.</summary>
    internal double TotalDuration => EffectiveLoops < 0 ? double.PositiveInfinity : Delay + (double)Duration * EffectiveLoops;

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end, running the sequence callbacks
    /// still ahead and OnComplete; a tween looping for ever ends with its current loop, one whose target is
    /// destroyed does not move. OnKill runs either way. Ignored for a tween inside a sequence: control the sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (IsEnded || Parent != null) return;
        try
        {
            if (complete && !_completed && (Target == null || Runner.IsTargetAlive(Target)))
            {
                if (EffectiveLoops < 0) Loops = _loop + 1;
                Goto(TotalDuration);
            }
        }
        finally
        {
            End();
        }
    }

    /// <summary>Jumps to the end and ends, as <c>Kill(complete: true)</c>.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>
    /// Plays a live top-level tween again from its beginning, delay included, as a new one would: start values
    /// are read again, every callback runs again, and a restart during the runner's update first moves on the next.
    /// Ignored for an ended tween or one inside a sequence.
    /// </summary>
    public void Restart()
    {
        if (IsEnded || Parent != null) return;
        if (_playing) throw new InvalidOperationException($"Tween '{Id}' cannot restart from inside its own play.");
        Rewind();
        IsPaused = false;
        Runner.HoldUntilNextUpdate(this);
    }

    /// <summary>Stops the clock of a top-level tween until <see cref="Play"/>; delays wait too.</summary>
    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Called once, when play first passes the delay.</summary>
    private protected virtual void OnStart()
    {
    }

    /// <summary>Shows the tween at <paramref name="head"/> seconds into its own timeline (0..Duration).</summary>
    private protected abstract void Render(float head);

    /// <summary>Called when a restarting loop begins again.</summary>
    private protected virtual void OnRestart()
    {
    }

    private protected virtual void OnEnd()
    {
    }

    /// <summary>Back to the state of a tween just made.</summary>
    internal virtual void Rewind()
    {
        _time = 0d;
        _loop = 0;
        _started = false;
        _completed = false;
    }

    /// <summary>Advances a top-level tween by one frame's delta.</summary>
    internal void Advance(float delta)
    {
        if (_completed && IsKept) return;
        _playing = true;
        try
        {
            Goto(_time + delta);
        }
        finally
        {
            _playing = false;
        }
        if (_completed && !IsKept) End();
    }

    /// <summary>Ends without jumping anywhere; OnKill runs once.</summary>
    internal void End()
    {
        if (IsEnded) return;
        IsEnded = true;
        OnEnd();
        Invoke(KillCallback, "kill");
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds since creation, running the callbacks passed.</summary>
    internal void Goto(double time)
    {
        time = Math.Clamp(time, 0d, TotalDuration);
        if (time < Delay)
        {
            _time = time;
            _completed = false;
            if (!_started) return;
            _loop = 0;
            Render(0f);
            return;
        }

        if (!_started)
        {
            _started = true;
            _loop = 0;
            OnStart();
        }

        Locate(time - Delay, out var loop, out var position);
        var forward = time >= _time;
        _time = time;
        if (forward)
        {
            while (_loop < loop)
            {
                Render(HeadAt(_loop, Duration));
                if (IsEnded) return;
                Invoke(StepCompleteCallback, "step complete");
                if (IsEnded) return;
                _loop++;
                if (LoopMode == LoopMode.Restart) OnRestart();
            }
        }

        _loop = loop;
        Render(HeadAt(loop, position));
        if (IsEnded) return;
        Invoke(UpdateCallback, "update");
        if (time < TotalDuration)
        {
            _completed = false;
            return;
        }

        if (_completed || IsEnded) return;
        _completed = true;
        Invoke(StepCompleteCallback, "step complete");
        if (!IsEnded) Invoke(CompleteCallback, "complete");
    }

    /// <summary>Runs a callback; a throwing callback is logged and play goes on.</summary>
    private protected void Invoke(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"Tween '{Id}' {what} callback threw: {e}");
        }
    }

    private void Locate(double played, out int loop, out float position)
    {
        var loops = EffectiveLoops;
        if (loops > 0 && played >= (double)Duration * loops)
        {
            loop = loops - 1;
            position = Duration;
            return;
        }

        loop = (int)Math.Floor(played / Duration);
        position = (float)(played - (double)loop * Duration);
    }

    private float HeadAt(int loop, float position) =>
        LoopMode == LoopMode.Yoyo && loop % 2 == 1 ? Duration - position : position;
}
