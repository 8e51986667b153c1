/*
 * Steps upright boxes with an impulse solver that works on Body2D.Velocity and Body2D.Position,
 * and writes the transforms only at the end. Step fixes the order: prepare, sort, find contacts,
 * warm start, solve velocities, keep the impulses, move, push apart. The body list stays sorted by
 * left edge for the sweep, and each step's contacts are remembered so that the next can start from
 * their impulses. Add and Remove are driven by the bodies as they are switched on and off.
 */
using System.Numerics;

namespace Brawlmont.Engine.Physics2D;

/// <summary>
/// A small 2D physics world for flat scenes, one per scene as a component: upright boxes under gravity,
/// kinematic pushers, friction and no bounce. Each physics step reads the bodies' positions from their
/// transforms, finds touching pairs by a sweep along x, solves the contacts' velocities, moves the bodies
/// and pushes overlaps apart. Once warm a step allocates nothing.
/// </summary>
public sealed partial class World2D : Component
{
    private const int VelocityIterations = 8;
    /// <summary>
    /// Each pass removes PositionShare of the excess depth, so three passes leave a lone pair with
    /// 0.6 x 0.6 x 0.6, about a fifth of it.
    /// </summary>
    private const int PositionIterations = 3;
    /// <summary>
    /// Overlap up to this depth is left alone, so resting boxes still overlap in the next step and
    /// keep their contact and its impulses.
    /// </summary>
    private const float Slop = 0.005f;
    private const float PositionShare = 0.4f;

    /// <summary>
    /// Re-sorted in place by every step, so the order of query results can change with it.
    /// </summary>
    private readonly List<Body2D> _bodies = [];
    private readonly List<Contact> _contacts = [];
    /// <summary>
    /// One bit mask per layer; each ignored pair is set on both sides, so Collide needs to look up
    /// only one.
    /// </summary>
    private readonly int[] _ignoredLayers = new int[32];
    /// <summary>
    /// Contacts of the last step with their final impulses, by Contact.Key.
    /// </summary>
    private readonly Dictionary<long, Contact> _lastContacts = [];
    private int _nextId;

    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    public int BodyCount => _bodies.Count;

    /// <summary>Bodies on these two layers pass through each other (queries still find both).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB)
    {
        _ignoredLayers[layerA] |= 1 << layerB;
        _ignoredLayers[layerB] |= 1 << layerA;
    }

    internal void Add(Body2D body)
    {
        body.Position = Flat(body.Transform.Position);
        // A fresh id on every add, so a body that comes back doesn't pick up impulses kept under
        // its old one.
        body.Id = _nextId++;
        _bodies.Add(body);
    }

    internal void Remove(Body2D body) => _bodies.Remove(body);

    protected internal override void OnPhysicsStep() => Step(Time.PhysicsStep);

    /// <summary>One step of <paramref name="seconds"/>.</summary>
    public void Step(float seconds)
    {
        // Prepare divides by the step's length, so it must be above zero.
        if (seconds <= 0f) return;
        foreach (var body in _bodies) Prepare(body, seconds);
        SortAlongX();
        FindContacts();
        // Solving from the ground up lets a pile's weight reach the bottom within the few iterations.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_contacts).Sort(LowerFirst);
        WarmStart();
        for (int i = 0; i < VelocityIterations; i++) SolveVelocities();
        // Must follow the last velocity pass, as the impulses are final only then.
        KeepImpulses();
        foreach (var body in _bodies) body.Position += body.Velocity * seconds;
        for (int i = 0; i < PositionIterations; i++) PushApart();
        foreach (var body in _bodies)
        {
            var position = body.Transform.Position;
            body.Transform.Position = new Vector3(body.Position, position.Z);
            if (body.IsKinematic) body.Velocity = Vector2.Zero;
        }
    }

