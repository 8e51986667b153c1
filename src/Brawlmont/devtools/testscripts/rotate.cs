using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>Faces the hero when switched on (once a scene hub exists), then spins about its own up axis.</summary>
// The prototype keeps its own all-lower-case name, which is no keyword of the language.
#pragma warning disable CS8981
public class rotate : Component
{
    public float rotateSpeed;

    protected override void OnEnable()
    {
        var chest = ObjectPooler.SharedInstance?.hero?.GetComponent<Character_movement>()?.chestBody;
        if (chest is null) return;
        var towards = chest.Transform.Position - Transform.Position;
        towards.Y = 0f;
        if (towards.LengthSquared() > 1e-8f) Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(towards));
    }

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Time.Delta * rotateSpeed * Rotations.DegToRad);
}
