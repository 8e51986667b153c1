/*
 * Welds two bodies with a pair of Jitter constraints: a ball socket holds the anchors together and
 * a fixed angle holds the relative orientation. The two are created, switched and removed
 * together, and the other overrides rely on CreateConstraints having run first.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Brawlmont.Engine.Physics;

/// <summary>Holds two bodies in the pose they had when the joint was made.</summary>
public sealed class FixedJoint : PhysicsJoint
{
    private BallSocket? _socket;
    private FixedAngle? _angle;

    private protected override void CreateConstraints(World world, RigidBody rigid, RigidBody connected, Vector3 worldAnchor, Vector3 connectedWorldAnchor)
    {
        _socket = world.CreateConstraint<BallSocket>(rigid, connected);
        _socket.Initialize(worldAnchor.ToJitter());
        // Initialize takes a single point for both bodies; this gives the connected body its own
        // anchor, so any gap between the two is pulled closed.
        _socket.Anchor2 = connectedWorldAnchor.ToJitter();
        _angle = world.CreateConstraint<FixedAngle>(rigid, connected);
        // Takes the bodies' present relative orientation as the one to hold, so they must already
        // be posed.
        _angle.Initialize();
    }

    private protected override void RemoveConstraints(World world, bool removeFromWorld)
    {
        if (removeFromWorld)
        {
            world.Remove(_socket!);
            world.Remove(_angle!);
        }
        // The references are dropped even when the world is left untouched.
        _socket = null;
        _angle = null;
    }

    private protected override void EnableConstraints(bool enabled)
    {
        _socket!.IsEnabled = enabled;
        _angle!.IsEnabled = enabled;
        if (!enabled) return;
        // What the solver carried over from before the joint was turned off would kick the bodies.
        _socket.ResetWarmStart();
        _angle.ResetWarmStart();
    }

    private protected override void MoveAnchors(Vector3 worldAnchor, Vector3 connectedWorldAnchor)
    {
        _socket!.Anchor1 = worldAnchor.ToJitter();
        _socket.Anchor2 = connectedWorldAnchor.ToJitter();
    }

    private protected override float LinearImpulse() => _socket!.Impulse.Length();

    private protected override float AngularImpulse() => _angle!.Impulse.Length();
}
