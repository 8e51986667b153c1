using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>A body that travels in straight lines and bounces off the walls of the scene's <see cref="SimplePhysicsManager"/>.</summary>
public class SimplePhysicsBody : Component
{
    public float initialSpeed = 3f;
    public Vector2 initialDirection;
    public float initialColliderRange = 1f;
    public SimplePhysicsManager.SimplePhysicsObject? thisSimplePhysicsObject;

    protected override void OnStart()
    {
        thisSimplePhysicsObject = new(this, GameObject, initialSpeed, initialColliderRange, initialDirection);
        SimplePhysicsManager.instnace?.AddSimplePhysicsObject(thisSimplePhysicsObject);
    }

    public void SetSpeed(float speed)
    {
        if (thisSimplePhysicsObject is not null) thisSimplePhysicsObject.speed = speed;
        else initialSpeed = speed;
    }

    /// <summary>Takes effect only before the body's start.</summary>
    public void SetDirection(Vector2 direction) => initialDirection = direction;

    public void RandomizeDirection() => initialDirection = new Vector2(Dice.Range(-1f, 1f), Dice.Range(-1f, 1f));

    public void Scale(float scale)
    {
        Transform.LocalScale *= scale;
        initialColliderRange *= scale;
        if (thisSimplePhysicsObject is not null) thisSimplePhysicsObject.colliderRange = initialColliderRange;
    }

    /// <summary>Called when the body reaches a wall; meeting a wall does nothing yet.</summary>
    public void Interaction(GameObject? wall)
    {
    }
}
