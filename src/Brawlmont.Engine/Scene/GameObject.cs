namespace Brawlmont.Engine;

/// <summary>
/// A named object of a scene: a transform, a list of components, a layer, a tag and an active flag.
/// A new object joins the scene being built (or the active scene) as a root.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform(this);
        Runtime = Runtime.Current;
        Scene = Runtime.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
        ActiveInHierarchy = true;
        Runtime.Lifecycle.Created(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the end-of-frame destruction has removed this object.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from the destroy request until the object is gone at the end of the frame.</summary>
    public bool IsBeingDestroyed { get; internal set; }

    internal Runtime Runtime { get; }

    /// <summary>True while this object belongs to a tree that is still being built and not yet set up.</summary>
    internal bool UnderConstruction { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the layer of this object and all its descendants.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetLayerRecursively(layer);
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActiveInHierarchy(indexTold: false);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component that was made elsewhere (one that needs constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.GameObjectOrNull is not null) throw new InvalidOperationException($"Component {component.GetType().Name} already belongs to '{component.GameObject.Name}'.");
        Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
        return found;
    }

    /// <summary>The first match on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="GetComponentsInChildren{T}"/> finds to <paramref name="found"/>, for callers that reuse one list.</summary>
    public void CollectComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) found.Add(match);
        }
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.CollectComponentsInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void ParentChanged()
    {
        Runtime.Scenes.Index.TreeChanged(this);
        var parent = Transform.Parent;
        if (parent is null)
        {
            if (!Scene.HasRoot(this)) Scene.AddRoot(this);
        }
        else
        {
            Scene.RemoveRoot(this);
            MoveToScene(parent.GameObject.Scene);
        }
        RefreshActiveInHierarchy(indexTold: true);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.MoveToScene(scene);
    }

    private void Attach(Component component)
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.Scenes.Index.Changed(component);
        Runtime.Lifecycle.Refresh(component);
    }

    // The index hears of the whole turning tree once, before any step runs (indexTold: it has heard of a larger change).
    private void RefreshActiveInHierarchy(bool indexTold)
    {
        bool active = _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy) return;
        if (!indexTold) Runtime.Scenes.Index.ActivityChanging(this);
        ActiveInHierarchy = active;
        // Snapshots: a component's enable or disable step may add or remove components or children.
        // Pooled, as pools switch whole boxers on and off at every knock-out.
        using (var components = new PooledSnapshot<Component>(_components))
        {
            for (var i = 0; i < components.Count; i++) Runtime.Lifecycle.Refresh(components[i]);
        }
        using var children = new PooledSnapshot<Transform>(Transform.ChildList);
        for (var i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy(indexTold: true);
    }
}
