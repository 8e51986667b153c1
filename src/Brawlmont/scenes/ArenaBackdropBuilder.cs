/*
 * Assembles an arena's scenery from plain shapes, coloured by one table row, under a single root
 * object that the caller gets back. Build lays the hall and wall, then raises the stands tier by
 * tier and seats fans on each, and finally hands the same root and row to ArenaPropsBuilder. One
 * Random, seeded from the arena's name, is passed through all the crowd code, so adding, removing
 * or reordering a draw changes every fan after it.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>One arena's surroundings: the hall floor, the back wall with its lamps and banner, the crowd on its stands and a few props.</summary>
public static class ArenaBackdropBuilder
{
    private const int Tiers = 4;

    public static GameObject Build(Transform parent, ArenaTable.Background background)
    {
        var root = SceneKit.Object(background.name, parent);
        var t = root.Transform;
        var wall = Color.FromHex(background.wall);
        var trim = Color.FromHex(background.trim);
        var lamp = Color.FromHex(background.lamps);
        SceneKit.Shape("Hall Floor", Shape.Box, Color.FromHex(background.floor), new Vector3(0f, -1.2f, 2f), new Vector3(40f, 0.2f, 40f), t);
        SceneKit.Shape("Back Wall", Shape.Box, wall, new Vector3(0f, 4f, 11.5f), new Vector3(34f, 14f, 0.4f), t);
        SceneKit.Shape("Banner", Shape.Box, trim, new Vector3(0f, 3.05f, 11.25f), new Vector3(34f, 0.35f, 0.1f), t);
        // Thirteen lamps, 1.3 apart, run from x = -7.8 to 7.8 just above the banner.
        for (int i = -6; i <= 6; i++)
        {
            SceneKit.Shape("Lamp", Shape.Sphere, lamp, new Vector3(i * 1.3f, 3.75f, 11.2f), new Vector3(0.32f), t);
        }
        var random = new Random(StableSeed(background.name));
        for (int tier = 0; tier < Tiers; tier++)
        {
            // Each tier is 1.2 further back, as deep as a stand, so the stands touch without
            // overlapping; the last is centred at z = 9.2, clear of the wall.
            float z = 5.6f + tier * 1.2f;
            float y = -0.6f + tier * 0.55f;
            // Brightness climbs from 0.55 to 0.79 of the wall colour, so the steps stand out from
            // each other and from the wall.
            var step = Shade(wall, 0.55f + tier * 0.08f);
            // The hall floor's top is at -1.1, so this height makes each stand reach from there up
            // to its fans' feet. Tier 1 has y = -0.05 and height 1.05.
            float height = y + 1.1f;
            SceneKit.Shape("Stand", Shape.Box, step, new Vector3(0f, y - height / 2f, z), new Vector3(30f, height, 1.2f), t);
            for (float x = -7.5f; x <= 7.5f; x += 0.62f)
            {
                // A row has 25 places and leaves about one in eight empty; those taken are shifted
                // up to 0.1 sideways to break the grid.
                if (random.NextDouble() < 0.12) continue;
                BuildFan(t, background, random, new Vector3(x + (float)(random.NextDouble() - 0.5) * 0.2f, y, z));
            }
        }
        ArenaPropsBuilder.Build(t, background);
        return root;
    }

    /// <summary>
    /// Alpha is kept, and the channels are not clamped, so a factor above 1 can push them past 1.
    /// </summary>
    public static Color Shade(Color colour, float factor) => new(colour.R * factor, colour.G * factor, colour.B * factor, colour.A);

    private static void BuildFan(Transform parent, ArenaTable.Background background, Random random, Vector3 seat)
    {
        var fan = SceneKit.Object("Fan", parent, seat);
        var skin = Color.FromHex(Pick(background.crowd, random));
        var shirt = Color.FromHex(Pick(background.shirts, random));
        // Sizes run from 0.9 to 1.15. Offsets and scales are all multiplied by it, so the parts
        // stay joined and the feet stay on the stand.
        float size = 0.9f + (float)random.NextDouble() * 0.25f;
        SceneKit.Shape("Body", Shape.Capsule, shirt, new Vector3(0f, 0.3f * size, 0f), new Vector3(0.4f, 0.6f, 0.34f) * size, fan.Transform);
        SceneKit.Shape("Head", Shape.Sphere, skin, new Vector3(0f, 0.72f * size, 0f), new Vector3(0.3f * size), fan.Transform);
        if (random.NextDouble() < 0.3)
        {
            // The sign flips both the arm's offset and its tilt, making the left arm a mirror of
            // the right.
            float side = random.NextDouble() < 0.5 ? -1f : 1f;
            var arm = SceneKit.Shape("Arm", Shape.Capsule, skin, new Vector3(side * 0.2f * size, 0.78f * size, 0f), new Vector3(0.11f, 0.45f, 0.11f) * size, fan.Transform);
            arm.Transform.LocalRotation = Rotations.FromEuler(0f, 0f, side * -20f);
        }
    }

    /// <summary>
    /// An empty list gives grey without taking a draw.
    /// </summary>
    private static string Pick(string[] choices, Random random) => choices.Length == 0 ? "#808080" : choices[random.Next(choices.Length)];

    // The same arena always seats the same crowd.
    private static int StableSeed(string name)
    {
        int seed = 17;
        foreach (var c in name) seed = seed * 31 + c;
        return seed;
    }
}
