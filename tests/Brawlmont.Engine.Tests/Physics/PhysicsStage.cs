using System.Numerics;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Physics;

/// <summary>
/// A fresh runtime whose frames are exactly one physics step long, with builders for simple bodies. The solver
/// works as hard as for ragdolls, whose long limb chains the joint tests stand for.
/// </summary>
internal sealed class PhysicsStage
{
    public static readonly PhysicsSettings LimbChains = new(3, 6, 2);

    public PhysicsStage(float step = Clock.DefaultPhysicsStep, float timeScale = 1f)
    {
        World = new TestWorld();
        World.Runtime.PhysicsSettings = LimbChains;
        Time.PhysicsStep = step;
        Time.Scale = timeScale;
        World.Host.FrameSeconds = step / timeScale;
    }

    public TestWorld World { get; }
    public PhysicsWorld Physics => World.Runtime.Physics;

    public void Steps(int count) => World.Host.RunFrames(count);

    public void Seconds(float gameSeconds) => Steps((int)MathF.Round(gameSeconds / Time.PhysicsStep));

    public GameObject Floor(string name = "Floor", int layer = 0)
    {
        var floor = new GameObject(name) { Layer = layer };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
        return floor;
    }

    public PhysicsBody Ball(Vector3 position, float radius = 0.5f, float mass = 1f, string name = "Ball", int layer = 0)
    {
        var ball = new GameObject(name) { Layer = layer };
        ball.Transform.Position = position;
        ball.AddComponent<SphereCollider>().Radius = radius;
        var body = ball.AddComponent<PhysicsBody>();
        body.Mass = mass;
        return body;
    }

    public PhysicsBody Box(Vector3 position, Vector3 size, float mass = 1f, string name = "Box", Transform? parent = null)
    {
        var box = new GameObject(name);
        if (parent is not null) box.Transform.SetParent(parent, keepWorld: false);
        box.Transform.Position = position;
        var body = box.AddComponent<PhysicsBody>();
        body.Mass = mass;
        box.AddComponent<BoxCollider>().Size = size;
        return body;
    }

    /// <summary>A chain of boxes hanging from a fixed point, each tied to the one above by a limb joint.</summary>
    public List<PhysicsBody> HangingChain(int parts, Vector3 top, float partLength = 0.3f)
    {
        var chain = new List<PhysicsBody>();
        PhysicsBody? above = null;
        for (int i = 0; i < parts; i++)
        {
            var centre = top - new Vector3(0f, partLength * (i + 0.5f), 0f);
            var part = Box(centre, new Vector3(0.15f, partLength, 0.15f), name: $"Part {i}");
            var joint = part.GameObject.AddComponent<LimbJoint>();
            joint.Anchor = new Vector3(0f, partLength / 2f, 0f);
            joint.ConnectedBody = above;
            joint.SwingLimit = 60f;
            chain.Add(part);
            above = part;
        }
        return chain;
    }

    /// <summary>The widest opening between the bottom of one part of a chain and the top of the next.</summary>
    public static float WidestGap(List<PhysicsBody> chain, float halfLength)
    {
        float widest = 0f;
        for (int i = 1; i < chain.Count; i++)
        {
            var upperBottom = chain[i - 1].Transform.TransformPoint(new Vector3(0f, -halfLength, 0f));
            var lowerTop = chain[i].Transform.TransformPoint(new Vector3(0f, halfLength, 0f));
            widest = MathF.Max(widest, Vector3.Distance(upperBottom, lowerTop));
        }
        return widest;
    }
}
