using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Stops the first collider on this object (or below it) from touching one other collider.</summary>
public class IgnoreCollider : Component
{
    public Collider? ignoreCollider;

    protected override void OnSetUp()
    {
        var own = GetComponentInChildren<Collider>();
        if (own is not null && ignoreCollider is not null) PhysicsWorld.Current.IgnoreCollision(own, ignoreCollider);
    }
}
