/*
 * Lays out the floor, four rope sides and two corner rows around the origin, with the canvas top
 * at height 0. Each side or row holds one child per table variant, named after the table entry,
 * and all variants stand in the same place until one is chosen. Build hands these groups to the
 * changeArena component, then turns the table's rows into maps that refer to ropes and corners by
 * name and to backgrounds by object. Backgrounds therefore have to be built before the maps.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>
/// Builds the ring with every rope, corner and background variant of the arena table under it; the
/// ring's <see cref="changeArena"/> shows one arena at a time.
/// </summary>
public static class RingBuilder
{
    /// <summary>
    /// Distance from the ring's centre to the ropes and posts. Rope length (6.4), floor size (6.9)
    /// and post positions all derive from it, so they stay aligned when it changes.
    /// </summary>
    public const float HalfSize = 3.2f;

    /// <summary>
    /// One strand is built per entry, measured up from the canvas. The corner pads span about 0.475
    /// to 1.425, so a rope outside that range would miss them.
    /// </summary>
    private static readonly float[] RopeHeights = [0.55f, 0.95f, 1.35f];

    public static changeArena Build(ArenaTable table)
    {
        var ring = SceneKit.Object("Ring");
        BuildFloor(ring.Transform);
        var arena = ring.AddComponent<changeArena>();
        arena.lineTop = BuildRopeSide(ring.Transform, table, new Vector3(0f, 0f, HalfSize), alongX: true);
        arena.lineBottom = BuildRopeSide(ring.Transform, table, new Vector3(0f, 0f, -HalfSize), alongX: true);
        arena.lineLeft = BuildRopeSide(ring.Transform, table, new Vector3(-HalfSize, 0f, 0f), alongX: false);
        arena.lineRight = BuildRopeSide(ring.Transform, table, new Vector3(HalfSize, 0f, 0f), alongX: false);
        arena.cornersTop = BuildCornerRow(ring.Transform, table, HalfSize);
        arena.cornersBottom = BuildCornerRow(ring.Transform, table, -HalfSize);
        var backgrounds = SceneKit.Object("Backgrounds", ring.Transform);
        var built = new Dictionary<string, GameObject>();
        // Keyed by name for ToMap. With a duplicate name the later background wins the entry,
        // while the earlier object still stays under "Backgrounds".
        foreach (var background in table.backgrounds) built[background.name] = ArenaBackdropBuilder.Build(backgrounds.Transform, background);
        arena.maps = [.. table.maps.Select(row => ToMap(row, built))];
        ring.AddComponent<levelsSortAwake>();
        BossPresentationBuilder.BuildRingLabel(ring.Transform);
        return arena;
    }

    /// <summary>
    /// The background is found by the arena's own name, unlike ropes and corners, which have name
    /// fields of their own; an arena without a matching background gets null.
    /// </summary>
    private static changeArena.Map ToMap(ArenaTable.Row row, Dictionary<string, GameObject> backgrounds) => new()
    {
        idNumber = row.idNumber,
        name = row.name,
        ropeName = row.ropeName,
        cornerName = row.cornerName,
        backgroundContainer = backgrounds.GetValueOrDefault(row.name),
        cornersTopActive = row.cornersTopActive,
        cornersBottomActive = row.cornersBottomActive,
        linesTopActive = row.linesTopActive,
        linesBottomActive = row.linesBottomActive,
        linesLeftActive = row.linesLeftActive,
        linesRightActive = row.linesRightActive,
    };

    private static void BuildFloor(Transform ring)
    {
        // 6.4 + 0.5 = 6.9, which leaves a 0.25 border of floor outside the ropes on each side.
        float size = HalfSize * 2f + 0.5f;
        // Centred at -0.2 with a height of 0.4, so its top is exactly at 0. It is the one floor
        // piece given a collider and the Ground layer; the shapes below are only drawn.
        var ground = SceneKit.Shape("Ground", Shape.Box, Color.FromHex("#3D7FD9"), new Vector3(0f, -0.2f, 0f), new Vector3(size, 0.4f, size), ring);
        ground.GameObject.Layer = Layers.NameToLayer("Ground");
        ground.GameObject.AddComponent<BoxCollider>();
        // This sheet and the two logo discs end at 0.002, 0.005 and 0.007, each a little above the
        // last, so that no two top faces share a plane and flicker.
        SceneKit.Shape("Canvas Inner", Shape.Box, Color.FromHex("#4C8FE6"), new Vector3(0f, 0.001f, 0f), new Vector3(size - 1.2f, 0.002f, size - 1.2f), ring);
        SceneKit.Shape("Centre Logo", Shape.Cylinder, Color.FromHex("#F2B705"), new Vector3(0f, 0.003f, 0f), new Vector3(1.6f, 0.004f, 1.6f), ring);
        SceneKit.Shape("Centre Logo Inner", Shape.Cylinder, Color.FromHex("#D8343A"), new Vector3(0f, 0.005f, 0f), new Vector3(1.25f, 0.004f, 1.25f), ring);
        SceneKit.Shape("Apron", Shape.Box, Color.FromHex("#1B2340"), new Vector3(0f, -0.75f, 0f), new Vector3(size + 0.3f, 0.8f, size + 0.3f), ring);
        SceneKit.Shape("Apron Trim", Shape.Box, Color.FromHex("#F2B705"), new Vector3(0f, -0.43f, 0f), new Vector3(size + 0.34f, 0.08f, size + 0.34f), ring);
    }

    // Every side holds every rope variant; the group and the strands are named "Rope" so they stay on.
    private static GameObject BuildRopeSide(Transform ring, ArenaTable table, Vector3 centre, bool alongX)
    {
        var side = SceneKit.Object("Rope", ring, centre);
        float length = HalfSize * 2f;
        // A cylinder's length runs along Y: a quarter turn about Z lays it along X for the top and
        // bottom sides, and one about X lays it along Z for the left and right.
        var rotation = alongX ? Rotations.FromEuler(0f, 0f, 90f) : Rotations.FromEuler(90f, 0f, 0f);
        foreach (var rope in table.ropes)
        {
            var variant = SceneKit.Object(rope.name, side.Transform);
            for (int i = 0; i < RopeHeights.Length; i++)
            {
                // Colours repeat when there are fewer than strands: two colours give 0, 1, 0 from
                // bottom to top. The list must not be empty, as the remainder would then divide by
                // zero.
                var colour = Color.FromHex(rope.colors[i % rope.colors.Length]);
                var strand = SceneKit.Shape("Rope", Shape.Cylinder, colour, new Vector3(0f, RopeHeights[i], 0f), new Vector3(rope.thickness, length, rope.thickness), variant.Transform);
                strand.Transform.LocalRotation = rotation;
            }
        }
        return side;
    }

    private static GameObject BuildCornerRow(Transform ring, ArenaTable table, float z)
    {
        var row = SceneKit.Object("Corner", ring, new Vector3(0f, 0f, z));
        foreach (var corner in table.corners)
        {
            var variant = SceneKit.Object(corner.name, row.Transform);
            // Each variant has two posts, the left one with the main pad colour and the right one
            // with the alternate, in both rows.
            BuildPost(variant.Transform, corner, -HalfSize, Color.FromHex(corner.pad));
            BuildPost(variant.Transform, corner, HalfSize, Color.FromHex(corner.padAlt));
        }
        return row;
    }

    private static void BuildPost(Transform variant, ArenaTable.Corner corner, float x, Color pad)
    {
        var post = SceneKit.Object("Corner", variant, new Vector3(x, 0f, 0f));
        var postShape = corner.square ? Shape.Box : Shape.Cylinder;
        // The post runs from 0 to 1.6, and the ball centred at 1.65 caps its end.
        SceneKit.Shape("Corner", postShape, Color.FromHex(corner.post), new Vector3(0f, 0.8f, 0f), new Vector3(0.18f, 1.6f, 0.18f), post.Transform);
        SceneKit.Shape("Corner", Shape.Box, pad, new Vector3(0f, 0.95f, 0f), new Vector3(0.3f, 0.95f, 0.3f), post.Transform);
        SceneKit.Shape("Corner", Shape.Sphere, Color.FromHex(corner.post), new Vector3(0f, 1.65f, 0f), new Vector3(0.24f), post.Transform);
    }
}
