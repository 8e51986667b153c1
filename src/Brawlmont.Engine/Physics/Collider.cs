using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// A collision shape on an object. It belongs to the nearest body on its object or above it; without
/// one it is a static collider that follows its own transform. Its size is in the object's local
/// units, so scaling the object scales the shape. Switching it off takes it out of the world.
/// </summary>
public abstract class Collider : Component
{
    private Vector3 _centre;
    private bool _isTrigger;
    private PhysicsMaterial _material = PhysicsMaterial.Standard;

    /// <summary>Middle of the shape in the object's local space.</summary>
    public Vector3 Centre
    {
        get => _centre;
        set { _centre = value; Changed(); }
    }

    /// <summary>A trigger reports what enters and leaves it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set { _isTrigger = value; Changed(); }
    }

    public PhysicsMaterial Material
    {
        get => _material;
        set { _material = value ?? throw new ArgumentNullException(nameof(value)); Changed(); }
    }

    /// <summary>The body this collider moves with; none for a static collider.</summary>
    public PhysicsBody? AttachedBody => Owner;

    /// <summary>True while the collider is in the physics world.</summary>
    public bool InWorld => Shape is not null && !Parked;

    internal PhysicsWorld? World { get; set; }
    internal int Id { get; set; }
    internal PhysicsBody? Owner { get; set; }
    internal RigidBody? StaticRigid { get; set; }
    internal RigidBodyShape? Shape { get; set; }
    /// <summary>Switched off together with its body: the shape stays on the parked body.</summary>
    internal bool Parked { get; set; }
    internal Vector3 BuiltScale { get; set; }
    internal Vector3 BuiltPosition { get; set; }
    internal Quaternion BuiltRotation { get; set; }

    /// <summary>
    /// The shape at the given world scale of the object, centred on the origin: <paramref name="kept"/> resized when it
    /// is a shape of this kind out of every body (a new opponent's proportions rebuild every shape of its rig), else a new one.
    /// </summary>
    internal abstract RigidBodyShape ShapeAt(Vector3 scale, RigidBodyShape? kept);

    /// <summary>Turn of the shape within the object (a capsule along X or Z).</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    protected internal override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Physics.Discard(this);

    /// <summary>Rebuilds the shape in the world after a change of size or kind.</summary>
    protected void Changed()
    {
        if (World is not null) World.ColliderChanged(this);
        // Parked with its body: the body rebuilds its shapes when it comes back.
        else if (Parked && Owner is not null) Owner.ShapesDirty = true;
    }
}
