/*
 * Carries a jump through its stages on the clock that OnUpdate runs: StartJumpAnticipation
 * crouches, Jump leaves the ground once jumpCounter reaches jumpDelay, and GetUpFromJump restores
 * the rig once it reaches airTimeDelay. One counter times both the crouch and the flight, so each
 * stage starts it again from zero. GetUpFromJump also ends a knock-down and runs from OnEnable, so
 * it can't assume that a jump came before it.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

public partial class Character_movement
{
    /// <summary>Crouches for a jump: the walk stops and the chest spring sinks.</summary>
    public void StartJumpAnticipation()
    {
        if (dead) return;
        legs?.StopWalking();
        jumpAnticipation = true;
        inAir = false;
        if (maintainHeight is not null) maintainHeight.desiredHeight = maintainHeightCrouching;
        jumpCounter = 0f;
    }

    public void Jump()
    {
        if (inAir || dead || chestBody is null) return;
        if (!IsSpectator)
        {
            // GetUpFromJump turns the uprights back on but not these arm keepers; raiseHands does
            // that.
            foreach (var keeper in otherMaintainHeight) keeper.Enabled = false;
            foreach (var upright in otherUprights) upright.Enabled = false;
        }
        chestBody.AddForce(Vector3.UnitY * jumpForce + chestBody.Transform.Forward * jumpForwardForce, PushMode.Impulse);
        // IsDown takes a switched-off chest spring for lying down unless inAir is set, so both
        // change within this call.
        if (maintainHeight is not null) maintainHeight.Enabled = false;
        jumpCounter = 0f;
        jumpAnticipation = false;
        inAir = true;
        SetRig(legs, false);
        SetRig(chestUpright, false);
        SetRig(faceDirection, false);
    }

    /// <summary>Stands the boxer up: the rig back on at the standing height and a small hop back and up.</summary>
    public void GetUpFromJump()
    {
        foreach (var upright in otherUprights) upright.Enabled = true;
        if (legs is not null)
        {
            foreach (var spring in legs.legHeights) spring.Enabled = true;
        }
        if (maintainHeight is not null)
        {
            maintainHeight.Enabled = true;
            maintainHeight.desiredHeight = maintainHeightStanding;
        }
        inAir = false;
        SetRig(faceDirection, true);
        SetRig(legs, true);
        SetRig(chestUpright, true);
        if (chestBody is null) return;
        var chest = chestBody.Transform;
        chestBody.AddForceAtPosition((-chest.Forward + Vector3.UnitY) * 20f, chest.TransformPoint(new Vector3(0f, 0.2f, 0f)), PushMode.Impulse);
    }

    private static void SetRig(Component? component, bool on)
    {
        if (component is not null) component.Enabled = on;
    }
}
