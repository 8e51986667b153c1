namespace Brawlmont.Engine;

/// <summary>
/// Scenes registered by name, the loaded scene, and the objects kept across loads. A scene is built by
/// code: its builder makes the objects, and their set-up steps all run before any start step. A builder
/// may come in steps: a background load builds one step a frame, so the scene showing meanwhile can tell
/// how far the load has come.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action[]> _builders = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;
    private SceneLoad? _pending;
    private Scene? _building;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Active = new Scene("(empty)");
        Kept = new Scene("(kept across loads)");
        Index = new ComponentIndex(this);
    }

    public Scene Active { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Kept { get; }

    public event Action<Scene>? Loaded;

    /// <summary>The scene being built while a builder runs (so builders can find what they made), else the loaded one.</summary>
    public Scene Current => _building ?? Active;

    internal Scene SceneForNewObjects => Current;

    /// <summary>What <see cref="Objects.CollectComponents{T}"/> finds, kept by type between changes.</summary>
    internal ComponentIndex Index { get; }

    /// <summary>Registers a scene's builder: one step, or the steps that build it in order.</summary>
    public void Register(string name, params Action[] steps)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(steps);
        if (steps.Length == 0 || Array.Exists(steps, step => step is null)) throw new ArgumentException($"Scene '{name}' needs at least one build step, and no empty one.", nameof(steps));
        _builders[name] = steps;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the loaded scene at once.</summary>
    public void Load(string name)
    {
        var load = new SceneLoad(name);
        while (!load.IsBuilt) BuildStep(load);
        SwapIn(load);
    }

    /// <summary>Starts loading in the background; the build runs at the start of the next frame.</summary>
    public SceneLoad LoadInBackground(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (_pending is not null) throw new InvalidOperationException($"Scene '{_pending.SceneName}' is still loading.");
        _pending = new SceneLoad(name);
        return _pending;
    }

    /// <summary>Moves a root object (and its tree) out of the loaded scene so that it survives loads.</summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        var root = gameObject.Transform.Root.GameObject;
        if (root.Scene == Kept) return;
        root.Scene.RemoveRoot(root);
        Kept.AddRoot(root);
        root.MoveToScene(Kept);
        Index.TreeChanged(root);
    }

    /// <summary>The end of the world: the loaded scene, a scene still loading and the kept objects go at once.</summary>
    internal void DestroyAll()
    {
        var pending = _pending;
        _pending = null;
        foreach (var root in pending?.BuiltObjects ?? []) _runtime.Lifecycle.DestroyNow(root);
        foreach (var scene in new[] { Active, Kept })
        {
            foreach (var root in scene.Roots.ToArray()) _runtime.Lifecycle.DestroyNow(root);
        }
    }

    internal void ProcessPendingLoad()
    {
        if (_pending is null) return;
        if (!_pending.IsBuilt)
        {
            BuildStep(_pending);
            return;
        }
        if (!_pending.AllowActivation) return;
        var load = _pending;
        _pending = null;
        SwapIn(load);
    }

    // The next step of the scene's build; the objects it makes wait, set up, until the scene swaps in.
    private void BuildStep(SceneLoad load)
    {
        if (!_builders.TryGetValue(load.SceneName, out var steps)) throw new ArgumentException($"No scene named '{load.SceneName}' is registered.");
        load.Built ??= new Scene(load.SceneName);
        _building = load.Built;
        _runtime.Lifecycle.BeginConstruction();
        try
        {
            steps[load.StepsBuilt]();
        }
        finally
        {
            (load.BuiltObjects ??= []).AddRange(_runtime.Lifecycle.EndConstructionHeld());
            _building = null;
        }
        load.StepsBuilt++;
        load.IsBuilt = load.StepsBuilt == steps.Length;
        load.Progress = load.IsBuilt ? 0.9f : 0.9f * load.StepsBuilt / steps.Length;
    }

    private void SwapIn(SceneLoad load)
    {
        foreach (var root in Active.Roots.ToArray()) _runtime.Lifecycle.DestroyNow(root);
        Active = load.Built!;
        _runtime.Lifecycle.Activate(load.BuiltObjects!);
        load.Progress = 1f;
        load.IsDone = true;
        Loaded?.Invoke(Active);
    }
}
