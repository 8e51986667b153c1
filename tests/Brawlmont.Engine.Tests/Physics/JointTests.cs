/*
 * Exercises LimbJoint in hanging chains, a pose-holding stack and single limbs. The tests build
 * bodies on a PhysicsStage, disturb them with an impulse, a new scale, a switch-off or a changed
 * time step, and then measure gaps, speeds, angles and heights. WidestGap tells whether a chain is
 * still joined, and Energy whether the solver has added motion of its own. Most tests let the
 * bodies settle before the disturbance, because the limits are tight.
 */
using System.Numerics;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Engine.Tests.Physics;

public class JointTests
{
    [Theory]
    [InlineData(0.01f, 1f)]
    [InlineData(0.002f, 0.2f)]
    public void HangingLimbChain_StaysJoinedAndKeepsItsEnergyWhileSwinging(float step, float timeScale)
    {
        var stage = new PhysicsStage(step, timeScale);
        var chain = stage.HangingChain(15, new Vector3(0f, 6f, 0f));
        chain[^1].AddForce(new Vector3(3f, 0f, 0f), PushMode.Impulse);
        // An impulse changes the velocity at once, so the starting energy already includes the
        // push.
        float startEnergy = Energy(chain);
        float widestGap = 0f;

        // Both cases cover four simulated seconds, in 400 or 2000 steps. Rounding comes before the
        // cast because the cast alone would cut a quotient just under a whole number down by one.
        for (int i = 0; i < (int)MathF.Round(4f / step); i++)
        {
            stage.Steps(1);
            // Measured after each step, so a joint that opens briefly and closes again is still
            // caught.
            widestGap = MathF.Max(widestGap, PhysicsStage.WidestGap(chain, 0.15f));
        }

        Assert.True(widestGap < 0.01f, $"a joint opened by {widestGap}");
        Assert.True(Energy(chain) <= startEnergy + 0.05f, $"energy grew from {startEnergy} to {Energy(chain)}");
        Assert.True(chain[^1].Transform.Position.Y < 6f - 3.5f, "the chain no longer hangs");
    }

    [Theory]
    [InlineData(0.01f, 1f)]
    [InlineData(0.002f, 0.2f)]
    public void PoseHoldingStack_StandsOnTheFloorAfterANudge(float step, float timeScale)
    {
        var stage = new PhysicsStage(step, timeScale);
        stage.Floor();
        var foot = stage.Box(new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.2f, 1f), mass: 4f, name: "Foot");
        PhysicsBody below = foot;
        var parts = new List<PhysicsBody>();
        for (int i = 0; i < 4; i++)
        {
            // The foot's top is at 0.2 and a part is 0.5 high, so the centres are at 0.45, 0.95,
            // 1.45 and 1.95 and the parts touch end to end.
            var part = stage.Box(new Vector3(0f, 0.45f + 0.5f * i, 0f), new Vector3(0.2f, 0.5f, 0.2f), name: $"Part {i}");
            var joint = part.GameObject.AddComponent<LimbJoint>();
            joint.ConnectedBody = below;
            // The anchor is the middle of the part's lower face, which puts the joint where the
            // part meets the one below it.
            joint.Anchor = new Vector3(0f, -0.25f, 0f);
            joint.PoseTorque = 200f;
            parts.Add(part);
            below = part;
        }
        stage.Seconds(0.2f);
        parts[^1].AddForce(new Vector3(1f, 0f, 0f), PushMode.Impulse);

        stage.Seconds(3f);

