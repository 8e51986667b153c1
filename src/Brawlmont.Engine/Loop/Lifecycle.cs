/*
 * Carries components from set-up through enabling, start, stepping and disabling to destruction,
 * logging what their steps throw. Refresh is the centre: it compares a component's flags with the
 * state of its object and sets it up, switches it on or switches it off. Switching on enters the
 * component in the step lists its type needs and queues its start. Runtime.Tick then runs pending
 * starts, physics steps, updates, late updates and, last, pending destroys. Objects built inside a
 * construction scope are passed over by Refresh until Activate releases them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brawlmont.Engine;

/// <summary>
/// Decides when each component's steps run and keeps the lists of components that take per-frame,
/// physics-step and late-update calls. Only the steps a component type overrides are registered.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Shared by all runtimes: the answer depends only on the type, so the reflection in Overrides
    /// need not be repeated for every component.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Steps> StepsByType = new();

    private readonly StepList _updates = new();
    private readonly StepList _physicsSteps = new();
    private readonly StepList _lateUpdates = new();
    /// <summary>
    /// The component's StartQueued flag mirrors its place here, so going off and on again before
    /// the next start pass adds no second entry.
    /// </summary>
    private readonly List<Component> _pendingStarts = [];
    private readonly List<GameObject> _pendingDestroys = [];
    private readonly List<Component> _pendingComponentDestroys = [];
    private readonly List<Component> _live = [];
    /// <summary>
    /// Null outside a construction scope, which is how Created knows whether to hold an object
    /// back.
    /// </summary>
    private List<GameObject>? _constructing;
    private int _constructionDepth;

    [Flags]
    private enum Steps
    {
        None = 0,
        Update = 1,
        PhysicsStep = 2,
        LateUpdate = 4,
    }

    /// <summary>Objects made inside the scope are set up together when the outermost scope ends.</summary>
    public ConstructionScope BeginConstruction()
    {
        if (_constructionDepth++ == 0) _constructing = [];
        return new ConstructionScope(this);
    }

    public void Created(GameObject gameObject)
    {
        if (_constructing is null) return;
        gameObject.UnderConstruction = true;
        _constructing.Add(gameObject);
    }

    /// <summary>Sets up a tree that was built with activation held (a scene that loaded in the background).</summary>
    public void Activate(IReadOnlyList<GameObject> built)
    {
        // The whole batch is released first, so a set-up step in the second loop that switches on
        // another object of the batch is not ignored by Refresh.
        foreach (var gameObject in built) gameObject.UnderConstruction = false;
        foreach (var gameObject in built)
        {
            foreach (var component in gameObject.Components.ToArray()) Refresh(component);
        }
    }

    public void Refresh(Component component)
    {
        var owner = component.GameObject;
        if (component.IsDestroyed || owner.UnderConstruction) return;
        if (!owner.ActiveInHierarchy || owner.IsBeingDestroyed)
        {
            TurnOff(component);
            return;
        }
        if (!component.IsSetUp)
        {
            // Marked before the call, so a Refresh from inside OnSetUp does not repeat it; an
            // OnSetUp that throws is logged and not retried. Enabled is not consulted here: a
            // disabled component on an active object is set up too.
            component.IsSetUp = true;
            _live.Add(component);
            Guard(component, static c => c.OnSetUp());
            if (component.IsDestroyed || !owner.ActiveInHierarchy) return;
        }
        if (component.Enabled && !component.IsActiveAndEnabled)
        {
            // Flag, step lists and start queue are settled before OnEnable, so if OnEnable
            // switches the component off again, TurnOff finds all of it to undo. The step lists
            // skip it until OnStart has run: a component first enabled during the updates gets its
            // first OnUpdate in the next frame.
            component.IsActiveAndEnabled = true;
            Register(component);
            if (!component.IsStarted && !component.StartQueued)
            {
                component.StartQueued = true;
                _pendingStarts.Add(component);
            }
            Guard(component, static c => c.OnEnable());
        }
        else if (!component.Enabled)
        {
            TurnOff(component);
        }
    }

    /// <summary>Runs the start step of every component switched on since the last call, in that order.</summary>
    public void RunPendingStarts()
    {
        // The count is read again each round, so a component switched on by another's OnStart is
        // started in this same call.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var component = _pendingStarts[i];
            component.StartQueued = false;
            // One that went off while waiting is skipped; with StartQueued already cleared, its
            // next switch-on queues it again.
            if (component.IsStarted || !component.IsActiveAndEnabled) continue;
            component.IsStarted = true;
            Guard(component, static c => c.OnStart());
        }
        _pendingStarts.Clear();
    }

    public void RunUpdates(IStepObserver? observer = null) => _updates.Run(static c => c.OnUpdate(), FrameStep.Update, observer);
    public void RunPhysicsSteps(IStepObserver? observer = null) => _physicsSteps.Run(static c => c.OnPhysicsStep(), FrameStep.PhysicsStep, observer);
    public void RunLateUpdates(IStepObserver? observer = null) => _lateUpdates.Run(static c => c.OnLateUpdate(), FrameStep.LateUpdate, observer);

    public void RequestDestroy(GameObject gameObject)
    {
        if (gameObject.IsBeingDestroyed || !gameObject.IsAlive) return;
        // The mark takes effect at once, blocking a second request and making Refresh switch
        // components off, while removal waits for RunPendingDestroys.
        gameObject.IsBeingDestroyed = true;
        _pendingDestroys.Add(gameObject);
    }

    public void RequestDestroy(Component component)
    {
        if (component.IsDestroyed || _pendingComponentDestroys.Contains(component)) return;
        _pendingComponentDestroys.Add(component);
    }

    /// <summary>End of frame: destroyed objects and components are switched off, told, and removed.</summary>
    public void RunPendingDestroys()
    {
        // OnDisable and OnDestroy may request more destruction. Copying and clearing the queues
        // first lets those requests gather for another round, so they are carried out in the same
        // frame.
        while (_pendingDestroys.Count > 0 || _pendingComponentDestroys.Count > 0)
        {
            var objects = _pendingDestroys.ToArray();
            var components = _pendingComponentDestroys.ToArray();
            _pendingDestroys.Clear();
            _pendingComponentDestroys.Clear();
            foreach (var component in components) DestroyComponent(component);
            foreach (var gameObject in objects) DestroyNow(gameObject);
        }
    }

    /// <summary>Removes an object at once (scene unloading); descendants go with it.</summary>
    public void DestroyNow(GameObject gameObject)
    {
        if (!gameObject.IsAlive) return;
        gameObject.IsBeingDestroyed = true;
        // Children go first, so a parent's components get OnDestroy after those of its
        // descendants. A child that was also queued by itself is then no longer alive and its own
        // turn does nothing.
        foreach (var child in gameObject.Transform.Children.ToArray()) DestroyNow(child.GameObject);
        foreach (var component in gameObject.Components.ToArray()) DestroyComponent(component);
        gameObject.IsAlive = false;
        if (gameObject.Transform.Parent is not null) gameObject.Transform.SetParent(null, keepWorld: false);
        gameObject.Scene.RemoveRoot(gameObject);
    }

    /// <summary>Tells every component that has been set up and not destroyed (pause, resume, quit).</summary>
    public void Broadcast(Action<Component> step)
    {
        // Walks a copy because a step may set up or destroy components, and checks each again for
        // that reason. Disabled components are told; those on inactive objects are not.
        foreach (var component in _live.ToArray())
        {
            if (!component.IsDestroyed && component.GameObject.ActiveInHierarchy) Guard(component, step);
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed) return;
        // Switching off comes first, so OnDisable precedes OnDestroy and still sees IsDestroyed
        // false. OnDestroy is kept for components that were set up.
        TurnOff(component);
        component.IsDestroyed = true;
        component.GameObject.Runtime.Scenes.Index.Changed(component);
        if (component.IsSetUp) Guard(component, static c => c.OnDestroy());
        _live.Remove(component);
        component.GameObject.RemoveComponent(component);
    }

    private void TurnOff(Component component)
    {
        // Returning here pairs each OnDisable with one switch-on, and clearing the flag before the
        // call stops a repeat from inside OnDisable.
        if (!component.IsActiveAndEnabled) return;
        component.IsActiveAndEnabled = false;
        Unregister(component);
        component.StopAllRoutines();
        Guard(component, static c => c.OnDisable());
    }

    private void Register(Component component)
    {
        var steps = StepsOf(component.GetType());
        if ((steps & Steps.Update) != 0) _updates.Add(component);
        if ((steps & Steps.PhysicsStep) != 0) _physicsSteps.Add(component);
        if ((steps & Steps.LateUpdate) != 0) _lateUpdates.Add(component);
    }

    private void Unregister(Component component)
    {
        var steps = StepsOf(component.GetType());
        if ((steps & Steps.Update) != 0) _updates.Remove(component);
        if ((steps & Steps.PhysicsStep) != 0) _physicsSteps.Remove(component);
        if ((steps & Steps.LateUpdate) != 0) _lateUpdates.Remove(component);
    }

    internal void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        var built = _constructing!;
        // Cleared before activation, so objects made by a set-up step do not join the list being
        // walked.
        _constructing = null;
        Activate(built);
    }

    /// <summary>Keeps the objects of a scene built with activation held, to set them up later.</summary>
    internal List<GameObject> EndConstructionHeld()
    {
        // Takes the place of disposing the scope, since both lower the depth. The objects stay
        // under construction until the list is given to Activate.
        --_constructionDepth;
        var built = _constructing!;
        _constructing = null;
        return built;
    }

    private static Steps StepsOf(Type type) => StepsByType.GetOrAdd(type, static t =>
    {
        var steps = Steps.None;
        if (Overrides(t, nameof(Component.OnUpdate))) steps |= Steps.Update;
        if (Overrides(t, nameof(Component.OnPhysicsStep))) steps |= Steps.PhysicsStep;
        if (Overrides(t, nameof(Component.OnLateUpdate))) steps |= Steps.LateUpdate;
        return steps;
    });

    /// <summary>
    /// Finds the most derived version of the parameterless method, so an override inherited from a
    /// class in between counts too. TextEntry overrides only OnUpdate and gets Steps.Update (1); a
    /// type with OnUpdate and OnLateUpdate gets 1 | 4 = 5.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    /// <summary>A fault in one component's step is logged and does not stop the frame.</summary>
    /// <remarks>The step takes the component, so that a cached static lambda serves every call without a new delegate.</remarks>
    internal static void Guard(Component component, Action<Component> step)
    {
        try
        {
            step(component);
        }
        catch (Exception e)
        {
            Log.Error($"{component.GetType().Name} on '{component.GameObjectOrNull?.Name}': {e}");
        }
    }

    /// <summary>
    /// Dispose lowers the depth every time it is called, so a scope must be disposed exactly once.
    /// </summary>
    internal readonly struct ConstructionScope(Lifecycle lifecycle) : IDisposable
    {
        public void Dispose() => lifecycle.EndConstruction();
    }

    /// <summary>Components of one step, safe against additions and removals while it runs.</summary>
    private sealed class StepList
    {
        private readonly List<Component?> _items = [];
        private int _running;
        private bool _hasGaps;

        public void Add(Component component) => _items.Add(component);

        public void Remove(Component component)
        {
            int index = _items.IndexOf(component);
            if (index < 0) return;
            if (_running > 0)
            {
                // Emptying the slot keeps later indexes still. With A, B, C and the pass at B
                // (index 1), removing B outright would move C to 1, and the pass, going on to 2,
                // would miss it.
                _items[index] = null;
                _hasGaps = true;
            }
            else
            {
                _items.RemoveAt(index);
            }
        }

        public void Run(Action<Component> step, FrameStep kind = FrameStep.Update, IStepObserver? observer = null)
        {
            _running++;
            try
            {
                // Components added during the pass are reached too, but only once started.
                for (int i = 0; i < _items.Count; i++)
                {
                    var component = _items[i];
                    if (component is null || !component.IsStarted) continue;
                    observer?.Before(kind, component);
                    try
                    {
                        step(component);
                    }
                    catch (Exception e)
                    {
                        Log.Error($"{component.GetType().Name} on '{component.GameObjectOrNull?.Name}': {e}");
                    }
                    observer?.After(kind, component);
                }
            }
            finally
            {
                _running--;
            }
            // Passes can nest, so the gaps are closed only when the outermost one has ended and no
            // index is in use.
            if (_running == 0 && _hasGaps)
            {
                _items.RemoveAll(static c => c is null);
                _hasGaps = false;
            }
        }
    }
}
