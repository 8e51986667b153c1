using System.Collections;
using System.Diagnostics;
using System.Reflection;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont.Bench;

/// <summary>
/// Runs frames the way <see cref="Runtime.Tick"/> does, but one step at a time, and tallies the bytes each
/// step allocates: every component type's update, physics step and late update, every routine by its
/// owner and its steps' method, the tweens, the physics world. Reaches the engine's internals by reflection,
/// so it must follow Runtime.Tick when that changes; it is a diagnostic, not the measured run.
/// </summary>
internal sealed class FrameProbe
{
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    private static readonly Func<Component, bool> IsStarted =
        typeof(Component).GetProperty("IsStarted", Hidden)!.GetMethod!.CreateDelegate<Func<Component, bool>>();
    private static readonly Func<Tween, bool> IsEnded = typeof(Tween).GetProperty("IsEnded", Hidden)!.GetMethod!.CreateDelegate<Func<Tween, bool>>();
    private static readonly Func<Tween, Sequence?> ParentOf = typeof(Tween).GetProperty("Parent", Hidden)!.GetMethod!.CreateDelegate<Func<Tween, Sequence?>>();
    private static readonly Predicate<Tween> RemoveDone = Done;

    private readonly Runtime _runtime;
    private readonly Dictionary<string, (long Bytes, long Calls, long Ticks)> _tally = [];
    private readonly Dictionary<(string, Type, Type?), string> _names = [];
    private readonly Action<float> _beginFrame;
    private readonly Func<bool> _tryBeginPhysicsStep;
    private readonly Action _endPhysicsStep;
    private readonly Action _endFrame;
    private readonly Action _processPendingLoad;
    private readonly Action _runPendingStarts;
    private readonly Action _runPendingDestroys;
    private readonly Action<InputState> _dispatchTouches;
    private readonly Action _endInputFrame;
    private readonly (string Name, StepPass Pass)[] _steps;
    private readonly (string, Action<float>)[] _physicsParts;
    private readonly Func<Routine, Clock, bool, bool> _advanceRoutine;
    private readonly Action<Routine> _forgetRoutine;
    private readonly FieldInfo _routineStack;
    private readonly List<Routine> _routines;
    private readonly List<Routine> _routinePass = [];
    private readonly Action<Tween, float> _advanceTween =
        typeof(Tween).GetMethod("Advance", Hidden)!.CreateDelegate<Action<Tween, float>>();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<Tween, string> _tweenNames = [];
    private List<Tween>? _tweens;
    private long _startTicks;

    public FrameProbe(Runtime runtime)
    {
        _runtime = runtime;
        var clock = runtime.Clock;
        _beginFrame = Bind<Action<float>>(clock, "BeginFrame");
        _tryBeginPhysicsStep = Bind<Func<bool>>(clock, "TryBeginPhysicsStep");
        _endPhysicsStep = Bind<Action>(clock, "EndPhysicsStep");
        _endFrame = Bind<Action>(clock, "EndFrame");
        _processPendingLoad = Bind<Action>(runtime.Scenes, "ProcessPendingLoad");
        var lifecycle = Get(runtime, "Lifecycle");
        _runPendingStarts = Bind<Action>(lifecycle, "RunPendingStarts");
        _runPendingDestroys = Bind<Action>(lifecycle, "RunPendingDestroys");
        _dispatchTouches = Bind<Action<InputState>>(runtime.Touches, "Dispatch");
        _endInputFrame = Bind<Action>(runtime.Input, "EndFrame");
        var scheduler = Get(runtime, "Routines");
        _routines = (List<Routine>)scheduler.GetType().GetField("_running", Hidden)!.GetValue(scheduler)!;
        _forgetRoutine = Bind<Action<Routine>>(scheduler, "Forget");
        _advanceRoutine = (Func<Routine, Clock, bool, bool>)typeof(Routine).GetMethod("Advance", Hidden)!.CreateDelegate(typeof(Func<Routine, Clock, bool, bool>));
        _routineStack = typeof(Routine).GetField("_stack", Hidden)!;
        _physicsParts = PhysicsParts(runtime);
        _steps =
        [
            ("physics step", new StepPass(lifecycle, "_physicsSteps", "OnPhysicsStep")),
            ("update", new StepPass(lifecycle, "_updates", "OnUpdate")),
            ("late update", new StepPass(lifecycle, "_lateUpdates", "OnLateUpdate")),
        ];
    }

