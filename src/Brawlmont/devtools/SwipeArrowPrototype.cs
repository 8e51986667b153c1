/*
 * Builds a test bench in code for swipe markers and a position border. Marker and BuildValley
 * create the objects under test, and a SwipeMarkerDeck holds them: it deals the markers when it
 * starts and again on request. BuildButtons then ties a grid of buttons to the deck, whose Each
 * passes an operation to all markers and whose Freeze works on the puck's border. The deck is the
 * only link between buttons and objects, so its lists must be filled before it starts.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// A developer scene for the swipe markers: four pooled markers dealt into a square, buttons for each of their
/// operations, and a puck sliding to and fro in a valley that its position border can hold across.
/// </summary>
public static class SwipeArrowPrototype
{
    public const string SceneName = "Prototype:swipe";

    private static readonly Color ArrowColor = Color.FromHex("#2F8CFF");
    private static readonly Color TapColor = Color.FromHex("#3DBE4B");

    public static void Build()
    {
        var camera = SceneKit.Object<Camera>("Main Camera");
        camera.FieldOfView = 40f;
        camera.Background = Color.FromHex("#1F2A44");
        camera.Transform.Position = new Vector3(0f, 0.3f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 0.3f, 0f));

        SceneKit.WarmLight(35f, 20f);

        var deck = SceneKit.Object<SwipeMarkerDeck>("Marker Deck");
        // A two by two square above the valley. The loop below makes one marker per place, so
        // adding a place is enough to add a marker.
        deck.places = [new(-1.1f, 3.2f, 0f), new(1.1f, 3.2f, 0f), new(-1.1f, 1.2f, 0f), new(1.1f, 1.2f, 0f)];
        for (int i = 0; i < deck.places.Length; i++) deck.markers.Add(Marker(i));
        deck.border = BuildValley();
        BuildButtons(deck);
    }

    private static position_script Marker(int index)
    {
        var root = SceneKit.Object("Marker " + (index + 1));
        // Built switched off: the deck takes it from the pool.
        root.SetActive(false);
        var marker = root.AddComponent<position_script>();
        // Rolled by 45 degrees, the square stands on a corner and serves as the arrow's point. Its
        // diagonal is about 0.88, so it reaches from about -0.14 to 0.74; the shaft ends at 0.15,
        // so the two overlap, and the slightly deeper head covers the join.
        marker.frontOfArrow = Part("Arrow Head", Shape.Box, ArrowColor, new Vector3(0f, 0.3f, 0f), new Vector3(0.62f, 0.62f, 0.12f), 45f, root.Transform);
        marker.backOfArrow = Part("Arrow Shaft", Shape.Box, ArrowColor, new Vector3(0f, -0.3f, 0f), new Vector3(0.3f, 0.9f, 0.1f), 0f, root.Transform);
        marker.tapObject = Part("Tap", Shape.Cylinder, TapColor, Vector3.Zero, new Vector3(1f, 0.1f, 1f), 0f, root.Transform);
        // Tips the flat cylinder so that its round face looks at the camera. It must follow Part,
        // which sets the local rotation itself and would overwrite this one.
        marker.tapObject.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        return marker;
    }

    // Each part has a material of its own, so one marker's colours leave the others alone.
    private static ShapeRenderer Part(string name, Shape shape, Color color, Vector3 position, Vector3 scale, float roll, Transform parent)
    {
        var part = SceneKit.Shape(name, shape, color, position, scale, parent);
        part.Material = new Material(name, color);
        part.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, roll);
        return part;
    }

    // Two frictionless slopes; the puck starts held across on the left one, and slides to and fro once let go.
    private static position_border BuildValley()
    {
        var slopes = Color.FromHex("#3A3F8F");
        // The side sets both place and tilt, so each slope falls towards the middle. Half a slope
        // spans about 1.3 × cos 14° = 1.26 across, a little more than its 1.2 offset, so the inner
        // ends meet at x 0 without a gap for the puck to drop through.
        foreach (float side in new[] { -1f, 1f })
        {
            var slope = SceneKit.Shape("Slope", Shape.Box, slopes, new Vector3(side * 1.2f, -1.45f, 0f), new Vector3(2.6f, 0.2f, 1.2f));
            slope.Transform.Rotation = Rotations.FromEuler(0f, 0f, side * 14f);
            slope.GameObject.AddComponent<BoxCollider>().Material = new PhysicsMaterial(0f, 0f);
        }
        // Starts about a quarter of a unit above the left slope, near its outer end, so that once
        // let go it has a long run downhill.
        var puck = SceneKit.Shape("Puck", Shape.Sphere, Color.FromHex("#FF4D6D"), new Vector3(-2.1f, -0.6f, 0f), new Vector3(0.5f));
        puck.GameObject.AddComponent<SphereCollider>().Material = new PhysicsMaterial(0f, 0f);
        // Only X is frozen: the puck still falls onto the slope but can't slide down it until the
        // border releases it.
        puck.GameObject.AddComponent<PhysicsBody>().Freeze = BodyFreeze.PositionX;
        // Added after the body, so the border joins an object that already has the physics it is
        // meant to hold.
        return puck.GameObject.AddComponent<position_border>();
    }

    /// <summary>
    /// The actions capture the deck and not the markers, so a press works on whatever the deck
    /// holds at that moment.
    /// </summary>
    private static void BuildButtons(SwipeMarkerDeck deck)
    {
        var canvas = SceneKit.Canvas("Canvas", new Vector2(1080, 1920), 0.5f);
        (string Caption, Color Color, Action Click)[][] rows =
        [
            [("Arrows", UiKit.Blue, () => deck.Each(m => m.setRandomSwipeNumber(false, false))),
             ("Reversed", UiKit.Red, () => deck.Each(m => m.setRandomSwipeNumber(false, true))),
             ("Taps", UiKit.Green, () => deck.Each(m => m.setRandomSwipeNumber(true, false))),
             ("Deal", UiKit.Purple, deck.Deal)],
            [("Active", UiKit.Green, () => deck.Each(m => m.setActiveState(true))),
             ("Colour", UiKit.Gold, () => deck.Each(m => m.changeTheMaterialColor(SwipeMarkerDeck.Highlight))),
             ("Restore", UiKit.Blue, () => deck.Each(m => m.restoreTheMaterialColor(false))),
             ("Clear", UiKit.Orange, () => deck.Each(m => m.restoreTheMaterialColor(true)))],
            [("Hide", UiKit.Purple, () => deck.Each(m => m.disableNotUsedArrow(false))),
             ("Show", UiKit.Blue, () => deck.Each(m => m.disableNotUsedArrow(true))),
             ("Freeze", UiKit.Red, () => deck.Freeze(true)),
             ("Free", UiKit.Green, () => deck.Freeze(false))],
        ];
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                var (caption, color, click) = rows[row][column];
                // Subtracting 1.5 centres the four columns: they lie at -382.5, -127.5, 127.5 and
                // 382.5, with 255 - 240 = 15 between buttons. The outer edges reach 502.5 either
                // side, inside the canvas's 540. Rows sit at 380, 250 and 120 from the bottom
                // edge, so a fourth one would end up at -10, partly off the screen.
                UiKit.Button(caption, canvas.Transform, caption, color, new Vector2(0.5f, 0f),
                    new Vector2((column - 1.5f) * 255f, 380f - row * 130f), new Vector2(240f, 110f), click, 40f);
            }
        }
    }
}
