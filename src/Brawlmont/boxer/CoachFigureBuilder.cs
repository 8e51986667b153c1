/*
 * Assembles still figures and belts out of coloured primitives, all placed by fixed offsets. Build
 * makes a root object, hangs body pieces straight on it and face pieces on a half-scale head, then
 * adds the hat and what the coach carries. BuildBelt works apart from that, in the space of the
 * holder it is given. Both create their shapes through Piece, and nothing is kept between calls,
 * so each call makes new objects.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// The coaches' figures beside the ring and the hero's belts: still figures of primitives, each coach in
/// its own clothes with a hat of the hats table and the thing it carries.
/// </summary>
public static class CoachFigureBuilder
{
    private static readonly Color White = Color.FromHex("#F7F7F2");
    private static readonly Color Ink = Color.FromHex("#1A1420");

    /// <summary>A standing coach, feet at the object's origin, facing +Z.</summary>
    public static GameObject Build(string name, BoxerLooks.CoachFigure look, BoxerLooks looks, Transform? parent)
    {
        var figure = SceneKit.Object(name, parent);
        var t = figure.Transform;
        var skin = Color.FromHex(look.skin);
        var shirt = Color.FromHex(look.shirt);
        var pants = Color.FromHex(look.pants);
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            Piece(t, "Leg", Shape.Capsule, pants, new(x, 0.45f, 0f), new(0.26f, 0.9f, 0.26f));
            Piece(t, "Shoe", Shape.Sphere, Ink, new(x, 0.06f, 0.08f), new(0.26f, 0.14f, 0.38f));
        }
        Piece(t, "Body", Shape.Capsule, shirt, new(0f, 1.25f, 0f), new(0.72f, 0.95f, 0.5f));
        Piece(t, "Collar", Shape.Cylinder, BoxerLookBuilder.Shade(shirt, 0.8f), new(0f, 1.62f, 0f), new(0.36f, 0.06f, 0.3f));
        // The side factor mirrors both the offset and the roll: -1 puts the arm at x -0.44 with a
        // roll of -12 degrees, 1 at 0.44 with 12. The hand hangs on the figure, not on the arm, so
        // a change to the arm's angle or place needs the hand moved to match.
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Piece(t, "Arm", Shape.Capsule, shirt, new(side * 0.44f, 1.22f, 0.05f), new(0.2f, 0.62f, 0.2f));
            arm.Transform.LocalRotation = Rotations.FromEuler(-20f, 0f, side * 12f);
            Piece(t, "Hand", Shape.Sphere, skin, new(side * 0.5f, 0.93f, 0.16f), new(0.17f));
        }
        // Everything parented to the head is measured in head units, which the scale of 0.5
        // halves: the nose's z of 0.5 lands 0.25 in front of the head's centre. The whole face can
        // be resized here without touching its pieces.
        var head = SceneKit.Object("Head", t, new Vector3(0f, 1.92f, 0f)).Transform;
        head.LocalScale = new Vector3(0.5f);
        Piece(head, "Skull", Shape.Sphere, skin, Vector3.Zero, Vector3.One);
        Piece(head, "Hair", Shape.Sphere, Color.FromHex(look.hairColor), new(0f, 0.16f, -0.08f), new(1.04f, 0.8f, 0.98f));
        foreach (var x in new[] { -0.17f, 0.17f })
        {
            Piece(head, "Eye", Shape.Sphere, White, new(x, 0.06f, 0.42f), new(0.18f, 0.22f, 0.12f));
            // The pupil sits further forward than the white (0.48 against 0.42), or the white
            // would hide it, and the factor 0.9 draws it a little towards the nose: 0.17 becomes
            // 0.153.
            Piece(head, "Pupil", Shape.Sphere, Ink, new(x * 0.9f, 0.05f, 0.48f), new(0.08f, 0.11f, 0.05f));
        }
        Piece(head, "Nose", Shape.Sphere, BoxerLookBuilder.Shade(skin, 0.92f), new(0f, -0.05f, 0.5f), new(0.14f));
        Piece(head, "Smile", Shape.Box, Ink, new(0f, -0.25f, 0.45f), new(0.24f, 0.05f, 0.05f));
        // The first hat whose name equals the coach's is put on the head's transform; when Find
        // yields null the coach stays bareheaded.
        if (looks.hats.Find(hat => hat.name == look.hat) is { } worn) HatBuilder.Build(head, worn);
        BuildAccessory(t, look.accessory);
        return figure;
    }

    /// <summary>
    /// Adds the one thing named by the accessory. Names must match a case exactly, capitals
    /// included; an unknown or empty name adds nothing and raises no error.
    /// </summary>
    private static void BuildAccessory(Transform t, string accessory)
    {
        // Anchor for things held in the hand on the +X side, slightly above and in front of that
        // hand's centre at (0.5, 0.93, 0.16). It repeats Build's numbers, so it must follow if the
        // hand moves. The towel, whistle and mitts use the figure's own coordinates instead.
        var hand = new Vector3(0.5f, 0.95f, 0.22f);
        switch (accessory)
        {
            case "clipboard":
                Piece(t, "Clipboard", Shape.Box, Color.FromHex("#A8763E"), hand + new Vector3(0f, 0.12f, 0.04f), new(0.32f, 0.42f, 0.04f));
                // Centred 0.03 in front of the board, so the sheet shows on its front face instead
                // of sinking into the wood.
                Piece(t, "Paper", Shape.Box, White, hand + new Vector3(0f, 0.1f, 0.07f), new(0.26f, 0.32f, 0.01f));
                break;
            case "towel":
                Piece(t, "Towel", Shape.Box, White, new(0.22f, 1.62f, 0f), new(0.24f, 0.06f, 0.56f));
                Piece(t, "Towel End", Shape.Box, White, new(0.22f, 1.35f, 0.27f), new(0.2f, 0.5f, 0.05f));
                break;
            case "whistle":
                Piece(t, "Cord", Shape.Cylinder, Color.FromHex("#C1121F"), new(0f, 1.55f, 0.22f), new(0.03f, 0.3f, 0.03f));
                Piece(t, "Whistle", Shape.Sphere, Color.FromHex("#9AA3AD"), new(0f, 1.38f, 0.27f), new(0.1f));
                break;
            case "pads":
                foreach (var x in new[] { -0.5f, 0.5f }) Piece(t, "Mitt", Shape.Sphere, Color.FromHex("#F2B705"), new(x, 1.0f, 0.26f), new(0.3f, 0.34f, 0.18f));
                break;
            case "cup":
                Piece(t, "Cup", Shape.Cylinder, White, hand + new Vector3(0f, 0.1f, 0f), new(0.12f, 0.16f, 0.12f));
                break;
            case "case":
                Piece(t, "Case", Shape.Box, Color.FromHex("#3A2618"), hand + new Vector3(0f, -0.18f, 0f), new(0.12f, 0.3f, 0.42f));
                break;
            case "book":
                Piece(t, "Book", Shape.Box, Color.FromHex("#2F6FD6"), hand + new Vector3(0f, 0.08f, 0.02f), new(0.28f, 0.36f, 0.08f));
                break;
            case "diamond":
                Piece(t, "Diamond", Shape.Sphere, Color.FromHex("#5AD7FF"), hand + new Vector3(0f, 0.16f, 0f), new(0.16f, 0.2f, 0.16f));
                break;
            case "stopwatch":
                // A cylinder stands along Y, so the thin disc would lie flat; the quarter turn
                // about X makes its face look along Z, the way the coach faces.
                Piece(t, "Stopwatch", Shape.Cylinder, Color.FromHex("#9AA3AD"), hand + new Vector3(0f, 0.1f, 0.02f), new(0.2f, 0.04f, 0.2f)).Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
                break;
        }
    }

    /// <summary>One belt round the pelvis's unit box: the strap, the big plate at the front and its jewel.</summary>
    public static GameObject BuildBelt(string name, BoxerLooks.Belt belt, Transform holder)
    {
        var t = SceneKit.Object(name, holder).Transform;
        Piece(t, "Strap", Shape.Cylinder, Color.FromHex(belt.strap), new(0f, 0.42f, 0f), new(1.16f, 0.34f, 1.12f));
        Piece(t, "Plate", Shape.Sphere, Color.FromHex(belt.plate), new(0f, 0.42f, 0.55f), new(0.62f, 0.46f, 0.12f));
        // The front is layered by depth: rim at 0.53, plate at 0.55, jewel at 0.62. The rim is
        // also wider and taller than the plate, so only its border shows round it; keep that order
        // when moving any of them.
        Piece(t, "Plate Rim", Shape.Sphere, BoxerLookBuilder.Shade(Color.FromHex(belt.plate), 0.8f), new(0f, 0.42f, 0.53f), new(0.7f, 0.52f, 0.1f));
        Piece(t, "Jewel", Shape.Sphere, Color.FromHex(belt.jewel), new(0f, 0.42f, 0.62f), new(0.18f, 0.18f, 0.08f));
        foreach (var x in new[] { -0.42f, 0.42f }) Piece(t, "Side Plate", Shape.Sphere, Color.FromHex(belt.plate), new(x, 0.42f, 0.42f), new(0.2f, 0.26f, 0.08f));
        // Plates round the back too, so the belt reads from behind the hero, as the camera mostly sees it.
        foreach (var x in new[] { -0.24f, 0.24f }) Piece(t, "Back Plate", Shape.Sphere, Color.FromHex(belt.plate), new(x, 0.42f, -0.55f), new(0.26f, 0.24f, 0.08f));
        // The belt is handed back switched off, so it stays unseen until a caller activates it.
        t.GameObject.SetActive(false);
        return t.GameObject;
    }

    private static ShapeRenderer Piece(Transform parent, string name, Shape shape, Color colour, Vector3 position, Vector3 scale) =>
        BoxerLookBuilder.Piece(parent, name, shape, colour, position, scale);
}
