using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A rope or corner of the ring that takes its first pose again whenever it is shown.</summary>
public class CollidingRopeCorner : Component
{
    public Quaternion initialLocalRotation;
    public Vector3 initialLocalPosition;

    protected override void OnSetUp()
    {
        initialLocalRotation = Transform.LocalRotation;
        initialLocalPosition = Transform.LocalPosition;
    }

    protected override void OnEnable()
    {
        Transform.LocalRotation = initialLocalRotation;
        Transform.LocalPosition = initialLocalPosition;
    }

    public void SavePosition() { }
    public void RestorePosition() { }
    public void RestorePositionAgain() { }
    public void changeTheMaterialColor(Engine.Color materialColor) { }
    public void restoreTheMaterialColor() { }
}
