/*
 * Turns one hat entry of the looks table into a group of coloured primitives under a given parent.
 * The entry's kind picks a fixed recipe in `Build`, its two hex colours tint the pieces, and `P`
 * puts each piece under the hat's own object. Sizes and places are in units of the head, with the
 * face towards positive z: the cap's peak lies there, and the knots of headband and bandana lie at
 * negative z. Nothing is kept between calls.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;

namespace Brawlmont;

/// <summary>The hats, each a few primitives on the head's unit sphere, shaped as the shop pictures them (`ItemPictures`).</summary>
public static class HatBuilder
{
    /// <summary>
    /// Each call adds one more object under `hats` and leaves those already there alone. Kinds are
    /// matched by exact, case-sensitive text, and one without a case yields an object with no
    /// shapes, not an error.
    /// </summary>
    public static void Build(Transform hats, BoxerLooks.Hat hat)
    {
        var t = SceneKit.Object(hat.name, hats).Transform;
        var c = Color.FromHex(hat.color);
        // Both colours are parsed before the kind is looked at, so an entry needs a readable
        // accent even for "horns", which draws with the main colour only.
        var a = Color.FromHex(hat.accent);
        switch (hat.kind)
        {
            case "headband":
                P(t, Shape.Cylinder, c, new(0f, 0.22f, -0.02f), new(1.1f, 0.15f, 1.1f));
                P(t, Shape.Box, a, new(0.08f, 0.16f, -0.55f), new(0.1f, 0.3f, 0.05f)).Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 25f);
                break;
            case "cap":
                P(t, Shape.Sphere, c, Crown, new(1.15f, 0.74f, 1.15f));
                P(t, Shape.Box, a, new(0f, 0.2f, 0.62f), new(0.72f, 0.05f, 0.46f));
                P(t, Shape.Sphere, Shade(c), new(0f, 0.7f, -0.03f), new(0.12f, 0.06f, 0.12f));
                break;
            case "beanie":
                P(t, Shape.Sphere, c, Crown + new Vector3(0f, 0.02f, 0f), new(1.16f, 0.84f, 1.16f));
                P(t, Shape.Cylinder, a, new(0f, 0.27f, -0.03f), new(1.18f, 0.18f, 1.18f));
                P(t, Shape.Sphere, a, new(0f, 0.8f, -0.03f), new(0.28f));
                break;
            case "crown":
                P(t, Shape.Cylinder, c, new(0f, 0.56f, 0f), new(0.62f, 0.28f, 0.62f));
                for (int i = 0; i < 5; i++)
                {
                    // Turns one point on the front of the rim about the vertical axis: i = 0 stays
                    // at z 0.3, and the others follow at 72, 144, 216 and 288 degrees, closing the
                    // ring of five.
                    var rim = Vector3.Transform(new Vector3(0f, 0.74f, 0.3f), Rotations.FromEuler(0f, i * 72f, 0f));
                    P(t, Shape.Sphere, c, rim, new(0.12f));
                }
                P(t, Shape.Sphere, a, new(0f, 0.56f, 0.31f), new(0.12f));
                break;
            case "cowboy":
                P(t, Shape.Cylinder, c, new(0f, 0.32f, 0f), new(1.7f, 0.05f, 1.7f));
                P(t, Shape.Cylinder, c, new(0f, 0.56f, 0f), new(0.82f, 0.48f, 0.82f));
                // Slightly wider than the body (0.84 against 0.82), or the band would be buried
                // inside it; the top hat's band does the same.
                P(t, Shape.Cylinder, a, new(0f, 0.4f, 0f), new(0.84f, 0.1f, 0.84f));
                break;
            case "tophat":
                P(t, Shape.Cylinder, c, new(0f, 0.4f, 0f), new(1.2f, 0.05f, 1.2f));
                P(t, Shape.Cylinder, c, new(0f, 0.8f, 0f), new(0.74f, 0.8f, 0.74f));
                P(t, Shape.Cylinder, a, new(0f, 0.48f, 0f), new(0.76f, 0.12f, 0.76f));
                break;
            case "viking":
                P(t, Shape.Sphere, c, Crown, new(1.16f, 0.8f, 1.16f));
                P(t, Shape.Cylinder, Shade(c), new(0f, 0.24f, -0.03f), new(1.18f, 0.1f, 1.18f));
                // The two horns mirror each other: x and the roll change sign together, so alter
                // both lines alike.
                P(t, Shape.Capsule, a, new(0.6f, 0.6f, -0.03f), new(0.16f, 0.5f, 0.16f)).Transform.LocalRotation = Rotations.FromEuler(0f, 0f, -35f);
                P(t, Shape.Capsule, a, new(-0.6f, 0.6f, -0.03f), new(0.16f, 0.5f, 0.16f)).Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 35f);
                break;
            case "bandana":
                P(t, Shape.Sphere, c, Crown, new(1.14f, 0.72f, 1.14f));
                foreach (var x in new[] { -0.25f, 0.05f, 0.3f }) P(t, Shape.Sphere, a, new(x, 0.56f, 0.3f), new(0.09f));
                P(t, Shape.Box, c, new(0f, 0.14f, -0.6f), new(0.14f, 0.34f, 0.06f));
                break;
            case "halo":
                P(t, Shape.Cylinder, c, new(0f, 0.85f, 0f), new(0.8f, 0.04f, 0.8f));
                // Narrower than the ring but a little higher and thicker, so its top clears the
                // ring's and shows as an inner disc.
                P(t, Shape.Cylinder, a, new(0f, 0.86f, 0f), new(0.55f, 0.045f, 0.55f));
                break;
            case "cone":
                // Centres rise 0.5, 0.66, 0.82, 0.98 while widths shrink 0.6, 0.46, 0.32, 0.18,
                // and colours alternate from the main one. The height of 0.17 exceeds the 0.16
                // step, so neighbouring tiers overlap.
                for (int i = 0; i < 4; i++) P(t, Shape.Cylinder, i % 2 == 0 ? c : a, new(0f, 0.5f + i * 0.16f, 0f), new Vector3(0.6f - i * 0.14f, 0.17f, 0.6f - i * 0.14f));
                P(t, Shape.Sphere, a, new(0f, 1.15f, 0f), new(0.16f));
                break;
            case "chef":
                P(t, Shape.Cylinder, c, new(0f, 0.6f, 0f), new(0.76f, 0.5f, 0.76f));
                P(t, Shape.Sphere, a, new(0f, 0.92f, 0f), new(0.95f, 0.5f, 0.95f));
                break;
            case "helmet":
                // Sits lower and further back than `Crown`, to go with the two cheek pieces below
                // it.
                P(t, Shape.Sphere, c, new(0f, 0.2f, -0.1f), new(1.14f, 0.86f, 1.1f));
                P(t, Shape.Sphere, c, new(0.4f, -0.12f, 0.22f), new(0.3f, 0.42f, 0.36f));
                P(t, Shape.Sphere, c, new(-0.4f, -0.12f, 0.22f), new(0.3f, 0.42f, 0.36f));
                P(t, Shape.Box, a, new(0f, 0.36f, 0.45f), new(0.42f, 0.12f, 0.1f));
                break;
            case "horns":
                P(t, Shape.Capsule, c, new(0.28f, 0.5f, 0.08f), new(0.12f, 0.36f, 0.12f)).Transform.LocalRotation = Rotations.FromEuler(0f, 0f, -25f);
                P(t, Shape.Capsule, c, new(-0.28f, 0.5f, 0.08f), new(0.12f, 0.36f, 0.12f)).Transform.LocalRotation = Rotations.FromEuler(0f, 0f, 25f);
                break;
            case "propeller":
                P(t, Shape.Sphere, c, Crown, new(1.15f, 0.74f, 1.15f));
                P(t, Shape.Cylinder, a, new(0f, 0.76f, -0.03f), new(0.06f, 0.2f, 0.06f));
                P(t, Shape.Box, a, new(0f, 0.86f, -0.03f), new(0.9f, 0.03f, 0.12f));
                P(t, Shape.Sphere, Shade(c), new(0f, 0.86f, -0.03f), new(0.1f));
                break;
        }
    }

    // The crown of the hats that cover the head: high and wide enough to hide the hair, its rim above the eyes.
    private static readonly Vector3 Crown = new(0f, 0.34f, -0.03f);

    /// <summary>
    /// Sets apart pieces in the hat's main colour that would otherwise merge with the dome they
    /// touch.
    /// </summary>
    private static Color Shade(Color colour) => BoxerLookBuilder.Shade(colour, 0.8f);

    /// <summary>
    /// Returns the renderer so that a caller can tilt the piece afterwards; without that it keeps
    /// the rotation it was made with.
    /// </summary>
    private static ShapeRenderer P(Transform parent, Shape shape, Color colour, Vector3 position, Vector3 scale) =>
        SceneKit.Shape("Hat", shape, colour, position, scale, parent);
}
