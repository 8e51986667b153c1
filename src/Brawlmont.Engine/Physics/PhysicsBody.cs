using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// A rigid body on its object: the object's colliders (and those of children without a body of their
/// own) give it its shape, and after every physics step the object takes the body's pose. Moving the
/// object's transform from code moves the body there; switching the object off takes the body out of
/// the world and switching it on puts it back at the transform, at rest.
/// </summary>
public sealed class PhysicsBody : Component
{
    private float _mass = 1f;
    private Vector3? _customCentreOfMass;
    private bool _isKinematic;
    private BodyFreeze _freeze;
    private bool _useGravity = true;
    private Vector3 _pendingForce;
    private Vector3 _pendingTorque;
    private Vector3 _pendingAngularAcceleration;
    private Vector3 _pendingImpulse;
    private Vector3 _pendingAngularImpulse;
    private Vector3 _pendingSpinChange;

    /// <summary>Mass in kilograms; the inertia follows the colliders' shapes scaled to it.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be above zero.");
            _mass = value;
            if (Rigid is not null) World!.ApplyMass(this);
        }
    }

    /// <summary>The centre of mass in the object's local space: the colliders' own unless set.</summary>
    public Vector3 CentreOfMass
    {
        get
        {
            World?.Synchronise();
            return _customCentreOfMass ?? AutomaticCentreOfMass;
        }
        set
        {
            _customCentreOfMass = value;
            World?.BodyShapeChanged(this);
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCentreOfMass
    {
        get
        {
            World?.Synchronise();
            return Rigid?.Position.ToNumerics() ?? Transform.TransformPoint(CentreOfMass);
        }
    }

    /// <summary>Linear velocity in world space, units per second.</summary>
    public Vector3 Velocity
    {
        get => Rigid?.Velocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Rigid is not null) Rigid.Velocity = value.ToJitter();
        }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid?.AngularVelocity.ToNumerics() ?? Vector3.Zero;
        set
        {
            if (Rigid is not null) Rigid.AngularVelocity = ClampSpin(value).ToJitter();
        }
    }

    /// <summary>Moved only by its transform (or <see cref="Position"/>): pushes dynamic bodies, is not pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            if (Rigid is null) return;
            Rigid.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value) Stop();
        }
    }

    /// <summary>World axes the body may not move along or turn about.</summary>
    public BodyFreeze Freeze
    {
        get => _freeze;
        set
        {
            _freeze = value;
            if (Rigid is not null) Rigid.AllowedMotion = AllowedMotion(value);
        }
    }

    /// <summary>The largest spin, radians per second; faster spins are cut back to it.</summary>
    public float MaxAngularSpeed { get; set; } = 7f;

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Rigid is not null) Rigid.AffectedByGravity = value;
        }
    }

    /// <summary>Share of the linear velocity lost per second (scaled by the step, so slow motion keeps it).</summary>
    public float Drag { get; set; }

    /// <summary>Share of the spin lost per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The object's world position; setting it moves the body there at once, keeping its velocity.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            World?.Teleport(this);
        }
    }

    /// <summary>The object's world rotation; setting it turns the body at once.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            World?.Teleport(this);
        }
    }

    /// <summary>True while the body is in the physics world (its object is on and it is enabled).</summary>
    public bool InWorld => Rigid is not null;

    /// <summary>The Jitter2 body while this one is in the world; none while it is out or parked.</summary>
    internal RigidBody? Rigid => Parked ? null : KeptRigid;

    /// <summary>The Jitter2 body, kept while the body is parked (switched off, see the world's parking).</summary>
    internal RigidBody? KeptRigid { get; set; }
    internal bool Parked { get; set; }
    internal PhysicsWorld? World { get; set; }
    internal int Id { get; set; }
    internal int Depth { get; set; }
    internal List<Collider> Colliders { get; } = [];
    internal bool ShapesDirty { get; set; }
    internal Vector3 AutomaticCentreOfMass { get; set; }

    /// <summary>Offset from the object's origin to the centre of mass, in the object's rotated frame, world units.</summary>
    internal Vector3 CentreOffset { get; set; }

    internal Vector3 BuiltScale { get; set; }
    internal Vector3 WrittenPosition { get; set; }
    internal Quaternion WrittenRotation { get; set; }
    internal Vector3 VelocityBeforeStep { get; set; }

    /// <summary>The velocity of the body at a world point, spin included.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        if (Rigid is null) return Vector3.Zero;
        return Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCentreOfMass);
    }

    /// <summary>Pushes the body at its centre of mass. A body not yet in the world takes the push when it enters.</summary>
    public void AddForce(Vector3 force, PushMode mode = PushMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case PushMode.Force: _pendingForce += force; break;
            case PushMode.Acceleration: _pendingForce += force * _mass; break;
            case PushMode.Impulse: ApplyImpulse(force, null); break;
            case PushMode.VelocityChange: ApplyImpulse(force * _mass, null); break;
        }
    }

    /// <summary>Pushes the body at a world point: off-centre pushes also turn it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, PushMode mode = PushMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case PushMode.Force:
                _pendingForce += force;
                _pendingTorque += Vector3.Cross(worldPoint - WorldCentreOfMass, force);
                break;
            case PushMode.Acceleration:
                _pendingForce += force * _mass;
                _pendingTorque += Vector3.Cross(worldPoint - WorldCentreOfMass, force * _mass);
                break;
            case PushMode.Impulse: ApplyImpulse(force, worldPoint); break;
            case PushMode.VelocityChange: ApplyImpulse(force * _mass, worldPoint); break;
        }
    }

    /// <summary>Turns the body about its centre of mass; acceleration and velocity change ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, PushMode mode = PushMode.Force)
    {
        if (_isKinematic) return;
        switch (mode)
        {
            case PushMode.Force: _pendingTorque += torque; break;
            case PushMode.Acceleration: _pendingAngularAcceleration += torque; break;
            case PushMode.Impulse: ApplyAngularImpulse(torque); break;
            case PushMode.VelocityChange:
                if (Rigid is null) _pendingSpinChange += torque;
                else AngularVelocity += torque;
                break;
        }
    }

    /// <summary>Stops the body dead: no velocity, no spin, no pushes waiting for the step.</summary>
    public void Stop()
    {
        ClearPending();
        if (Rigid is null) return;
        Rigid.Velocity = JVector.Zero;
        Rigid.AngularVelocity = JVector.Zero;
    }

    protected internal override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Physics.Discard(this);

    /// <summary>Turns the forces gathered since the last step into velocity, then applies drag and the spin limit.</summary>
    internal void ApplyPendingPushes(float step)
    {
        var rigid = Rigid!;
        if (rigid.MotionType == MotionType.Dynamic)
        {
            var impulse = _pendingImpulse + _pendingForce * step;
            if (impulse != Vector3.Zero) rigid.ApplyImpulse(impulse.ToJitter());
            var angularImpulse = _pendingAngularImpulse + _pendingTorque * step;
            if (angularImpulse != Vector3.Zero) ApplyAngularImpulse(angularImpulse);
            var velocity = rigid.Velocity.ToNumerics();
            var spin = rigid.AngularVelocity.ToNumerics() + _pendingSpinChange + _pendingAngularAcceleration * step;
            if (Drag > 0f) velocity *= MathF.Max(0f, 1f - Drag * step);
            if (AngularDrag > 0f) spin *= MathF.Max(0f, 1f - AngularDrag * step);
            rigid.Velocity = velocity.ToJitter();
            rigid.AngularVelocity = ClampSpin(spin).ToJitter();
        }
        ClearPending();
    }

    internal void LimitSpin()
    {
        var spin = Rigid!.AngularVelocity.ToNumerics();
        if (spin.LengthSquared() > MaxAngularSpeed * MaxAngularSpeed) Rigid.AngularVelocity = ClampSpin(spin).ToJitter();
    }

    internal void ConfigureRigid(RigidBody rigid)
    {
        rigid.Damping = (0f, 0f);
        rigid.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        rigid.AffectedByGravity = _useGravity;
        rigid.AllowedMotion = AllowedMotion(_freeze);
        rigid.Tag = this;
    }

    internal Vector3? CustomCentreOfMass => _customCentreOfMass;

    internal void ClearPending()
    {
        _pendingForce = Vector3.Zero;
        _pendingTorque = Vector3.Zero;
        _pendingAngularAcceleration = Vector3.Zero;
        _pendingImpulse = Vector3.Zero;
        _pendingAngularImpulse = Vector3.Zero;
        _pendingSpinChange = Vector3.Zero;
    }

    /// <summary>Pushes that act at once need the body's shapes, so components switched on this frame are placed first.</summary>
    private void ApplyImpulse(Vector3 impulse, Vector3? worldPoint)
    {
        World?.Synchronise();
        if (Rigid is null)
        {
            _pendingImpulse += impulse;
            if (worldPoint is { } point) _pendingAngularImpulse += Vector3.Cross(point - WorldCentreOfMass, impulse);
            return;
        }
        var j = impulse.ToJitter();
        if (worldPoint is { } at)
        {
            var p = at.ToJitter();
            Rigid.ApplyImpulse(j, p);
            LimitSpin();
        }
        else
        {
            Rigid.ApplyImpulse(j);
        }
    }

    private void ApplyAngularImpulse(Vector3 angularImpulse)
    {
        World?.Synchronise();
        var rigid = Rigid;
        if (rigid is null)
        {
            _pendingAngularImpulse += angularImpulse;
            return;
        }
        var change = JVector.Transform(angularImpulse.ToJitter(), rigid.Data.InverseInertiaWorld);
        rigid.AngularVelocity = ClampSpin(rigid.AngularVelocity.ToNumerics() + change.ToNumerics()).ToJitter();
    }

    private Vector3 ClampSpin(Vector3 spin)
    {
        float speed = spin.Length();
        return speed > MaxAngularSpeed && speed > 0f ? spin * (MaxAngularSpeed / speed) : spin;
    }

    private static MotionAxes AllowedMotion(BodyFreeze freeze)
    {
        var allowed = MotionAxes.All;
        if ((freeze & BodyFreeze.PositionX) != 0) allowed &= ~MotionAxes.LinearX;
        if ((freeze & BodyFreeze.PositionY) != 0) allowed &= ~MotionAxes.LinearY;
        if ((freeze & BodyFreeze.PositionZ) != 0) allowed &= ~MotionAxes.LinearZ;
        if ((freeze & BodyFreeze.RotationX) != 0) allowed &= ~MotionAxes.AngularX;
        if ((freeze & BodyFreeze.RotationY) != 0) allowed &= ~MotionAxes.AngularY;
        if ((freeze & BodyFreeze.RotationZ) != 0) allowed &= ~MotionAxes.AngularZ;
        return allowed;
    }
}
