namespace Brawlmont.Engine.Interface;

/// <summary>
/// Alpha, interactivity and touch blocking for a whole subtree. Groups multiply down the tree until one
/// that ignores its parents.
/// </summary>
public sealed class Group : Component
{
    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Whether images under the group catch touches.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Starts afresh here: the groups above do not count.</summary>
    public bool IgnoreParentGroups { get; set; }

    private float _alpha = 1f;

    /// <summary>The product of the alphas of the enabled groups on the object and above it.</summary>
    public static float AlphaAt(GameObject gameObject)
    {
        float alpha = 1f;
        for (var node = gameObject.Transform; node is not null; node = node.Parent)
        {
            var group = node.GameObject.GetComponent<Group>();
            if (group is null || !group.Enabled) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    public static bool InteractableAt(GameObject gameObject) => AllGroups(gameObject, static g => g.Interactable);

    public static bool BlocksRaycastsAt(GameObject gameObject) => AllGroups(gameObject, static g => g.BlocksRaycasts);

    private static bool AllGroups(GameObject gameObject, Func<Group, bool> test)
    {
        for (var node = gameObject.Transform; node is not null; node = node.Parent)
        {
            var group = node.GameObject.GetComponent<Group>();
            if (group is null || !group.Enabled) continue;
            if (!test(group)) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}
