using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>
/// Keeps a boxer's part whole across being switched off and on: its first pose and mass come back, and a
/// fixed joint that broke is made again to the same body with the same break force.
/// </summary>
public class CollidingScriptNewGame : PartPoseKeeper
{
    public Vector3 initialLocalScale;
    public Quaternion localRotationOnDisable;
    public Vector3 localPositionOnDisable;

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
        RestoreMass();
        if (hadFixedJoint && !HasJoint()) PutInInitialPose();
    }
}
