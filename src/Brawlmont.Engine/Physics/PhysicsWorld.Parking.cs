using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// A body switched off is parked, not dropped: its Jitter2 body, shapes and joint constraints stay, held
/// still far below the scene with the constraints off, and come back as they were when it is switched on
/// again, so pooled objects come and go without the physics rebuilding (and allocating) them each time.
/// A lone body parks static, out of the solver; a jointed one stays dynamic, held without gravity: ragdolls
/// made static and dynamic again fought measurably worse (a quarter fewer knock-outs a minute). A collider
/// or joint that stays on while its body is parked leaves it at the next synchronisation; a body rescaled
/// while parked rebuilds its shapes, and its joints, on its return.
/// </summary>
public sealed partial class PhysicsWorld
{
    private const float ParkingDepth = -10000f;

    private readonly List<PhysicsJoint> _parkedJoints = [];

    private void Park(PhysicsBody body)
    {
        var rigid = body.Rigid!;
        foreach (var collider in body.Colliders) ForgetPairsOf(collider);
        body.ClearPending();
        rigid.Velocity = JVector.Zero;
        rigid.AngularVelocity = JVector.Zero;
        if (IsJointed(body)) rigid.AffectedByGravity = false;
        else rigid.MotionType = MotionType.Static;
        // Far apart from everything, and from each other, so no pair ever reaches the narrow phase.
        rigid.Position = new JVector(body.Id * 10f, ParkingDepth, 0f);
        body.Parked = true;
        body.World = null;
        _bodies.Remove(body);
        _structureDirty = true;
    }

    private void Unpark(PhysicsBody body)
    {
        body.Parked = false;
        body.World = this;
        var rigid = body.Rigid!;
        // Settings changed while parked reached only the body's own fields.
        body.ConfigureRigid(rigid);
        ApplyMass(body);
        rigid.Velocity = JVector.Zero;
        rigid.AngularVelocity = JVector.Zero;
        InsertByDepth(body);
        PlaceRigid(body);
        // Rescaled while away (a boxer's muscles are applied with it switched off): the shapes are rebuilt
        // before any joint takes the body back, so the joints meet its new centre of mass.
        if (!SameScale(body.Transform.LossyScale, body.BuiltScale)) body.ShapesDirty = true;
        foreach (var collider in body.Colliders)
        {
            if (!SameScale(collider.Transform.LossyScale, collider.BuiltScale)) body.ShapesDirty = true;
        }
        _structureDirty = true;
    }

    private bool IsJointed(PhysicsBody body)
    {
        foreach (var joint in _joints)
        {
            if (joint.IsBuilt && joint.Joins(body)) return true;
        }
        foreach (var joint in _parkedJoints)
        {
            if (joint.Joins(body)) return true;
        }
        return false;
    }

    /// <summary>A collider switched off with its parked body stays on it.</summary>
    private bool TryParkCollider(Collider collider)
    {
        if (collider.Owner is not { Parked: true }) return false;
        collider.Parked = true;
        _colliders.Remove(collider);
        _colliderById.Remove(collider.Id);
        collider.World = null;
        return true;
    }

    private void UnparkCollider(Collider collider)
    {
        collider.Parked = false;
        collider.World = this;
        _colliderById[collider.Id] = collider;
        _colliders.Add(collider);
        _structureDirty = true;
    }

    /// <summary>A joint switched off while either of its bodies is parked keeps its constraints, turned off.</summary>
    private bool TryParkJoint(PhysicsJoint joint)
    {
        if (!joint.IsBuilt || !joint.JoinsParkedBody) return false;
        joint.SetConstraintsEnabled(false);
        joint.Parked = true;
        _parkedJoints.Add(joint);
        _joints.Remove(joint);
        joint.World = null;
        return true;
    }

    private void UnparkJoint(PhysicsJoint joint)
    {
        joint.Parked = false;
        _parkedJoints.Remove(joint);
        joint.World = this;
        _joints.Add(joint);
        if (joint.StaleWhileParked)
        {
            joint.StaleWhileParked = false;
            UnbuildJoint(joint, removeFromWorld: true);
        }
        _structureDirty = true;
    }

    /// <summary>
    /// Joints on in the world let go of a parked body; a joint back from parking takes its constraints back,
    /// unless either body is about to rebuild its shapes, when it is made afresh after them.
    /// </summary>
    private void SettleJointsOfParkedBodies()
    {
        foreach (var joint in _joints)
        {
            if (!joint.IsBuilt) continue;
            if (joint.JoinsParkedBody) UnbuildJoint(joint, removeFromWorld: true);
            else if (joint.ConstraintsEnabled) continue;
            else if (joint.Body is { ShapesDirty: true } || joint.BuiltConnectedBody is { ShapesDirty: true }) UnbuildJoint(joint, removeFromWorld: true);
            else joint.SetConstraintsEnabled(true);
        }
    }

    /// <summary>A parked body destroyed for good leaves the Jitter2 world, with what it kept.</summary>
    internal void Discard(PhysicsBody body)
    {
        if (!body.Parked || body.KeptRigid is not { } rigid) return;
        for (int i = _parkedJoints.Count - 1; i >= 0; i--)
        {
            var joint = _parkedJoints[i];
            if (joint.Joins(body)) DiscardParkedJoint(joint);
        }
        foreach (var joint in _joints)
        {
            if (joint.IsBuilt && joint.Joins(body)) UnbuildJoint(joint, removeFromWorld: true);
        }
        foreach (var collider in body.Colliders)
        {
            if (collider.Shape is not null) _colliderByShape.Remove(collider.Shape.ShapeId);
            collider.Shape = null;
            collider.Owner = null;
            collider.Parked = false;
        }
        body.Colliders.Clear();
        _world.Remove(rigid);
        body.KeptRigid = null;
        body.Parked = false;
    }

    internal void Discard(Collider collider)
    {
        if (!collider.Parked) return;
        collider.Parked = false;
        DetachCollider(collider);
    }

    internal void Discard(PhysicsJoint joint)
    {
        if (joint.Parked) DiscardParkedJoint(joint);
    }

    private void DiscardParkedJoint(PhysicsJoint joint)
    {
        UnbuildJoint(joint, removeFromWorld: true);
        joint.Parked = false;
        _parkedJoints.Remove(joint);
    }
}
