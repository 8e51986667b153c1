using System.Collections;

namespace Brawlmont.Engine;

/// <summary>
/// A transform's children as a read-only list whose <c>foreach</c> makes nothing: a walk over an interface boxed its
/// enumerator, and the game walks boxers' parts at every spawn and look change.
/// </summary>
public readonly struct TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> _children;

    internal TransformChildren(List<Transform> children) => _children = children;

    public int Count => _children.Count;

    public Transform this[int index] => _children[index];

    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
