/*
 * Tests PhysicsBody against results that can be worked out by hand: pushes, spin, rest heights,
 * freezing, teleporting, rescaling and switching off. A test builds its bodies on a fresh
 * PhysicsStage, changes them through the component or its transform, advances by steps or seconds,
 * and compares the pose and velocity. Gravity is turned off where it would blur the sum. Two
 * things run through the file: a transform written between steps moves the body, and the body's
 * motion is written back to the transform.
 */
using System.Numerics;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Engine.Tests.Physics;

public class PhysicsBodyTests
{
    [Fact]
    public void DroppedBall_LandsAndRestsOnStaticBox()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var ball = stage.Ball(new Vector3(0f, 3f, 0f));

        stage.Seconds(3f);

        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.52f);
        Assert.True(ball.Velocity.Length() < 0.05f, $"still moving at {ball.Velocity}");
    }

    [Theory]
    [InlineData(PushMode.Force, 0.05f)]
    [InlineData(PushMode.Acceleration, 0.1f)]
    [InlineData(PushMode.Impulse, 5f)]
    [InlineData(PushMode.VelocityChange, 10f)]
    public void Push_OfTenOnMassTwoOverOneStep_GivesItsVelocity(PushMode mode, float expectedSpeed)
    {
        var stage = new PhysicsStage();
        var body = stage.Ball(Vector3.Zero, mass: 2f);
        body.UseGravity = false;

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        stage.Steps(1);

        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        // The new velocity already moves the body within the same step: an impulse to 5 m/s shifts
        // it by 0.05.
        Assert.Equal(expectedSpeed * Time.PhysicsStep, body.Transform.Position.X, 4);
    }

    [Fact]
    public void ForceAppliedInEveryPhysicsStep_ActsInThatStep()
    {
        var stage = new PhysicsStage();
        var body = stage.Ball(Vector3.Zero, mass: 0.5f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.GameObject.AddComponent<Pusher>().Force = new Vector3(0f, 0f, 1f);

        stage.Steps(1);
        float afterOne = body.Velocity.Z;
        stage.Steps(99);

        // A force of 1 on mass 0.5 for 0.01 s gives 0.02. A force applied one step late would
        // leave 0 here; a hundred steps add up to 2.
        Assert.Equal(0.02f, afterOne, 4);
        Assert.Equal(2f, body.Velocity.Z, 3);
    }

    [Fact]
    public void ImpulseAtTheRim_AddsSpinAsTheLeverGives()
    {
        var stage = new PhysicsStage();
        var body = stage.Ball(Vector3.Zero, radius: 1f, mass: 1f);
        var twin = stage.Ball(new Vector3(5f, 0f, 0f), radius: 1f, mass: 1f);

        // Nothing is stepped in this test: impulses change the velocities at once, so they can be
        // read directly.
        body.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), PushMode.Impulse);
        // The twin gets the same angular impulse as a pure torque, so both balls must end with the
        // same spin.
        twin.AddTorque(new Vector3(0f, -1f, 0f), PushMode.Impulse);

        // Solid ball: I = 2/5 m r^2 = 0.4; angular impulse r x J = (0, -1, 0).
        Assert.Equal(1f, body.Velocity.Z, 4);
        Assert.Equal(-2.5f, body.AngularVelocity.Y, 3);
        // The point's velocity is the body's plus spin cross lever: (0, -2.5, 0) x (0, 0, 1) =
        // (-2.5, 0, 0).
        Assert.Equal(-2.5f, body.GetPointVelocity(new Vector3(0f, 0f, 1f)).X, 3);
        Assert.Equal(body.AngularVelocity, twin.AngularVelocity, new Vector3Near(1e-4f));
    }

    [Fact]
    public void SpinBeyondTheLargestAngularSpeed_IsCutBack()
    {
        var stage = new PhysicsStage();
        var body = stage.Ball(Vector3.Zero);
        body.UseGravity = false;
        body.MaxAngularSpeed = 40f;
        // Without drag, the speed limit is the one thing that can slow the spin from 100 to 40.
        body.AngularDrag = 0f;

        body.AddTorque(new Vector3(0f, 100f, 0f), PushMode.VelocityChange);
        stage.Steps(1);

        Assert.Equal(40f, body.AngularVelocity.Length(), 2);
    }

    [Fact]
    public void KinematicPlatform_FollowsItsTransformAndCarriesWhatRestsOnIt()
    {
        var stage = new PhysicsStage();
        var platform = stage.Box(new Vector3(0f, 0f, 0f), new Vector3(4f, 0.2f, 4f), name: "Platform");
        platform.IsKinematic = true;
        var crate = stage.Box(new Vector3(0f, 0.35f, 0f), new Vector3(0.5f, 0.5f, 0.5f), name: "Crate");
        stage.Seconds(0.5f);

        for (int i = 0; i < 100; i++)
        {
            // Moves the transform by 1 cm per step, 1 m in total, and the physics body has to
            // follow it.
            platform.Transform.Position += new Vector3(0f, 0.01f, 0f);
            stage.Steps(1);
        }

        Assert.Equal(1f, platform.WorldCentreOfMass.Y, 2);
        Assert.Equal(1f, platform.Transform.Position.Y, 4);
        // The platform's top ends at 1.1 and the crate is 0.5 high, so its centre belongs at 1.35.
        Assert.InRange(crate.Transform.Position.Y, 1.3f, 1.4f);
    }

    [Fact]
    public void FrozenAxes_HoldAgainstPushesAndGravity()
    {
        var stage = new PhysicsStage();
        var body = stage.Box(new Vector3(0f, 5f, 0f), Vector3.One);
        // Z is the one direction left free, so the impulse of 3 on mass 1 carries the box 3 m in a
        // second.
        body.Freeze = BodyFreeze.PositionX | BodyFreeze.PositionY | BodyFreeze.Rotation;

        body.AddForce(new Vector3(3f, 3f, 3f), PushMode.Impulse);
        body.AddTorque(new Vector3(2f, 2f, 2f), PushMode.VelocityChange);
        stage.Seconds(1f);

        Assert.Equal(0f, body.Transform.Position.X, 4);
        Assert.Equal(5f, body.Transform.Position.Y, 4);
        Assert.Equal(3f, body.Transform.Position.Z, 2);
        Assert.True(Rotations.Angle(body.Transform.Rotation, Quaternion.Identity) < 0.01f);
    }

    [Fact]
    public void SwitchedOffObject_LeavesTheWorldAndComesBackAtItsTransformAtRest()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var blocker = stage.Box(new Vector3(0f, 0.5f, 0f), Vector3.One, name: "Blocker");
        var ball = stage.Ball(new Vector3(0f, 3f, 0f), radius: 0.25f);
        stage.Seconds(1f);
        // The blocker's top is at 1 and the ball's radius is 0.25, so it rests at 1.25.
        Assert.InRange(ball.Transform.Position.Y, 1.2f, 1.3f);

        blocker.GameObject.SetActive(false);
        stage.Seconds(1f);
        Assert.False(blocker.InWorld);
        // Just the ball counts: the static floor is not a body, and the blocker has left the
        // world.
        Assert.Equal(1, stage.Physics.BodyCount);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.3f);

        // Moved while off, so the body must read its transform on return instead of its last
        // simulated pose.
        blocker.Transform.Position = new Vector3(3f, 2f, 0f);
        blocker.GameObject.SetActive(true);
        Assert.True(blocker.InWorld);
        Assert.Equal(Vector3.Zero, blocker.Velocity);
        stage.Steps(1);
        Assert.Equal(3f, blocker.Transform.Position.X, 3);
        // One step from rest drops it by 9.81 * 0.01 * 0.01, about 0.001, so it is just under 2.
        Assert.InRange(blocker.Transform.Position.Y, 1.99f, 2f);
    }

    [Fact]
    public void TeleportedTransform_MovesItsBody()
    {
        var stage = new PhysicsStage();
        var body = stage.Ball(Vector3.Zero);
        body.UseGravity = false;
        body.Velocity = new Vector3(1f, 0f, 0f);

        body.Transform.Position = new Vector3(0f, 10f, 0f);
        stage.Steps(1);

        // The jump keeps the velocity: the step adds 1 * 0.01 in x to the new place.
        Assert.Equal(new Vector3(0.01f, 10f, 0f), body.Transform.Position);
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Fact]
    public void RescaledBody_RebuildsItsShapeAndRestsAtItsNewSize()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var box = stage.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        stage.Seconds(0.5f);

        box.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // At scale 2 the box is 2 high and rests at 1. Starting at 1.2 keeps it from growing into
        // the floor.
        box.Transform.Position = new Vector3(0f, 1.2f, 0f);
        stage.Seconds(1.5f);

        Assert.InRange(box.Transform.Position.Y, 0.98f, 1.02f);
        // Rescaling changes the shape but not the mass.
        Assert.Equal(1f, box.Mass);
    }

    [Fact]
    public void ABodyRescaledAgain_ResizesTheShapesItHas_AndRestsAtEachSize()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var box = stage.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var ball = new GameObject("Ball");
        ball.Transform.SetParent(box.Transform, keepWorld: false);
        ball.AddComponent<SphereCollider>().Radius = 0.25f;
        var rod = new GameObject("Rod");
        rod.Transform.SetParent(box.Transform, keepWorld: false);
        rod.AddComponent<CapsuleCollider>().Height = 0.8f;
        stage.Seconds(0.5f);
        box.Transform.LocalScale = new Vector3(2f);
        stage.Steps(1);
        // Taken after the first rescale, so the comparison below covers the later resizes alone.
        var shapes = box.Colliders.Select(collider => collider.Shape).ToArray();

        // The first move of the box is its first step in new contacts; the later ones allocate nothing.
        foreach (var (size, warm) in new[] { (1.5f, false), (0.8f, true), (1.2f, true) })
        {
            box.Transform.LocalScale = new Vector3(size);
            // Puts the box 0.2 above its rest height for this size, so it never starts inside the
            // floor.
            box.Transform.Position = new Vector3(0f, size / 2f + 0.2f, 0f);
            // The measured part is the one step that takes up the new scale; the settling
            // afterwards is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            stage.Steps(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            stage.Seconds(1.5f);

            // The colliders must still hold the same shapes in the same order, resized and not
            // replaced.
            Assert.Equal(shapes, box.Colliders.Select(collider => collider.Shape));
            if (warm) Assert.Equal(0, allocated);
            Assert.InRange(box.Transform.Position.Y, size / 2f - 0.02f, size / 2f + 0.02f);
        }
    }

    [Fact]
    public void FloorColliderSwitchedOff_StopsNothingUntilSwitchedBackOn()
    {
        var stage = new PhysicsStage();
        var floor = stage.Floor().GetComponent<BoxCollider>()!;
        var ball = stage.Ball(new Vector3(0f, 0.5f, 0f));
        stage.Seconds(0.5f);

        floor.Enabled = false;
        // In 0.2 s the ball falls about 0.2 from 0.5, to near 0.3 and so below the 0.4 tested
        // later.
        stage.Seconds(0.2f);
        float fallen = ball.Transform.Position.Y;
        floor.Enabled = true;
        // By now the ball is partly inside the floor. It is lifted out and stopped, so that it
        // lands afresh on the returned collider.
        ball.Position = new Vector3(0f, 1f, 0f);
        ball.Stop();
        stage.Seconds(1f);

        Assert.True(fallen < 0.4f, $"ball held at {fallen}");
        Assert.InRange(ball.Transform.Position.Y, 0.47f, 0.52f);
    }

    [Fact]
    public void ChildColliders_ShapeTheirParentsBodyAndPlaceItsCentreOfMass()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var carrier = new GameObject("Carrier");
        carrier.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = carrier.AddComponent<PhysicsBody>();
        // Select is lazy; the ToList at the end creates both wheels before the simulation runs.
        var wheels = new[] { -1f, 1f }.Select(x =>
        {
            var wheel = new GameObject("Wheel");
            wheel.Transform.SetParent(carrier.Transform, keepWorld: false);
            wheel.Transform.LocalPosition = new Vector3(x, -1f, 0f);
            wheel.AddComponent<SphereCollider>().Radius = 0.5f;
            return wheel.Transform;
        }).ToList();

        stage.Seconds(2f);

        // The carrier has no collider of its own, so its centre of mass is the midpoint of two
        // equal wheels at (-1, -1, 0) and (1, -1, 0).
        Assert.Equal(new Vector3(0f, -1f, 0f), body.CentreOfMass, new Vector3Near(1e-4f));
        Assert.All(wheels, w => Assert.InRange(w.Position.Y, 0.47f, 0.52f));
        // The wheels rest at 0.5 and the carrier's origin is 1 above them.
        Assert.InRange(carrier.Transform.Position.Y, 1.47f, 1.52f);
        Assert.True(Rotations.Angle(carrier.Transform.Up, Vector3.UnitY) < 1f);
    }

    [Fact]
    public void PushAtASetCentreOfMass_MovesWithoutTurning()
    {
        var stage = new PhysicsStage();
        var body = stage.Box(Vector3.Zero, new Vector3(1f, 2f, 1f));
        body.UseGravity = false;
        body.CentreOfMass = new Vector3(0f, -0.8f, 0f);

        // The push goes through the centre of mass set above, so it has no lever arm and must
        // cause no spin.
        body.AddForceAtPosition(new Vector3(1f, 0f, 0f), new Vector3(0f, -0.8f, 0f), PushMode.Impulse);
        stage.Steps(10);

        // An impulse of 1 on mass 1 gives 1 m/s, which is 0.1 m in ten steps.
        Assert.Equal(new Vector3(0.1f, -0.8f, 0f), body.WorldCentreOfMass, new Vector3Near(1e-3f));
        Assert.Equal(Vector3.Zero, body.AngularVelocity, new Vector3Near(1e-4f));
    }

    [Fact]
    public void ImpulseGivenBeforeTheBodyEntersTheWorld_ActsWhenItDoes()
    {
        var stage = new PhysicsStage();
        var body = stage.Ball(Vector3.Zero);
        body.UseGravity = false;
        body.GameObject.SetActive(false);

        // The body is out of the world here, so the push has to be remembered until it enters.
        body.AddForce(new Vector3(0f, 0f, 2f), PushMode.Impulse);
        body.GameObject.SetActive(true);
        stage.Steps(1);

        Assert.Equal(2f, body.Velocity.Z, 4);
    }

    [Fact]
    public void SameScene_RunTwice_EndsInTheSamePoses()
    {
        // The positions are compared exactly, without a tolerance, so any difference in the order
        // of the solver's work would show.
        Assert.Equal(RunTumblingChain(), RunTumblingChain());
    }

    private static List<Vector3> RunTumblingChain()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var chain = stage.HangingChain(6, new Vector3(0f, 3f, 0f));
        // Releasing the top joint lets the chain drop and tumble on the floor, which brings many
        // contacts into the comparison.
        chain[0].GameObject.GetComponent<LimbJoint>()!.Enabled = false;
        chain[^1].AddForce(new Vector3(2f, 0f, 1f), PushMode.Impulse);
        stage.Seconds(3f);
        return chain.Select(p => p.Transform.Position).ToList();
    }

    private sealed class Pusher : Component
    {
        public Vector3 Force { get; set; }

        /// <summary>
        /// Needs a PhysicsBody on the same object. The force is given anew in each physics step,
        /// since one call acts for a single step.
        /// </summary>
        protected internal override void OnPhysicsStep() => GetComponent<PhysicsBody>()!.AddForce(Force);
    }
}
