/*
 * Builds a fresh headless world for each call, so that every benchmark run starts from the same
 * seed and layout. Build sets up the runtime, host and an empty scene, then lays the floor and has
 * Chain stack two separate columns on it, 2.4 apart.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Physics;

namespace PhysicsBench;

/// <summary>A floor and two 15-part jointed chains, standing in for two ragdolls at fighting distance.</summary>
internal static class BenchScene
{
    public const int Parts = 15;
    private const float PartLength = 0.16f;

    public static HeadlessHost Build()
    {
        // The boxers' solver work, so the chain's figures speak for the game's ragdolls.
        var runtime = new Runtime(randomSeed: 1) { PhysicsSettings = new PhysicsSettings(3, 6, 2) };
        var host = new HeadlessHost(runtime, Clock.DefaultPhysicsStep);
        runtime.Scenes.Register("Bench", () => { });
        runtime.Scenes.Load("Bench");
        // Must come before the chains are built, since Chain looks this layer up by name for its
        // ground mask.
        Layers.Define(11, "Ground");

        var floor = new GameObject("Ground") { Layer = 11 };
        // Centred half its thickness down, so the top face lies at y = 0, where the chains' feet
        // start.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(30f, 1f, 30f);

        Chain(new Vector3(-1.2f, 0f, 0f));
        Chain(new Vector3(1.2f, 0f, 0f));
        return host;
    }

    private static void Chain(Vector3 foot)
    {
        var root = new GameObject("Boxer");
        PhysicsBody? below = null;
        for (int i = 0; i < Parts; i++)
        {
            var part = new GameObject($"Part {i}");
            part.Transform.SetParent(root.Transform, keepWorld: false);
            part.Transform.Position = foot + new Vector3(0f, PartLength * (i + 0.5f), 0f);
            var body = part.AddComponent<PhysicsBody>();
            body.Mass = 2f;
            var capsule = part.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.07f;
            capsule.Height = PartLength + 0.1f;
            if (below is not null)
            {
                var joint = part.AddComponent<LimbJoint>();
                joint.ConnectedBody = below;
                // The joint sits midway between neighbouring centres: part 1 is centred at 0.24,
                // so its anchor falls at 0.16, where part 0's length ends.
                joint.Anchor = new Vector3(0f, -PartLength / 2f, 0f);
                joint.SwingLimit = 40f;
                joint.TwistMin = -20f;
                joint.TwistMax = 20f;
            }
            // Only the top part is held up; the mask keeps its downward ray from stopping at the
            // chain's own capsules.
            if (i == Parts - 1) part.AddComponent<PuppetString>().GroundMask = Layers.Mask("Ground");
            below = body;
        }
    }
}
