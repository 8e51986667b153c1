/*
 * Adds the balancing, walking and input components to a ragdoll whose bodies already exist, and
 * links them to each other. Wire first sets up the chest, then the thighs, head and legs, and last
 * the Character_movement that refers to them all. The strengths and heights come from BoxerTuning,
 * and the bodies are looked up by their BoxerPart names. The helpers Upright and Spring attach a
 * component to a body and return it, so that Wire can store it where the controller expects it.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Puts the balance rig on a built ragdoll and hands the controller its bodies and rig parts.</summary>
public static class BoxerRigBuilder
{
    /// <summary>No boxer is steered from the keyboard: every controller number lies above the readers'.</summary>
    public const int SteeredByGameOnly = CharacterInput.HighestReaderId + 1;

    /// <summary>
    /// Meant to run once per ragdoll, since each call adds a new set of components. The dictionary
    /// must hold every body asked for below; a missing name throws KeyNotFoundException and leaves
    /// the root partly wired.
    /// </summary>
    public static void Wire(GameObject root, Dictionary<string, PhysicsBody> bodies, BoxerTuning tuning)
    {
        PhysicsBody B(string name) => bodies[name];
        var chest = B(BoxerPart.Chest);
        var chestUpright = Upright(chest, tuning.chestUprightForce, tuning.chestUprightDamping);
        // Set after the helper returns, because Upright resets the additional upward force to zero
        // and this body needs its tuned values.
        chestUpright.uprightOffset = tuning.chestUprightOffset;
        chestUpright.additionalUpwardForce = tuning.chestAdditionalUpwardForce;
        var chestSpring = Spring(chest, tuning.chestStandingHeight, tuning.chestPullUpForce);
        chestSpring.leadTime = tuning.chestLeadTime;
        // Sets the chest's spring apart from those on the feet, arms and head, which use the same
        // component.
        chestSpring.isItChest = true;
        var face = chest.GameObject.AddComponent<CharacterFaceDirection>();
        face.facingForce = tuning.facingForce;
        face.leadTime = tuning.facingLeadTime;

        var thighRight = B(BoxerPart.Thigh("Right"));
        var thighLeft = B(BoxerPart.Thigh("Left"));
        // Damping is zero for the hips and the head; of the uprights made here, the chest's alone
        // takes its damping from the tuning.
        var hipRight = Upright(thighRight, tuning.hipUprightForce, 0f);
        var hipLeft = Upright(thighLeft, tuning.hipUprightForce, 0f);
        var headUpright = Upright(B(BoxerPart.Head), tuning.headUprightForce, 0f);

        var legs = root.AddComponent<CharacterLegs>();
        // Left is index 0 and right is index 1. The thighs, shins and height springs below keep
        // the same order, so a swap in one list would mix up the two legs.
        legs.feet = [B(BoxerPart.Foot("Left")), B(BoxerPart.Foot("Right"))];
        // The gait lifts, holds down and carries the feet themselves. Pressed at the shin, a leg tipped by a knock-back
        // was driven further over (the push acts above the foot) and lay with its foot on the toe or side; pressed at
        // the foot, the push lays the sole flat on the floor.
        legs.legs = [.. legs.feet];
        legs.thighs = [thighLeft, thighRight];
        legs.shins = [B(BoxerPart.Shin("Left")), B(BoxerPart.Shin("Right"))];
        // The springs are attached to the entries of legs.legs, which are the feet, so this has to
        // come after that list is filled.
        legs.legHeights = [Spring(legs.legs[0], tuning.legHeight, tuning.legPullUpForce), Spring(legs.legs[1], tuning.legHeight, tuning.legPullUpForce)];
        legs.chestBody = chest;
        legs.liftForce = tuning.liftForce;
        legs.holdDownForce = tuning.holdDownForce;
        legs.moveForwardForce = tuning.moveForwardForce;
        legs.chestBendDownForce = tuning.chestBendDownForce;

        root.AddComponent<CharacterInput>().controllerID = SteeredByGameOnly;
        var movement = root.AddComponent<Character_movement>();
        movement.force = tuning.walkForce;
        movement.maintainHeightStanding = tuning.chestStandingHeight;
        movement.head = B(BoxerPart.Head);
        movement.chestBody = chest;
        movement.pelvisBody = B(BoxerPart.Pelvis);
        movement.legs = legs;
        movement.chestUpright = chestUpright;
        movement.maintainHeight = chestSpring;
        movement.faceDirection = face;
        // The fourth arm segment on each side carries a spring, and the same bodies serve as the
        // fighting hands below.
        movement.otherMaintainHeight = [Spring(B(BoxerPart.Arm("Right", 4)), tuning.armHeight, tuning.armPullUpForce), Spring(B(BoxerPart.Arm("Left", 4)), tuning.armHeight, tuning.armPullUpForce)];
        // The head's spring goes into a list of its own, apart from the arm springs, so the
        // controller can treat it differently.
        movement.afterDeadMaintainHeight = [Spring(B(BoxerPart.Head), tuning.headHeight, tuning.headPullUpForce)];
        movement.otherUprights = [hipRight, hipLeft, headUpright];
        // The spread builds a new collection, so later changes to this list do not alter the one
        // held by the legs.
        movement.feetBodies = [.. legs.feet];
        movement.butLeft = thighLeft;
        movement.butRight = thighRight;
        movement.fightHand = B(BoxerPart.Arm("Right", 4));
        movement.fight2ndHand = B(BoxerPart.Arm("Left", 4));
        // Index 1 is the right foot, matching the right arm used as the first hand.
        movement.fightKick = legs.feet[1];
        movement.fight2ndKick = legs.feet[0];
        movement.rightArm1 = B(BoxerPart.Arm("Right", 1));
        movement.rightArm2 = B(BoxerPart.Arm("Right", 2));
        movement.rightArm3 = B(BoxerPart.Arm("Right", 3));
        movement.leftArm1 = B(BoxerPart.Arm("Left", 1));
        movement.leftArm2 = B(BoxerPart.Arm("Left", 2));
        movement.leftArm3 = B(BoxerPart.Arm("Left", 3));
        movement.rightLeg1 = B(BoxerPart.Shin("Right"));
        movement.rightLeg2 = B(BoxerPart.Foot("Right"));
        movement.leftLeg1 = B(BoxerPart.Shin("Left"));
        movement.leftLeg2 = B(BoxerPart.Foot("Left"));
        movement.damageLocation = SceneKit.Object("damageLocation", root.Transform, new Vector3(0f, 2.1f, 0f)).Transform;
        // The hero is recognised by the root's name, so the root must be named before Wire is
        // called.
        root.AddComponent<CharacterEffects>().isHero = root.Name == Character_movement.HeroName;
    }

    /// <summary>
    /// Clears the additional upward force, so a caller that wants some must set it afterwards.
    /// </summary>
    private static CharacterUpright Upright(PhysicsBody body, float force, float damping)
    {
        var upright = body.GameObject.AddComponent<CharacterUpright>();
        upright.uprightForce = force;
        upright.dampenAngularForce = damping;
        upright.additionalUpwardForce = 0f;
        return upright;
    }

    /// <summary>
    /// Sets height and pull alone; lead time and the chest flag keep the component's defaults
    /// unless the caller changes them.
    /// </summary>
    private static CharacterMaintainHeight Spring(PhysicsBody body, float height, float pullUp)
    {
        var spring = body.GameObject.AddComponent<CharacterMaintainHeight>();
        spring.desiredHeight = height;
        spring.pullUpForce = pullUp;
        return spring;
    }
}