    public void RunFrames(int count, float seconds)
    {
        for (var i = 0; i < count; i++) Tick(seconds);
    }

    /// <summary>The tally over <paramref name="frames"/> frames, the most bytes (or the most time) first.</summary>
    public IEnumerable<string> Report(int frames, int top, bool byTime) => _tally
        .OrderByDescending(pair => byTime ? pair.Value.Ticks : pair.Value.Bytes)
        .Take(top)
        .Select(pair => $"{pair.Value.Bytes / (double)frames,10:0.0} B/frame {pair.Value.Ticks * 1e6 / Stopwatch.Frequency / frames,9:0.0} us/frame {pair.Value.Calls / (double)frames,8:0.00} calls/frame  {pair.Key}");

    private void Tick(float seconds)
    {
        Runtime.Current = _runtime;
        var before = Now();
        _beginFrame(seconds);
        _processPendingLoad();
        _runPendingStarts();
        _dispatchTouches(_runtime.Input);
        _runtime.InputDispatch?.Invoke();
        Record("frame: clock, scene load, starts, touches", before);
        while (_tryBeginPhysicsStep())
        {
            RunPass(_steps[0]);
            RunPhysicsWorld(_runtime.Clock.PhysicsStep);
            _endPhysicsStep();
        }
        RunPass(_steps[1]);
        RunRoutines();
        RunTweens();
        RunPass(_steps[2]);
        before = Now();
        _runPendingDestroys();
        _endInputFrame();
        _endFrame();
        Record("end of frame: destroys, input", before);
    }

    private void RunPhysicsWorld(float step)
    {
        foreach (var (name, run) in _physicsParts)
        {
            var before = Now();
            run(step);
            Record(name, before);
        }
    }

    /// <summary>The physics world's step in its parts, as PhysicsWorld.Step runs them.</summary>
    private static (string, Action<float>)[] PhysicsParts(Runtime runtime)
    {
        var physics = runtime.Physics;
        var world = (Jitter2.World)physics.GetType().GetField("_world", Hidden)!.GetValue(physics)!;
        Action Part(string method) => Bind<Action>(physics, method);
        var synchronise = Part("Synchronise");
        var prepare = Bind<Action<float>>(physics, "PrepareBodies");
        var finish = Part("FinishBodies");
        var removeArbiters = Part("RemoveIgnoredArbiters");
        var jointBreaks = Bind<Action<float>>(physics, "CheckJointBreaks");
        var contacts = Part("GatherContacts");
        var triggers = Part("GatherTriggers");
        var dispatch = Part("Dispatch");
        return
        [
            ("physics: synchronise, prepare bodies", step => { synchronise(); prepare(step); }),
            ("physics: Jitter2 step", step => world.Step(step, multiThread: false)),
            ("physics: finish bodies, arbiters, joint breaks", step => { finish(); removeArbiters(); jointBreaks(step / world.SubstepCount); }),
            ("physics: gather contacts and triggers", _ => { contacts(); triggers(); }),
            ("physics: callbacks", _ => dispatch()),
        ];
    }