    /// <summary>
    /// Turns a kinematic body's target into the velocity that reaches it in this step: 1 unit in
    /// 0.02 s gives 50. The contacts then see a moving body and push others along. The target is
    /// used once, so without a new one the body stands still.
    /// </summary>
    private void Prepare(Body2D body, float seconds)
    {
        body.Position = Flat(body.Transform.Position);
        if (body.IsKinematic)
        {
            body.Velocity = body.MoveTarget is { } target ? (target - body.Position) / seconds : Vector2.Zero;
            body.MoveTarget = null;
        }
        else
        {
            body.Velocity += Gravity * body.GravityScale * seconds;
        }
    }

    // The order barely changes from step to step, so an insertion sort is close to one pass.
    private void SortAlongX()
    {
        for (int i = 1; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            float left = Left(body);
            int j = i - 1;
            while (j >= 0 && Left(_bodies[j]) > left)
            {
                _bodies[j + 1] = _bodies[j];
                j--;
            }
            _bodies[j + 1] = body;
        }
    }

    /// <summary>
    /// With bodies sorted by left edge, the inner loop can stop at the first one that starts beyond
    /// a's right edge, since those after it start no further left.
    /// </summary>
    private void FindContacts()
    {
        _contacts.Clear();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var a = _bodies[i];
            float right = a.Position.X + a.HalfExtents.X;
            for (int j = i + 1; j < _bodies.Count && Left(_bodies[j]) <= right; j++)
            {
                var b = _bodies[j];
                // Two immovable bodies are skipped, as the solver divides by the sum of their
                // inverse masses.
                if (a.InverseMass + b.InverseMass == 0f || !Collide(a, b)) continue;
                // Ordering by id keeps the key and the normal's direction the same when the sort
                // swaps the pair, which WarmStart needs to match them.
                if (a.Id > b.Id) (a, b) = (b, a);
                if (Overlap(a, b, out var normal, out _)) _contacts.Add(new Contact(a, b, normal));
                // Undoes the swap, so the next j is again tested against the outer body.
                a = _bodies[i];
            }
        }
    }

    private void SolveVelocities()
    {
        var contacts = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_contacts);
        for (int i = 0; i < contacts.Length; i++)
        {
            // Taken by reference, because the impulses must be stored in the list's own struct for
            // the next pass.
            ref var contact = ref contacts[i];
            var (a, b) = (contact.A, contact.B);
            float inverseMasses = a.InverseMass + b.InverseMass;
            var relative = b.Velocity - a.Velocity;
            float normalImpulse = -Vector2.Dot(relative, contact.Normal) / inverseMasses;
            // The running total is clamped, not the single correction, so a later pass can take
            // back too much push. With 3 stored and -5 asked for, the total becomes 0 and -3 is
            // applied. It never goes below zero, so contacts don't pull.
            float total = MathF.Max(contact.NormalImpulse + normalImpulse, 0f);
            normalImpulse = total - contact.NormalImpulse;
            contact.NormalImpulse = total;

            var tangent = new Vector2(-contact.Normal.Y, contact.Normal.X);
            // Friction is bounded by the normal impulse just updated, so a pair that no longer
            // presses gets none.
            float limit = MathF.Sqrt(a.Friction * b.Friction) * contact.NormalImpulse;
            float tangentImpulse = -Vector2.Dot(relative, tangent) / inverseMasses;
            float tangentTotal = Math.Clamp(contact.TangentImpulse + tangentImpulse, -limit, limit);
            tangentImpulse = tangentTotal - contact.TangentImpulse;
            contact.TangentImpulse = tangentTotal;

            // The normal points from A to B, so B gains the impulse and A loses it.
            var impulse = contact.Normal * normalImpulse + tangent * tangentImpulse;
            a.Velocity -= impulse * a.InverseMass;
            b.Velocity += impulse * b.InverseMass;
        }
    }

    // A pair that touched in the last step starts from the impulses it ended with, so piles settle instead of sinking.
    private void WarmStart()
    {
        var contacts = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_contacts);
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var contact = ref contacts[i];
            // Impulses from another face would push the wrong way. Exact comparison works because
            // the normals are whole unit axes.
            if (!_lastContacts.TryGetValue(contact.Key, out var last) || last.Normal != contact.Normal) continue;
            contact.NormalImpulse = last.NormalImpulse;
            contact.TangentImpulse = last.TangentImpulse;
            var impulse = contact.Normal * contact.NormalImpulse + new Vector2(-contact.Normal.Y, contact.Normal.X) * contact.TangentImpulse;
            contact.A.Velocity -= impulse * contact.A.InverseMass;
            contact.B.Velocity += impulse * contact.B.InverseMass;
        }
    }

    private void KeepImpulses()
    {
        _lastContacts.Clear();
        foreach (var contact in _contacts) _lastContacts[contact.Key] = contact;
    }

    /// <summary>
    /// Measures each overlap afresh, since earlier pushes have moved the bodies. The correction is
    /// split by inverse mass, so a kinematic body stays put: at depth 0.105, two bodies of mass 1
    /// move 0.02 each. Only positions change, so no velocity is added.
    /// </summary>
    private void PushApart()
    {
        foreach (var contact in _contacts)
        {
            var (a, b) = (contact.A, contact.B);
            if (!Overlap(a, b, out var normal, out float depth) || depth <= Slop) continue;
            var push = normal * ((depth - Slop) * PositionShare / (a.InverseMass + b.InverseMass));
            a.Position -= push * a.InverseMass;
            b.Position += push * b.InverseMass;
        }
    }


    private bool Collide(Body2D a, Body2D b) => (_ignoredLayers[a.GameObject.Layer] & (1 << b.GameObject.Layer)) == 0;

    /// <summary>Whether the boxes overlap; the normal points from a to b along the axis of least depth.</summary>
    private static bool Overlap(Body2D a, Body2D b, out Vector2 normal, out float depth)
    {
        var offset = b.Position - a.Position;
        var reach = a.HalfExtents + b.HalfExtents;
        float x = reach.X - MathF.Abs(offset.X);
        float y = reach.Y - MathF.Abs(offset.Y);
        if (x <= 0f || y <= 0f)
        {
            normal = Vector2.Zero;
            depth = 0f;
            return false;
        }
        // The shallower axis is the shortest way out; a tie goes to y. Equal centres give a
        // positive normal, so it is never zero.
        if (x < y)
        {
            normal = new Vector2(offset.X < 0f ? -1f : 1f, 0f);
            depth = x;
        }
        else
        {
            normal = new Vector2(0f, offset.Y < 0f ? -1f : 1f);
            depth = y;
        }
        return true;
    }

    /// <summary>
    /// The sort key and the sweep's stop test share this, and both need the positions that Prepare
    /// has read.
    /// </summary>
    private static float Left(Body2D body) => body.Position.X - body.HalfExtents.X;

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Y);

    private static readonly Comparison<Contact> LowerFirst = static (x, y) => x.Height.CompareTo(y.Height);

    /// <summary>
    /// A touching pair with the impulses gathered over one step. It is a mutable struct, so a
    /// change to a copy is lost.
    /// </summary>
    private struct Contact(Body2D a, Body2D b, Vector2 normal)
    {
        public readonly Body2D A = a;
        public readonly Body2D B = b;
        public readonly Vector2 Normal = normal;
        /// <summary>
        /// Taken when the contact is found: the lower of the two centres, used to solve from the
        /// bottom up.
        /// </summary>
        public readonly float Height = MathF.Min(a.Position.Y, b.Position.Y);
        /// <summary>
        /// A's id fills the high half and B's the low half; the uint cast keeps a sign from
        /// spilling upwards. Ids 1 and 2 give 4294967298.
        /// </summary>
        public readonly long Key = ((long)a.Id << 32) | (uint)b.Id;
        public float NormalImpulse;
        public float TangentImpulse;
    }
}
