/*
 * Decorates both sides of an arena with simple shapes picked by the background's props string,
 * then hangs a lamp and its mount over each side. Build runs its whole loop body twice, with side
 * as -1 and then 1, and multiplies x values by it to mirror the layout. Themed props go through
 * the private Shape helper, which parses a hex colour, while the lamp and mount call
 * SceneKit.Shape directly with colours already parsed. Nothing is remembered between calls, so
 * building twice under one parent adds a second set.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The few props that tell one arena from another at a glance, placed beside the ring.</summary>
public static class ArenaPropsBuilder
{
    /// <summary>
    /// Both colours are parsed before props is looked at, so the background needs usable trim and
    /// lamps values even when no themed prop matches.
    /// </summary>
    public static void Build(Transform parent, ArenaTable.Background background)
    {
        var trim = Color.FromHex(background.trim);
        var lamp = Color.FromHex(background.lamps);
        foreach (float side in new[] { -1f, 1f })
        {
            // Base point of the props nearest the ring: x is -4.6 or 4.6, and y -1.1 is the level
            // they stand on. For a shape one unit high, a y offset of half its scale puts its foot
            // there, as with the bin's 0.5 for a height of 1.
            var spot = new Vector3(side * 4.6f, -1.1f, 4.2f);
            // The match is exact and case-sensitive, with no default: an unknown string adds no
            // themed prop, but the lamp and mount after the switch are still built.
            switch (background.props)
            {
                case "gym":
                    Shape(parent, "Bag Chain", Engine.Rendering.Shape.Cylinder, "#9AA3AD", spot + new Vector3(0f, 3.6f, 0f), new Vector3(0.05f, 1.2f, 0.05f));
                    Shape(parent, "Punching Bag", Engine.Rendering.Shape.Capsule, "#C1121F", spot + new Vector3(0f, 2.3f, 0f), new Vector3(0.7f, 1.6f, 0.7f));
                    break;
                case "street":
                    Shape(parent, "Bin", Engine.Rendering.Shape.Cylinder, "#3A5A3A", spot + new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.8f));
                    Shape(parent, "Tag", Engine.Rendering.Shape.Box, side < 0 ? "#FF6FB5" : "#3FF2FF", new Vector3(side * 3.5f, 1.6f, 11.2f), new Vector3(3f, 1.2f, 0.05f));
                    break;
                case "crates":
                    Shape(parent, "Crate", Engine.Rendering.Shape.Box, "#A8763E", spot + new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f));
                    // The factor -0.2 moves the upper crate inward on both sides, to x -4.4 and
                    // 4.4. Its centre at 1.4 less half its 0.8 height is 1.0, the top of the lower
                    // crate, so resizing either one means changing this offset.
                    Shape(parent, "Crate", Engine.Rendering.Shape.Box, "#8B5E2E", spot + new Vector3(side * -0.2f, 1.4f, 0.1f), new Vector3(0.8f, 0.8f, 0.8f));
                    break;
                case "palms":
                    Shape(parent, "Trunk", Engine.Rendering.Shape.Capsule, "#8B5A2B", spot + new Vector3(0f, 1.6f, 0f), new Vector3(0.3f, 3.2f, 0.3f));
                    Shape(parent, "Leaves", Engine.Rendering.Shape.Sphere, "#2FA84F", spot + new Vector3(0f, 3.3f, 0f), new Vector3(1.8f, 0.7f, 1.8f));
                    break;
                case "neon":
                    Shape(parent, "Neon Bar", Engine.Rendering.Shape.Box, side < 0 ? "#FF3FD0" : "#3FF2FF", new Vector3(side * 2.6f, 2.2f, 11.2f), new Vector3(0.15f, 3.5f, 0.05f));
                    Shape(parent, "Speaker", Engine.Rendering.Shape.Box, "#16161C", spot + new Vector3(0f, 0.8f, 0f), new Vector3(0.9f, 1.6f, 0.8f));
                    break;
                case "dojo":
                    Shape(parent, "Lantern", Engine.Rendering.Shape.Sphere, "#D8343A", new Vector3(side * 2.4f, 3.2f, 10.8f), new Vector3(0.6f, 0.75f, 0.6f));
                    Shape(parent, "Beam", Engine.Rendering.Shape.Box, "#5A3A1E", new Vector3(side * 4f, 2f, 11.1f), new Vector3(0.35f, 8f, 0.3f));
                    break;
                case "jungle":
                    Shape(parent, "Bush", Engine.Rendering.Shape.Sphere, "#2E7D32", spot + new Vector3(0f, 0.6f, 0f), new Vector3(2f, 1.6f, 1.6f));
                    Shape(parent, "Vine", Engine.Rendering.Shape.Cylinder, "#3E8E41", new Vector3(side * 2f, 3f, 10.9f), new Vector3(0.08f, 3f, 0.08f));
                    break;
                case "snow":
                    Shape(parent, "Snow Mound", Engine.Rendering.Shape.Sphere, "#F4F8FF", spot + new Vector3(0f, 0.1f, 0f), new Vector3(2.2f, 1.2f, 1.8f));
                    Shape(parent, "Snowman", Engine.Rendering.Shape.Sphere, "#FFFFFF", spot + new Vector3(0f, 1f, -0.3f), new Vector3(0.6f));
                    break;
                case "desert":
                    Shape(parent, "Cactus", Engine.Rendering.Shape.Capsule, "#3E8E41", spot + new Vector3(0f, 1f, 0f), new Vector3(0.4f, 2f, 0.4f));
                    // Here the factor is positive, so the arm sticks outward on both sides, at x
                    // -4.9 and 4.9.
                    Shape(parent, "Cactus Arm", Engine.Rendering.Shape.Capsule, "#3E8E41", spot + new Vector3(side * 0.3f, 1.3f, 0f), new Vector3(0.25f, 0.8f, 0.25f));
                    break;
                case "stadium":
                    Shape(parent, "Big Screen", Engine.Rendering.Shape.Box, "#16161C", new Vector3(side * 3.2f, 2.2f, 11.1f), new Vector3(2.2f, 1.3f, 0.1f));
                    // Sits 0.1 nearer the ring than the screen, because at the same depth the
                    // thicker dark box would swallow it. Being 0.2 smaller each way, it leaves a
                    // dark rim of 0.1 all round.
                    Shape(parent, "Big Screen Glow", Engine.Rendering.Shape.Box, "#6EC6FF", new Vector3(side * 3.2f, 2.2f, 11.0f), new Vector3(2f, 1.1f, 0.05f));
                    break;
                case "lava":
                    Shape(parent, "Lava Pool", Engine.Rendering.Shape.Cylinder, "#FF5A1F", spot + new Vector3(0f, 0.05f, 0f), new Vector3(2.4f, 0.1f, 2.4f));
                    Shape(parent, "Rock", Engine.Rendering.Shape.Sphere, "#2A1A14", spot + new Vector3(side * 0.4f, 0.5f, 0.8f), new Vector3(1.2f, 1f, 1f));
                    break;
                case "space":
                    Shape(parent, "Planet", Engine.Rendering.Shape.Sphere, side < 0 ? "#FF8A00" : "#7D2AE8", new Vector3(side * 3.4f, 2.2f, 11f), new Vector3(1.4f));
                    Shape(parent, "Console", Engine.Rendering.Shape.Box, "#3A3F45", spot + new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 0.8f));
                    break;
            }
            SceneKit.Shape("Spotlight", Engine.Rendering.Shape.Sphere, lamp, new Vector3(side * 1.8f, 4.3f, 3.5f), new Vector3(0.35f), parent);
            // The mount reaches from 4.4 to 4.7 and the lamp's top is at about 4.475, so they
            // overlap and no gap shows between them.
            SceneKit.Shape("Truss", Engine.Rendering.Shape.Box, ArenaBackdropBuilder.Shade(trim, 0.5f), new Vector3(side * 1.8f, 4.55f, 3.5f), new Vector3(0.1f, 0.3f, 0.1f), parent);
        }
    }

    /// <summary>
    /// Sharing its name with the Shape type is why Build has to write Engine.Rendering.Shape in
    /// full: there the short name would mean this method.
    /// </summary>
    private static void Shape(Transform parent, string name, Shape shape, string colour, Vector3 position, Vector3 scale) =>
        SceneKit.Shape(name, shape, Color.FromHex(colour), position, scale, parent);
}
