using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Hosting;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Physics2D;

namespace SqueezerBench;

/// <summary>The ways the squeezer's boxes can be simulated: Jitter2 held to the XY plane, or our 2D layer.</summary>
internal enum Candidate
{
    JitterTurning,
    JitterUpright,
    Layer2D,
}

/// <summary>
/// 200 boxes in a walled pit whose two side pistons close and open on the squeezer's rhythm: the boxes
/// pile up, so every step has the contacts of a full scene.
/// </summary>
internal static class BenchScene
{
    public const int Boxes = 200;
    private const float PitWidth = 8f;
    private const float BoxSize = 0.5f;

    public static HeadlessHost Build(Candidate candidate)
    {
        var runtime = new Runtime(randomSeed: 1);
        var host = new HeadlessHost(runtime);
        runtime.Scenes.Register("Bench", () => { });
        runtime.Scenes.Load("Bench");
        host.RunFrames(1);
        if (candidate == Candidate.Layer2D) new GameObject("2D Physics").AddComponent<World2D>();

        Solid(candidate, "Floor", new Vector2(0f, -0.5f), new Vector2(PitWidth + 2f, 1f));
        Solid(candidate, "Left Wall", new Vector2(-PitWidth / 2f - 0.5f, 5f), new Vector2(1f, 10f));
        Solid(candidate, "Right Wall", new Vector2(PitWidth / 2f + 0.5f, 5f), new Vector2(1f, 10f));
        var pistons = new[]
        {
            Solid(candidate, "Left Piston", new Vector2(-PitWidth / 2f + 0.5f, 0.9f), new Vector2(1f, 2.2f)),
            Solid(candidate, "Right Piston", new Vector2(PitWidth / 2f - 0.5f, 0.9f), new Vector2(1f, 2.2f)),
        };
        new GameObject("Pistons").AddComponent<PistonDriver>().Pistons = pistons;

        int columns = (int)(PitWidth / BoxSize) - 4;
        for (int i = 0; i < Boxes; i++)
        {
            var box = new GameObject($"Box {i}");
            box.Transform.Position = new Vector3((i % columns - columns / 2f + 0.5f) * BoxSize * 1.05f, 2.5f + i / columns * BoxSize * 1.1f, 0f);
            box.Transform.LocalScale = new Vector3(BoxSize, BoxSize, BoxSize);
            AddBody(candidate, box, kinematic: false);
        }
        return host;
    }

    /// <summary>The highest box top: the candidates should build piles of about the same height.</summary>
    public static float PileHeight(HeadlessHost host) => BoxObjects(host).Max(box => box.Transform.Position.Y) + BoxSize / 2f;

    /// <summary>Boxes that went through a wall or the floor: a sound solver leaves none.</summary>
    public static int Escaped(HeadlessHost host) =>
        BoxObjects(host).Count(box => box.Transform.Position.Y < 0f || MathF.Abs(box.Transform.Position.X) > PitWidth / 2f);

    private static IEnumerable<GameObject> BoxObjects(HeadlessHost host) =>
        host.Runtime.Scenes.Active.Roots.Where(o => o.Name.StartsWith("Box ", StringComparison.Ordinal));

    private static GameObject Solid(Candidate candidate, string name, Vector2 centre, Vector2 size)
    {
        var solid = new GameObject(name);
        solid.Transform.Position = new Vector3(centre, 0f);
        solid.Transform.LocalScale = new Vector3(size, 1f);
        AddBody(candidate, solid, kinematic: true);
        return solid;
    }

    private static void AddBody(Candidate candidate, GameObject target, bool kinematic)
    {
        if (candidate == Candidate.Layer2D)
        {
            target.AddComponent<Body2D>().IsKinematic = kinematic;
            return;
        }
        target.AddComponent<BoxCollider>();
        var body = target.AddComponent<PhysicsBody>();
        body.IsKinematic = kinematic;
        var planar = BodyFreeze.PositionZ | BodyFreeze.RotationX | BodyFreeze.RotationY;
        body.Freeze = candidate == Candidate.JitterUpright ? planar | BodyFreeze.RotationZ : planar;
    }
}
