using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// Keeps a boxer's part whole across being switched off and on: its first pose and mass come back, and a
/// fixed joint that broke is made again to the same body with the same break force.
/// </summary>
public class CollidingScriptNewGame : PartPoseKeeper
{
    public Vector3 initialLocalScale;

    protected override void OnDisable() => SwitchOff();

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
