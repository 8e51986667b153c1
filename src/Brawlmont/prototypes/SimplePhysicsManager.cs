/*
 * Plans one straight leg per body with a single raycast, then only steps along it, so a wall is
 * looked up once per bounce and not every frame. SimplePhysicsBody registers its record through
 * the static reference, which casts the first ray at once. OnUpdate moves each record and, on
 * arrival, tells the body, mirrors the direction and casts the next ray.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;

namespace Brawlmont;

/// <summary>Moves bouncing bodies in straight lines from wall to wall, mirroring their direction off each wall they reach.</summary>
public class SimplePhysicsManager : Component
{
    private const float RayStart = 0.15f;
    private const float RayLength = 100f;

    public static SimplePhysicsManager? instnace;

    public int layerMask;
    public List<SimplePhysicsObject> spObjects = [];

    /// <summary>One registered body and the path it is on.</summary>
    public sealed class SimplePhysicsObject(SimplePhysicsBody simplePhysicsBody, GameObject bodyObject, float speed, float colliderRange, Vector2 direction)
    {
        public SimplePhysicsBody simplePhysicsBody = simplePhysicsBody;
        public GameObject bodyObject = bodyObject;
        public float speed = speed;
        public float colliderRange = colliderRange;
        public Vector2 direction = direction;
        public Vector2 target;
        public Vector2 normal;
        public GameObject? interactionObject;
    }

    protected override void OnSetUp() => instnace = this;

    protected override void OnDestroy()
    {
        if (instnace == this) instnace = null;
    }

    public void AddSimplePhysicsObject(SimplePhysicsObject record)
    {
        spObjects.Add(record);
        UpdateObjectPath(record);
    }

    protected override void OnUpdate()
    {
        // The list must not change inside this loop, Interaction included: adding a record here
        // would make the enumeration throw.
        foreach (var record in spObjects)
        {
            var position = record.bodyObject.Transform.Position;
            var moved = MoveTowards(new Vector2(position.X, position.Y), record.target, record.speed * Time.Delta);
            record.bodyObject.Transform.Position = new Vector3(moved, 0f);
            // Arrival is judged after the move, by the distance from the body's position to the
            // hit point.
            if (Vector2.Distance(moved, record.target) > record.colliderRange) continue;
            record.simplePhysicsBody.Interaction(record.interactionObject);
            // The mirroring has to come before the new raycast, which follows the new direction.
            // Direction (1, -1) off a floor with normal (0, 1) becomes (1, 1).
            record.direction = Vector2.Reflect(record.direction, record.normal);
            UpdateObjectPath(record);
        }
    }

    /// <summary>Finds where the body's straight path meets a wall.</summary>
    public void UpdateObjectPath(SimplePhysicsObject record)
    {
        var position = record.bodyObject.Transform.Position;
        // The lead grows with the direction's length, which is not normalised here: (0, 2) starts
        // the ray 0.3 ahead of the body.
        var origin = new Vector2(position.X, position.Y) + record.direction * RayStart;
        var world = Objects.FindComponent<World2D>();
        // On a miss the record keeps its previous target, normal and wall.
        if (world is null || !world.Raycast(origin, record.direction, RayLength, layerMask, out var hit)) return;
        record.target = hit.Point;
        record.normal = hit.Normal;
        record.interactionObject = hit.Body.GameObject;
    }

    private static Vector2 MoveTowards(Vector2 from, Vector2 to, float step)
    {
        var offset = to - from;
        float distance = offset.Length();
        // Returning the end itself within one step prevents overshoot. From (0, 0) to (3, 4) with
        // step 1 the distance is 5 and the result (0.6, 0.8).
        return distance <= step || distance == 0f ? to : from + offset / distance * step;
    }
}
