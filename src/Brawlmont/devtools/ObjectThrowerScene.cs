/*
 * Builds a first-person throwing range in code. Surface makes the landing places, and Build then
 * puts together a player with a camera at eye height, a ThrowerLook for aiming and an
 * ObjectThrower. The thrower is given its layer mask, the ball template, the arc's spheres and the
 * target. Surfaces and mask are tied together by LandingLayer, and heights are chosen so that the
 * player's origin rests on the deck.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The developer's first-person throwing scene: a yard of landing surfaces at several heights; the pointer
/// aims, the arc and the target follow the centre of the view, and a press throws a ball along the arc.
/// </summary>
public static class ObjectThrowerScene
{
    public const string SceneName = "Prototype:thrower";
    /// <summary>
    /// Used as a layer number on the surfaces and as a bit in the thrower's mask, so both must come
    /// from this constant.
    /// </summary>
    public const int LandingLayer = 23;
    private const float EyeHeight = 1.7f;

    public static void Build()
    {
        var light = SceneKit.Object<DirectionalLight>("Directional Light");
        light.Transform.Rotation = Rotations.FromEuler(50f, 30f, 0f);
        light.Ambient = Color.FromHex("#5A6070");

        // The player stands on a deck above a yard of surfaces at several heights.
        Surface("Deck", new Vector3(0f, -1.1f, 0f), new Vector3(4f, 2.2f, 4f), "#9C8B6E");
        // The yard's top is at -2.25 + 0.25 = -2. The low step rises from there to -1, the high
        // step to 1 and the far wall to 2, while the deck's top is at 0, so throws can land below
        // and above the player's feet.
        Surface("Yard", new Vector3(0f, -2.25f, 14f), new Vector3(30f, 0.5f, 32f), "#6BA368");
        Surface("Low Step", new Vector3(-4f, -1.5f, 8f), new Vector3(3f, 1f, 3f), "#C9B37E");
        Surface("High Step", new Vector3(4f, -0.5f, 12f), new Vector3(3f, 3f, 3f), "#D98F4E");
        Surface("Far Wall", new Vector3(0f, 0f, 26f), new Vector3(20f, 4f, 0.5f), "#8E7DBE");

        var player = SceneKit.Object("Player");
        var camera = SceneKit.Object<Camera>("Main Camera", player.Transform);
        camera.FieldOfView = 60f;
        camera.Background = Color.FromHex("#A8D5F2");
        camera.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        player.AddComponent<ThrowerLook>().eye = camera.Transform;

        // Neither this object nor its launch position is handed to the thrower here; only its name
        // and its place under the player identify it, so keep both.
        SceneKit.Object("LaunchTransform", player.Transform);
        var container = SceneKit.Object("NodePointsContainer", player.Transform);
        var thrower = player.AddComponent<ObjectThrower>();
        // The mask holds one bit per layer, hence the shift: passing 23 itself would select layers
        // 0, 1, 2 and 4.
        thrower.landingSurfaceMask = 1 << LandingLayer;
        thrower.throwablePrefab = Ball();
        // One sphere for each arc point, counted from the thrower's own arcResolution, so the
        // component must exist first and the resolution must not change afterwards without new
        // spheres.
        thrower.nodeSpheres = [.. Enumerable.Range(0, thrower.arcResolution).Select(i =>
            SceneKit.Shape($"Arc Point {i}", Shape.Sphere, Color.FromHex("#FFFFFF"), Vector3.Zero, new Vector3(0.12f, 0.12f, 0.12f), container.Transform).GameObject)];
        // Made as a plain shape and not through Surface, so the target gets neither the landing
        // layer nor a collider from here.
        thrower.myTarget = SceneKit.Shape("Target", Shape.Box, Color.FromHex("#E84A3C"), new Vector3(0f, 0f, 10f), new Vector3(0.7f, 0.7f, 0.05f)).GameObject;
    }

    /// <summary>
    /// A landing place needs both: the collider to be hit, and the layer to be let through by the
    /// thrower's mask.
    /// </summary>
    private static void Surface(string name, Vector3 centre, Vector3 size, string colour)
    {
        var surface = SceneKit.Shape(name, Shape.Box, Color.FromHex(colour), centre, size);
        surface.GameObject.Layer = LandingLayer;
        surface.GameObject.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// The lambda runs when a ball is created from the template, not while the scene is built, so
    /// each ball has its own body and collider. Balls are not put on LandingLayer, which keeps them
    /// apart from the surfaces.
    /// </summary>
    private static Template Ball() => new("Thrown Ball", () =>
    {
        var ball = new GameObject("Thrown Ball");
        ball.Transform.LocalScale = new Vector3(0.35f, 0.35f, 0.35f);
        ball.AddComponent<ShapeRenderer>().Shape = Shape.Sphere;
        ball.GetComponent<ShapeRenderer>()!.Color = Color.FromHex("#FFD23F");
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<PhysicsBody>();
        return ball;
    });
}
