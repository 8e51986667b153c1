/*
 * Covers a boxer's bodies and gloves with primitives such as spheres, capsules, cylinders and
 * boxes. BuildCharacter adds one named child to a body part and picks the pieces by PartKind,
 * while BuildGlove does the same for a glove holder. With a hero wardrobe, the head, chest, pelvis
 * and thigh also get containers holding one child per hat or outfit and a heroesOutfitChange
 * component. Without one, the trunks take the character's own colours and no shirt or hat is made.
 * The class keeps no state between calls beyond two fixed colours, so calling a builder again on
 * the same parent adds a second set of pieces.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// Dresses the ragdoll's bodies: under each body one child per character, named after it, built from
/// primitives in the body's unit space (every body is a unit shape scaled to its size).
/// </summary>
public static class BoxerLookBuilder
{
    /// <summary>
    /// Shared by the eyes, hand wraps, socks, shoe soles and glove stripe, so a change here shows
    /// on all of them.
    /// </summary>
    private static readonly Color White = Color.FromHex("#F7F7F2");
    private static readonly Color Ink = Color.FromHex("#1A1420");

    /// <summary>
    /// The character variant of one body; the hero's own character also carries the outfit and hat containers.
    /// <paramref name="side"/> is the body's side of the boxer, 1 right, -1 left (the trunks' stripes go outside).
    /// </summary>
    public static void BuildCharacter(Transform part, PartKind kind, BoxerLooks.Character character, BoxerLooks? heroWardrobe, float side)
    {
        // All pieces hang under this child, so a character can be shown or hidden as a whole. A
        // kind that the switch does not list leaves the child empty.
        var variant = SceneKit.Object(character.name, part).Transform;
        var skin = character.SkinColor();
        switch (kind)
        {
            case PartKind.Head:
                BuildHead(variant, character);
                // Hats are built inside the character's variant rather than on the body, so they
                // follow that variant when it is switched on or off.
                if (heroWardrobe is not null) BuildHats(variant, heroWardrobe);
                break;
            case PartKind.Chest:
                Piece(variant, "Torso", Shape.Sphere, skin, Vector3.Zero, new(1f, 1.05f, 1f));
                // The two chest halves mirror each other in X and share a name, so a lookup by
                // name cannot tell them apart.
                Piece(variant, "Pec", Shape.Sphere, Shade(skin, 0.95f), new(0.22f, 0.14f, 0.3f), new(0.44f, 0.36f, 0.42f));
                Piece(variant, "Pec", Shape.Sphere, Shade(skin, 0.95f), new(-0.22f, 0.14f, 0.3f), new(0.44f, 0.36f, 0.42f));
                Piece(variant, "Neck", Shape.Cylinder, skin, new(0f, 0.55f, 0f), new(0.42f, 0.35f, 0.55f));
                if (heroWardrobe is not null) BuildShirts(variant, heroWardrobe);
                break;
            case PartKind.Pelvis:
                // Either one pair in the character's colours or one pair per outfit, never both,
                // since two pairs would overlap at the same place.
                if (heroWardrobe is null) BuildShorts(variant, Color.FromHex(character.shorts), Color.FromHex(character.trim));
                else BuildShortsOutfits(variant, heroWardrobe);
                break;
            case PartKind.Shoulder:
                Piece(variant, "Deltoid", Shape.Sphere, skin, Vector3.Zero, Vector3.One);
                break;
            case PartKind.Arm:
                Piece(variant, "Biceps", Shape.Capsule, skin, Vector3.Zero, Vector3.One);
                break;
            case PartKind.Forearm:
                Piece(variant, "Forearm", Shape.Capsule, skin, Vector3.Zero, Vector3.One);
                Piece(variant, "Wrap", Shape.Cylinder, White, new(0f, -0.32f, 0f), new(1.12f, 0.28f, 1.12f));
                break;
            case PartKind.Thigh:
                Piece(variant, "Thigh", Shape.Capsule, skin, Vector3.Zero, Vector3.One);
                // Follows the same either-or choice as the pelvis, so the trunk legs and the
                // trunks take their colours from the same source.
                if (heroWardrobe is null) BuildShortsLeg(variant, Color.FromHex(character.shorts), Color.FromHex(character.trim), side);
                else BuildShortsLegOutfits(variant, heroWardrobe, side);
                break;
            case PartKind.Shin:
                Piece(variant, "Shin", Shape.Capsule, skin, Vector3.Zero, Vector3.One);
                Piece(variant, "Sock", Shape.Cylinder, White, new(0f, -0.3f, 0f), new(1.15f, 0.3f, 1.15f));
                break;
            case PartKind.Foot:
                // The shoe colour comes from the character even for the hero, because outfits
                // supply the colours of shirt, shorts and trim here but not of shoes.
                Piece(variant, "Shoe", Shape.Sphere, Color.FromHex(character.shoes), new(0f, 0.1f, 0f), new(1.1f, 1.3f, 1.05f));
                Piece(variant, "Sole", Shape.Box, White, new(0f, -0.35f, 0f), new(1.05f, 0.3f, 1.02f));
                break;
        }
    }

    /// <summary>One glove model: the padded fist, the thumb and the cuff; <paramref name="inward"/> is the side the thumb points to.</summary>
    public static void BuildGlove(Transform holder, BoxerLooks.Glove glove, float inward)
    {
        // The child carries the glove's name, so several glove models can share one holder and
        // still be told apart.
        var model = SceneKit.Object(glove.name, holder).Transform;
        var colour = Color.FromHex(glove.color);
        var cuff = Color.FromHex(glove.cuff);
        float size = glove.size;
        // Size scales the fist and the thumb but not the cuff or stripe, so the cuff keeps its fit
        // round the wrist. With size 1.2 the fist measures 1.26 by 1.2 by 1.38.
        Piece(model, "Fist", Shape.Sphere, colour, new(0f, 0.05f, 0.05f), new(1.05f * size, 1f * size, 1.15f * size));
        // The sign of inward mirrors the thumb. With size 1.2 and inward -1 it sits at X -0.504,
        // moving outward with the larger fist.
        Piece(model, "Thumb", Shape.Sphere, Shade(colour, 0.9f), new(0.42f * inward * size, 0f, 0.12f), new(0.4f * size, 0.55f * size, 0.5f * size));
        // The cylinder is tipped 70 degrees about X after it is made, because Piece sets position
        // and scale but no rotation.
        Piece(model, "Cuff", Shape.Cylinder, cuff, new(0f, -0.2f, -0.42f), new(0.72f, 0.5f, 0.72f)).Transform.LocalRotation = Rotations.FromEuler(70f, 0f, 0f);
        Piece(model, "Stripe", Shape.Box, White, new(0f, 0.42f, 0.22f), new(0.14f, 0.18f, 0.5f));
    }

    /// <summary>
    /// Multiplies the three colour channels and keeps alpha, so a translucent colour stays as
    /// translucent. A channel of 0.5 at factor 0.9 becomes 0.45. Nothing is clamped here; the
    /// factors used in this class lie between 0.8 and 0.95.
    /// </summary>
    public static Color Shade(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);

    /// <summary>
    /// Position and scale are local to the parent, so in a body's unit space they are fractions of
    /// that body's size. The renderer is returned for callers that still have to rotate the piece.
    /// </summary>
    public static ShapeRenderer Piece(Transform parent, string name, Shape shape, Color colour, Vector3 position, Vector3 scale) =>
        SceneKit.Shape(name, shape, colour, position, scale, parent);

    /// <summary>
    /// Lays the skull, face and hair over each other by depth: features sit near Z 0.4 to 0.5, at
    /// the front of the unit skull, so moving one back can sink it into the sphere.
    /// </summary>
    private static void BuildHead(Transform head, BoxerLooks.Character character)
    {
        var skin = character.SkinColor();
        var hair = Color.FromHex(character.hairColor);
        Piece(head, "Skull", Shape.Sphere, skin, Vector3.Zero, Vector3.One);
        Piece(head, "Ear", Shape.Sphere, Shade(skin, 0.9f), new(0.48f, 0f, -0.02f), new(0.16f, 0.26f, 0.2f));
        Piece(head, "Ear", Shape.Sphere, Shade(skin, 0.9f), new(-0.48f, 0f, -0.02f), new(0.16f, 0.26f, 0.2f));
        // One pass per side of the face, with X doing the mirroring.
        foreach (float x in new[] { -0.17f, 0.17f })
        {
            Piece(head, "Eye", Shape.Sphere, White, new(x, 0.07f, 0.41f), new(0.2f, 0.24f, 0.14f));
            // The factor 0.9 draws the pupils slightly towards the nose, from 0.17 to 0.153, and
            // the larger Z puts them in front of the white of the eye.
            Piece(head, "Pupil", Shape.Sphere, Ink, new(x * 0.9f, 0.06f, 0.48f), new(0.09f, 0.12f, 0.05f));
            var brow = Piece(head, "Brow", Shape.Box, Shade(hair, 0.8f), new(x, 0.22f, 0.43f), new(0.22f, 0.06f, 0.07f));
            // Opposite roll angles keep the brows symmetrical; the same angle on both sides would
            // tilt them in parallel.
            brow.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, x > 0 ? 14f : -14f);
        }
        Piece(head, "Nose", Shape.Sphere, Shade(skin, 0.92f), new(0f, -0.04f, 0.5f), new(0.15f, 0.14f, 0.14f));
        // The mouthguard borrows the colour of the character's shorts, also for the hero, whose
        // worn outfit does not change it.
        Piece(head, "Mouthguard", Shape.Box, Color.FromHex(character.shorts), new(0f, -0.22f, 0.43f), new(0.26f, 0.07f, 0.06f));
        BuildHair(head, character.hair, hair);
        // The match is exact and case-sensitive, and a value outside these cases leaves the face
        // without a beard.
        switch (character.beard)
        {
            case "full":
                Piece(head, "Beard", Shape.Sphere, hair, new(0f, -0.26f, 0.18f), new(0.8f, 0.5f, 0.62f));
                // The full beard reaches about Z 0.48 at mouth height and would cover the first
                // mouthguard, whose front lies at 0.46. This second one reaches 0.525 and stays
                // visible.
                Piece(head, "Mouthguard", Shape.Box, Color.FromHex(character.shorts), new(0f, -0.2f, 0.5f), new(0.24f, 0.07f, 0.05f));
                break;
            case "goatee":
                Piece(head, "Goatee", Shape.Sphere, hair, new(0f, -0.38f, 0.32f), new(0.22f, 0.2f, 0.16f));
                break;
            case "moustache":
                Piece(head, "Moustache", Shape.Box, hair, new(0f, -0.13f, 0.47f), new(0.3f, 0.07f, 0.06f));
                break;
        }
    }

    /// <summary>
    /// Adds hair over the finished skull according to the style name. The cap pieces are a little
    /// wider than the skull and shifted up and back, which leaves the face free. A style outside
    /// these cases gives a bald head.
    /// </summary>
    private static void BuildHair(Transform head, string style, Color hair)
    {
        switch (style)
        {
            case "flattop":
                // A rounded crop, fuller on top and combed up at the front: no flat block on the head.
                Piece(head, "Hair", Shape.Sphere, hair, new(0f, 0.18f, -0.05f), new(1.04f, 0.8f, 1f));
                Piece(head, "Hair Top", Shape.Sphere, hair, new(0f, 0.4f, -0.02f), new(0.92f, 0.42f, 0.9f));
                Piece(head, "Fringe", Shape.Sphere, hair, new(0f, 0.42f, 0.26f), new(0.62f, 0.26f, 0.36f));
                break;
            case "buzz":
                Piece(head, "Hair", Shape.Sphere, hair, new(0f, 0.14f, -0.06f), new(1.03f, 0.82f, 0.98f));
                break;
            case "quiff":
                Piece(head, "Hair", Shape.Sphere, hair, new(0f, 0.16f, -0.06f), new(1.04f, 0.82f, 1f));
                Piece(head, "Quiff", Shape.Sphere, hair, new(0f, 0.44f, 0.26f), new(0.5f, 0.32f, 0.5f));
                break;
            case "afro":
                Piece(head, "Afro", Shape.Sphere, hair, new(0f, 0.3f, -0.1f), new(1.35f, 1.05f, 1.25f));
                break;
            case "mohawk":
                for (int i = 0; i < 5; i++)
                {
                    // Five boxes fan from front to back over the crown at -50, -25, 0, 25 and 50
                    // degrees. Changing the count means changing the step too, or the fan is no
                    // longer centred on the top.
                    float angle = -50f + i * 25f;
                    // Rotating the point (0, 0.5, 0) walks it along an arc of radius 0.5, the
                    // skull's surface.
                    var spike = Piece(head, "Mohawk", Shape.Box, hair, Vector3.Transform(new Vector3(0f, 0.5f, 0f), Rotations.FromEuler(angle, 0f, 0f)), new(0.1f, 0.32f, 0.16f));
                    // Using the same angle as for the position makes the box stand straight out
                    // from the skull.
                    spike.Transform.LocalRotation = Rotations.FromEuler(angle, 0f, 0f);
                }
                break;
            case "bun":
                Piece(head, "Hair", Shape.Sphere, hair, new(0f, 0.15f, -0.06f), new(1.04f, 0.82f, 1f));
                Piece(head, "Bun", Shape.Sphere, hair, new(0f, 0.5f, -0.22f), new(0.34f));
                break;
            case "spiky":
                Piece(head, "Hair", Shape.Sphere, hair, new(0f, 0.15f, -0.06f), new(1.03f, 0.82f, 1f));
                for (int i = 0; i < 6; i++)
                {
                    // The pitch cycles through -35, -5 and 25 degrees while the yaw goes round in
                    // steps of 60. For i = 4 that gives a pitch of -5 and a yaw of 240, so
                    // neighbouring spikes differ in tilt.
                    var rotation = Rotations.FromEuler(-35f + (i % 3) * 30f, i * 60f, 0f);
                    var spike = Piece(head, "Spike", Shape.Box, hair, Vector3.Transform(new Vector3(0f, 0.48f, 0f), rotation), new(0.16f, 0.3f, 0.16f));
                    // The extra 45 degrees is applied first, about the box's own long axis, so it
                    // turns the edges without changing where the spike points.
                    spike.Transform.LocalRotation = rotation * Rotations.FromEuler(0f, 45f, 0f);
                }
                break;
            case "ponytail":
                Piece(head, "Hair", Shape.Sphere, hair, new(0f, 0.15f, -0.06f), new(1.04f, 0.84f, 1.02f));
                Piece(head, "Ponytail", Shape.Capsule, hair, new(0f, 0.05f, -0.55f), new(0.2f, 0.55f, 0.2f)).Transform.LocalRotation = Rotations.FromEuler(-30f, 0f, 0f);
                break;
        }
    }

    /// <summary>
    /// Hats get a container with its own heroesOutfitChange, separate from the outfit containers,
    /// so a hat can change independently of the clothes. Default_objects is left empty here.
    /// </summary>
    private static void BuildHats(Transform head, BoxerLooks wardrobe)
    {
        var hats = SceneKit.Object("Hats", head);
        hats.AddComponent<heroesOutfitChange>();
        SceneKit.Object("Default_objects", hats.Transform);
        foreach (var hat in wardrobe.hats) HatBuilder.Build(hats.Transform, hat);
    }

    /// <summary>
    /// Builds a child for each outfit in the wardrobe's order, next to the empty Belts and
    /// damageLocation children. Code that walks the container must expect those two as well as the
    /// outfits.
    /// </summary>
    private static void BuildShirts(Transform chest, BoxerLooks wardrobe)
    {
        var outfits = SceneKit.Object("Outfit", chest);
        outfits.AddComponent<heroesOutfitChange>();
        SceneKit.Object("Belts", outfits.Transform);
        SceneKit.Object("damageLocation", outfits.Transform);
        foreach (var outfit in wardrobe.outfits)
        {
            var variant = SceneKit.Object(outfit.name, outfits.Transform).Transform;
            // An outfit without a shirt keeps its named but empty child, so it can still be
            // selected and shows the bare chest. The check comes before the colour is parsed.
            if (outfit.shirt.Length == 0) continue;
            var shirt = Color.FromHex(outfit.shirt);
            Piece(variant, "Tank Top", Shape.Sphere, shirt, new(0f, -0.04f, 0f), new(1.04f, 1f, 1.04f));
            Piece(variant, "Tank Hem", Shape.Cylinder, Color.FromHex(outfit.trim), new(0f, -0.42f, 0f), new(0.86f, 0.12f, 0.86f));
        }
    }

    /// <summary>
    /// Mirrors the shirt container's layout, with the same outfit names, so one outfit name finds
    /// its pieces on both the chest and the pelvis.
    /// </summary>
    private static void BuildShortsOutfits(Transform pelvis, BoxerLooks wardrobe)
    {
        var outfits = SceneKit.Object("Outfit", pelvis);
        outfits.AddComponent<heroesOutfitChange>();
        SceneKit.Object("Belts", outfits.Transform);
        SceneKit.Object("damageLocation", outfits.Transform);
        foreach (var outfit in wardrobe.outfits)
        {
            var variant = SceneKit.Object(outfit.name, outfits.Transform).Transform;
            BuildShorts(variant, Color.FromHex(outfit.shorts), Color.FromHex(outfit.trim));
        }
    }

    /// <summary>
    /// Runs for each thigh and repeats the outfit names used on the pelvis, so trunks and legs can
    /// change together. This container has no Belts or damageLocation child.
    /// </summary>
    private static void BuildShortsLegOutfits(Transform thigh, BoxerLooks wardrobe, float side)
    {
        var outfits = SceneKit.Object("Outfit", thigh);
        outfits.AddComponent<heroesOutfitChange>();
        foreach (var outfit in wardrobe.outfits)
        {
            var variant = SceneKit.Object(outfit.name, outfits.Transform).Transform;
            BuildShortsLeg(variant, Color.FromHex(outfit.shorts), Color.FromHex(outfit.trim), side);
        }
    }

    // A leg of the trunks round the top of the thigh, the side stripe down its outside, as the shop's picture shows them.
    private static void BuildShortsLeg(Transform thigh, Color shorts, Color trim, float side)
    {
        Piece(thigh, "Shorts", Shape.Cylinder, shorts, new(0f, 0.2f, 0f), new(1.5f, 0.55f, 1.5f));
        // The cylinder is 1.5 wide, so its edge lies at 0.75. Centred at 0.74 and 0.12 thick, the
        // stripe spans 0.68 to 0.80 and shows outside the cloth. A side of -1 mirrors it to the
        // left.
        Piece(thigh, "Stripe", Shape.Box, trim, new(0.74f * side, 0.2f, 0f), new(0.12f, 0.55f, 0.5f));
    }

    /// <summary>
    /// Used for a character's plain trunks as well as for each hero outfit, so a change of shape
    /// here reaches both. The pelvis has a stripe on either side and therefore needs no side
    /// argument.
    /// </summary>
    private static void BuildShorts(Transform parent, Color shorts, Color trim)
    {
        Piece(parent, "Shorts", Shape.Sphere, shorts, new(0f, -0.1f, 0f), new(1.18f, 1.5f, 1.12f));
        Piece(parent, "Waistband", Shape.Cylinder, trim, new(0f, 0.42f, 0f), new(1.08f, 0.3f, 1.04f));
        Piece(parent, "Stripe", Shape.Box, trim, new(0.56f, -0.1f, 0f), new(0.06f, 0.9f, 0.3f));
        Piece(parent, "Stripe", Shape.Box, trim, new(-0.56f, -0.1f, 0f), new(0.06f, 0.9f, 0.3f));
    }
}
