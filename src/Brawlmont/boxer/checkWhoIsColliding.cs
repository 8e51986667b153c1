using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>The floor outside the ring: a hero touching it is brought back; an opponent's body is noted.</summary>
public class checkWhoIsColliding : Component
{
    public bool leftFoot;
    public bool rightFoot;

    protected override void OnCollisionEnter(Collision collision)
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is null) return;
        if (collision.Layer == Layers.NameToLayer("Hero") && !pooler.lostFromRing)
        {
            rightFoot = collision.Name == "Noodle Leg Right Foot";
            leftFoot = collision.Name == "Noodle Leg Left Foot";
            pooler.lostFromRing = true;
            pooler.hero?.GetComponent<Character_movement>()?.getBackToRing();
            leftFoot = false;
            rightFoot = false;
            Log.Debug("hero is colliding with ground should be back to ring");
        }
        if (collision.Layer == Layers.NameToLayer("Obstacle"))
        {
            if (!pooler.lostFromRing) pooler.lostFromRingOpponent = true;
            Log.Debug("hero is colliding");
        }
    }
}
