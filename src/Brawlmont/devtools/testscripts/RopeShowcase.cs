/*
 * Builds the scene in one pass: camera and light, then the hook and the weight joined by a spring,
 * then the rope drawn between them, then the buttons. GrappleRopeController links the halves,
 * copying the two transforms into the line's points and the joint's stretch into its width. The
 * buttons act on the weight's body alone, or load the scene again.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The developer scene "Prototype:rope": a weight on a spring rope that thins as it stretches and disappears when it breaks.</summary>
public static class RopeShowcase
{
    public static void Build()
    {
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 40f;
        camera.Background = Color.FromHex("#1E2B3A");
        camera.Transform.Position = new Vector3(0f, 0.5f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        SceneKit.WarmLight(40f, 20f);

        var anchor = SceneKit.Shape("Hook", Shape.Box, UiKit.Cream, new Vector3(0f, 3.5f, 0f), new Vector3(1.2f, 0.2f, 0.4f));
        SceneKit.Object<World2D>("World 2D");
        var weight = SceneKit.Shape("Weight", Shape.Sphere, UiKit.Gold, new Vector3(0f, 1f, 0f), new Vector3(0.7f));
        var body = weight.GameObject.AddComponent<Body2D>();
        var joint = weight.GameObject.AddComponent<SpringJoint2D>();
        joint.ConnectedAnchor = anchor.Transform;
        // Equals the starting gap between hook and weight, 3.5 - 1 = 2.5, so the rope begins
        // unstretched at full width.
        joint.Distance = 2.5f;
        joint.Frequency = 1.2f;
        joint.DampingRatio = 0.08f;
        joint.BreakForce = 75f;

        var line = SceneKit.Object<RopeLine>("Rope");
        // The controller takes this as its full width at start: a stretch of 0.5 draws 0.11, and
        // from about 0.77 the floor of 0.05 holds.
        line.startWidth = line.endWidth = 0.22f;
        line.color = Color.FromHex("#C8894A");
        var rope = line.GameObject.AddComponent<GrappleRopeController>();
        // The stretch is measured between the first two points, so these must be the joint's two
        // ends.
        rope.points = [anchor.Transform, weight.Transform];
        rope.lineRenderer = line;
        rope.joint = joint;

        var canvas = TestScriptsShowcase.Hint("Tug stretches the rope thinner; Yank breaks it");
        UiKit.Button("Tug", canvas.Transform, "Tug", UiKit.Blue, new Vector2(0.5f, 0f), new Vector2(-340f, 140f), new Vector2(280f, 130f), () => body.AddImpulse(new Vector2(2.5f, -4f)));
        UiKit.Button("Yank", canvas.Transform, "Yank", UiKit.Red, new Vector2(0.5f, 0f), new Vector2(0f, 140f), new Vector2(280f, 130f), () => body.AddImpulse(new Vector2(0f, -11f)));
        // Loading by the registered name runs Build again, which makes a new joint and line after
        // a break.
        UiKit.Button("Again", canvas.Transform, "Again", UiKit.Green, new Vector2(0.5f, 0f), new Vector2(340f, 140f), new Vector2(280f, 130f), () => Runtime.Current.Scenes.Load(TestScriptsShowcase.Rope));
    }
}
