using System.Numerics;

namespace Brawlmont.Engine;

/// <summary>
/// A recipe for an object tree. Every copy is built fresh by the recipe; the copy's set-up steps run
/// once the whole tree exists.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    public GameObject Instantiate(Transform? parent = null) => Instantiate(parent, null, null);

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Instantiate(parent, position, rotation);

    private GameObject Instantiate(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var lifecycle = Runtime.Current.Lifecycle;
        GameObject copy;
        using (lifecycle.BeginConstruction())
        {
            copy = build();
            if (parent is not null) copy.Transform.SetParent(parent, keepWorld: false);
            if (position is Vector3 p) copy.Transform.Position = p;
            if (rotation is Quaternion r) copy.Transform.Rotation = r;
        }
        return copy;
    }

    public override string ToString() => Name;
}
