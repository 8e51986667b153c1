using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Holds a body whose centre of mass it was meant to move; it changes nothing.</summary>
public class centerMass : Component
{
    public PhysicsBody? body;
}
