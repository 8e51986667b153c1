namespace Brawlmont.Engine;

/// <summary>
/// What a walk of the loaded scene and the kept objects finds of a type, kept by the type asked for. The walk is
/// made again only after a component that could be in its list was added or destroyed, turned on or off with its
/// object, or moved in the tree, or after the current scene changed. The renderers ask for the same few types several
/// times a frame, and most frames change none of them.
/// </summary>
internal sealed class ComponentIndex(SceneManager scenes)
{
    private readonly Dictionary<(Type, bool), Entry> _entries = [];
    // For each type of component seen changing, the lists it may stand in.
    private readonly Dictionary<Type, Entry[]> _listsOf = [];

    /// <summary>Every component of <typeparamref name="T"/>, in the order of the walk: the loaded scene's depth first, then the kept objects.</summary>
    public List<T> Found<T>(bool includeInactive) where T : class
    {
        if (!_entries.TryGetValue((typeof(T), includeInactive), out var entry))
        {
            entry = new Entry<T>(includeInactive);
            _entries.Add((typeof(T), includeInactive), entry);
            _listsOf.Clear();
        }
        var list = (Entry<T>)entry;
        var current = scenes.Current;
        if (list.Stale || list.Scene != current)
        {
            list.Items.Clear();
            current.CollectComponents(list.Items, includeInactive);
            scenes.Kept.CollectComponents(list.Items, includeInactive);
            list.Scene = current;
            list.Stale = false;
        }
        return list.Items;
    }

    /// <summary>The component joins or leaves the walk, or moves in it.</summary>
    public void Changed(Component component) => Mark(component, activeOnly: false);

    /// <summary>The object and everything below it join or leave the walk, or move in it.</summary>
    public void TreeChanged(GameObject gameObject)
    {
        if (_entries.Count == 0) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++) Mark(components[i], activeOnly: false);
        for (var i = 0; i < gameObject.Transform.ChildCount; i++) TreeChanged(gameObject.Transform.GetChild(i).GameObject);
    }

    /// <summary>
    /// The object is about to turn on or off in the hierarchy, and with it every descendant that is itself active.
    /// Told before any of them turns, so an enable or disable step that asks already gets the new walk.
    /// </summary>
    public void ActivityChanging(GameObject gameObject)
    {
        if (_entries.Count == 0) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++) Mark(components[i], activeOnly: true);
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            var child = gameObject.Transform.GetChild(i).GameObject;
            if (child.ActiveSelf) ActivityChanging(child);
        }
    }

    private void Mark(Component component, bool activeOnly)
    {
        if (_entries.Count == 0) return;
        var type = component.GetType();
        if (!_listsOf.TryGetValue(type, out var lists)) _listsOf.Add(type, lists = ListsOf(type));
        foreach (var list in lists)
        {
            if (!activeOnly || !list.IncludeInactive) list.Stale = true;
        }
    }

    // Apart from Mark, so the lambda's closure is made only for a type not seen before.
    private Entry[] ListsOf(Type type) => [.. _entries.Values.Where(entry => entry.Type.IsAssignableFrom(type))];

    private abstract class Entry(Type type, bool includeInactive)
    {
        public Type Type { get; } = type;
        public bool IncludeInactive { get; } = includeInactive;
        public bool Stale { get; set; } = true;
        public Scene? Scene { get; set; }
    }

    private sealed class Entry<T>(bool includeInactive) : Entry(typeof(T), includeInactive) where T : class
    {
        public List<T> Items { get; } = [];
    }
}
