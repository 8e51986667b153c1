/*
 * Sets up the camera, light, tent, clown and cake thrower in one call to Build; cakes come later
 * from a template around BuildCake. The clown is a root object with two children: Body, which
 * holds the visible shapes and is the part the clips turn, and Hit Zone, which holds the collider.
 * A hit runs through the animation set: the trigger named by CollisionBehavior leads to the hit
 * state, whose closing event names ResetClown's method, and the idle state follows. State names,
 * the trigger name and the "Body" path must therefore agree across these steps.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Animation;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// A developer scene: each click throws a cake from an orthographic camera above a circus floor; cakes stick to
/// the floor and the tent wall, and a clown whose hit zone a cake touches shrinks away and comes back.
/// </summary>
public static class CakePrototype
{
    public const string SceneName = "Prototype:cake";

    public static void Build()
    {
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.Orthographic = true;
        camera.OrthographicSize = 7f;
        camera.Background = Color.FromHex("#2B1B3D");
        camera.Transform.Position = new Vector3(-11f, 17f, 0f);
        // The aim depends on the position set just before. From (-11, 17, 0) to (5, 1, 0) is 16
        // along x and 16 down, so the camera looks along +x at 45 degrees.
        camera.Transform.LookAt(new Vector3(5f, 1f, 0f));

        SceneKit.WarmLight(55f, 70f);

        BuildTent();
        BuildClown(new Vector3(5f, 0f, 0f));

        var thrower = SceneKit.Object<ThrowCake>("Cake Thrower");
        thrower.cakePrefab = new Template("Cake", BuildCake);
        thrower.yImpulse = 1200f;
        thrower.zImpulse = 400f;
    }

    private static void BuildTent()
    {
        // The floor ends past a low barrier: cakes thrown high fly over it, fall out of the picture and are gone.
        Solid("Floor", Color.FromHex("#C8553D"), new Vector3(-2f, -0.5f, 0f), new Vector3(27f, 1f, 16f)).Layer = CleanUpCake.StickyLayer;
        // The floor spans x -15.5 to 11.5 and the barrier 10.7 to 11.3, so the floor shows only
        // 0.2 beyond it. Both take the layer that CleanUpCake defines for sticking.
        Solid("Barrier", Color.FromHex("#F2E8CF"), new Vector3(11f, 1f, 0f), new Vector3(0.6f, 2f, 16f)).Layer = CleanUpCake.StickyLayer;
        for (int i = -3; i <= 3; i++)
        {
            // The stripe's front lies at x 10.63, 0.07 before the barrier's face at 10.7, so the
            // two surfaces do not coincide and flicker. Stripes 1.1 wide at steps of 2.2 leave
            // gaps of equal width.
            SceneKit.Shape("Stripe", Shape.Box, Color.FromHex("#D62839"), new Vector3(10.68f, 1f, i * 2.2f), new Vector3(0.1f, 2f, 1.1f));
        }
        SceneKit.Shape("Ring Edge", Shape.Cylinder, Color.FromHex("#FFC61A"), new Vector3(5f, 0.05f, 0f), new Vector3(5f, 0.1f, 5f));
    }

    /// <summary>
    /// Adds the collider that the plain decorations are not given here, and returns the object so
    /// that the caller can set its layer.
    /// </summary>
    private static GameObject Solid(string name, Color colour, Vector3 position, Vector3 size)
    {
        var shape = SceneKit.Shape(name, Shape.Box, colour, position, size);
        shape.GameObject.AddComponent<BoxCollider>();
        return shape.GameObject;
    }

    private static void BuildClown(Vector3 position)
    {
        var clown = SceneKit.Object("Clown", null, position);
        // The shapes hang under Body with their heights measured from the floor, so turning Body
        // tips the clown about its feet while the hit zone, a child of the root, stays upright.
        var body = SceneKit.Object("Body", clown.Transform).Transform;
        var suit = Color.FromHex("#3FA9F5");
        var skin = Color.FromHex("#FFF4EC");
        // One pass per side: z is ±0.25 for leg and shoe, and its multiples put the arms at ±0.65
        // and the hair at ±0.425.
        foreach (float z in new[] { -0.25f, 0.25f })
        {
            SceneKit.Shape("Leg", Shape.Capsule, suit, new Vector3(0f, 0.5f, z), new Vector3(0.32f, 1f, 0.32f), body);
            SceneKit.Shape("Shoe", Shape.Sphere, Color.FromHex("#D62839"), new Vector3(-0.2f, 0.08f, z), new Vector3(0.6f, 0.2f, 0.3f), body);
            SceneKit.Shape("Arm", Shape.Capsule, suit, new Vector3(0f, 1.35f, z * 2.6f), new Vector3(0.26f, 0.9f, 0.26f), body);
            SceneKit.Shape("Hair", Shape.Sphere, Color.FromHex("#FF8A1F"), new Vector3(0.05f, 2.05f, z * 1.7f), new Vector3(0.4f), body);
        }
        SceneKit.Shape("Torso", Shape.Sphere, Color.FromHex("#FFC61A"), new Vector3(0f, 1.3f, 0f), new Vector3(0.9f, 1.1f, 0.9f), body);
        SceneKit.Shape("Ruff", Shape.Cylinder, Color.White, new Vector3(0f, 1.8f, 0f), new Vector3(0.95f, 0.12f, 0.95f), body);
        SceneKit.Shape("Head", Shape.Sphere, skin, new Vector3(0f, 2.15f, 0f), new Vector3(0.7f), body);
        // Negative x is the clown's front, towards the camera, so the nose and shoes are shifted
        // that way.
        SceneKit.Shape("Nose", Shape.Sphere, Color.FromHex("#F0473F"), new Vector3(-0.38f, 2.12f, 0f), new Vector3(0.2f), body);
        SceneKit.Shape("Hat", Shape.Cylinder, Color.FromHex("#9B4DFF"), new Vector3(0.05f, 2.65f, 0f), new Vector3(0.3f, 0.5f, 0.3f), body);
        SceneKit.Shape("Pompom", Shape.Sphere, Color.White, new Vector3(0.05f, 2.95f, 0f), new Vector3(0.18f), body);

        var zone = SceneKit.Object("Hit Zone", clown.Transform);
        var box = zone.AddComponent<BoxCollider>();
        // With its centre at 1.3, a height of 2.6 reaches from the floor to y 2.6, which leaves
        // the pompom at 2.95 outside the zone.
        box.Size = new Vector3(1f, 2.6f, 1.2f);
        box.Centre = new Vector3(0f, 1.3f, 0f);
        zone.AddComponent<CollisionBehavior>();

        clown.AddComponent<ResetClown>();
        var player = clown.AddComponent<AnimationPlayer>();
        // The set comes first because the behaviour and the first Play below refer to its states
        // by name.
        player.Set = ClownAnimations();
        player.AddBehaviour(HitState, new ClownHitBehavior());
        player.Play(IdleState);
    }

    /// <summary>
    /// Each name serves both as a clip's name and as the key by which other code here refers to it,
    /// so a clip must keep using its constant.
    /// </summary>
    private const string IdleState = "idle";
    private const string HitState = "hit";

    // The clown sways while it waits; hit, it reels back, and the end of the reel puts it back together.
    private static AnimationSet ClownAnimations()
    {
        var set = new AnimationSet();
        // The first and last keys are both 0 degrees, so the loop restarts without a jump.
        set.Add(new AnimationClip
        {
            Name = IdleState,
            Length = 2f,
            Loop = true,
            Tracks = [new TransformTrack { Path = "Body", Rotation = Keys((0f, 0f), (0.5f, 5f), (1.5f, -5f), (2f, 0f)) }],
        });
        // The swings shrink from -25 to 15 to -10 and end at 0, where the idle clip begins, so the
        // change of state is smooth. The event time equals Length; if the clip's length changes,
        // move the event and the last key with it.
        set.Add(new AnimationClip
        {
            Name = HitState,
            Length = 1.5f,
            Next = IdleState,
            Events = [new AnimationEvent(1.5f, nameof(ResetClown.ResetClownOnHit))],
            Tracks = [new TransformTrack { Path = "Body", Rotation = Keys((0f, 0f), (0.1f, -25f), (0.3f, 15f), (0.5f, -10f), (1.5f, 0f)) }],
        });
        set.AddTrigger(CollisionBehavior.HitTrigger, HitState);
        return set;
    }

    // Sways about the clown's facing axis (x), which tips it from side to side in the camera's view.
    private static Keyframe[] Keys(params (float Time, float Angle)[] keys) =>
        [.. keys.Select(k => new Keyframe(k.Time, new Vector3(k.Angle, 0f, 0f)))];

    private static GameObject BuildCake()
    {
        var cake = new GameObject("Cake");
        var body = cake.AddComponent<PhysicsBody>();
        body.Mass = 1f;
        // The collider is a flat box around the cake's origin, reaching 0.025 up and down; the
        // cherry, centred at 0.037, stands above it and takes no part in contacts.
        cake.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.05f, 0.05f);
        var flight = cake.AddComponent<CleanUpCake>();
        flight.angDrag = 0.5f;
        flight.maxAngVel = 8f;
        // There is no turn about x, the camera's horizontal heading; the larger part is about z,
        // which tips the cake forwards or backwards as seen from the camera.
        flight.torqueVector = new Vector3(0f, 0.4f, 0.8f);
        // The three shapes are children of the cake, so their positions are relative to it and
        // they follow the body as it flies and spins.
        SceneKit.Shape("Sponge", Shape.Cylinder, Color.FromHex("#E8A0BF"), Vector3.Zero, new Vector3(0.1f, 0.035f, 0.05f), cake.Transform);
        SceneKit.Shape("Cream", Shape.Sphere, Color.FromHex("#FFFDF5"), new Vector3(0f, 0.02f, 0f), new Vector3(0.095f, 0.03f, 0.0475f), cake.Transform);
        SceneKit.Shape("Cherry", Shape.Sphere, Color.FromHex("#D62839"), new Vector3(0f, 0.037f, 0f), new Vector3(0.02f, 0.02f, 0.01f), cake.Transform);
        return cake;
    }
}
