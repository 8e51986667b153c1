/*
 * Builds the whole scene from code in one call to Build, with the box kinds and the piston and
 * piece sizes read from a BoxSqueezerTable. Fixed objects are made at once, while boxes and pieces
 * are handed on as templates: the Spawner gets one per box kind, and each box carries the piece
 * template it drops. The three layer numbers tie the parts together, since the squeezer's mask
 * selects boxes, the ball manager's mask selects walls, and walls ignore boxes and pieces. The
 * camera has to be placed before the frame is built, because the frame is measured from its view.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics2D;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;

namespace Brawlmont;

/// <summary>
/// The developer's 2D box-squeezer scene: boxes drop from the top of the view, two pistons squeeze the
/// middle again and again, and balls bounce from wall to wall round the view's edge.
/// </summary>
public static class BoxSqueezerScene
{
    public const string SceneName = "Prototype:squeezer";
    /// <summary>
    /// These layer numbers are also shifted into int masks below, so they must stay distinct and
    /// within 0 to 31.
    /// </summary>
    public const int BoxLayer = 20;
    public const int PieceLayer = 21;
    public const int WallLayer = 22;
    private const float Depth = 0.8f;

    public static void Build()
    {
        var table = BoxSqueezerTable.Load();
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 30f;
        camera.Background = Color.FromHex("#1D2433");
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        var light = SceneKit.Object<DirectionalLight>("Directional Light");
        light.Transform.Rotation = Rotations.FromEuler(30f, 20f, 0f);
        light.Ambient = Color.FromHex("#6A6F80");

        var physics = SceneKit.Object<World2D>("2D Physics");
        // The frame lies inside the view, so without these two lines boxes coming from the top
        // would land on the top wall.
        physics.IgnoreLayerCollision(WallLayer, BoxLayer);
        physics.IgnoreLayerCollision(WallLayer, PieceLayer);
        SceneKit.Object("_Spawned");

        var squeezer = SceneKit.Object<Squeezer>("Squeezer");
        // The mask holds one bit per layer, so the number must be shifted: a plain 20 is binary
        // 10100 and would select layers 2 and 4.
        squeezer.layerMask = 1 << BoxLayer;
        squeezer.pistons = [Piston("Left Piston", table, -1f), Piston("Right Piston", table, 1f)];

        var piece = Piece(table.pieceSize);
        // One piece template serves all box kinds, so pieces have the same size whichever box
        // drops them.
        SceneKit.Object<Spawner>("Spawner").boxes = [.. table.boxes.Select(kind => BoxTemplate(kind, piece))];
        SceneKit.Object<OptimizationManager>("OptimizationManager");
        BuildBouncers(Globals.ViewSizeOnPlane(camera));
    }

    private static Body2D Piston(string name, BoxSqueezerTable table, float side)
    {
        // Out of sight until the squeezer starts moving them.
        var piston = SceneKit.Shape(name, Shape.Box, Color.FromHex("#9AA5B8"), new Vector3(side * 20f, 0f, 0f), new Vector3(table.pistonWidth, table.pistonHeight, Depth));
        var body = piston.GameObject.AddComponent<Body2D>();
        // Being kinematic, the piston is not pushed back by the boxes it presses.
        body.IsKinematic = true;
        return body;
    }

    private static Template Piece(float size) => new("Piece", () =>
    {
        var piece = new GameObject("Piece") { Layer = PieceLayer };
        piece.Transform.LocalScale = new Vector3(size, size, Depth);
        piece.AddComponent<ShapeRenderer>();
        piece.AddComponent<Body2D>();
        return piece;
    });

    private static Template BoxTemplate(BoxSqueezerTable.BoxKind kind, Template piece) => new(kind.name, () =>
    {
        var colours = kind.ToColors();
        var box = new GameObject(kind.name) { Layer = BoxLayer };
        box.Transform.LocalScale = new Vector3(kind.width, kind.height, Depth);
        // The first colour paints the new box, so a kind must give at least one; an empty list
        // would fail here as the box is made.
        box.AddComponent<ShapeRenderer>().Color = colours[0];
        box.AddComponent<Body2D>();
        var component = box.AddComponent<Box>();
        component.dropPrefab = piece;
        component.lifes = kind.lives;
        component.colors = colours;
        var text = new GameObject("Text");
        text.Transform.SetParent(box.Transform, keepWorld: false);
        // The camera looks from negative z, so the text needs a negative offset to stand before
        // the box. The offset scales with the parent: -0.6 × 0.8 puts it 0.48 in front of the
        // centre.
        text.Transform.LocalPosition = new Vector3(0f, 0f, -0.6f);
        var label = text.AddComponent<WorldLabel>();
        label.Color = Color.Black;
        label.OutlineColor = Color.White.WithAlpha(0f);
        label.WorldSize = 0.45f;
        return box;
    });

    // A closed frame round the view for the bouncing balls; boxes and pieces pass through it.
    private static void BuildBouncers(Vector2 view)
    {
        SceneKit.Object<SimplePhysicsManager>("SimplePhysicsManager").layerMask = 1 << WallLayer;
        const float Thickness = 0.4f;
        var half = view / 2f;
        // Each wall is moved in by half its thickness so that its outer face meets the view's
        // edge: for a view 10 high, the centre is at 5 - 0.2 = 4.8 and the wall spans 4.6 to 5.
        Wall("Top Wall", new Vector2(0f, half.Y - Thickness / 2f), new Vector2(view.X, Thickness));
        Wall("Bottom Wall", new Vector2(0f, -half.Y + Thickness / 2f), new Vector2(view.X, Thickness));
        Wall("Left Wall", new Vector2(-half.X + Thickness / 2f, 0f), new Vector2(Thickness, view.Y));
        Wall("Right Wall", new Vector2(half.X - Thickness / 2f, 0f), new Vector2(Thickness, view.Y));
        string[] colours = ["#FFD23F", "#FF4D6D", "#7BDFF2"];
        for (int i = 0; i < colours.Length; i++)
        {
            var ball = SceneKit.Shape($"Ball {i}", Shape.Sphere, Color.FromHex(colours[i]), new Vector3(-1f + i, half.Y * 0.6f, -0.5f), new Vector3(0.35f, 0.35f, 0.35f));
            var bouncing = ball.GameObject.AddComponent<SimplePhysicsBody>();
            bouncing.initialColliderRange = 0.2f;
            bouncing.RandomizeDirection();
        }
    }

    private static void Wall(string name, Vector2 centre, Vector2 size)
    {
        // At z 0.6 and 0.2 deep, the wall spans 0.5 to 0.7, behind the boxes, which reach only to
        // 0.4.
        var wall = SceneKit.Shape(name, Shape.Box, Color.FromHex("#2E3A52"), new Vector3(centre, 0.6f), new Vector3(size, 0.2f));
        wall.GameObject.Layer = WallLayer;
        wall.GameObject.AddComponent<Body2D>().IsKinematic = true;
    }
}
