using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// Keeps a boxer's part whole across being switched off and on: its first pose and mass come back, and a
/// fixed joint that broke is made again to the same body with the same break force.
/// </summary>
public class CollidingScriptNewGame : Component
{
    public Quaternion initialLocalRotation;
    public Vector3 initialLocalPosition;
    public Vector3 initialLocalScale;
    public float initialObjectMass;
    public Quaternion localRotationOnDisable;
    public Vector3 localPositionOnDisable;
    public bool hasDisabled;
    public bool hadFixedJoint;
    public PhysicsBody? fixedJointBody;
    public float fixedJointBreakForce;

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

    protected override void OnDisable()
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

    protected override void OnEnable()
    {
        if (!hasDisabled) return;
        hasDisabled = false;
        bool heroPart = Transform.Root.Name == Character_movement.HeroName;
        if (heroPart && ObjectPooler.SharedInstance is not { lostFromRing: true })
        {
            Transform.LocalRotation = localRotationOnDisable;
            Transform.LocalPosition = localPositionOnDisable;
        }
        else
        {
            PutInInitialPose();
        }
        var body = GetComponent<PhysicsBody>();
        if (body is not null) body.Mass = initialObjectMass;
        if (hadFixedJoint && !HasJoint()) PutInInitialPose();
    }

    public void SavePosition() { }
    public void RestorePosition() { }
    public void RestorePositionAgain() { }
    public void changeTheMaterialColor(Engine.Color materialColor) { }
    public void restoreTheMaterialColor() { }

    private void PutInInitialPose()
    {
        Transform.LocalRotation = initialLocalRotation;
        Transform.LocalPosition = initialLocalPosition;
    }

    private bool HasJoint() => GetComponent<FixedJoint>() is { IsBroken: false };
}
