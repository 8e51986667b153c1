using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// What the two pose keepers of a boxer's part share: the part's first pose, mass and fixed joint, taken
/// at set-up, and the bindings the scene's buttons and animations reach (which keep nothing here).
/// </summary>
public abstract class PartPoseKeeper : Component
{
    public Quaternion initialLocalRotation;
    public Vector3 initialLocalPosition;
    public float initialObjectMass;
    public bool hasDisabled;
    public bool hadFixedJoint;
    public PhysicsBody? fixedJointBody;
    public float fixedJointBreakForce;
    public Quaternion localRotationOnDisable;
    public Vector3 localPositionOnDisable;

    protected override void OnSetUp()
    {
        initialLocalRotation = Transform.LocalRotation;
        initialLocalPosition = Transform.LocalPosition;
        var body = GetComponent<PhysicsBody>();
        if (body is not null) initialObjectMass = body.Mass;
        var joint = GetComponent<FixedJoint>();
        if (joint is null) return;
        fixedJointBody = joint.ConnectedBody;
        fixedJointBreakForce = joint.BreakForce;
        hadFixedJoint = true;
    }

    public void SavePosition() { }
    public void RestorePosition() { }
    public void RestorePositionAgain() { }
    public void changeTheMaterialColor(Engine.Color materialColor) { }
    public void restoreTheMaterialColor() { }

    /// <summary>
    /// The switch-off step: the pose it was hidden in is kept, the part goes back to its first pose, and a
    /// fixed joint that broke is made again, still, to the same body with the same break force.
    /// </summary>
    protected void SwitchOff()
    {
        localRotationOnDisable = Transform.LocalRotation;
        localPositionOnDisable = Transform.LocalPosition;
        PutInInitialPose();
        hasDisabled = true;
        if (!hadFixedJoint || HasJoint()) return;
        var body = GetComponent<PhysicsBody>();
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        var joint = GameObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = fixedJointBody;
        joint.BreakForce = fixedJointBreakForce;
    }

    protected void PutInInitialPose()
    {
        Transform.LocalRotation = initialLocalRotation;
        Transform.LocalPosition = initialLocalPosition;
    }

    protected void RestoreMass()
    {
        var body = GetComponent<PhysicsBody>();
        if (body is not null) body.Mass = initialObjectMass;
    }

    protected bool HasJoint() => GetComponent<FixedJoint>() is { IsBroken: false };
}
