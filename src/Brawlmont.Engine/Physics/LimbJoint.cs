using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// A ragdoll joint: a ball socket whose limb may swing off its rest direction by up to
/// <see cref="SwingLimit"/> degrees and twist about it between <see cref="TwistMin"/> and
/// <see cref="TwistMax"/>. The rest pose is the one the bodies have when the joint is first made.
/// With <see cref="PoseTorque"/> above zero the joint also pulls the limb back towards that pose
/// with at most that torque, which keeps a ragdoll from folding while its rig steers it.
/// </summary>
public sealed class LimbJoint : PhysicsJoint
{
    private Vector3 _axis = Vector3.UnitY;
    private float _swingLimit = 45f;
    private float _twistMin = -45f;
    private float _twistMax = 45f;
    private float _poseTorque;
    private Quaternion _poseTurn = Quaternion.Identity;
    private BallSocket? _socket;
    private ConeLimit? _cone;
    private TwistAngle? _twist;
    private AngularServo? _servo;

    /// <summary>The limb's direction in this object's local space: the cone's middle and the twist axis.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            if (value.LengthSquared() < 1e-12f) throw new ArgumentOutOfRangeException(nameof(value), "The axis needs a direction.");
            _axis = Vector3.Normalize(value);
            Changed();
        }
    }

    public float SwingLimit
    {
        get => _swingLimit;
        set
        {
            if (value is < 0f or > 179f) throw new ArgumentOutOfRangeException(nameof(value), value, "The swing limit lies between 0 and 179 degrees.");
            _swingLimit = value;
            Changed();
        }
    }

    public float TwistMin
    {
        get => _twistMin;
        set { _twistMin = value; Changed(); }
    }

    public float TwistMax
    {
        get => _twistMax;
        set { _twistMax = value; Changed(); }
    }

    /// <summary>The largest torque pulling the limb back to its rest pose; 0 leaves it limp within its limits.</summary>
    public float PoseTorque
    {
        get => _poseTorque;
        set
        {
            if (value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "The pose torque cannot be negative.");
            _poseTorque = value;
            if (_servo is not null) _servo.MaximumTorque = value;
            else Changed();
        }
    }

    /// <summary>
    /// A turn of the pose the joint pulls towards, in the connected body's frame: identity is the rest pose. A pose
    /// outside the swing and twist limits is held at them.
    /// </summary>
    public Quaternion PoseTurn
    {
        get => _poseTurn;
        set
        {
            _poseTurn = Quaternion.Normalize(value);
            if (_servo is not null) _servo.TargetRelativeOrientation = ServoTarget();
        }
    }

    // The servo drives the connected body towards its orientation in this body's frame.
    private JQuaternion ServoTarget() => JQuaternion.Normalize(Quaternion.Inverse(_poseTurn * RestRelativeRotation).ToJitter());

    private protected override void CreateConstraints(World world, RigidBody rigid, RigidBody connected, Vector3 worldAnchor, Vector3 connectedWorldAnchor)
    {
        _socket = world.CreateConstraint<BallSocket>(rigid, connected);
        _socket.Initialize(worldAnchor.ToJitter());
        _socket.Anchor2 = connectedWorldAnchor.ToJitter();

        var axis = Vector3.Normalize(Transform.TransformDirection(_axis)).ToJitter();
        var connectedRotation = ConnectedBody?.Transform.Rotation ?? Quaternion.Identity;
        var connectedAxis = Vector3.Normalize(Vector3.Transform(Vector3.Transform(_axis, RestRelativeRotation), connectedRotation)).ToJitter();
        _cone = world.CreateConstraint<ConeLimit>(rigid, connected);
        _cone.Initialize(axis, connectedAxis, AngularLimit.FromDegree(0f, _swingLimit));
        _twist = world.CreateConstraint<TwistAngle>(rigid, connected);
        _twist.Initialize(axis, connectedAxis, AngularLimit.FromDegree(_twistMin, _twistMax));

        if (_poseTorque > 0f)
        {
            _servo = world.CreateConstraint<AngularServo>(rigid, connected);
            _servo.Initialize(ServoTarget());
            _servo.MaximumTorque = _poseTorque;
        }
    }

    private protected override void RemoveConstraints(World world, bool removeFromWorld)
    {
        if (removeFromWorld)
        {
            world.Remove(_socket!);
            world.Remove(_cone!);
            world.Remove(_twist!);
            if (_servo is not null) world.Remove(_servo);
        }
        _socket = null;
        _cone = null;
        _twist = null;
        _servo = null;
    }

    private protected override void EnableConstraints(bool enabled)
    {
        _socket!.IsEnabled = enabled;
        _cone!.IsEnabled = enabled;
        _twist!.IsEnabled = enabled;
        if (_servo is not null) _servo.IsEnabled = enabled;
        if (!enabled) return;
        // What the solver carried over from before the joint was turned off would kick the limbs.
        _socket.ResetWarmStart();
        _cone.ResetWarmStart();
        _twist.ResetWarmStart();
        _servo?.ResetWarmStart();
    }

    private protected override void MoveAnchors(Vector3 worldAnchor, Vector3 connectedWorldAnchor)
    {
        _socket!.Anchor1 = worldAnchor.ToJitter();
        _socket.Anchor2 = connectedWorldAnchor.ToJitter();
    }

    private protected override float LinearImpulse() => _socket!.Impulse.Length();

    private protected override float AngularImpulse() => MathF.Abs(_cone!.Impulse) + MathF.Abs(_twist!.Impulse);

}