        Assert.All(parts, p => Assert.True(Rotations.Angle(p.Transform.Up, Vector3.UnitY) < 10f, $"{p.Name} leans {Rotations.Angle(p.Transform.Up, Vector3.UnitY)}"));
        // An upright stack has its top centre at 1.95; the range allows a slight lean but no
        // collapse.
        Assert.InRange(parts[^1].Transform.Position.Y, 1.8f, 2f);
    }

    /// <summary>A turned pose is held like the rest pose, against gravity, and the rest pose comes back when the turn goes.</summary>
    [Fact]
    public void PoseTurn_HoldsTheLimbTurned_AndIdentityBringsItBack()
    {
        var stage = new PhysicsStage();
        var limb = stage.Box(new Vector3(0f, 2.5f, 0f), new Vector3(0.2f, 1f, 0.2f), name: "Limb");
        var joint = limb.GameObject.AddComponent<LimbJoint>();
        // The anchor is the limb's upper end at y 3. With no connected body the limb hangs from
        // that point in the world.
        joint.Anchor = new Vector3(0f, 0.5f, 0f);
        // The limit must leave room for the 40 degree pose set below.
        joint.SwingLimit = 60f;
        joint.PoseTorque = 200f;
        stage.Seconds(0.5f);

        joint.PoseTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 40f * MathF.PI / 180f);
        stage.Seconds(2f);
        Assert.InRange(Rotations.Angle(limb.Transform.Up, Vector3.UnitY), 35f, 45f);
        // The angle above has no sign, so this checks the direction: 40 degrees about +z moves the
        // centre to x = 0.5 * sin 40 = 0.32.
        Assert.True(limb.Transform.Position.X > 0.2f, $"the limb swung to x {limb.Transform.Position.X:0.00}, not about +z");

        joint.PoseTurn = Quaternion.Identity;
        stage.Seconds(2f);
        Assert.InRange(Rotations.Angle(limb.Transform.Up, Vector3.UnitY), 0f, 3f);
    }

    [Fact]
    public void RescaledLimb_MovesItsJointAnchor()
    {
        var stage = new PhysicsStage();
        var limb = stage.Box(new Vector3(0f, 2.5f, 0f), Vector3.One, name: "Limb");
        var joint = limb.GameObject.AddComponent<LimbJoint>();
        joint.Anchor = new Vector3(0f, 0.5f, 0f);
        stage.Seconds(0.5f);

        limb.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        stage.Seconds(2f);

        // The anchor is in local units. At scale 2 it lies 1 above the centre instead of 0.5, so
        // under the same point at y 3 the centre settles at 2.
        Assert.Equal(3f - 1f, limb.Transform.Position.Y, 2);
        Assert.Equal(0f, limb.Transform.Position.X, 2);
    }

    [Fact]
    public void ChainSwitchedOffMidSwing_ComesBackJoinedInItsRestoredPoseAtRest()
    {
        var stage = new PhysicsStage();
        var root = new GameObject("Root");
        var chain = stage.HangingChain(5, new Vector3(0f, 4f, 0f));
        var restPoses = chain.Select(p => (p.Transform.Position, p.Transform.Rotation)).ToList();
        foreach (var part in chain) part.Transform.SetParent(root.Transform);
        chain[^1].AddForce(new Vector3(4f, 0f, 0f), PushMode.Impulse);
        stage.Seconds(0.7f);

        root.SetActive(false);
        // The poses are restored while the chain is off, so the bodies have to take them up from
        // their transforms when they return.
        for (int i = 0; i < chain.Count; i++) chain[i].Transform.SetPositionAndRotation(restPoses[i].Position, restPoses[i].Rotation);
        root.SetActive(true);
        stage.Steps(1);

        // The speed left from the swing must be gone on return; one step of a hanging chain adds
        // next to none.
        Assert.All(chain, p => Assert.True(p.InWorld && p.Velocity.Length() < 0.05f, $"{p.Name} moves at {p.Velocity}"));
        Assert.All(chain, p => Assert.True(p.GetComponent<LimbJoint>()!.InWorld));
        Assert.True(PhysicsStage.WidestGap(chain, 0.15f) < 0.001f);
        Assert.Equal(restPoses[^1].Position.Y, chain[^1].Transform.Position.Y, 2);
    }

    [Fact]
    public void ChainRePosedWhileOn_RestsInItsNewPoseOnceStopped()
    {
        var stage = new PhysicsStage();
        var root = new GameObject("Root");
        var chain = stage.HangingChain(5, new Vector3(0f, 4f, 0f));
        // Read before the parts get a parent, when local and world poses are the same. Under the
        // root moved to x 5 they later place the chain at x 5.
        var localPoses = chain.Select(p => (p.Transform.LocalPosition, p.Transform.LocalRotation)).ToList();
        foreach (var part in chain) part.Transform.SetParent(root.Transform);
        // Lets go of the top, so the chain is not tied to its old place when the root moves.
        chain[0].GetComponent<LimbJoint>()!.Enabled = false;
        chain[^1].AddForce(new Vector3(4f, 0f, 0f), PushMode.Impulse);
        stage.Seconds(0.7f);

        root.Transform.Position = new Vector3(5f, 0f, 0f);
        for (int i = 0; i < chain.Count; i++)
        {
            chain[i].Transform.LocalPosition = localPoses[i].LocalPosition;
            chain[i].Transform.LocalRotation = localPoses[i].LocalRotation;
        }
        // Writing a transform leaves the velocity as it is, so without this call the parts would
        // carry their swing into the new pose.
        PhysicsWorld.StopAll(root);
        stage.Steps(1);

        // The chain is in free fall here, and one step of gravity already gives 9.81 * 0.01 =
        // 0.098 m/s, hence the wider limit.
        Assert.All(chain, p => Assert.True(p.Velocity.Length() < 0.15f, $"{p.Name} moves at {p.Velocity}"));
        Assert.Equal(5f, chain[^1].Transform.Position.X, 2);
        Assert.True(PhysicsStage.WidestGap(chain, 0.15f) < 0.001f);
    }

    [Fact]
    public void SlowMotionSwitchedOnAndOff_BarelyStirsAHangingChainAndARestingBox()
    {
        var stage = new PhysicsStage();
        stage.Floor();
        var box = stage.Box(new Vector3(3f, 0.5f, 0f), Vector3.One, mass: 5f);
        var chain = stage.HangingChain(15, new Vector3(0f, 6f, 0f));
        stage.Seconds(1f);
        float fastest = 0f;

        // Goes into slow motion first and then back to full speed, so both changes are measured.
        foreach (var (step, scale) in new[] { (0.002f, 0.2f), (0.01f, 1f) })
        {
            Time.PhysicsStep = step;
            Time.Scale = scale;
            // The frame length is unscaled time: 0.002 / 0.2 and 0.01 / 1 both give 0.01 s, and
            // each frame then advances scaled time by one physics step.
            stage.World.Host.FrameSeconds = step / scale;
            for (int i = 0; i < (int)(0.5f / step); i++)
            {
                stage.Steps(1);
                fastest = MathF.Max(fastest, chain.Append(box).Max(p => p.Velocity.Length()));
            }
        }

        // The joints' softness depends on the step, so the chain settles anew: a stir, not a jump.
        Assert.True(fastest < 0.25f, $"a body jumped to {fastest}");
        Assert.True(chain.Append(box).Max(p => p.Velocity.Length()) < 0.03f, $"still at {chain.Append(box).Max(p => p.Velocity.Length())}");
        Assert.True(PhysicsStage.WidestGap(chain, 0.15f) < 0.002f);
    }

    /// <summary>Linear kinetic plus potential energy; spin energy is small for thin parts.</summary>
    private static float Energy(List<PhysicsBody> chain) =>
        chain.Sum(p => 0.5f * p.Mass * p.Velocity.LengthSquared() + p.Mass * 9.81f * p.WorldCentreOfMass.Y);

    [Fact]
    public void PoseTorqueSetWhileTheConnectedBodyIsOff_TouchesNoFreedConstraint_AndHoldsOnceBack()
    {
        using var log = new Storage.LogCapture();
        var stage = new PhysicsStage();
        var chain = stage.HangingChain(3, new Vector3(0f, 4f, 0f));
        var joint = chain[2].GetComponent<LimbJoint>()!;
        joint.PoseTorque = 5f;
        stage.Steps(2);

        // The joint sits on the third part and connects to this one, so it cannot stay in the
        // world while this part is off.
        chain[1].GameObject.SetActive(false);
        stage.Steps(1);
        // Set while the joint has no live constraint; the value must be kept and used once the
        // part is back.
        joint.PoseTorque = 10f;
        chain[1].GameObject.SetActive(true);
        stage.Steps(5);

        Assert.Equal(10f, joint.PoseTorque);
        Assert.True(joint.InWorld);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }
}
