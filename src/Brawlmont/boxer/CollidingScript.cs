using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The older pose keeper placed by hand: it also keeps the scale, and restores in the first frame after it is switched on.</summary>
public class CollidingScript : PartPoseKeeper
{
    public Vector3 initialLocalScale;

    protected override void OnSetUp()
    {
        base.OnSetUp();
        initialLocalScale = Transform.LocalScale;
    }

    protected override void OnDisable()
    {
        SwitchOff();
        Transform.LocalScale = initialLocalScale;
    }

    protected override void OnUpdate()
    {
        if (!hasDisabled) return;
        hasDisabled = false;
        PutInInitialPose();
        RestoreMass();
        if (hadFixedJoint && !HasJoint()) PutInInitialPose();
    }
}
