namespace Brawlmont.Engine;

/// <summary>A set of root objects: the loaded scene, one being loaded, or the objects that survive loads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>The first object with this name that is active in the hierarchy, searching depth first.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    public void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var root in _roots) root.CollectComponentsInChildren(found, includeInactive);
    }

    internal bool HasRoot(GameObject gameObject) => _roots.Contains(gameObject);
    internal void AddRoot(GameObject gameObject) => _roots.Add(gameObject);
    internal void RemoveRoot(GameObject gameObject) => _roots.Remove(gameObject);
    internal int RootIndexOf(GameObject gameObject) => _roots.IndexOf(gameObject);

    private static GameObject? FindActive(GameObject gameObject, string name)
    {
        if (!gameObject.ActiveInHierarchy) return null;
        if (gameObject.Name == name) return gameObject;
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = FindActive(transform.GetChild(i).GameObject, name);
            if (found is not null) return found;
        }
        return null;
    }
}
