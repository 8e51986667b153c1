using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Brawlmont.Engine.Physics;

/// <summary>
/// Runs Jitter2's code the way <see cref="PhysicsWorld"/> does, in a world of its own that is given back at once: a
/// floor, a kinematic pusher and a small rag of the shapes and joints the colliders and joints make, stepped until it
/// lands, then queried. A host runs it on a spare core at start, so the library's code is compiled there and not on
/// the thread that builds the first scene and steps it (some 700 methods, a tenth of a first start). It touches
/// nothing of any runtime: Jitter2's one shared state, the ids it hands out, is taken atomically.
/// </summary>
public static class PhysicsWarmUp
{
    private const float Step = 0.01f;
    private const int Steps = 40;
    private const int Rags = 4;

    public static void Run()
    {
        var settings = PhysicsSettings.Default;
        using var world = new World();
        world.AllowDeactivation = false;
        world.SolveMode = SolveMode.Deterministic;
        world.SubstepCount = settings.Substeps;
        world.SolverIterations = (settings.SolverIterations, settings.RelaxationIterations);
        world.Gravity = new JVector(0f, -9.81f, 0f);
        var filter = new AcceptAll();
        world.BroadPhaseFilter = filter;
        world.NarrowPhaseFilter = filter;

        var floor = world.CreateRigidBody();
        floor.AddShape(new TransformedShape(new BoxShape(new JVector(10f, 1f, 10f)), JVector.Zero, JMatrix.Identity), MassInertiaUpdateMode.Preserve);
        floor.MotionType = MotionType.Static;
        floor.Position = new JVector(0f, -0.5f, 0f);
        floor.Orientation = JQuaternion.Identity;

        var pusher = Body(world, new BoxShape(new JVector(0.3f)), new JVector(1f, 0.3f, 0f));
        pusher.MotionType = MotionType.Kinematic;
        pusher.AffectedByGravity = false;
        pusher.Velocity = new JVector(-1f, 0f, 0f);
        // Enough rags for the solver's sorts to take their longer paths (more than 16 constraints and contacts).
        var rags = new List<(RigidBody Pelvis, RigidBody Chest, RigidBody Head, Constraint[] Joints)>();
        for (int i = 0; i < Rags; i++)
        {
            rags.Add(Rag(world, new JVector(i * 0.3f - 0.5f, 0f, i * 0.2f)));
            // One island of them all: the solver sorts an island's constraints.
            if (i > 0) world.CreateConstraint<BallSocket>(rags[i - 1].Pelvis, rags[i].Pelvis).Initialize(rags[i].Pelvis.Position);
        }
        rags[0].Pelvis.AllowedMotion = MotionAxes.All & ~MotionAxes.AngularY;

        for (int i = 0; i < Steps; i++)
        {
            foreach (var rag in rags) rag.Head.AngularVelocity += new JVector(0f, 0.1f, 0f);
            rags[i % Rags].Pelvis.ApplyImpulse(new JVector(0.1f, 0f, 0f));
            rags[i % Rags].Chest.ApplyImpulse(new JVector(0f, 0f, 0.1f), rags[i % Rags].Chest.Position + JVector.UnitY);
            world.Step(Step, multiThread: false);
            ReadContacts(world);
            _ = world.SubstepCount;
            foreach (var rag in rags) ReadJoints(rag.Joints);
            // A body lifted off what it lay on ends its contacts.
            if (i == Steps / 2) rags[0].Pelvis.Position += new JVector(0f, 3f, 0f);
        }

        var hits = new List<IDynamicTreeProxy>();
        world.DynamicTree.RayCast(new JVector(0f, 5f, 0f), new JVector(0f, -1f, 0f), 10f, static _ => true, null, out _, out _, out _);
        world.DynamicTree.Query(hits, new JVector(0f, 5f, 0f), new JVector(0f, -1f, 0f));
        foreach (var proxy in hits)
        {
            if (proxy is RigidBodyShape shape) shape.RayCast(new JVector(0f, 5f, 0f), new JVector(0f, -1f, 0f), out _, out _);
        }
        hits.Clear();
        world.DynamicTree.Query(hits, new JBoundingBox(new JVector(-1f), new JVector(1f)));
        var sphere = SupportPrimitives.CreateSphere(0.5f);
        foreach (var proxy in hits)
        {
            if (proxy is RigidBodyShape { RigidBody: { } rigid } shape) NarrowPhase.Overlap(sphere, shape, rigid.Orientation, rigid.Position);
        }
        var (pelvis, _, head, joints) = rags[^1];
        if (world.GetArbiter(pelvis.Shapes[0].ShapeId, floor.Shapes[0].ShapeId, out var arbiter)) world.Remove(arbiter);
        foreach (var constraint in joints) world.Remove(constraint);
        world.Remove(head);
    }

