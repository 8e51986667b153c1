using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The developer scenes of the test scripts: "Prototype:physics" (lifting ragdoll parts, a pushed ball, a body
/// turning after it, a marker dragged over the floor), "Prototype:spawn" (boxer copies round the hero, a block
/// of cubes, turning and colour-changing shapes) and "Prototype:rope" (a rope on a spring that thins and breaks).
/// </summary>
public static class TestScriptsShowcase
{
    public const string Physics = "Prototype:physics";
    public const string Spawn = "Prototype:spawn";
    public const string Rope = "Prototype:rope";

    public static IEnumerable<string> SceneNames => [Physics, Spawn, Rope];

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(Physics, BuildPhysics);
        runtime.Scenes.Register(Spawn, BuildSpawn);
        runtime.Scenes.Register(Rope, RopeShowcase.Build);
    }

    // The services a boxer's hits and falls call on.
    private static void HitServices(DirectionalLight? light)
    {
        SceneKit.Object<EventManager>("EventManager");
        SceneKit.Object<EffectsController>("Effects Controller").mainDirectionalLight = light;
    }

    // The ring with the hero, an opponent and the scene hub.
    private static void BuildPhysics()
    {
        StageBuilder.Build();
        HitServices(Objects.FindComponent<DirectionalLight>());
        var hero = Objects.Find(Character_movement.HeroName)!.GetComponent<Character_movement>()!;
        var camera = Camera.Main!;
        // Side on, so the camera's follow along x and z keeps the hero in the middle.
        // The scene hub sets the field of view for the window's shape: the camera stands back instead.
        camera.Transform.Position = new Vector3(-20f, 6f, 0.5f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 0.5f));
        var pull = camera.GameObject.AddComponent<ClickAndPull>();
        pull.playerMarker = hero.chestBody;
        pull.zOffset = 20f;

        var ball = SceneKit.Shape("Pushed Ball", Shape.Sphere, UiKit.Gold, new Vector3(-2.5f, 0.5f, 2.6f), new Vector3(0.6f));
        ball.GameObject.AddComponent<SphereCollider>();
        var body = ball.GameObject.AddComponent<PhysicsBody>();
        body.Mass = 2f;
        body.Drag = 1.5f;
        ball.GameObject.AddComponent<moveSphere>().speed = 3f;
        ball.GameObject.AddComponent<Collision_strength>();

        var pointer = SceneKit.Shape("Pointer", Shape.Box, UiKit.Purple, new Vector3(0f, 3.4f, 2.2f), new Vector3(0.3f, 0.3f, 1.4f));
        pointer.GameObject.AddComponent<BoxCollider>();
        var pointerBody = pointer.GameObject.AddComponent<PhysicsBody>();
        pointerBody.IsKinematic = true;
        pointer.GameObject.AddComponent<testyFizyki>().sphereFollowObject = ball.Transform;

        SceneKit.Shape("Drag Marker", Shape.Cylinder, UiKit.Green, new Vector3(0f, 0.05f, -2f), new Vector3(0.5f, 0.1f, 0.5f)).GameObject.AddComponent<testowanie>();
        Hint("Press a body part to lift it; a held press drags the green marker");
    }

    // Open ground a unit below the origin, where the spawner's circles lie, with the hero and the scene hub.
    private static void BuildSpawn()
    {
        StageBuilder.DefineLayers();
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.Background = Color.FromHex("#1A1230");
        camera.Transform.Position = new Vector3(0f, 44f, -32f);
        camera.Transform.LookAt(new Vector3(0f, -1f, -2f));
        var light = SceneKit.WarmLight(55f, 25f);
        var ground = SceneKit.Shape("Ground", Shape.Box, Color.FromHex("#3C8DDE"), new Vector3(0f, -1.5f, 0f), new Vector3(40f, 1f, 40f));
        ground.GameObject.Layer = StageBuilder.GroundLayer;
        ground.GameObject.AddComponent<BoxCollider>();
        HitServices(light);

        var looks = BoxerLooks.Load();
        var tuning = BoxerTuning.Load();
        var hero = BoxerBuilder.Build(Character_movement.HeroName, looks, tuning, isHero: true, new Vector3(-2.5f, -1f, -3f), 0f);
        SceneKit.Object<ObjectPooler>("ObjectPooler").hero = hero;
        var spawner = SceneKit.Object<enemySpawnNewGame>("Enemy Spawner");
        spawner.Target = hero.Transform;
        spawner.spawnTime = 2f;
        spawner.objects = [.. Enumerable.Range(1, 3).Select(i => new Template("Spawned Boxer " + i,
            () => StageBuilder.BuildOpponent("Spawned Boxer " + i, looks, tuning, Vector3.Zero)))];

        var cubes = SceneKit.Object<SpawnCubes>("Cube Block");
        cubes.cubePrefab = new Template("Cube", () => SceneKit.Shape("Cube", Shape.Box, UiKit.Purple, Vector3.Zero, new Vector3(0.5f)).GameObject);
        cubes.rows = 4;
        cubes.columns = 3;
        cubes.depth = 3;
        cubes.padding = 0.7f;

        var spinner = SceneKit.Shape("Spinner", Shape.Box, UiKit.Orange, new Vector3(-7f, 0f, 0f), new Vector3(0.4f, 0.4f, 2.4f));
        spinner.GameObject.AddComponent<rotate>().rotateSpeed = 90f;
        var facing = SceneKit.Shape("Faces The Camera", Shape.Box, UiKit.Blue, new Vector3(6f, 0.5f, -3f), new Vector3(2.4f, 1.6f, 0.1f));
        facing.GameObject.AddComponent<AutoRotate>();
        var flashing = SceneKit.Shape("Colour Cube", Shape.Box, UiKit.Cream, new Vector3(-7f, 0f, 5f), new Vector3(1.5f));
        var colours = flashing.GameObject.AddComponent<random_color_change>();
        colours.colorRed = new Material("Red", UiKit.Red);
        colours.colorGreen = new Material("Green", UiKit.Green);

        var canvas = Hint("A press takes a cube away; a release paints the big cube red or green");
        UiKit.Button("Spawn", canvas.Transform, "Spawn", UiKit.Green, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(320f, 130f), spawner.Spawn);
    }

    /// <summary>The scene's canvas with a line of what to do at its top.</summary>
    public static Canvas Hint(string text)
    {
        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        var hint = UiKit.Title(UiKit.Rect("Hint", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(900f, 130f)), text, 32f);
        hint.AutoSize = true;
        hint.FontSizeMax = 32f;
        return canvas;
    }
}
