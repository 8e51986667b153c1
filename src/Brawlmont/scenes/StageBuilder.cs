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

    public static readonly Vector3 HeroStart = new(-0.9f, 0f, 0f);
    public static readonly Vector3 OpponentStart = new(3.1f, 0f, 0f);

    public static void Build()
    {
        DefineLayers();
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 30f;
        camera.Background = Color.FromHex("#1A1230");
        camera.Transform.Position = new Vector3(0f, 6.2f, -15f);
        camera.Transform.LookAt(new Vector3(0f, 1.5f, 0.5f));

        var light = SceneKit.Object<DirectionalLight>("Directional Light");
        light.Transform.Rotation = Rotations.FromEuler(55f, 25f, 0f);
        light.Color = Color.FromHex("#FFF1DC");
        light.Intensity = 0.95f;
        light.Ambient = Color.FromHex("#57507A");

        var arenas = ArenaTable.Load();
        var ring = RingBuilder.Build(arenas);
        BuildOutsideFloor();

        var looks = BoxerLooks.Load();
        var tuning = BoxerTuning.Load();
        var hero = BoxerBuilder.Build(Character_movement.HeroName, looks, tuning, isHero: true, HeroStart, 90f);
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
        var opponent = BoxerBuilder.Build(name, looks, tuning, isHero: false, position, -90f);
        opponent.Transform.Find(BoxerPart.Head)!.GameObject.Tag = "OpponentHead";
        return opponent;
    }

    private static void DefineLayers()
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
    private static void BuildOutsideFloor()
    {
        var floor = SceneKit.Object("Outside Floor", null, new Vector3(0f, -1.2f, 0f));
        floor.Layer = GroundLayer;
        floor.Transform.LocalScale = new Vector3(40f, 0.2f, 40f);
        floor.AddComponent<BoxCollider>();
        floor.AddComponent<checkWhoIsColliding>();
        var detector = SceneKit.Object("Out Of Ring Detector", null, new Vector3(0f, -0.8f, 0f));
        detector.Transform.LocalScale = new Vector3(40f, 0.3f, 40f);
        detector.AddComponent<BoxCollider>().IsTrigger = true;
        detector.AddComponent<OutOfRingDetector>();
    }

    private static void BuildLimbsManager(GameObject hero)
    {
        GameObject Part(string name) => hero.Transform.Find(name)!.GameObject;
        var limbs = SceneKit.Object<BoxerLimbsManager>("BoxerLimbsManager");
        limbs.head = Part(BoxerPart.Head);
        limbs.pelvis = Part(BoxerPart.Pelvis);
        limbs.chest = Part(BoxerPart.Chest);
        limbs.armRight1 = Part(BoxerPart.Arm("Right", 1));
        limbs.armRight2 = Part(BoxerPart.Arm("Right", 2));
        limbs.armRight3 = Part(BoxerPart.Arm("Right", 3));
        limbs.armRight4 = Part(BoxerPart.Arm("Right", 4));
        limbs.armLeft1 = Part(BoxerPart.Arm("Left", 1));
        limbs.armLeft2 = Part(BoxerPart.Arm("Left", 2));
        limbs.armLeft3 = Part(BoxerPart.Arm("Left", 3));
        limbs.armLeft4 = Part(BoxerPart.Arm("Left", 4));
        limbs.legRight1 = Part(BoxerPart.Thigh("Right"));
        limbs.legRight2 = Part(BoxerPart.Shin("Right"));
        limbs.legRight3 = Part(BoxerPart.Foot("Right"));
        limbs.legLeft1 = Part(BoxerPart.Thigh("Left"));
        limbs.legLeft2 = Part(BoxerPart.Shin("Left"));
        limbs.legLeft3 = Part(BoxerPart.Foot("Left"));
    }
}