    private static RigidBody Body(World world, RigidBodyShape shape, JVector position)
    {
        var rigid = world.CreateRigidBody();
        var placed = new TransformedShape(shape, new JVector(0f, 0.05f, 0f), JMatrix.Identity);
        rigid.AddShape(placed, MassInertiaUpdateMode.Preserve);
        placed.CalculateMassInertia(out var inertia, out _, out float mass);
        rigid.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Add(inertia, JSymmetricMatrix.Zero), 1f / mass), 1f);
        rigid.Damping = (0f, 0f);
        rigid.MotionType = MotionType.Dynamic;
        rigid.AffectedByGravity = true;
        rigid.Friction = 0.6f;
        rigid.Restitution = 0f;
        rigid.Position = position;
        rigid.Orientation = JQuaternion.Identity;
        rigid.Tag = shape;
        return rigid;
    }

    // A pelvis, chest and head, joined as the ragdolls' limb and fixed joints join them.
    private static (RigidBody Pelvis, RigidBody Chest, RigidBody Head, Constraint[] Joints) Rag(World world, JVector at)
    {
        var pelvis = Body(world, new BoxShape(new JVector(0.4f, 0.3f, 0.3f)), at + new JVector(0f, 0.3f, 0f));
        var chest = Body(world, new CapsuleShape(0.2f, 0.4f), at + new JVector(0f, 0.8f, 0f));
        var head = Body(world, new SphereShape(0.15f), at + new JVector(0f, 1.3f, 0f));
        var limb = Limb(world, pelvis, chest, at + new JVector(0f, 0.55f, 0f));
        var neck = world.CreateConstraint<BallSocket>(chest, head);
        neck.Initialize(at + new JVector(0f, 1.15f, 0f));
        var fixedAngle = world.CreateConstraint<FixedAngle>(chest, head);
        fixedAngle.Initialize();
        neck.ResetWarmStart();
        fixedAngle.ResetWarmStart();
        return (pelvis, chest, head, [.. limb, neck, fixedAngle]);
    }

    // What the joints read after a step: their impulses, against their break force.
    private static void ReadJoints(Constraint[] joints)
    {
        foreach (var joint in joints)
        {
            _ = joint switch
            {
                BallSocket socket => socket.Impulse.Length(),
                ConeLimit cone => cone.Impulse,
                TwistAngle twist => twist.Impulse,
                FixedAngle angle => angle.Impulse.Length(),
                _ => 0f,
            };
        }
    }

    // A limb joint's four constraints.
    private static Constraint[] Limb(World world, RigidBody body, RigidBody connected, JVector anchor)
    {
        var socket = world.CreateConstraint<BallSocket>(body, connected);
        socket.Initialize(anchor);
        socket.Anchor2 = anchor;
        var axis = JVector.UnitY;
        var cone = world.CreateConstraint<ConeLimit>(body, connected);
        cone.Initialize(axis, axis, AngularLimit.FromDegree(0f, 40f));
        var twist = world.CreateConstraint<TwistAngle>(body, connected);
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-20f, 20f));
        var servo = world.CreateConstraint<AngularServo>(body, connected);
        servo.Initialize(JQuaternion.Identity);
        servo.MaximumTorque = 10f;
        foreach (var constraint in new Constraint[] { socket, cone, twist, servo }) constraint.ResetWarmStart();
        return [socket, cone, twist, servo];
    }

    private static void ReadContacts(World world)
    {
        var contacts = world.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            _ = data.Contact0.Impulse + data.Contact0.Normal.X + data.Contact0.RelativePosition1.X + data.Key.Key1;
        }
    }

    private sealed class AcceptAll : IBroadPhaseFilter, INarrowPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => proxyA != proxyB;

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration) => true;
    }
}
