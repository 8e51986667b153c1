namespace Brawlmont.Engine;

/// <summary>
/// The runtime's time: frame durations (scaled and unscaled), the time scale, the fixed physics step
/// and the accumulator that decides how many physics steps a frame runs.
/// </summary>
public sealed class Clock
{
    /// <summary>A frame longer than this (a stall, a debugger pause) counts as this long.</summary>
    public const float MaxFrameDelta = 1f / 3f;

    public const float DefaultPhysicsStep = 0.01f;

    private float _timeScale = 1f;
    private float _physicsStep = DefaultPhysicsStep;
    private float _frameDelta;

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            _timeScale = value;
        }
    }

    public float PhysicsStep
    {
        get => _physicsStep;
        set
        {
            if (float.IsNaN(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Physics step must be above zero.");
            _physicsStep = value;
        }
    }

    /// <summary>Scaled seconds of this frame; inside a physics step, the step's length.</summary>
    public float Delta => InPhysicsStep ? _physicsStep : _frameDelta;

    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the runtime started, as of this frame.</summary>
    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }
    public double PhysicsTime { get; private set; }
    public long FrameCount { get; private set; }
    public int TargetFrameRate { get; set; } = 60;
    public bool InPhysicsStep { get; private set; }

    internal double Accumulator { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        UnscaledDelta = Math.Clamp(float.IsFinite(realDelta) ? realDelta : 0f, 0f, MaxFrameDelta);
        _frameDelta = UnscaledDelta * _timeScale;
        GameTime += _frameDelta;
        UnscaledTime += UnscaledDelta;
        Accumulator += _frameDelta;
    }

    /// <summary>Takes one step off the accumulator when enough scaled time has gathered for it.</summary>
    internal bool TryBeginPhysicsStep()
    {
        // A small tolerance keeps float rounding from dropping a step that is due.
        if (Accumulator + 1e-7 < _physicsStep) return false;
        Accumulator -= _physicsStep;
        InPhysicsStep = true;
        return true;
    }

    internal void EndPhysicsStep()
    {
        PhysicsTime += _physicsStep;
        InPhysicsStep = false;
    }

    internal void EndFrame() => FrameCount++;
}
