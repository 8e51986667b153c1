using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>The older pose keeper placed by hand: it also keeps the scale, and restores in the first frame after it is switched on.</summary>
public class CollidingScript : Component
{
    public Quaternion initialLocalRotation;
    public Vector3 initialLocalPosition;
    public Vector3 initialLocalScale;
    public float initialObjectMass;
    public bool hasDisabled;
    public bool hadFixedJoint;
    public PhysicsBody? fixedJointBody;
    public float fixedJointBreakForce;

    protected override void OnSetUp()
    {
        initialLocalRotation = Transform.LocalRotation;
        initialLocalPosition = Transform.LocalPosition;
        initialLocalScale = Transform.LocalScale;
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
        Transform.LocalScale = initialLocalScale;
        hasDisabled = true;
    }

    protected override void OnUpdate()
    {
        if (!hasDisabled) return;
        hasDisabled = false;
        Transform.LocalRotation = initialLocalRotation;
        Transform.LocalPosition = initialLocalPosition;
        var body = GetComponent<PhysicsBody>();
        if (body is not null) body.Mass = initialObjectMass;
        if (hadFixedJoint && GetComponent<FixedJoint>() is not { IsBroken: false })
        {
            Transform.LocalRotation = initialLocalRotation;
            Transform.LocalPosition = initialLocalPosition;
        }
    }

    public void SavePosition() { }
    public void RestorePosition() { }
    public void RestorePositionAgain() { }
    public void changeTheMaterialColor(Engine.Color materialColor) { }
    public void restoreTheMaterialColor() { }
}
