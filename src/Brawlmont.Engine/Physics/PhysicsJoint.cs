using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// Ties the body on this object to <see cref="ConnectedBody"/> (or to the world when there is none) at
/// <see cref="Anchor"/>, a point in this object's local space. The connected anchor is taken from the
/// pose both bodies have when the joint is first made, unless set. Joined bodies do not collide with
/// each other unless <see cref="EnableCollision"/> is set. A joint pulled harder than its break force
/// or break torque breaks: it leaves the world, its object's components hear OnJointBreak, and the
/// component is destroyed at the end of the frame.
/// </summary>
public abstract class PhysicsJoint : Component
{
    private PhysicsBody? _connectedBody;
    private Vector3 _anchor;
    private Vector3? _connectedAnchor;
    private bool _enableCollision;

    public PhysicsBody? ConnectedBody
    {
        get => _connectedBody;
        set { _connectedBody = value; Changed(); }
    }

    public Vector3 Anchor
    {
        get => _anchor;
        set { _anchor = value; Changed(); }
    }

    /// <summary>The anchor in the connected object's local space (in world space without a connected body).</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor ?? Vector3.Zero;
        set { _connectedAnchor = value; Changed(); }
    }

    public bool EnableCollision
    {
        get => _enableCollision;
        set { _enableCollision = value; Changed(); }
    }

    /// <summary>The pull, in newtons, above which the joint breaks.</summary>
    public float BreakForce { get; set; } = float.PositiveInfinity;

    /// <summary>The twist, in newton metres, above which the joint breaks.</summary>
    public float BreakTorque { get; set; } = float.PositiveInfinity;

    /// <summary>Raised once when the joint breaks, before the object's OnJointBreak callbacks.</summary>
    public event Action<PhysicsJoint>? Broken;

    public bool IsBroken { get; private set; }

    /// <summary>True while the joint holds its bodies in the world.</summary>
    public bool InWorld => IsBuilt;

    internal PhysicsWorld? World { get; set; }
    internal PhysicsBody? Body { get; set; }
    internal PhysicsBody? BuiltConnectedBody { get; private set; }
    internal bool IsBuilt { get; private set; }
    /// <summary>Switched off with a parked body: built, its constraints turned off.</summary>
    internal bool Parked { get; set; }
    internal bool ConstraintsEnabled { get; private set; }
    internal bool StaleWhileParked { get; set; }
    internal Vector3 BuiltScale { get; private set; }
    internal Vector3 BuiltConnectedScale { get; private set; }

    /// <summary>This object's rotation relative to the connected one when the joint was first made.</summary>
    private protected Quaternion RestRelativeRotation { get; private set; } = Quaternion.Identity;

    private bool _restTaken;

    protected internal override void OnEnable() => GameObject.Runtime.Physics.Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    protected internal override void OnDestroy() => GameObject.Runtime.Physics.Discard(this);

    internal void Build(World world, RigidBody connectedRigid)
    {
        var body = Body!;
        var worldAnchor = Transform.TransformPoint(_anchor);
        if (!_restTaken)
        {
            _connectedAnchor ??= _connectedBody is null ? worldAnchor : _connectedBody.Transform.InverseTransformPoint(worldAnchor);
            var connectedRotation = _connectedBody?.Transform.Rotation ?? Quaternion.Identity;
            RestRelativeRotation = Quaternion.Normalize(Quaternion.Inverse(connectedRotation) * Transform.Rotation);
            _restTaken = true;
        }
        CreateConstraints(world, body.Rigid!, connectedRigid, worldAnchor, ConnectedWorldAnchor());
        BuiltConnectedBody = _connectedBody;
        BuiltScale = Transform.LossyScale;
        BuiltConnectedScale = _connectedBody?.Transform.LossyScale ?? Vector3.One;
        IsBuilt = true;
        ConstraintsEnabled = true;
    }

    /// <summary>Drops the constraints; <paramref name="removeFromWorld"/> is false when the world already removed them with a body.</summary>
    internal void Unbuild(World world, bool removeFromWorld)
    {
        if (!IsBuilt) return;
        // Either way the constraints are gone: keeping references to ones the world freed would let a
        // later setting (a pose torque) reach into released memory.
        RemoveConstraints(world, removeFromWorld);
        IsBuilt = false;
        BuiltConnectedBody = null;
    }

    /// <summary>True when the joint is built on <paramref name="body"/> or holds it as its connected body.</summary>
    internal bool Joins(PhysicsBody body) => Body == body || BuiltConnectedBody == body;

    /// <summary>True when either body the joint was built between is parked.</summary>
    internal bool JoinsParkedBody => Body is { Parked: true } || BuiltConnectedBody is { Parked: true };

    internal void SetConstraintsEnabled(bool enabled)
    {
        if (!IsBuilt) return;
        EnableConstraints(enabled);
        ConstraintsEnabled = enabled;
    }

    /// <summary>Moves the anchors after either object was rescaled.</summary>
    internal void RefreshAnchors()
    {
        MoveAnchors(Transform.TransformPoint(_anchor), ConnectedWorldAnchor());
        BuiltScale = Transform.LossyScale;
        BuiltConnectedScale = _connectedBody?.Transform.LossyScale ?? Vector3.One;
    }

    internal bool ExceedsBreakLimits(float substep) =>
        LinearImpulse() > BreakForce * substep || AngularImpulse() > BreakTorque * substep;

    internal void MarkBroken() => IsBroken = true;

    internal void RaiseBroken() => Broken?.Invoke(this);

    private protected abstract void CreateConstraints(World world, RigidBody rigid, RigidBody connected, Vector3 worldAnchor, Vector3 connectedWorldAnchor);

    /// <summary>Forgets the constraints, first taking them out of the world when <paramref name="removeFromWorld"/> is set.</summary>
    private protected abstract void RemoveConstraints(World world, bool removeFromWorld);

    private protected abstract void EnableConstraints(bool enabled);

    private protected abstract void MoveAnchors(Vector3 worldAnchor, Vector3 connectedWorldAnchor);

    /// <summary>Size of the positional impulse of the last substep.</summary>
    private protected abstract float LinearImpulse();

    /// <summary>Size of the angular impulse of the last substep.</summary>
    private protected abstract float AngularImpulse();

    private Vector3 ConnectedWorldAnchor() =>
        _connectedBody is null ? ConnectedAnchor : _connectedBody.Transform.TransformPoint(ConnectedAnchor);

    /// <summary>Applies a changed setting: at once in the world, on the way back when parked.</summary>
    private protected void Changed()
    {
        if (World is not null) World.JointChanged(this);
        else if (Parked) StaleWhileParked = true;
    }
}
