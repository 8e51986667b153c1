using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Animation;

namespace Brawlmont;

/// <summary>Restores the clown after a hit; its hit animation calls <see cref="ResetClownOnHit"/> by an event.</summary>
public class ResetClown : Component, IAnimationEventReceiver
{
    public void ResetClownOnHit()
    {
        Transform.LocalScale = Vector3.One;
        var zone = GetComponentInChildren<CollisionBehavior>();
        if (zone is not null) zone.collided = false;
    }

    public void OnAnimationEvent(string name)
    {
        if (name == nameof(ResetClownOnHit)) ResetClownOnHit();
    }
}
