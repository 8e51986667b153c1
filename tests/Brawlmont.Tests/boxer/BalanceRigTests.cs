/*
 * Tests the pieces that keep a boxer upright and stepping one at a time: the height spring, the
 * gait clock, the facing and upright couples, and the keyboard reader. FloatingBody makes a lone
 * box and Legs a minimal walker, both without gravity, so that the component under test is what
 * moves them. The components are made in the build code of a BareWorld, and the tests then run
 * frames or single ticks and read the result.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont.Tests.boxer;

public class BalanceRigTests
{
    /// <summary>
    /// The second argument of PushFor is the full strength, 10. An error of 0.15 is half of 0.3 and
    /// gives 5, 0.8 is held at 10, and a negative error pushes the other way.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 5f)]
    [InlineData(0.3f, 10f)]
    [InlineData(0.8f, 10f)]
    [InlineData(-0.15f, -5f)]
    [InlineData(0f, 0f)]
    public void HeightSpring_PushesInProportionWithin0_3_AndAtFullStrengthBeyond(float error, float expected)
    {
        Assert.Equal(expected, CharacterMaintainHeight.PushFor(error, 10f), 4);
    }

    [Fact]
    public void GaitClock_AfterStopWalking_StartsEveryWalkInPhaseOneWithTheOtherLeg()
    {
        CharacterLegs legs = null!;
        _ = new BareWorld(() => legs = Legs());
        // Stopping parks the counter just short of the 0.7 s period, at 0.693. Starting then gives
        // 0.693 - 0.7 = -0.007 and swaps the legs, so a walk begins with a fresh step.
        legs.StopWalking();
        Assert.Equal(0.99f * 0.7f, legs.legsCounter, 5);
        int before = legs.legIndex;
        legs.StartWalking();
        Assert.Equal(-0.01f * 0.7f, legs.legsCounter, 5);
        Assert.Equal(1 - before, legs.legIndex);
        Assert.Equal(before, legs.altlegIndex);
        // Only the leg whose turn it is has its height spring on.
        Assert.True(legs.legHeights[legs.legIndex].Enabled);
        Assert.False(legs.legHeights[legs.altlegIndex].Enabled);
    }

    [Fact]
    public void GaitClock_WithTheChestAtTwoUnitsPerSecond_StepsEvery0_233Seconds()
    {
        CharacterLegs legs = null!;
        var world = new BareWorld(() => legs = Legs());
        world.World.Host.RunFrames(1);
        legs.chestBody!.UseGravity = false;
        legs.StartWalking();
        // From zero, the steps fall due at about 0.233, 0.467, 0.7 and 0.933 s. The fifth would
        // come at 1.167 s, after the hundred ticks of 0.01 s.
        legs.legsCounter = 0f;
        legs.chestBody.Velocity = new Vector3(2f, 0f, 0f);
        int steps = 0;
        int leg = legs.legIndex;
        for (int i = 0; i < 100; i++)
        {
            world.World.Runtime.Tick(0.01f);
            // Set again after each tick, since the pace follows the chest's speed and the
            // simulation may have changed it.
            legs.chestBody.Velocity = new Vector3(2f, 0f, 0f);
            if (legs.legIndex != leg) { steps++; leg = legs.legIndex; }
        }
        // One second at three times the resting pace: four steps of 0.233 s.
        Assert.Equal(4, steps);
    }

    [Fact]
    public void FacingCouple_WithAZeroDirection_DoesNothingUnlessItLooksAhead()
    {
        CharacterFaceDirection plain = null!, ahead = null!;
        var world = new BareWorld(() =>
        {
            plain = FloatingBody("Plain").AddComponent<CharacterFaceDirection>();
            ahead = FloatingBody("Ahead").AddComponent<CharacterFaceDirection>();
            ahead.Transform.Position = new Vector3(5f, 0f, 0f);
            ahead.leadTime = 0.2f;
            ahead.facingForce = 5f;
        });
        world.World.Host.RunFrames(1);
        // Neither body has a direction to face. With no angular drag the plain one keeps its spin
        // of 2, while the one with a lead time brakes its own spin to below 1 within half a
        // second.
        var spin = new Vector3(0f, 2f, 0f);
        plain.rigidbody!.AngularVelocity = spin;
        ahead.rigidbody!.AngularVelocity = spin;
        world.Run(0.5);
        Assert.Equal(2f, plain.rigidbody.AngularVelocity.Y, 2);
        Assert.True(ahead.rigidbody.AngularVelocity.Y < 1f, $"still spinning at {ahead.rigidbody.AngularVelocity.Y}");
    }

    [Fact]
    public void UprightCouple_TurnsATiltedBodyBackUp_AndCapsItsSpin()
    {
        CharacterUpright upright = null!;
        var world = new BareWorld(() =>
        {
            var body = FloatingBody("Tilted");
            // Tilted 40 degrees about Z. The 40 checked below is the spin cap on the body and has
            // nothing to do with this angle.
            body.Transform.Rotation = Rotations.FromEuler(0f, 0f, 40f);
            upright = body.AddComponent<CharacterUpright>();
            upright.dampenAngularForce = 4f;
            upright.additionalUpwardForce = 0f;
        });
        world.Run(3);
        Assert.Equal(40f, upright.rigidbody!.MaxAngularSpeed);
        Assert.InRange(Rotations.Angle(upright.Transform.Up, Vector3.UnitY), 0f, 5f);
    }

    [Theory]
    [InlineData(2, false, false, false, false)]
    [InlineData(4, false, false, false, false)]
    [InlineData(5, false, false, false, false)]
    [InlineData(0, true, false, false, true)]
    public void CharacterInput_ReadsTheKeyboardOnlyForReaderNumbers(int controllerId, bool up, bool down, bool left, bool right)
    {
        CharacterInput input = null!;
        var world = new BareWorld(() => input = new GameObject("Boxer").AddComponent<CharacterInput>());
        input.controllerID = controllerId;
        // Both keys are held in every case, so the all-false rows mean that the controller number
        // kept the keyboard from being read, not that nothing was pressed.
        world.World.Runtime.Input.SetKey(Key.W, down: true);
        world.World.Runtime.Input.SetKey(Key.D, down: true);
        world.World.Host.RunFrames(1);
        Assert.Equal((up, down, left, right), (input.up, input.down, input.left, input.right));
        Assert.Equal(up, input.Jump());
    }

    private static GameObject FloatingBody(string name)
    {
        var body = new GameObject(name);
        var rigid = body.AddComponent<PhysicsBody>();
        rigid.UseGravity = false;
        rigid.AngularDrag = 0f;
        body.AddComponent<BoxCollider>();
        return body;
    }

    private static CharacterLegs Legs()
    {
        var root = new GameObject("Walker");
        PhysicsBody Body(string name)
        {
            var part = new GameObject(name);
            part.Transform.SetParent(root.Transform, false);
            var body = part.AddComponent<PhysicsBody>();
            body.UseGravity = false;
            return body;
        }
        var legs = root.AddComponent<CharacterLegs>();
        legs.chestBody = Body("Chest");
        legs.feet = [Body("Foot L"), Body("Foot R")];
        legs.legs = [Body("Leg L"), Body("Leg R")];
        // Thighs and shins are the same two bodies as the legs, so whatever is applied to any of
        // the three lands on one body per side. The left side comes first in each array.
        legs.thighs = legs.legs;
        legs.shins = legs.legs;
        legs.legHeights = [legs.legs[0].GameObject.AddComponent<CharacterMaintainHeight>(), legs.legs[1].GameObject.AddComponent<CharacterMaintainHeight>()];
        return legs;
    }
}
