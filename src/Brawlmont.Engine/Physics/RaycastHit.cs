/*
 * Carries one ray hit; the properties read through the collider on each access, so a default hit
 * can't answer them.
 */
using System.Numerics;

namespace Brawlmont.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public PhysicsBody? Body => Collider.AttachedBody;
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
}
