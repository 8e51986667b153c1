namespace Brawlmont.Engine;

/// <summary>Finding, destroying and keeping scene objects, for game code.</summary>
public static class Objects
{
    /// <summary>An active object by name, in the loaded scene (or the one being built) first, then among the kept objects.</summary>
    public static GameObject? Find(string name)
    {
        var scenes = Runtime.Current.Scenes;
        return scenes.Current.Find(name) ?? scenes.Kept.Find(name);
    }

    /// <summary>The first match in the order of <see cref="FindComponents{T}"/>.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        var found = Runtime.Current.Scenes.Index.Found<T>(includeInactive);
        return found.Count > 0 ? found[0] : null;
    }

    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Adds what <see cref="FindComponents{T}"/> finds to <paramref name="into"/>, for callers that reuse one list every frame.</summary>
    public static void CollectComponents<T>(List<T> into, bool includeInactive = false) where T : class =>
        into.AddRange(Runtime.Current.Scenes.Index.Found<T>(includeInactive));

    /// <summary>Destroys the object and its tree at the end of this frame.</summary>
    public static void Destroy(GameObject gameObject) => gameObject.Runtime.Lifecycle.RequestDestroy(gameObject);

    /// <summary>Destroys the component at the end of this frame.</summary>
    public static void Destroy(Component component) => component.GameObject.Runtime.Lifecycle.RequestDestroy(component);

    public static void KeepAcrossLoads(GameObject gameObject) => gameObject.Runtime.Scenes.KeepAcrossLoads(gameObject);

    /// <summary>True for an object of the running world that exists and is not being destroyed.</summary>
    public static bool IsLive(GameObject? gameObject) =>
        gameObject is { IsAlive: true, IsBeingDestroyed: false } && Runtime.HasCurrent && gameObject.Runtime == Runtime.Current;

    /// <summary>True for a component that is not destroyed and sits on a live object.</summary>
    public static bool IsLive(Component? component) =>
        component is { IsDestroyed: false } && component.GameObjectOrNull is { } owner && IsLive(owner);
}
