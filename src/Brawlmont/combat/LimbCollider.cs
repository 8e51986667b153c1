/*
 * Turns two kinds of physics contact into one static event: solid collisions on parts named Head
 * or Chest, and trigger touches on rigged copies while their side still has counted hits left. In
 * a collision this limb belongs to the boxer who was struck; in a trigger it belongs to the
 * striker, so the hero flag is passed inverted.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;

namespace Brawlmont;

/// <summary>Reports the touches of a boxer's head or chest (and the animated copies' counted hits) for visual feedback.</summary>
public class LimbCollider : Component
{
    public delegate void HitCollision(Vector3 globalPosition, float magnitude, bool heroGotHit, bool fromPhysicsGlove);

    public static event HitCollision? OnHitCollision;

    internal static void ForgetListeners() => OnHitCollision = null;

    public bool isRigged;
    public bool isHero;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (OnHitCollision is null || Name is not ("Head" or "Chest") || collision.ContactCount == 0) return;
        var from = isHero ? "Obstacle" : "Gloves";
        if (collision.Layer != Layers.NameToLayer(from)) return;
        OnHitCollision.Invoke(collision.GetContact(0).Point, collision.RelativeVelocity.Length(), isHero, true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (OnHitCollision is null || !isRigged) return;
        // The counts are only read here; once a side's count is 0, its further touches report
        // nothing.
        var heroCopyHits = isHero && other.GameObject.Layer == Layers.NameToLayer("Obstacle") && FightingController.specialMoveCollisionCurrentCount >= 1;
        var opponentCopyHits = !isHero && other.GameObject.Layer == Layers.NameToLayer("Hero") && FightingControllerOpponent.specialMoveCollisionCurrentCount >= 1;
        // A trigger gives no contact point or relative velocity, so the other collider's position
        // and a fixed 10 stand in.
        if (heroCopyHits || opponentCopyHits) OnHitCollision.Invoke(other.Transform.Position, 10f, !isHero, false);
    }
}
