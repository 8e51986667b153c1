/*
 * Answers ray and sphere queries against the Jitter2 tree. Each query first brings the world up to
 * date through Synchronise, then leaves its mask and trigger choice in fields that AcceptsForQuery
 * reads. Raycast hands that filter to the tree, which picks the nearest hit itself. RaycastAll and
 * OverlapSphere collect rough candidates into a shared list, filter them, test the exact shapes
 * and sort the results. As the fields and the list belong to the world, one query must finish
 * before another starts on it.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>Rays and overlaps against the colliders in the world, filtered by a layer mask; triggers only when asked.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Bound once to AcceptsForQuery in the constructor, so a ray doesn't create a new delegate.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _rayPreFilter;
    /// <summary>
    /// Scratch list, emptied before and after use so that it holds no proxies between queries.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = [];
    /// <summary>
    /// Must be set before the tree or AcceptsForQuery is used, or the previous query's mask
    /// applies.
    /// </summary>
    private int _queryMask;
    private bool _queryTriggers;

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        hit = default;
        if (!TryNormalise(direction, out var unit)) return false;
        Synchronise();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        if (!_world.DynamicTree.RayCast(origin.ToJitter(), unit.ToJitter(), maxDistance, _rayPreFilter, null, out var proxy, out var normal, out float distance)) return false;
        // The direction has unit length, so the distance scales it straight to the hit point. The
        // lookup finds its key because the filter only lets registered shapes through.
        hit = new RaycastHit(origin + unit * distance, normal.ToNumerics(), distance, _colliderByShape[((RigidBodyShape)proxy!).ShapeId]);
        return true;
    }

    /// <summary>Every collider along the ray, nearest first, into <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.MaxValue, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!TryNormalise(direction, out var unit)) return 0;
        Synchronise();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        var from = origin.ToJitter();
        var along = unit.ToJitter();
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, from, along);
        foreach (var proxy in _candidates)
        {
            if (!AcceptsForQuery(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            // The tree query takes no length limit and goes by bounding boxes, so both the exact
            // shape and the distance are tested here.
            if (!shape.RayCast(from, along, out var normal, out float distance) || distance > maxDistance) continue;
            results.Add(new RaycastHit(origin + unit * distance, normal.ToNumerics(), distance, _colliderByShape[shape.ShapeId]));
        }
        _candidates.Clear();
        // Equal distances fall back to the collider's id, because List.Sort doesn't keep the order
        // of equal items.
        results.Sort(static (x, y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Collider.Id.CompareTo(y.Collider.Id));
        return results.Count;
    }

    /// <summary>Every collider that overlaps the sphere, into <paramref name="results"/> in registration order; returns how many.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        ArgumentNullException.ThrowIfNull(results);
        // Written as a negated comparison so that NaN is refused too.
        if (!(radius > 0f)) throw new ArgumentOutOfRangeException(nameof(radius), radius, "The sphere needs a radius above zero.");
        results.Clear();
        Synchronise();
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        // The cube around the sphere reaches past it at the corners, hence the exact overlap test
        // below.
        var box = new JBoundingBox((centre - new Vector3(radius)).ToJitter(), (centre + new Vector3(radius)).ToJitter());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var centreJ = centre.ToJitter();
        foreach (var proxy in _candidates)
        {
            if (!AcceptsForQuery(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var rigid = shape.RigidBody!;
            var orientation = rigid.Orientation;
            // The sphere sits unrotated at the origin of the test, so the shape's body is placed
            // relative to its centre.
            var offset = rigid.Position - centreJ;
            if (NarrowPhase.Overlap(sphere, shape, orientation, offset)) results.Add(_colliderByShape[shape.ShapeId]);
        }
        _candidates.Clear();
        results.Sort(static (x, y) => x.Id.CompareTo(y.Id));
        return results.Count;
    }

    private bool AcceptsForQuery(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape
        && _colliderByShape.TryGetValue(shape.ShapeId, out var collider)
        && Layers.Contains(_queryMask, collider.GameObject.Layer)
        && (_queryTriggers || !collider.IsTrigger);

    /// <summary>
    /// Fails on a zero, nearly zero or NaN direction, which the ray queries then report as no hit.
    /// </summary>
    private static bool TryNormalise(Vector3 direction, out Vector3 unit)
    {
        float length = direction.Length();
        unit = length > 1e-12f ? direction / length : Vector3.Zero;
        return length > 1e-12f;
    }
}
