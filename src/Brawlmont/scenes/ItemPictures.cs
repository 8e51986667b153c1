/*
 * Builds small pictures of gloves, outfits and hats by stacking coloured layers under a UiRect
 * that the caller hands in. Glove, Outfit and Hat take their colours from a look, then call Round
 * for rounded boxes or Shape for polygons from PictureShapes; both go through Layer, which makes
 * the object, its image and an optional outline. The order of calls is the drawing order, with
 * later layers covering earlier ones, so moving a line changes what is hidden. Nothing here clears
 * the picture first, so it should be empty when passed in. PreloadSceneBuilder draws its arena
 * with the same Shape and Round.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The shop's pictures of gloves, outfits and hats, drawn from outlined shapes in the colours the boxer
/// wears them in (`boxer_looks.json`): a glove's fist, thumb and cuff; a tank top over trunks; each hat on a head.
/// Positions are from the picture's centre, y up, in canvas units of a picture about 140 across.
/// </summary>
public static class ItemPictures
{
    /// <summary>The backdrop of the outfit and hat pictures.</summary>
    public static readonly Color Backdrop = Color.FromHex("#E4F1FF");

    private const float Line = 3f;
    /// <summary>
    /// Slightly off-white, for the glove's stripe; the fallback colours below use the engine's pure
    /// Color.White instead.
    /// </summary>
    private static readonly Color White = Color.FromHex("#F7F7F2");

    /// <summary>
    /// A null look still gives a picture: a red glove with a white cuff.
    /// </summary>
    public static void Glove(UiRect picture, BoxerLooks.Glove? look)
    {
        var colour = look is null ? UiKit.Red : Color.FromHex(look.color);
        Round(picture, "Cuff", look is null ? Color.White : Color.FromHex(look.cuff), new(0f, -44f), new(80f, 38f), 12f);
        // Drawn after the cuff to cover its top: the fist reaches down to 14 - 48 = -34, the cuff
        // up to -44 + 19 = -25. The radius is half the height, so the sides are fully round.
        Round(picture, "Fist", colour, new(4f, 14f), new(104f, 96f), 48f);
        Round(picture, "Thumb", BoxerLookBuilder.Shade(colour, 0.85f), new(-44f, 0f), new(40f, 58f), 20f);
        Round(picture, "Stripe", White, new(20f, 44f), new(16f, 26f), 8f, line: false);
        Round(picture, "Shine", Color.FromHex("#FFFFFF88"), new(30f, 30f), new(22f, 14f), 7f, line: false);
    }

    /// <summary>Trunks with their waistband and side stripes; an outfit with a shirt shows its tank top above them.</summary>
    public static void Outfit(UiRect picture, BoxerLooks.Outfit? look)
    {
        // Unlike a glove, an outfit without a look leaves the picture empty.
        if (look is null) return;
        var shorts = Color.FromHex(look.shorts);
        var trim = Color.FromHex(look.trim);
        // An empty shirt string means trunks alone; the string itself must not be null.
        bool shirt = look.shirt.Length > 0;
        if (shirt) Shape(picture, "Tank Top", Color.FromHex(look.shirt), new(0f, 26f), new(84f, 62f), PictureShapes.TankTop);
        // With a shirt the trunks shrink and move down to make room: they span y -58 to -2, and
        // the tank top's hem at -5 just overlaps them. Without one they are larger and nearer the
        // middle.
        var (centre, size) = shirt ? (new Vector2(0f, -30f), new Vector2(92f, 56f)) : (new Vector2(0f, -8f), new Vector2(104f, 84f));
        Shape(picture, "Trunks", shorts, centre, size, PictureShapes.Trunks);
        // The stripes reuse the trunks' centre and size because their outlines are drawn on the
        // same unit square; a different size would slide them off the legs.
        Shape(picture, "Stripe", trim, centre, size, PictureShapes.TrunksStripeLeft, line: false);
        Shape(picture, "Stripe", trim, centre, size, PictureShapes.TrunksStripeRight, line: false);
        // Placed from the trunks' top edge so that it fits both layouts: with a shirt its centre
        // is -30 + 28 - 6 = -8, without one -8 + 42 - 6 = 28. It stands 1 unit above the trunks
        // and 2 out at either side, and being last it hides the shirt's hem.
        Round(picture, "Waistband", trim, new(0f, centre.Y + size.Y / 2f - 6f), new(size.X + 4f, 14f), 6f);
    }

    /// <summary>A head, and on it the hat of its kind ("none" shows the hero's own hair).</summary>
    public static void Hat(UiRect picture, BoxerLooks.Hat? look, BoxerLooks.Character hero)
    {
        Round(picture, "Head", hero.SkinColor(), new(0f, -22f), new(74f, 74f), 37f);
        foreach (var x in new[] { -13f, 13f }) Round(picture, "Eye", UiKit.Ink, new(x, -18f), new(9f, 11f), 4.5f, line: false);
        Round(picture, "Mouth", UiKit.Ink, new(0f, -38f), new(18f, 5f), 2.5f, line: false);
        // Covers both a missing look and a look whose kind is null.
        var kind = look?.kind ?? "none";
        // The colours are parsed for any look that is given, even one of kind "none", so they have
        // to be present there too.
        var c = look is null ? Color.White : Color.FromHex(look.color);
        var a = look is null ? Color.White : Color.FromHex(look.accent);
        var dark = BoxerLookBuilder.Shade(c, 0.8f);
        // These kinds leave the hair in view, so it goes on before the hat. A new kind that should
        // show hair must be added here; a kind matching neither this list nor a case below gives a
        // bare head.
        if (kind is "none" or "halo" or "cone" or "horns") Shape(picture, "Hair", Color.FromHex(hero.hairColor), new(0f, 6f), new(78f, 30f), PictureShapes.Dome);
        switch (kind)
        {
            case "headband":
                Round(picture, "Band", c, new(0f, 0f), new(82f, 16f), 6f);
                Shape(picture, "Ends", a, new(44f, -8f), new(22f, 28f), PictureShapes.KnotEnds);
                break;
            case "cap":
                Shape(picture, "Crown", c, new(0f, 6f), new(82f, 36f), PictureShapes.Dome);
                // Set 28 units to the right and drawn over the crown, so the cap looks turned to
                // one side.
                Shape(picture, "Peak", a, new(28f, -10f), new(60f, 14f), PictureShapes.Ellipse);
                Round(picture, "Button", dark, new(0f, 25f), new(10f, 6f), 3f);
                break;
            case "beanie":
                Shape(picture, "Crown", c, new(0f, 10f), new(84f, 44f), PictureShapes.Dome);
                Round(picture, "Cuff", a, new(0f, -8f), new(88f, 16f), 7f);
                Round(picture, "Pompom", a, new(0f, 36f), new(22f, 22f), 11f);
                break;
            case "crown":
                Shape(picture, "Crown", c, new(0f, 32f), new(70f, 42f), PictureShapes.Crown);
                Round(picture, "Rim", dark, new(0f, 14f), new(70f, 10f), 4f);
                Round(picture, "Jewel", a, new(0f, 24f), new(12f, 12f), 6f);
                // The beads sit on the points of PictureShapes.Crown at this size. The crown spans
                // x -35 to 35 and y 11 to 53, so its point (0.34, 0) lands at x -35 + 0.34 * 70,
                // about -11, and y 53. Resizing or moving the crown means working these out again.
                foreach (var tip in new Vector2[] { new(-35f, 47f), new(-11f, 53f), new(11f, 53f), new(35f, 47f) }) Round(picture, "Tip", c, tip, new(9f, 9f), 4.5f);
                break;
            case "cowboy":
                Shape(picture, "Crown", c, new(0f, 28f), new(64f, 40f), PictureShapes.PinchedCrown);
                Round(picture, "Band", a, new(0f, 18f), new(66f, 10f), 4f);
                // Last, so that the front of the brim covers the foot of the crown and the band's
                // lower edge.
                Shape(picture, "Brim", c, new(0f, 4f), new(124f, 24f), PictureShapes.Ellipse);
                break;
            case "tophat":
                Round(picture, "Crown", c, new(0f, 38f), new(58f, 52f), 5f);
                Round(picture, "Band", a, new(0f, 18f), new(60f, 12f), 3f);
                Round(picture, "Brim", c, new(0f, 10f), new(96f, 12f), 6f);
                break;
            case "viking":
                // The horns come before the helmet, whose dome then covers their inner feet.
                Shape(picture, "Horn", a, new(-50f, 28f), new(26f, 40f), PictureShapes.HornLeft);
                Shape(picture, "Horn", a, new(50f, 28f), new(26f, 40f), PictureShapes.HornRight);
                Shape(picture, "Helmet", c, new(0f, 10f), new(86f, 44f), PictureShapes.Dome);
                Round(picture, "Rim", dark, new(0f, -8f), new(90f, 12f), 5f);
                break;
            case "bandana":
                Shape(picture, "Cloth", c, new(0f, 8f), new(84f, 40f), PictureShapes.Dome);
                foreach (var dot in new Vector2[] { new(-20f, 14f), new(2f, 20f), new(22f, 12f), new(-4f, 4f) }) Round(picture, "Dot", a, dot, new(8f, 8f), 4f, line: false);
                Shape(picture, "Ends", c, new(46f, -8f), new(20f, 26f), PictureShapes.KnotEnds);
                break;
            case "halo":
                Shape(picture, "Ring", c, new(0f, 42f), new(78f, 22f), PictureShapes.Ellipse);
                // Not a hole but a second filled ellipse in the accent colour, leaving a rim 12
                // units wide at the sides and 6 above and below.
                Shape(picture, "Middle", a, new(0f, 42f), new(54f, 10f), PictureShapes.Ellipse);
                break;
            case "cone":
                Shape(picture, "Cone", c, new(0f, 38f), new(46f, 46f), PictureShapes.Cone);
                // Takes the cone's own centre and size, so the band's slanted ends follow the
                // cone's sides. Depths run from the tip: 0.35 is 0.35 * 46, about 16 units below
                // the top at y 61.
                Shape(picture, "Band", a, new(0f, 38f), new(46f, 46f), PictureShapes.ConeBand(0.35f, 0.5f), line: false);
                Shape(picture, "Band", a, new(0f, 38f), new(46f, 46f), PictureShapes.ConeBand(0.72f, 0.87f), line: false);
                Round(picture, "Pompom", a, new(0f, 59f), new(14f, 14f), 7f);
                break;
            case "chef":
                // Here the accent colours the large part and the main colour the band, which is
                // drawn afterwards to cover the puffs' lower edges.
                foreach (var puff in new Vector2[] { new(-18f, 42f), new(18f, 42f), new(0f, 48f) }) Round(picture, "Puff", a, puff, new(34f, 34f), 17f);
                Round(picture, "Band", c, new(0f, 22f), new(54f, 28f), 4f);
                break;
            case "helmet":
                Shape(picture, "Guard", c, new(0f, 6f), new(88f, 44f), PictureShapes.Dome);
                // The cheeks cover x 28 to 48 on either side, which keeps the eyes at 13 and the
                // mouth clear.
                foreach (var x in new[] { -38f, 38f }) Round(picture, "Cheek", c, new(x, -24f), new(20f, 46f), 10f);
                Round(picture, "Brow", a, new(0f, 18f), new(36f, 9f), 4f);
                break;
            case "horns":
                Shape(picture, "Horn", c, new(-26f, 30f), new(22f, 34f), PictureShapes.HornLeft);
                Shape(picture, "Horn", c, new(26f, 30f), new(22f, 34f), PictureShapes.HornRight);
                break;
            case "propeller":
                Shape(picture, "Cap", c, new(0f, 6f), new(82f, 36f), PictureShapes.Dome);
                Round(picture, "Stick", a, new(0f, 30f), new(6f, 16f), 2f);
                Round(picture, "Blade", a, new(0f, 40f), new(66f, 8f), 4f);
                Round(picture, "Hub", dark, new(0f, 40f), new(10f, 10f), 5f);
                break;
        }
    }

    /// <summary>A layer of a picture in its own shape, outlined unless <paramref name="line"/> is false.</summary>
    internal static void Shape(UiRect picture, string name, Color colour, Vector2 centre, Vector2 size, Vector2[] shape, bool line = true)
    {
        var image = Layer(picture, name, colour, centre, size, line);
        // The outline's points run from 0 to 1 with y down, while the centre is given with y up: a
        // point with y 0 lies at the layer's top edge.
        image.Polygon = shape;
    }

    /// <summary>A rounded layer of a picture.</summary>
    internal static void Round(UiRect picture, string name, Color colour, Vector2 centre, Vector2 size, float radius, bool line = true) =>
        Layer(picture, name, colour, centre, size, line).CornerRadius = radius;

    /// <summary>
    /// Shared by Shape and Round: makes a child anchored to the picture's middle and returns its
    /// image, so that the caller can set the form.
    /// </summary>
    private static Image Layer(UiRect picture, string name, Color colour, Vector2 centre, Vector2 size, bool line)
    {
        var rect = UiKit.Rect(name, picture.Transform, new Vector2(0.5f, 0.5f), centre, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = colour;
        // Layers ignore touches, which can then reach whatever lies beneath the picture.
        image.RaycastTarget = false;
        if (line)
        {
            var outline = rect.GameObject.AddComponent<Outline>();
            outline.Color = UiKit.Ink;
            outline.Width = Line;
        }
        return image;
    }
}
