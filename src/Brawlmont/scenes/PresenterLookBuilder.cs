using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// Turns a ring woman's boxer look into a ring presenter's: the boxer's hair, mouthguard, trunks, hand wraps,
/// socks and gloves go; long hair, lips, a dress and bare hands come, and she holds up what she presents
/// (the champion's belt, or the board that announces the boss). Built from primitives in each body's unit space.
/// </summary>
public static class PresenterLookBuilder
{
    private static readonly string[] BoxerPieces = ["Afro", "Mouthguard", "Brow", "Shorts", "Waistband", "Stripe", "Wrap", "Sock"];

    /// <summary>What she holds up: nothing (the tutorial's woman holds the training bag), the belt or the board.</summary>
    public enum Prop { None, Belt, Board }

    public static void Dress(Transform woman, string look, BoxerLooks looks, Prop prop)
    {
        var costume = looks.presenter;
        var character = looks.characters.Find(c => c.name == look) ?? looks.characters[0];
        var skin = character.SkinColor();
        foreach (var body in woman.Children)
        {
            var variant = body.Find(look);
            if (variant is not null) foreach (var piece in variant.Children) if (BoxerPieces.Contains(piece.Name)) piece.GameObject.SetActive(false);
        }
        var hair = Color.FromHex(costume.hair);
        var dress = Color.FromHex(costume.dress);
        var trim = Color.FromHex(costume.trim);
        if (woman.Find(BoxerPart.Head)?.Find(look) is { } head) Head(head, hair, Color.FromHex(costume.lips));
        if (woman.Find(BoxerPart.Chest)?.Find(look) is { } chest)
        {
            Piece(chest, "Dress Top", Shape.Sphere, dress, new(0f, -0.1f, 0f), new(1.07f, 0.95f, 1.07f));
            Piece(chest, "Neckline", Shape.Cylinder, trim, new(0f, 0.36f, 0f), new(0.9f, 0.08f, 0.9f));
            if (prop == Prop.Belt) Belt(chest.Parent!, looks.belts[^1]);
            if (prop == Prop.Board) Board(chest.Parent!, Color.FromHex(costume.board), Color.FromHex(costume.boardPrint), trim);
        }
        if (woman.Find(BoxerPart.Pelvis)?.Find(look) is { } pelvis)
        {
            // A skirt flaring to the knees, with a sash at the waist.
            Piece(pelvis, "Skirt", Shape.Sphere, dress, new(0f, -0.75f, 0f), new(1.5f, 2.3f, 1.55f));
            Piece(pelvis, "Sash", Shape.Cylinder, trim, new(0f, 0.3f, 0f), new(1.12f, 0.3f, 1.1f));
        }
        foreach (var side in new[] { "Right", "Left" })
        {
            if (woman.Find(BoxerPart.Arm(side, 4)) is not { } hand) continue;
            foreach (var glove in hand.Children) glove.GameObject.SetActive(false);
            Piece(hand, "Hand", Shape.Sphere, skin, Vector3.Zero, new(0.55f, 0.62f, 0.5f));
        }
    }

    private static void Head(Transform head, Color hair, Color lips)
    {
        Piece(head, "Hair", Shape.Sphere, hair, new(0f, 0.14f, -0.06f), new(1.08f, 0.9f, 1.06f));
        Piece(head, "Fringe", Shape.Sphere, hair, new(0.08f, 0.36f, 0.28f), new(0.85f, 0.3f, 0.36f));
        // Long hair down the back to the shoulders, and a lock down each side of the face.
        Piece(head, "Long Hair", Shape.Capsule, hair, new(0f, -0.45f, -0.3f), new(0.95f, 0.75f, 0.45f));
        foreach (var x in new[] { -0.44f, 0.44f }) Piece(head, "Lock", Shape.Capsule, hair, new(x, -0.3f, 0.02f), new(0.26f, 0.5f, 0.32f));
        foreach (var x in new[] { -0.17f, 0.17f }) Piece(head, "Lashes", Shape.Box, BoxerLookBuilder.Shade(hair, 0.35f), new(x, 0.2f, 0.45f), new(0.24f, 0.05f, 0.06f));
        Piece(head, "Lips", Shape.Sphere, lips, new(0f, -0.22f, 0.45f), new(0.2f, 0.08f, 0.07f));
    }

    // The champion's belt held up flat in front of her chest, its gold plate towards the camera.
    private static void Belt(Transform chest, BoxerLooks.Belt belt)
    {
        var held = SceneKit.Object("Presented Belt", chest, new Vector3(0f, 0.1f, 1f)).Transform;
        Piece(held, "Strap", Shape.Box, Color.FromHex(belt.strap), Vector3.Zero, new(2.1f, 0.34f, 0.08f));
        Piece(held, "Plate", Shape.Sphere, Color.FromHex(belt.plate), new(0f, 0f, 0.06f), new(0.8f, 0.72f, 0.12f));
        Piece(held, "Plate Rim", Shape.Sphere, BoxerLookBuilder.Shade(Color.FromHex(belt.plate), 0.8f), new(0f, 0f, 0.04f), new(0.9f, 0.82f, 0.1f));
        Piece(held, "Jewel", Shape.Sphere, Color.FromHex(belt.jewel), new(0f, 0f, 0.13f), new(0.22f, 0.24f, 0.08f));
        foreach (var x in new[] { -0.7f, 0.7f }) Piece(held, "Side Plate", Shape.Sphere, Color.FromHex(belt.plate), new(x, 0f, 0.05f), new(0.26f, 0.34f, 0.08f));
    }

    // The round board raised high above her head on a long stick (from her outer hand at chest height): a framed
    // white card with a red band and a gold star, held over the boss's health bar rather than behind it. The stick
    // holds the board at its outer end, like a flag's pole, so that it rises beside the bar, not through it.
    private static void Board(Transform chest, Color board, Color print, Color trim)
    {
        var held = SceneKit.Object("Round Board", chest, BoardMiddle).Transform;
        var top = new Vector3(-0.85f, -0.625f, -0.04f);
        var foot = Hand - BoardMiddle;
        var stick = Piece(held, "Stick", Shape.Cylinder, BoxerLookBuilder.Shade(trim, 0.55f), (top + foot) / 2f, new(0.08f, Vector3.Distance(top, foot), 0.08f));
        stick.Transform.LocalRotation = Rotations.FromTo(Vector3.UnitY, top - foot);
        Piece(held, "Frame", Shape.Box, print, Vector3.Zero, new(1.7f, 1.25f, 0.06f));
        Piece(held, "Card", Shape.Box, board, new(0f, 0f, 0.03f), new(1.55f, 1.1f, 0.04f));
        Piece(held, "Band", Shape.Box, print, new(0f, -0.18f, 0.06f), new(1.55f, 0.3f, 0.03f));
        Piece(held, "Star", Shape.Sphere, trim, new(0f, 0.22f, 0.07f), new(0.36f, 0.36f, 0.04f));
    }

    /// <summary>Her hand that holds the board's stick, and the board's middle, from her chest.</summary>
    private static readonly Vector3 Hand = new(-0.5f, 0.3f, 0.56f), BoardMiddle = new(0f, 3.8f, 0.6f);

    private static ShapeRenderer Piece(Transform parent, string name, Shape shape, Color colour, Vector3 position, Vector3 scale) =>
        BoxerLookBuilder.Piece(parent, name, shape, colour, position, scale);
}
