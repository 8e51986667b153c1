/*
 * Turns what Jitter2 finds in a step into enter, stay and exit callbacks. During the step the
 * broad-phase filter rejects pairs that may not touch and the narrow-phase filter notes trigger
 * overlaps; afterwards GatherContacts and GatherTriggers compare the step with the one before and
 * fill _events, which Dispatch sorts and delivers to both colliders. Pairs are known by a key made
 * of two collider ids. Gathering must come before Dispatch, because collision events point into
 * _contactBuffer, which the next GatherContacts clears.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// Contacts and triggers: which pairs may touch, which touched this step, and the callbacks told
/// afterwards. Jitter2's own collide events fire inside its step; the world reads the contacts once
/// the step is done instead, so callbacks may change the world freely.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Maps a pair key to the number of the step that last saw it in contact; an older number means
    /// the contact has ended.
    /// </summary>
    private readonly Dictionary<ulong, long> _touching = [];
    private HashSet<ulong> _triggersNow = [];
    private HashSet<ulong> _triggersBefore = [];
    private readonly List<PairEvent> _events = [];
    private readonly List<ContactPoint> _contactBuffer = [];
    private readonly List<ulong> _keysToDrop = [];
    private readonly List<(ulong, ulong)> _arbitersToRemove = [];
    /// <summary>
    /// One instance refilled for each receiver, so what a callback reads from it holds only during
    /// that call.
    /// </summary>
    private readonly Collision _collision = new();
    private long _stepCount;

    /// <summary>
    /// The order counts: Dispatch sorts events of one pair by it, so a pair turned from solid to
    /// trigger ends its collision before its overlap begins.
    /// </summary>
    private enum PairEventKind
    {
        CollisionEnter,
        CollisionStay,
        CollisionExit,
        TriggerEnter,
        TriggerExit,
    }

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB) return true;
        if (!_colliderByShape.TryGetValue(shapeA.ShapeId, out var a) || !_colliderByShape.TryGetValue(shapeB.ShapeId, out var b)) return true;
        if (MayCollide(a, b)) return true;
        // A pair that stopped colliding (layer moved, pair ignored, joint made) still holds its contact.
        ulong low = Math.Min(shapeA.ShapeId, shapeB.ShapeId);
        ulong high = Math.Max(shapeA.ShapeId, shapeB.ShapeId);
        // Only noted here, while Jitter2 is still going through its pairs; RemoveIgnoredArbiters
        // removes the contact afterwards.
        if (_world.GetArbiter(low, high, out _)) _arbitersToRemove.Add((low, high));
        return false;
    }

    bool INarrowPhaseFilter.Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (!_colliderByShape.TryGetValue(shapeA.ShapeId, out var a) || !_colliderByShape.TryGetValue(shapeB.ShapeId, out var b)) return true;
        if (!a.IsTrigger && !b.IsTrigger) return true;
        // An overlap with a trigger is recorded and then refused, so it makes no contact and
        // pushes nothing. The set folds repeats into one.
        _triggersNow.Add(PairKey(a.Id, b.Id));
        return false;
    }

    private bool MayCollide(Collider a, Collider b)
    {
        if (!LayerMatrix.Collides(a.GameObject.Layer, b.GameObject.Layer)) return false;
        if (_ignoredPairs.Count > 0 && _ignoredPairs.Contains(PairKey(a.Id, b.Id))) return false;
        if (a.Owner is { } bodyA && b.Owner is { } bodyB && _jointedBodyPairs.ContainsKey(PairKey(bodyA.Id, bodyB.Id))) return false;
        return true;
    }

    private void RemoveIgnoredArbiters()
    {
        foreach (var (low, high) in _arbitersToRemove)
        {
            if (_world.GetArbiter(low, high, out var arbiter)) _world.Remove(arbiter);
        }
        _arbitersToRemove.Clear();
    }

    /// <summary>Turns this step's contacts into enter and stay events, and pairs no longer touching into exits.</summary>
    private void GatherContacts()
    {
        _stepCount++;
        _contactBuffer.Clear();
        int substeps = _world.SubstepCount;
        var contacts = _world.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!_colliderByShape.TryGetValue(data.Key.Key1, out var a) || !_colliderByShape.TryGetValue(data.Key.Key2, out var b)) continue;
            ulong key = PairKey(a.Id, b.Id);
            // Must be read before the stamp below is written, or a new contact would pass for a
            // stay.
            var kind = _touching.ContainsKey(key) ? PairEventKind.CollisionStay : PairEventKind.CollisionEnter;
            _touching[key] = _stepCount;

            var positionA = a.Shape!.RigidBody!.Position;
            var positionB = b.Shape!.RigidBody!.Position;
            int start = _contactBuffer.Count;
            float impulse = 0f;
            var normalSum = Vector3.Zero;
            for (int c = 0; c < 4; c++)
            {
                if ((data.UsageMask & (ContactData.MaskContact0 << c)) == 0) continue;
                ref var contact = ref ContactAt(ref data, c);
                var onA = (positionA + contact.RelativePosition1).ToNumerics();
                var onB = (positionB + contact.RelativePosition2).ToNumerics();
                // Jitter2's normal points towards the second body; callbacks want it towards the receiver.
                var normal = -contact.Normal.ToNumerics();
                // The point lies midway between the two surface points, and the last value is
                // their distance along the normal: with normal (0, 1, 0), onA at y = -0.02 and onB
                // at y = 0 it is -0.02, an overlap.
                _contactBuffer.Add(new ContactPoint((onA + onB) * 0.5f, normal, Vector3.Dot(onA - onB, normal)));
                impulse += contact.Impulse;
                normalSum += normal;
            }
            // Opposed normals can cancel out, and normalising a zero vector would give NaN.
            var direction = normalSum.LengthSquared() > 0f ? Vector3.Normalize(normalSum) : Vector3.Zero;
            // The contacts hold one substep's impulse, so it is scaled up to the whole step: a sum
            // of 0.5 with 4 substeps counts as 2.
            _events.Add(new PairEvent(kind, key, a, b, start, _contactBuffer.Count - start, direction * (impulse * substeps)));
        }

        _keysToDrop.Clear();
        foreach (var (key, step) in _touching)
        {
            if (step != _stepCount) _keysToDrop.Add(key);
        }
        foreach (var key in _keysToDrop)
        {
            _touching.Remove(key);
            // The key is dropped in any case, but the exit is told only if both colliders are
            // still registered.
            if (TryGetPair(key, out var a, out var b)) _events.Add(new PairEvent(PairEventKind.CollisionExit, key, a, b, 0, 0, Vector3.Zero));
        }
    }

    /// <summary>
    /// Compares two sets: a key only in the new one enters, a key only in the old one exits, and a
    /// key in both raises nothing, as triggers have no stay event.
    /// </summary>
    private void GatherTriggers()
    {
        foreach (var key in _triggersNow)
        {
            if (!_triggersBefore.Contains(key) && TryGetPair(key, out var a, out var b)) _events.Add(new PairEvent(PairEventKind.TriggerEnter, key, a, b, 0, 0, Vector3.Zero));
        }
        foreach (var key in _triggersBefore)
        {
            if (!_triggersNow.Contains(key) && TryGetPair(key, out var a, out var b)) _events.Add(new PairEvent(PairEventKind.TriggerExit, key, a, b, 0, 0, Vector3.Zero));
        }
        (_triggersBefore, _triggersNow) = (_triggersNow, _triggersBefore);
        _triggersNow.Clear();
    }

    /// <summary>The two colliders of a pair key, while both are still in the world.</summary>
    private bool TryGetPair(ulong key, out Collider a, out Collider b)
    {
        // Unpacks the two ids: key 0x0000000300000007 holds 3 above and 7 below. b is set first
        // because a failed first lookup skips the second.
        b = null!;
        return _colliderById.TryGetValue((int)(key >> 32), out a!) && _colliderById.TryGetValue((int)(uint)key, out b!);
    }

    /// <summary>A collider leaving the world ends its contacts and overlaps without callbacks.</summary>
    private void ForgetPairsOf(Collider collider)
    {
        // No predicate over the collider: its closure would be made at every call, even one that returns here, and a
        // boxer switched off at each knock-out takes some forty colliders out.
        if (collider.Id == 0) return;
        _keysToDrop.Clear();
        foreach (var key in _touching.Keys)
        {
            if (Involves(key, collider.Id)) _keysToDrop.Add(key);
        }
        foreach (var key in _keysToDrop) _touching.Remove(key);
        _keysToDrop.Clear();
        // GatherTriggers leaves _triggersNow empty, so only the last step's set is searched for
        // this collider.
        foreach (var key in _triggersBefore)
        {
            if (Involves(key, collider.Id)) _keysToDrop.Add(key);
        }
        foreach (var key in _keysToDrop) _triggersBefore.Remove(key);
    }

    private static bool Involves(ulong key, int id) => (int)(key >> 32) == id || (int)(uint)key == id;

    private void Dispatch()
    {
        DispatchJointBreaks();
        // Sorting by key makes the order of callbacks depend on collider ids and not on the order
        // of Jitter2's contacts.
        _events.Sort(static (x, y) => x.Key != y.Key ? x.Key.CompareTo(y.Key) : x.Kind.CompareTo(y.Kind));
        foreach (var e in _events)
        {
            switch (e.Kind)
            {
                case PairEventKind.TriggerEnter:
                case PairEventKind.TriggerExit:
                    DeliverTrigger(e.Kind, e.A, e.B);
                    DeliverTrigger(e.Kind, e.B, e.A);
                    break;
                default:
                    DeliverCollision(e, e.A, e.B, flip: false);
                    DeliverCollision(e, e.B, e.A, flip: true);
                    break;
            }
        }
        _events.Clear();
    }

    private void DeliverCollision(in PairEvent e, Collider self, Collider other, bool flip)
    {
        // An earlier callback may have removed either collider. The receiver must still be here;
        // the other may be gone only for an exit.
        if (self.World != this || (e.Kind != PairEventKind.CollisionExit && other.World != this)) return;
        // Velocity of the other as seen from the receiver, with zero for a collider without a
        // body: self at 3 and other at -2 along X give -5.
        var relative = (other.Owner?.VelocityBeforeStep ?? Vector3.Zero) - (self.Owner?.VelocityBeforeStep ?? Vector3.Zero);
        _collision.Fill(self, other, relative, flip ? -e.Impulse : e.Impulse);
        for (int i = e.Start; i < e.Start + e.Count; i++)
        {
            var contact = _contactBuffer[i];
            // The copy leaves the buffer as it was, so both receivers read the same contact with
            // opposite normals.
            _collision.AddContact(flip ? contact with { Normal = -contact.Normal } : contact);
        }
        Notify(self, e.Kind, null);
    }

    private void DeliverTrigger(PairEventKind kind, Collider self, Collider other)
    {
        if (self.World != this) return;
        Notify(self, kind, other);
    }

    /// <summary>Tells the components on the collider's object, and on its body's object when that is another one.</summary>
    private void Notify(Collider self, PairEventKind kind, Collider? other)
    {
        NotifyObject(self.GameObject, kind, other);
        var bodyObject = self.Owner?.GameObject;
        if (bodyObject is not null && bodyObject != self.GameObject) NotifyObject(bodyObject, kind, other);
    }

    private void NotifyObject(GameObject target, PairEventKind kind, Collider? other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            var observer = _runtime.StepObserver;
            observer?.Before(FrameStep.PhysicsCallback, component);
            try
            {
                switch (kind)
                {
                    case PairEventKind.CollisionEnter: component.OnCollisionEnter(_collision); break;
                    case PairEventKind.CollisionStay: component.OnCollisionStay(_collision); break;
                    case PairEventKind.CollisionExit: component.OnCollisionExit(_collision); break;
                    case PairEventKind.TriggerEnter: component.OnTriggerEnter(other!); break;
                    case PairEventKind.TriggerExit: component.OnTriggerExit(other!); break;
                }
            }
            catch (Exception e)
            {
                // One failing component is logged and the rest are still told; the observer's
                // After runs either way.
                Log.Error($"{component.GetType().Name} on '{component.Name}': {e}");
            }
            observer?.After(FrameStep.PhysicsCallback, component);
        }
    }

    /// <summary>
    /// Returns a reference into the contact data, so the contact is not copied. GatherContacts
    /// passes 0 to 3.
    /// </summary>
    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>
    /// Start and Count mark the event's points in _contactBuffer, an empty range for exits and
    /// triggers. Impulse is signed for A; B gets the negative.
    /// </summary>
    private readonly record struct PairEvent(PairEventKind Kind, ulong Key, Collider A, Collider B, int Start, int Count, Vector3 Impulse);
}
