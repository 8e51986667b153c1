using Brawlmont.Engine;
using Brawlmont.Engine.Animation;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>The clown's hit zone: the first touch fires the clown's "hit" trigger; later ones wait for its reset.</summary>
public class CollisionBehavior : Component
{
    public const string HitTrigger = "hit";

    public bool collided;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collided) return;
        collided = true;
        Transform.Parent?.GameObject.GetComponent<AnimationPlayer>()?.SetTrigger(HitTrigger);
    }
}
