using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// The physics of one runtime over a Jitter2 world: its bodies, colliders and joints, the layer
/// matrix and ignored pairs, queries, and the step that runs once per fixed step after the
/// components' physics steps. Forces gathered in those steps act over this step; afterwards the
/// objects take their bodies' poses, broken joints are removed and the collision, trigger and
/// joint-break callbacks run, in the order of the colliders' registration.
/// Nothing sleeps, and Jitter2's per-step damping is off: drag is per second and scales with the step.
/// </summary>
public sealed partial class PhysicsWorld : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    private readonly World _world = new();
    private readonly List<PhysicsBody> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<PhysicsJoint> _joints = [];
    private readonly Dictionary<ulong, Collider> _colliderByShape = [];
    private readonly Dictionary<int, Collider> _colliderById = [];
    private readonly HashSet<ulong> _ignoredPairs = [];
    private readonly Dictionary<ulong, int> _jointedBodyPairs = [];
    private int _nextId = 1;
    private bool _structureDirty;
    private bool _disposed;
    private readonly Runtime _runtime;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        // Nothing may fall asleep: a resting body must answer the next push at once.
        _world.AllowDeactivation = false;
        // Contacts solved in a fixed order: Jitter2's regular solver takes them in its pair set's hash order, which
        // follows the process's hash seed, so the same seeded fight came out differently in every process.
        _world.SolveMode = SolveMode.Deterministic;
        var settings = runtime.PhysicsSettings;
        _world.SubstepCount = settings.Substeps;
        _world.SolverIterations = (settings.SolverIterations, settings.RelaxationIterations);
        _world.Gravity = new JVector(0f, -9.81f, 0f);
        _world.BroadPhaseFilter = this;
        _world.NarrowPhaseFilter = this;
        _rayPreFilter = AcceptsForQuery;
        runtime.PhysicsWorldStep += Step;
    }

    /// <summary>Jitter2 keeps its bodies in unmanaged memory; the end of the runtime gives it back.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A runtime dropped without its end still frees the unmanaged memory, later.</summary>
    ~PhysicsWorld() => _world.Dispose();

    /// <summary>The physics world of the current runtime.</summary>
    public static PhysicsWorld Current => Runtime.Current.Physics;

    public LayerCollisionMatrix LayerMatrix { get; } = new();

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Solver substeps per physics step; more hold long joint chains stiffer.</summary>
    public int Substeps
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = value;
    }

    /// <summary>Solver and relaxation iterations per substep.</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => _world.SolverIterations;
        set => _world.SolverIterations = value;
    }

    public int BodyCount => _bodies.Count;

    /// <summary>Stops (or restarts) collisions between two colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        EnsureId(a);
        EnsureId(b);
        var key = PairKey(a.Id, b.Id);
        if (ignore) _ignoredPairs.Add(key);
        else _ignoredPairs.Remove(key);
    }

    public bool IsIgnoringCollision(Collider a, Collider b) =>
        a.Id != 0 && b.Id != 0 && _ignoredPairs.Contains(PairKey(a.Id, b.Id));

    /// <summary>Stops (or restarts) collisions between two layers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => LayerMatrix.SetCollides(layerA, layerB, !ignore);

    /// <summary>Sets every body under <paramref name="root"/> (itself included) at rest, e.g. after re-posing a ragdoll.</summary>
    public static void StopAll(GameObject root)
    {
        foreach (var body in root.GetComponentsInChildren<PhysicsBody>(includeInactive: true)) body.Stop();
    }

    /// <summary>Runs one physics step of <paramref name="step"/> seconds.</summary>
    internal void Step(float step)
    {
        var observer = _runtime.StepObserver;
        observer?.Before(FrameStep.PhysicsWorld, "prepare bodies");
        Synchronise();
        PrepareBodies(step);
        NextPart(observer, "prepare bodies", "Jitter2 step");
        _world.Step(step, multiThread: false);
        NextPart(observer, "Jitter2 step", "finish bodies, arbiters, joint breaks");
        FinishBodies();
        RemoveIgnoredArbiters();
        CheckJointBreaks(step / _world.SubstepCount);
        NextPart(observer, "finish bodies, arbiters, joint breaks", "gather contacts and triggers");
        GatherContacts();
        GatherTriggers();
        NextPart(observer, "gather contacts and triggers", "callbacks");
        Dispatch();
        observer?.After(FrameStep.PhysicsWorld, "callbacks");
    }

    private static void NextPart(IStepObserver? observer, string ended, string next)
    {
        if (observer is null) return;
        observer.After(FrameStep.PhysicsWorld, ended);
        observer.Before(FrameStep.PhysicsWorld, next);
    }

    internal void Register(PhysicsBody body)
    {
        if (body.World is not null) return;
        if (body.Parked)
        {
            Unpark(body);
            return;
        }
        body.World = this;
        if (body.Id == 0) body.Id = _nextId++;
        var rigid = _world.CreateRigidBody();
        body.ConfigureRigid(rigid);
        body.KeptRigid = rigid;
        body.Depth = DepthOf(body.Transform);
        InsertByDepth(body);
        PlaceRigid(body);
        body.ShapesDirty = true;
        _structureDirty = true;
    }

    internal void Unregister(PhysicsBody body)
    {
        if (body.World != this) return;
        Park(body);
    }

    internal void Register(Collider collider)
    {
        if (collider.World is not null) return;
        if (collider.Parked)
        {
            UnparkCollider(collider);
            return;
        }
        collider.World = this;
        EnsureId(collider);
        _colliderById[collider.Id] = collider;
        _colliders.Add(collider);
        _structureDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        if (collider.World != this || TryParkCollider(collider)) return;
        DetachCollider(collider);
        _colliders.Remove(collider);
        _colliderById.Remove(collider.Id);
        collider.World = null;
        _structureDirty = true;
    }

    internal void Register(PhysicsJoint joint)
    {
        if (joint.World is not null || joint.IsBroken) return;
        if (joint.Parked)
        {
            UnparkJoint(joint);
            return;
        }
        joint.World = this;
        _joints.Add(joint);
        _structureDirty = true;
    }

    internal void Unregister(PhysicsJoint joint)
    {
        if (joint.World != this || TryParkJoint(joint)) return;
        UnbuildJoint(joint, removeFromWorld: true);
        _joints.Remove(joint);
        joint.World = null;
    }

    internal void ColliderChanged(Collider collider)
    {
        DetachCollider(collider);
        _structureDirty = true;
    }

    internal void BodyShapeChanged(PhysicsBody body)
    {
        body.ShapesDirty = true;
        _structureDirty = true;
        Synchronise();
    }

    internal void JointChanged(PhysicsJoint joint)
    {
        UnbuildJoint(joint, removeFromWorld: true);
        _structureDirty = true;
    }

    /// <summary>Moves a body to its transform at once, keeping its velocity.</summary>
    internal void Teleport(PhysicsBody body)
    {
        if (body.Rigid is null) return;
        PlaceRigid(body);
    }

    /// <summary>Brings the world up to date with the components switched on, off or changed since the last step.</summary>
    internal void Synchronise()
    {
        if (!_structureDirty) return;
        _structureDirty = false;
        foreach (var collider in _colliders) ResolveOwner(collider);
        SettleJointsOfParkedBodies();
        foreach (var body in _bodies)
        {
            if (body.ShapesDirty) RebuildShapes(body);
        }
        foreach (var collider in _colliders)
        {
            if (collider.Owner is null && collider.Shape is null) BuildStaticCollider(collider);
        }
        foreach (var joint in _joints)
        {
            if (!joint.IsBuilt && !joint.IsBroken) TryBuildJoint(joint);
        }
    }

    private static ulong PairKey(int a, int b) => a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    private static int DepthOf(Transform transform)
    {
        int depth = 0;
        for (var t = transform.Parent; t is not null; t = t.Parent) depth++;
        return depth;
    }

    private void EnsureId(Collider collider)
    {
        if (collider.Id == 0) collider.Id = _nextId++;
    }

    /// <summary>Parents are written before children, so a child's pose is set after its parent moved it.</summary>
    private void InsertByDepth(PhysicsBody body)
    {
        int index = _bodies.Count;
        while (index > 0 && _bodies[index - 1].Depth > body.Depth) index--;
        _bodies.Insert(index, body);
    }
}
