using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine;

/// <summary>
/// One running game world: its scenes, clock, routines, input and services, and the frame loop that
/// drives them. Hosts (the desktop window, the headless host of tests) make one and call
/// <see cref="Tick"/> once per frame. Game code reaches it through the static facades
/// (<see cref="Time"/>, <see cref="Objects"/>, <see cref="Input"/>, <see cref="Dice"/>).
/// A world ends with <see cref="Dispose"/>: its objects are destroyed, each destroy step runs, and the
/// physics world gives back its memory.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    private Brawlmont.Engine.Physics.PhysicsWorld? _physics;

    public Runtime(int? randomSeed = null)
    {
        Clock = new Clock();
        Lifecycle = new Lifecycle();
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneManager(this);
        Random = new RandomSource(randomSeed);
    }

    /// <summary>The runtime the game's static facades talk to.</summary>
    public static Runtime Current
    {
        get => _current ?? throw new InvalidOperationException("No runtime is running: a host must create one first.");
        set => _current = value;
    }

    public static bool HasCurrent => _current is not null;

    public Clock Clock { get; }
    public SceneManager Scenes { get; }
    public RandomSource Random { get; }
    public InputState Input { get; } = new();
    public TouchInput Touches { get; } = new();
    public ResourceLibrary Resources { get; } = new();
    public ServicePorts Services { get; } = new();
    public PreferenceStore Preferences { get; set; } = PreferenceStore.InMemory();
    public LocalisationTable Localisation { get; set; } = LocalisationTable.Empty;
    public Brawlmont.Engine.Physics.PhysicsWorld Physics
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsEnded, this);
            return _physics ??= new(this);
        }
    }

    /// <summary>The solver's work per step, taken by the physics world when it is first used.</summary>
    public Brawlmont.Engine.Physics.PhysicsSettings PhysicsSettings { get; set; } = Brawlmont.Engine.Physics.PhysicsSettings.Default;

    /// <summary>This world's diagnostic log; <see cref="Engine.Log"/> writes to the current world's.</summary>
    public Logger Log { get; } = new();

    /// <summary>Whether this world has ended.</summary>
    public bool IsEnded { get; private set; }

    /// <summary>Window size in pixels; the host keeps it current.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(540, 960);

    /// <summary>Set when the game asks to close; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Whether the developer hooks (debug keys, tuning shortcuts) are on; off unless the host is told otherwise.</summary>
    public bool DeveloperMode { get; set; }

    /// <summary>The physics world's step, run once per fixed step after the components' physics steps.</summary>
    public Action<float>? PhysicsWorldStep { get; set; }

    /// <summary>Named values every shader may read (shadow tint and clip...).</summary>
    public Effects.ShaderGlobals ShaderGlobals { get; } = new();

    /// <summary>A diagnostic told about each step of every frame (benchmarks' probes); none by default.</summary>
    public IStepObserver? StepObserver
    {
        get => field;
        set
        {
            field = value;
            Tweens.Observer = value;
        }
    }

    /// <summary>The live tweens, advanced after the routines of each frame.</summary>
    public TweenRunner Tweens { get; } = new() { TargetAlive = IsTargetAlive };

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>The routines and delayed calls running now (benchmarks watch that it stays flat).</summary>
    public int RoutineCount => Routines.Count;

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of wall time.</summary>
    public void Tick(float realSeconds)
    {
        _current = this;
        // An application in the background stands still: no time passes and input gathered meanwhile is dropped.
        if (InBackground)
        {
            Input.EndFrame();
            Preferences.EndFrame();
            return;
        }
        var observer = StepObserver;
        observer?.Before(FrameStep.FrameStart, null);
        Clock.BeginFrame(realSeconds);
        Scenes.ProcessPendingLoad();
        Lifecycle.RunPendingStarts();
        Touches.Dispatch(Input);
        observer?.After(FrameStep.FrameStart, null);
        while (Clock.TryBeginPhysicsStep())
        {
            Lifecycle.RunPhysicsSteps(observer);
            PhysicsWorldStep?.Invoke(Clock.PhysicsStep);
            Clock.EndPhysicsStep();
        }
        Lifecycle.RunUpdates(observer);
        Routines.AdvanceAll(observer);
        Tweens.Update(Clock.Delta, Clock.UnscaledDelta);
        Lifecycle.RunLateUpdates(observer);
        observer?.Before(FrameStep.FrameEnd, null);
        Lifecycle.RunPendingDestroys();
        Input.EndFrame();
        Preferences.EndFrame();
        Clock.EndFrame();
        observer?.After(FrameStep.FrameEnd, null);
    }

    /// <summary>The application is in the background: its frames do nothing until it comes back.</summary>
    public bool InBackground { get; private set; }

    /// <summary>The application went to the background (true) or came back (false); every component is told.</summary>
    public void Pause(bool paused)
    {
        InBackground = paused;
        Lifecycle.Broadcast(c => c.OnApplicationPause(paused));
        // What the game saved on its way to the background is written now, not at its next frame.
        Preferences.EndFrame();
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The application is closing: every component that asks is told.</summary>
    public void NotifyQuit() => Lifecycle.Broadcast(static c => c.OnApplicationQuit());

    /// <summary>
    /// Ends the world: every object of its scenes (the loaded one, one loading, the kept objects) is
    /// switched off and destroyed with its steps run, tweens and routines stop, and the physics world is
    /// disposed. Nothing of it stays reachable from the facades.
    /// </summary>
    public void Dispose()
    {
        if (IsEnded) return;
        var previous = _current;
        // Destroy steps reach their world through the facades.
        _current = this;
        try
        {
            Scenes.DestroyAll();
            Lifecycle.RunPendingDestroys();
            Tweens.Clear();
            _physics?.Dispose();
            _physics = null;
            PhysicsWorldStep = null;
        }
        finally
        {
            IsEnded = true;
            _current = previous == this ? null : previous;
        }
    }

    /// <summary>A tween on a destroyed object, or on a part of one, ends quietly.</summary>
    private static bool IsTargetAlive(object target) => target switch
    {
        GameObject gameObject => Objects.IsLive(gameObject),
        Component component => Objects.IsLive(component),
        Transform transform => Objects.IsLive(transform.GameObject),
        _ => true,
    };
}
