namespace Brawlmont.Engine;

/// <summary>
/// Scenes registered by name, the loaded scene, and the objects kept across loads. A scene is built by
/// code: its builder makes the objects, and their set-up steps all run before any start step.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly Runtime _runtime;
    private SceneLoad? _pending;
    private Scene? _building;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Active = new Scene("(empty)");
        Kept = new Scene("(kept across loads)");
    }

    public Scene Active { get; private set; }

    /// <summary>Objects that survive scene loads.</summary>
    public Scene Kept { get; }

    public event Action<Scene>? Loaded;

    /// <summary>The scene being built while a builder runs (so builders can find what they made), else the loaded one.</summary>
    public Scene Current => _building ?? Active;

    internal Scene SceneForNewObjects => Current;

    public void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _builders[name] = build;
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Replaces the loaded scene at once.</summary>
    public void Load(string name)
    {
        var load = new SceneLoad(name);
        Build(load);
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
        if (_pending.Built is null)
        {
            Build(_pending);
            return;
        }
        if (!_pending.AllowActivation) return;
        var load = _pending;
        _pending = null;
        SwapIn(load);
    }

    private void Build(SceneLoad load)
    {
        if (!_builders.TryGetValue(load.SceneName, out var build)) throw new ArgumentException($"No scene named '{load.SceneName}' is registered.");
        var scene = new Scene(load.SceneName);
        _building = scene;
        _runtime.Lifecycle.BeginConstruction();
        try
        {
            build();
        }
        finally
        {
            load.BuiltObjects = _runtime.Lifecycle.EndConstructionHeld();
            _building = null;
        }
        load.Built = scene;
        load.Progress = 0.9f;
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