    /// <summary>The tween runner's update, one top-level tween at a time, named by what it drives.</summary>
    private void RunTweens()
    {
        var runner = _runtime.Tweens;
        var tweens = _tweens ??= (List<Tween>)typeof(TweenRunner).GetField("_tweens", Hidden)!.GetValue(runner)!;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (Done(tween) || tween.IsPaused) continue;
            var name = TweenName(tween);
            var before = Now();
            if (tween.Target != null && runner.TargetAlive?.Invoke(tween.Target) == false) tween.Kill();
            else _advanceTween(tween, tween.UsesUnscaledTime ? _runtime.Clock.UnscaledDelta : _runtime.Clock.Delta);
            Record(name, before);
        }
        var beforeRemoval = Now();
        tweens.RemoveAll(RemoveDone);
        Record("tweens: removal", beforeRemoval);
    }

    private static bool Done(Tween tween) => IsEnded(tween) || ParentOf(tween) is not null;

    private string TweenName(Tween tween)
    {
        if (_tweenNames.TryGetValue(tween, out var known)) return known;
        var drive = DriveOf(tween);
        var id = tween.Id is null ? "" : new string(tween.Id.TakeWhile(char.IsLower).ToArray());
        var name = $"tween {tween.GetType().Name} {id} {drive?.Method.DeclaringType?.Name}.{drive?.Method.Name}";
        _tweenNames.Add(tween, name);
        return name;
    }

    /// <summary>The setter a tween drives, or for a sequence what its first item drives or calls.</summary>
    private static Delegate? DriveOf(Tween tween)
    {
        if (tween.GetType().GetField("_setter", Hidden)?.GetValue(tween) is Delegate setter) return setter;
        if (typeof(Tween).GetProperty("UpdateCallback", Hidden)!.GetValue(tween) is Delegate update) return update;
        if (tween is not Sequence || typeof(Sequence).GetField("_items", Hidden)!.GetValue(tween) is not System.Collections.IList { Count: > 0 } items) return null;
        var first = items[0]!;
        return first.GetType().GetProperty("Tween")!.GetValue(first) is Tween inner ? DriveOf(inner) : first.GetType().GetProperty("Callback")!.GetValue(first) as Delegate;
    }

    private void RunPass((string Name, StepPass Pass) step)
    {
        var pass = step.Pass;
        pass.Begin();
        for (var i = 0; i < pass.Count; i++)
        {
            var component = pass[i];
            if (component is null || !IsStarted(component)) continue;
            var before = Now();
            pass.Call(component);
            Record(NameOf(step.Name, component.GetType(), null), before);
        }
        pass.End();
    }

    private void RunRoutines()
    {
        _routinePass.Clear();
        _routinePass.AddRange(_routines);
        foreach (var routine in _routinePass)
        {
            if (!routine.IsRunning) continue;
            var steps = ((Stack<IEnumerator>)_routineStack.GetValue(routine)!).TryPeek(out var top) ? top.GetType() : null;
            var name = NameOf("routine", routine.Owner.GetType(), steps);
            var before = Now();
            if (!_advanceRoutine(routine, _runtime.Clock, false)) _forgetRoutine(routine);
            Record(name, before);
        }
    }

    private long Now()
    {
        _startTicks = Stopwatch.GetTimestamp();
        return GC.GetAllocatedBytesForCurrentThread();
    }

    private string NameOf(string step, Type type, Type? steps)
    {
        if (!_names.TryGetValue((step, type, steps), out var name))
        {
            name = steps is null ? $"{step} {type.Name}" : $"{step} {type.Name} {steps.Name}";
            _names[(step, type, steps)] = name;
        }
        return name;
    }

    private void Record(string name, long before)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var ticks = Stopwatch.GetTimestamp() - _startTicks;
        ref var sum = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(_tally, name, out _);
        sum = (sum.Bytes + bytes, sum.Calls + 1, sum.Ticks + ticks);
    }

    private static object Get(object owner, string property) => owner.GetType().GetProperty(property, Hidden)!.GetValue(owner)!;

    private static T Bind<T>(object target, string method) where T : Delegate =>
        (T)target.GetType().GetMethod(method, Hidden)!.CreateDelegate(typeof(T), target);

    /// <summary>One of the lifecycle's step lists, walked as its own Run does.</summary>
    private sealed class StepPass
    {
        private readonly object _list;
        private readonly List<Component?> _items;
        private readonly FieldInfo _running;
        private readonly FieldInfo _hasGaps;
        private readonly Action<Component> _step;

        public StepPass(object lifecycle, string field, string step)
        {
            _list = lifecycle.GetType().GetField(field, Hidden)!.GetValue(lifecycle)!;
            _items = (List<Component?>)_list.GetType().GetField("_items", Hidden)!.GetValue(_list)!;
            _running = _list.GetType().GetField("_running", Hidden)!;
            _hasGaps = _list.GetType().GetField("_hasGaps", Hidden)!;
            _step = (Action<Component>)typeof(Component).GetMethod(step, Hidden)!.CreateDelegate(typeof(Action<Component>));
        }

        public int Count => _items.Count;
        public Component? this[int index] => _items[index];

        public void Call(Component component)
        {
            try
            {
                _step(component);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"{component.GetType().Name}: {e}");
            }
        }

        public void Begin() => _running.SetValue(_list, (int)_running.GetValue(_list)! + 1);

        public void End()
        {
            _running.SetValue(_list, (int)_running.GetValue(_list)! - 1);
            if (!(bool)_hasGaps.GetValue(_list)!) return;
            _items.RemoveAll(static c => c is null);
            _hasGaps.SetValue(_list, false);
        }
    }
}
