using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The 3D stage: layers, camera, light, the ring with its arenas, the hero, the opponent in the ring and the scene hub.</summary>
public static class StageBuilder
{
    public const int HeroLayer = 8;
    public const int GlovesLayer = 10;
    public const int GroundLayer = 11;
    public const int KnockedOutLayer = 14;

    // The fight runs across the ring in front of the camera: the hero near it, the opponent a little deeper,
    // a three-quarter view with the opponent's face towards the player. The first opponent waits on the
    // right; the next ones step out of a puff of smoke on that side too (the fight table's spawn points), so
    // the hero keeps the left and the fight the middle of the ring, where the fixed camera looks.
    public static readonly Vector3 HeroStart = new(-0.9f, 0f, 0f);
    public static readonly Vector3 OpponentStart = new(2.9f, 0f, 1.5f);
    public static readonly Vector3 CameraStart = new(0f, 4.9f, -16f);
    public static readonly Vector3 CameraLooksAt = new(0f, 1.75f, 0.7f);

    public static void Build()
    {
        DefineLayers();
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 23f;
        camera.Background = Color.FromHex("#1A1230");
        camera.Transform.Position = CameraStart;
        camera.Transform.LookAt(CameraLooksAt);

        var light = SceneKit.Object<DirectionalLight>("Directional Light");
        light.Transform.Rotation = Rotations.FromEuler(55f, 25f, 0f);
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 0.95f;
        light.Ambient = Color.FromHex("#57507A");

        var arenas = ArenaTable.Load();
        var ring = RingBuilder.Build(arenas);
        BuildOutsideFloor(ring.Transform);

        var looks = BoxerLooks.Load();
        var tuning = BoxerTuning.Load();
        var hero = BoxerBuilder.Build(Character_movement.HeroName, looks, tuning, isHero: true, HeroStart, YawTowards(HeroStart, OpponentStart));
        var opponent = BuildOpponent(Character_movement.OpponentName, looks, tuning, OpponentStart);
        var heroMovement = hero.GetComponent<Character_movement>()!;
        heroMovement.headOpponent = opponent.GetComponent<Character_movement>()!.head;
        heroMovement.headOpponent2 = opponent.GetComponent<Character_movement>()!.chestBody;
        BuildLimbsManager(hero);

        var hub = SceneKit.Object<ObjectPooler>("ObjectPooler");
        hub.hero = hero;
        hub.ringObject = ring.GameObject;
        hub.pooledObject = [new Template(Character_movement.PooledOpponentName, () => BuildOpponent(Character_movement.PooledOpponentName, looks, tuning, OpponentStart))];
        hub.amountToPool = 1;
        hub.moneyDropCounter = 3;
        hub.rotatingSphere = SceneKit.Shape("Rotating Sphere", Shape.Sphere, Color.FromHex("#FFE27A"), new Vector3(0f, 2.4f, 0f), new Vector3(0.3f), hero.Transform).GameObject;
        hub.rotatingSphere.SetActive(false);
        SceneKit.Object<CollisionsManager>("CollisionsManager");
        SceneKit.Object<InputReader>("InputReader");
    }

    public static GameObject BuildOpponent(string name, BoxerLooks looks, BoxerTuning tuning, Vector3 position)
    {
        var opponent = BoxerBuilder.Build(name, looks, tuning, isHero: false, position, YawTowards(position, HeroStart));
        opponent.Transform.Find(BoxerPart.Head)!.GameObject.Tag = "OpponentHead";
        LetGlovesPastTheGuard(Objects.Find(Character_movement.HeroName), opponent);
        return opponent;
    }

    // A punch must read as landing on the face or the body: the hero's gloves slip past the opponent's raised
    // arms instead of stopping on them, and the opponent's fists past the hero's arms.
    private static void LetGlovesPastTheGuard(GameObject? hero, GameObject opponent)
    {
        if (hero is null) return;
        var world = PhysicsWorld.Current;
        foreach (var side in new[] { "Right", "Left" })
        {
            for (int segment = 1; segment <= 4; segment++)
            {
                var heroArm = hero.Transform.Find(BoxerPart.Arm(side, segment))!.GameObject.GetComponent<Collider>()!;
                var opponentArm = opponent.Transform.Find(BoxerPart.Arm(side, segment))!.GameObject.GetComponent<Collider>()!;
                foreach (var glove in new[] { "Right", "Left" })
                {
                    world.IgnoreCollision(hero.Transform.Find(BoxerPart.Arm(glove, 4))!.GameObject.GetComponent<Collider>()!, opponentArm);
                    world.IgnoreCollision(opponent.Transform.Find(BoxerPart.Arm(glove, 4))!.GameObject.GetComponent<Collider>()!, heroArm);
                }
            }
        }
    }

    /// <summary>The turn about the vertical that faces an object's forward (+z) from one point towards another.</summary>
    internal static float YawTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Rotations.RadToDeg;

    public static void DefineLayers()
    {
        Layers.Define(HeroLayer, "Hero");
        Layers.Define(GlovesLayer, "Gloves");
        Layers.Define(GroundLayer, "Ground");
        Layers.Define(Character_movement.ReturnLayer, "Obstacle");
        Layers.Define(KnockedOutLayer, "Knocked Out");
        var world = PhysicsWorld.Current;
        // A knocked-out boxer lies on the floor and no longer meets the fighters.
        foreach (int fighter in new[] { HeroLayer, GlovesLayer, Character_movement.ReturnLayer, KnockedOutLayer }) world.IgnoreLayerCollision(KnockedOutLayer, fighter);
    }

    // The hall floor below the ring: a boxer landing here has left the ring.
    private static void BuildOutsideFloor(Transform ring)
    {
        var floor = SceneKit.Object("Outside Floor", null, new Vector3(0f, -1.2f, 0f));
        floor.Layer = GroundLayer;
        floor.Transform.LocalScale = new Vector3(40f, 0.2f, 40f);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<checkWhoIsColliding>();
        BuildOutOfRingDetector("Out Of Ring Detector", null, new Vector3(0f, -0.8f, 0f), new Vector3(40f, 0.3f, 40f));
        // A boxer may also land on its feet beside the ring: a head anywhere past the ring's edge is out. These
        // sit under the ring, so they keep to its visible edge when the screen fit scales it.
        float beyond = RingBuilder.HalfSize + 0.25f + 10f;
        BuildOutOfRingDetector("Out Of Ring Left", ring, new Vector3(-beyond, 0.5f, 0f), new Vector3(20f, 3.2f, 40f));
        BuildOutOfRingDetector("Out Of Ring Right", ring, new Vector3(beyond, 0.5f, 0f), new Vector3(20f, 3.2f, 40f));
        BuildOutOfRingDetector("Out Of Ring Front", ring, new Vector3(0f, 0.5f, -beyond), new Vector3(40f, 3.2f, 20f));
        BuildOutOfRingDetector("Out Of Ring Back", ring, new Vector3(0f, 0.5f, beyond), new Vector3(40f, 3.2f, 20f));
    }

    private static void BuildOutOfRingDetector(string name, Transform? parent, Vector3 position, Vector3 size)
    {
        var detector = SceneKit.Object(name, parent, position);
        detector.Transform.LocalScale = size;
        detector.AddComponent<BoxCollider>().IsTrigger = true;
        detector.AddComponent<OutOfRingDetector>();
    }

    private static void BuildLimbsManager(GameObject hero)
    {
        var limbs = SceneKit.Object<BoxerLimbsManager>("BoxerLimbsManager");
        limbs.limbs = [.. BoxerPart.LimbOrder.Select(name => hero.Transform.Find(name)!.GameObject)];
    }
}
