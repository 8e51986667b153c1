using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Moves the body's centre of mass to a marker, so a held weight swings from the right point.</summary>
public class weapon_mass_center : Component
{
    public Transform? weaponMassPoint;

    // The marker is taken into the body's own frame, where the physics expects the centre of mass.
    protected override void OnStart()
    {
        var body = GetComponent<PhysicsBody>();
        if (body is not null && weaponMassPoint is not null) body.CentreOfMass = Transform.InverseTransformPoint(weaponMassPoint.Position);
    }
}
