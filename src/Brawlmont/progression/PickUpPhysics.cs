using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>How every reward burst throws a pick-up that has just been switched on.</summary>
public static class PickUpPhysics
{
    /// <summary>
    /// Stops the body, then pushes and spins it with the two impulses; a pick-up without a body only stays
    /// where it was put. <paramref name="push"/> <see cref="PushMode.VelocityChange"/> throws it as a piece
    /// of unit mass would fly: the gift bursts' pushes are written for that, and a light pick-up would leave
    /// the picture before it is collected.
    /// </summary>
    public static void Throw(GameObject pickUp, Vector3 impulse, Vector3 torqueImpulse, PushMode push = PushMode.Impulse)
    {
        var body = pickUp.GetComponent<PhysicsBody>();
        if (body is null) return;
        body.Stop();
        body.AddForce(impulse, push);
        body.AddTorque(torqueImpulse, PushMode.Impulse);
    }

    /// <summary>
    /// Bills (even pieces) and coins (odd ones) on a ring round <paramref name="centre"/>, thrown up and away
    /// from <paramref name="origin"/>, each collected as <paramref name="share"/>. A piece the pools cannot
    /// give is skipped.
    /// </summary>
    public static void BurstCash(ObjectPooler pooler, Vector3 origin, Vector3 centre, float radius, int pieces, BigValue share)
    {
        var step = 360 / pieces;
        for (var i = 0; i < pieces; i++)
        {
            var piece = i % 2 == 0 ? pooler.GetPooledMoneyObject() : pooler.GetPooledCoinObject();
            if (piece is null)
            {
                Log.Debug("money pool empty: cash piece " + i + " skipped");
                continue;
            }
            piece.Transform.Position = ObjectPooler.RandomCircle(centre, radius, step * i + 1);
            piece.Transform.LocalScale = new Vector3(1.2f);
            piece.SetActive(true);
            var direction = Vector3.Normalize(piece.Transform.Position + new Vector3(0f, 2f, 0f) - origin);
            Throw(piece, direction * 3f * 2.5f, direction * 1500f, PushMode.VelocityChange);
            piece.GetComponent<removeObject>()?.removeObj(share);
        }
    }
}
