/*
 * Carries poses, scale and mass between scene transforms and their Jitter2 rigid bodies.
 * PrepareBodies readies everything before a step: rescaled shapes are rebuilt, rigids follow
 * transforms changed from outside, and kinematic ones get a velocity; FinishBodies then writes the
 * simulated poses back. A rigid's position is its centre of mass, so each exchange adds or removes
 * the rotated CentreOffset. The written pose kept on each body tells an outside move from the
 * simulation's own. _colliderByShape must change with each shape added or removed, because the
 * contact code finds colliders through it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>Bodies and colliders: shapes, mass, and the poses exchanged with the transforms around each step.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Transforms that moved by less than this since the last step count as unmoved.</summary>
    private const float MoveTolerance = 1e-5f;

    /// <summary>
    /// Scratch lists that RebuildShapes clears and refills, so a rebuild need not allocate them.
    /// _keptShapes runs parallel to body.Colliders, with null for a collider that had no shape to
    /// reuse.
    /// </summary>
    private readonly List<Placement> _placements = [];
    private readonly List<TransformedShape?> _keptShapes = [];

    /// <summary>
    /// Sums the inertia of the solid shapes and scales it to the body's own mass: shapes weighing 2
    /// and 6 on a body of mass 4 keep half their inertia (4 / 8). The shapes must already stand
    /// relative to the centre of mass, as RebuildShapes leaves them.
    /// </summary>
    internal void ApplyMass(PhysicsBody body)
    {
        var rigid = body.Rigid!;
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        foreach (var collider in body.Colliders)
        {
            if (collider.IsTrigger || collider.Shape is null) continue;
            collider.Shape.CalculateMassInertia(out var shapeInertia, out _, out float mass);
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
            shapeMass += mass;
        }
        // Without solid shapes the body turns like a small ball of its mass.
        var scaled = shapeMass > 0f
            ? JSymmetricMatrix.Multiply(inertia, body.Mass / shapeMass)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * body.Mass);
        rigid.SetMassInertia(scaled, body.Mass);
    }

    /// <summary>
    /// Teleports the rigid to the object's pose and leaves its velocity alone. With the object at
    /// (5, 0, 0), turned 90 degrees about Z, and a CentreOffset of (0, 1, 0), the offset turns to
    /// (-1, 0, 0) and the rigid lands at (4, 0, 0).
    /// </summary>
    private void PlaceRigid(PhysicsBody body)
    {
        var transform = body.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var rigid = body.Rigid!;
        rigid.Orientation = rotation.ToJitter();
        rigid.Position = (position + Vector3.Transform(body.CentreOffset, rotation)).ToJitter();
        body.WrittenPosition = position;
        body.WrittenRotation = rotation;
    }

    /// <summary>Rescaled shapes, moved transforms, kinematic targets and the pushes gathered since the last step.</summary>
    private void PrepareBodies(float step)
    {
        foreach (var collider in _colliders)
        {
            if (collider.Shape is null || SameScale(collider.Transform.LossyScale, collider.BuiltScale)) continue;
            if (collider.Owner is not null) collider.Owner.ShapesDirty = true;
            else RebuildStaticCollider(collider);
        }
        foreach (var collider in _colliders)
        {
            if (collider.StaticRigid is not null) FollowStaticCollider(collider);
        }
        foreach (var joint in _joints)
        {
            if (joint.IsBuilt && (!SameScale(joint.Transform.LossyScale, joint.BuiltScale) || !SameScale(joint.BuiltConnectedBody?.Transform.LossyScale ?? Vector3.One, joint.BuiltConnectedScale)))
            {
                joint.RefreshAnchors();
            }
        }
        // One path per body: a rebuild ends in PlaceRigid, a kinematic body is driven by velocity,
        // and a dynamic one is teleported only if its transform left the last written pose.
        foreach (var body in _bodies)
        {
            if (body.ShapesDirty || !SameScale(body.Transform.LossyScale, body.BuiltScale)) RebuildShapes(body);
            else if (body.IsKinematic) DriveKinematic(body, step);
            else if (Moved(body)) PlaceRigid(body);
            body.ApplyPendingPushes(step);
            // Sampled after the pushes and before the solver changes it, so collision callbacks
            // can report the speed of approach.
            body.VelocityBeforeStep = body.Rigid!.Velocity.ToNumerics();
        }
    }

    /// <summary>Dynamic bodies hand their poses to their objects, parents before children.</summary>
    private void FinishBodies()
    {
        foreach (var body in _bodies)
        {
            if (body.IsKinematic) continue;
            var rigid = body.Rigid!;
            body.LimitSpin();
            var rotation = Quaternion.Normalize(rigid.Orientation.ToNumerics());
            var position = rigid.Position.ToNumerics() - Vector3.Transform(body.CentreOffset, rotation);
            body.Transform.SetPositionAndRotation(position, rotation);
        }
        // Read back once every object is placed: a child moves with its parent's write.
        foreach (var body in _bodies)
        {
            if (body.IsKinematic) continue;
            body.WrittenPosition = body.Transform.Position;
            body.WrittenRotation = body.Transform.Rotation;
        }
    }

    /// <summary>A kinematic body moves to its transform over the step, so that it pushes what it meets.</summary>
    private static void DriveKinematic(PhysicsBody body, float step)
    {
        var rigid = body.Rigid!;
        var rotation = body.Transform.Rotation;
        var target = body.Transform.Position + Vector3.Transform(body.CentreOffset, rotation);
        // Distance over time: a target 0.1 away with a step of 0.02 gives a speed of 5. The step
        // must be above zero.
        rigid.Velocity = ((target - rigid.Position.ToNumerics()) / step).ToJitter();
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(rigid.Orientation.ToNumerics()));
        // A quaternion and its negative are the same rotation; a positive W picks the shorter way
        // round. W = -0.5 would mean 240 degrees, its negation 120 the other way.
        if (turn.W < 0f) turn = Quaternion.Negate(turn);
        float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        float sine = MathF.Sqrt(MathF.Max(0f, 1f - turn.W * turn.W));
        // Dividing by the sine of the half angle gives a unit axis. Near zero turn that axis is
        // undefined, so the spin is set to zero instead of dividing by almost nothing.
        var spin = sine > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) / sine * (angle / step) : Vector3.Zero;
        rigid.AngularVelocity = spin.ToJitter();
        body.WrittenPosition = body.Transform.Position;
        body.WrittenRotation = rotation;
    }

    /// <summary>
    /// The rotation is compared with both signs of the written one, because a negated quaternion is
    /// no turn.
    /// </summary>
    private static bool Moved(PhysicsBody body)
    {
        var transform = body.Transform;
        var rotation = transform.Rotation;
        var written = body.WrittenRotation;
        float turned = MathF.Min((rotation - written).LengthSquared(), (rotation + written).LengthSquared());
        return Vector3.DistanceSquared(transform.Position, body.WrittenPosition) > MoveTolerance * MoveTolerance
            || turned > MoveTolerance * MoveTolerance;
    }

    private static bool SameScale(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= MoveTolerance * MoveTolerance;

    /// <summary>Rebuilds a body's shapes from its colliders as their objects now stand, keeping mass and velocity.</summary>
    private void RebuildShapes(PhysicsBody body)
    {
        // Works in passes, because shape offsets are measured from the centre of mass, known only
        // once the solid shapes are weighed. Preserve leaves the mass alone at each change;
        // ApplyMass sets it once at the end.
        var rigid = body.Rigid!;
        var transform = body.Transform;
        var position = transform.Position;
        var inverseRotation = Quaternion.Inverse(transform.Rotation);
        _placements.Clear();
        _keptShapes.Clear();
        // Out of the body, a collider's shapes are resized and put back rather than made again (one by one: Jitter2's
        // ClearShapes allocates). A body's shapes are its colliders'.
        foreach (var collider in body.Colliders)
        {
            if (collider.Shape is not null)
            {
                _colliderByShape.Remove(collider.Shape.ShapeId);
                rigid.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            }
            _keptShapes.Add(collider.Shape as TransformedShape);
            collider.Shape = null;
        }

        float totalMass = 0f;
        var weighted = Vector3.Zero;
        for (var i = 0; i < body.Colliders.Count; i++)
        {
            var collider = body.Colliders[i];
            var colliderTransform = collider.Transform;
            var scale = colliderTransform.LossyScale;
            // Undoes the body's position and rotation but not its scale, so centres are in
            // world-sized units along the body's axes.
            var centre = Vector3.Transform(colliderTransform.TransformPoint(collider.Centre) - position, inverseRotation);
            var rotation = Quaternion.Normalize(inverseRotation * colliderTransform.Rotation * collider.ShapeRotation);
            var kept = _keptShapes[i];
            var shape = collider.ShapeAt(scale, kept?.OriginalShape);
            // The old wrapper is reused only if ShapeAt handed back the very shape it wraps;
            // otherwise Placed is null and a new wrapper is made.
            _placements.Add(new Placement(collider, shape, ReferenceEquals(kept?.OriginalShape, shape) ? kept : null, centre, rotation, scale));
            if (collider.IsTrigger) continue;
            shape.CalculateMassInertia(out _, out _, out float mass);
            totalMass += mass;
            // Mass-weighted sum: mass 1 at x = 0 and mass 3 at x = 4 give 12 / 4, a centre at x =
            // 3.
            weighted += centre * mass;
        }
        var bodyScale = transform.LossyScale;
        var automatic = totalMass > 0f ? weighted / totalMass : Vector3.Zero;
        // AutomaticCentreOfMass is kept in the body's unscaled units and CentreOffset in scaled
        // ones, hence the division here and the product for a custom centre.
        body.AutomaticCentreOfMass = automatic / NonZero(bodyScale);
        body.CentreOffset = body.CustomCentreOfMass is { } custom ? custom * bodyScale : automatic;

        PhysicsMaterial? material = null;
        foreach (var placement in _placements)
        {
            var translation = (placement.Centre - body.CentreOffset).ToJitter();
            var turn = JitterConvert.RotationMatrix(placement.Rotation);
            var shape = placement.Placed;
            if (shape is null) shape = new TransformedShape(placement.Shape, translation, turn);
            else
            {
                shape.Translation = translation;
                shape.Transformation = turn;
            }
            rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            var collider = placement.Collider;
            collider.Shape = shape;
            collider.BuiltScale = placement.Scale;
            _colliderByShape[shape.ShapeId] = collider;
            if (!collider.IsTrigger) material ??= collider.Material;
        }
        // Jitter2 keeps one material per body: the first solid collider's stands for all.
        material ??= PhysicsMaterial.Standard;
        rigid.Friction = material.Friction;
        rigid.Restitution = material.Bounce;
        // Mass needs the shapes back in place, and PlaceRigid needs the new CentreOffset: when the
        // centre shifts, the rigid moves and the object stays put.
        ApplyMass(body);
        PlaceRigid(body);
        body.BuiltScale = bodyScale;
        body.ShapesDirty = false;
    }

    /// <summary>
    /// Replaces a flattened axis by 1 so the division stays finite, and keeps signs: (2, 0, -1)
    /// becomes (2, 1, -1).
    /// </summary>
    private static Vector3 NonZero(Vector3 scale) => new(
        MathF.Abs(scale.X) < 1e-12f ? 1f : scale.X,
        MathF.Abs(scale.Y) < 1e-12f ? 1f : scale.Y,
        MathF.Abs(scale.Z) < 1e-12f ? 1f : scale.Z);

    /// <summary>A collider belongs to the nearest body in the world on its object or above it.</summary>
    private void ResolveOwner(Collider collider)
    {
        PhysicsBody? owner = null;
        for (var t = collider.Transform; t is not null && owner is null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<PhysicsBody>();
            if (body?.World == this) owner = body;
        }
        if (owner == collider.Owner)
        {
            if (owner is not null && collider.Shape is null) owner.ShapesDirty = true;
            return;
        }
        DetachCollider(collider);
        if (owner is null) return;
        collider.Owner = owner;
        // Keeps Colliders sorted by Id whatever the order of arrival: 8 joining 3, 7, 9 goes in at
        // index 2. The order matters, as the first solid collider decides the body's material.
        int index = owner.Colliders.Count;
        while (index > 0 && owner.Colliders[index - 1].Id > collider.Id) index--;
        owner.Colliders.Insert(index, collider);
        owner.ShapesDirty = true;
    }

    /// <summary>
    /// Undoes either kind of attachment, to a body or as a static rigid. Shape is cleared late,
    /// because the map entry and the owner's rigid are both released through it.
    /// </summary>
    private void DetachCollider(Collider collider)
    {
        if (collider.Shape is not null) _colliderByShape.Remove(collider.Shape.ShapeId);
        if (collider.Owner is { } owner)
        {
            if (collider.Shape is not null && owner.Rigid is not null) owner.Rigid.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
            owner.Colliders.Remove(collider);
            owner.ShapesDirty = true;
            collider.Owner = null;
            _structureDirty = true;
        }
        if (collider.StaticRigid is not null)
        {
            _world.Remove(collider.StaticRigid);
            collider.StaticRigid = null;
        }
        collider.Shape = null;
        ForgetPairsOf(collider);
    }

    private void BuildStaticCollider(Collider collider)
    {
        var transform = collider.Transform;
        var scale = transform.LossyScale;
        var rigid = _world.CreateRigidBody();
        // The scaled centre goes into the shape, so the rigid sits exactly at the object's pose
        // and FollowStaticCollider can copy that pose unchanged.
        var shape = new TransformedShape(collider.ShapeAt(scale, null), (collider.Centre * scale).ToJitter(), JitterConvert.RotationMatrix(collider.ShapeRotation));
        rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
        rigid.MotionType = MotionType.Static;
        rigid.Position = transform.Position.ToJitter();
        rigid.Orientation = transform.Rotation.ToJitter();
        rigid.Friction = collider.Material.Friction;
        rigid.Restitution = collider.Material.Bounce;
        rigid.Tag = collider;
        collider.StaticRigid = rigid;
        collider.Shape = shape;
        collider.BuiltScale = scale;
        collider.BuiltPosition = transform.Position;
        collider.BuiltRotation = transform.Rotation;
        _colliderByShape[shape.ShapeId] = collider;
    }

    /// <summary>
    /// DetachCollider also forgets the collider's pairs, so a contact that lasts through the
    /// rebuild is reported as an Enter again.
    /// </summary>
    private void RebuildStaticCollider(Collider collider)
    {
        DetachCollider(collider);
        BuildStaticCollider(collider);
    }

    private static void FollowStaticCollider(Collider collider)
    {
        var transform = collider.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (position == collider.BuiltPosition && rotation == collider.BuiltRotation) return;
        collider.StaticRigid!.Position = position.ToJitter();
        collider.StaticRigid.Orientation = rotation.ToJitter();
        collider.BuiltPosition = position;
        collider.BuiltRotation = rotation;
    }

    /// <summary>A collider's shape in its body; <see cref="Placed"/> is its kept placing around it, when there is one to reuse.</summary>
    private readonly record struct Placement(Collider Collider, RigidBodyShape Shape, TransformedShape? Placed, Vector3 Centre, Quaternion Rotation, Vector3 Scale);
}
