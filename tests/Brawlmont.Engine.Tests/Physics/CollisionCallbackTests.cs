/*
 * Checks which physics callbacks components hear, in what order and with what contact data. Each
 * test builds a PhysicsStage, puts a CollisionLog on the objects of interest, advances the
 * simulation and then reads the logged events. CollisionLog turns callbacks into strings and keeps
 * the values of its first collision as a Landing. Hang builds the jointed balls for the break
 * test.
 */
using System.Numerics;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Engine.Tests.Physics;

public class CollisionCallbackTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BallLandingAndLifted_HearsEnterStayExitWithContactsFacingIt(bool floorBuiltFirst)
    {
        var stage = new PhysicsStage();
        Layers.Define(11, "Ground");
        var floor = stage.Floor(layer: 11);
        // In the second case the floor has been through a step before the ball exists, so both
        // orders of entering the world must give the same events.
        if (floorBuiltFirst) stage.Steps(1);
        var ball = stage.Ball(new Vector3(0f, 1f, 0f));
        var heard = ball.GameObject.AddComponent<CollisionLog>();
        var floorHeard = floor.AddComponent<CollisionLog>();

        stage.Seconds(1f);
        // Lifting the ball by its position ends the contact without a bounce, and the following
        // steps deliver the exit.
        ball.Position = new Vector3(0f, 3f, 0f);
        stage.Steps(2);

        Assert.Equal("enter", heard.Events[0]);
        Assert.True(heard.Events.Count(e => e == "stay") > 10);
        Assert.Equal("exit", heard.Events[^1]);
        Assert.Equal(1, heard.Events.Count(e => e == "enter"));
        // Both sides must hear the same events in the same order, even though only the ball moves.
        Assert.Equal(heard.Events, floorHeard.Events);

        var landing = heard.First!;
        Assert.Equal("Floor", landing.Name);
        Assert.Equal(11, landing.Layer);
        Assert.True(landing.ContactCount > 0);
        Assert.InRange(landing.Point.Y, -0.05f, 0.05f);
        // The normal points towards the listener: up for the ball, and down for the floor in the
        // last assertion.
        Assert.True(Vector3.Dot(landing.Normal, Vector3.UnitY) > 0.99f, $"normal {landing.Normal}");
        // Falling from y 1 to rest height near 0.5 gives about sqrt(2 * 9.81 * 0.5) = 3.1 m/s. The
        // sign is positive for a falling ball, so the velocity is the floor's relative to the
        // ball.
        Assert.True(landing.RelativeVelocity.Y > 3f, $"relative velocity {landing.RelativeVelocity}");
        Assert.True(landing.Impulse.Y > 0f, $"impulse {landing.Impulse}");
        Assert.True(Vector3.Dot(floorHeard.First!.Normal, Vector3.UnitY) < -0.99f);
    }

    [Fact]
    public void TurnedBoxResting_UnderATurnedParent_KeepsOneUnbrokenContact()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(1f, 0.3f, 2f);
        parent.Transform.Rotation = Rotations.FromEuler(0f, 37f, 0f);
        var box = stage.Box(new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 0.4f, 0.9f), parent: parent.Transform);
        box.Transform.Rotation = Rotations.FromEuler(0f, 71f, 0f);
        var heard = box.GameObject.AddComponent<CollisionLog>();

        stage.Seconds(2f);

        Assert.Equal(1, heard.Events.Count(e => e == "enter"));
        Assert.DoesNotContain("exit", heard.Events);
        // The box is 0.4 high, so its centre rests near 0.2 above the floor's top at y 0.
        Assert.InRange(box.Transform.Position.Y, 0.18f, 0.21f);
    }

    [Fact]
    public void BallFallingThroughTrigger_IsReportedInAndOutToBothSidesAndNotStopped()
    {
        var stage = new PhysicsStage();
        var zone = new GameObject("Zone");
        zone.Transform.Position = new Vector3(0f, 2f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        var zoneHeard = zone.AddComponent<CollisionLog>();
        var ball = stage.Ball(new Vector3(0f, 4f, 0f), radius: 0.2f);
        var ballHeard = ball.GameObject.AddComponent<CollisionLog>();

        stage.Seconds(1.5f);

        Assert.Equal(["trigger enter Ball", "trigger exit Ball"], zoneHeard.Events);
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], ballHeard.Events);
        // Nothing else is below the zone, so a ball that the trigger does not stop falls about 11
        // m in 1.5 s.
        Assert.True(ball.Transform.Position.Y < 0f);
    }

    [Fact]
    public void FixedJoint_HoldsBelowItsBreakForceAndBreaksAboveIt()
    {
        var stage = new PhysicsStage();
        // The two break forces lie on either side of the ball's weight, so gravity alone keeps one
        // joint and breaks the other.
        var held = Hang(stage, "Held", new Vector3(0f, 3f, 0f), breakForce: 20f);
        var dropped = Hang(stage, "Dropped", new Vector3(3f, 3f, 0f), breakForce: 5f);

        stage.Seconds(1f);

        Assert.InRange(held.Body.Transform.Position.Y, 2.99f, 3.01f);
        Assert.Empty(held.Log.Events);
        Assert.Equal(["joint break"], dropped.Log.Events);
        Assert.True(dropped.Joint.IsBroken);
        // Breaking also takes the joint component off its object, while the reference kept by the
        // test still reports IsBroken.
        Assert.Null(dropped.Body.GetComponent<FixedJoint>());
        Assert.True(dropped.Body.Transform.Position.Y < 0f);
    }

    /// <summary>
    /// No connected body is set, so the joint holds the ball to its place in the world.
    /// </summary>
    private static (PhysicsBody Body, FixedJoint Joint, CollisionLog Log) Hang(PhysicsStage stage, string name, Vector3 at, float breakForce)
    {
        var body = stage.Ball(at, name: name);
        var joint = body.GameObject.AddComponent<FixedJoint>();
        joint.BreakForce = breakForce;
        return (body, joint, body.GameObject.AddComponent<CollisionLog>());
    }

    private sealed class CollisionLog : Component
    {
        public List<string> Events { get; } = [];
        public Landing? First { get; private set; }

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Events.Add("enter");
            // Reads the first contact, so an enter callback must carry at least one.
            var contact = collision.GetContact(0);
            // The values are read out during the callback, so the assertions need not touch the
            // Collision object later. Later enters leave First unchanged.
            First ??= new Landing(collision.Name, collision.Layer, collision.ContactCount, contact.Point, contact.Normal, collision.RelativeVelocity, collision.Impulse);
        }

        protected internal override void OnCollisionStay(Collision collision) => Events.Add("stay");
        protected internal override void OnCollisionExit(Collision collision) => Events.Add("exit");
        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"trigger enter {other.Name}");
        protected internal override void OnTriggerExit(Collider other) => Events.Add($"trigger exit {other.Name}");
        protected internal override void OnJointBreak(PhysicsJoint joint) => Events.Add("joint break");
    }

    private sealed record Landing(string Name, int Layer, int ContactCount, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, Vector3 Impulse);
}
