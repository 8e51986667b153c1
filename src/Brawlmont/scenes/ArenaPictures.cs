/*
 * Paints a small flat arena out of rounded boxes and outline shapes, added from back to front:
 * wall, lamps, prop, crowd, floor, ring, posts and ropes. Build takes its colours from the table
 * rows and falls back to fixed ones where a row or list is absent, while Prop picks extra pieces
 * by the row's props key. The order of the calls matters, because later pieces are meant to cover
 * the edges of earlier ones. Nothing is random, so the same rows give the same picture.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The maps window's picture of an arena, drawn from the arena's own table row (`arenas.json`): its wall,
/// lamps, crowd in their shirts, floor, the ring's corner posts and ropes, and the arena's prop, so each
/// card shows the ring the player will fight in. Positions are from the picture's centre, y up, on a
/// picture 200 across.
/// </summary>
public static class ArenaPictures
{
    private static readonly Color Canvas = Color.FromHex("#4C8FE6");
    private static readonly Color Apron = Color.FromHex("#1B2340");

    public static void Build(UiRect picture, ArenaTable.Background background, ArenaTable.Rope? rope, ArenaTable.Corner? corner)
    {
        // The picture spans -100 to 100 both ways, and the wall fills it; every later position is
        // read against that square.
        Round(picture, "Wall", Color.FromHex(background.wall), Vector2.Zero, new(200f, 200f), 24f);
        var lamp = Color.FromHex(background.lamps);
        // Lamps stand at x = -66, -22, 22 and 66. A radius of half the size turns a box into a
        // disc, a trick used for heads, stars and the sun too.
        for (int i = 0; i < 4; i++) Round(picture, "Lamp", lamp, new(-66f + i * 44f, 80f), new(16f, 16f), 8f);
        // The prop goes in before the crowd, so fans stand in front of it: the gym's bag reaches
        // down to y = 28, behind a head whose top is at 42.
        Prop(picture, background);
        for (int i = 0; i < 7; i++)
        {
            float x = -78f + i * 26f;
            // Colours are dealt in turn, not drawn by chance: with three shirts the seven fans
            // wear 0, 1, 2, 0, 1, 2, 0. The length check also keeps the remainder from dividing by
            // zero.
            var shirt = background.shirts.Length > 0 ? Color.FromHex(background.shirts[i % background.shirts.Length]) : UiKit.Red;
            var skin = background.crowd.Length > 0 ? Color.FromHex(background.crowd[i % background.crowd.Length]) : Color.FromHex("#F1C39E");
            Round(picture, "Fan", shirt, new(x, 14f), new(22f, 26f), 8f);
            Round(picture, "Fan Head", skin, new(x, 34f), new(16f, 16f), 8f);
        }
        // The trim covers y = -2 to 6 and hides the lower edge of the fans, which ends at 1, as
        // well as the seam with the floor.
        Round(picture, "Trim", Color.FromHex(background.trim), new(0f, 2f), new(200f, 8f), 0f);
        Round(picture, "Floor", Color.FromHex(background.floor), new(0f, -50f), new(200f, 96f), 0f);
        // The apron reaches down to y = -88 and the ring only to -67, so a dark strip stays
        // visible below the ring as its front side.
        Shape(picture, "Apron", Apron, new(0f, -56f), new(176f, 64f), PictureShapes.RingFloor);
        Shape(picture, "Ring", Canvas, new(0f, -44f), new(170f, 46f), PictureShapes.RingFloor);
        var post = corner is null ? Color.White : Color.FromHex(corner.post);
        // The first two posts are the far ones, the last two the near ones; the near pair is
        // taller and wider apart to give depth.
        foreach (var (x, y, height) in new[] { (-60f, -10f, 42f), (60f, -10f, 42f), (-84f, -56f, 56f), (84f, -56f, 56f) })
        {
            // The foot lands at y - 10 whatever the height: -20 for the far posts and -66 for the
            // near ones, close to the ring's back and front edges at -21 and -67.
            Round(picture, "Post", post, new(x, y + height / 2f - 10f), new(8f, height), 3f);
        }
        // The pattern covers both a null rope and an empty colour list, so the list used below has
        // at least one entry.
        var colours = rope is { colors.Length: > 0 } ? rope.colors : ["#F4F4F4"];
        for (int i = 0; i < 3; i++)
        {
            var colour = Color.FromHex(colours[i % colours.Length]);
            // Far ropes are 120 wide and near ones 168, exactly the distance between their posts
            // at 60 and 84 either side. Both ropes of a pass share a colour, and the near ones are
            // thicker and spaced 12 apart instead of 9.
            Round(picture, "Rope", colour, new(0f, 12f - i * 9f), new(120f, 3f), 1.5f);
            Round(picture, "Rope", colour, new(0f, -22f - i * 12f), new(168f, 4f), 2f);
        }
    }

    // The arena's prop, the one thing that tells it from the others at a glance (as beside the ring).
    private static void Prop(UiRect picture, ArenaTable.Background background)
    {
        // A key without a case here adds nothing, and the picture is still complete without a
        // prop. Pieces sit mostly above y = 26, since the crowd and floor cover what lies lower.
        switch (background.props)
        {
            case "gym":
                Round(picture, "Chain", Color.FromHex("#9AA3AD"), new(-80f, 66f), new(3f, 16f), 1f);
                Round(picture, "Bag", Color.FromHex("#C1121F"), new(-80f, 44f), new(18f, 32f), 9f);
                break;
            case "street":
                Round(picture, "Tag", Color.FromHex("#FF6FB5"), new(-56f, 58f), new(40f, 14f), 7f);
                Round(picture, "Tag", Color.FromHex("#3FF2FF"), new(50f, 60f), new(34f, 12f), 6f);
                break;
            case "crates":
                Round(picture, "Crate", Color.FromHex("#A8763E"), new(-78f, 44f), new(26f, 26f), 2f);
                Round(picture, "Crate", Color.FromHex("#8B5E2E"), new(78f, 44f), new(22f, 22f), 2f);
                break;
            case "palms":
                Round(picture, "Trunk", Color.FromHex("#8B5A2B"), new(-80f, 40f), new(6f, 44f), 3f);
                Shape(picture, "Leaves", Color.FromHex("#2FA84F"), new(-80f, 64f), new(40f, 16f), PictureShapes.Ellipse);
                break;
            case "neon":
                Round(picture, "Neon", Color.FromHex("#FF3FD0"), new(-50f, 60f), new(40f, 6f), 3f);
                Round(picture, "Neon", Color.FromHex("#3FF2FF"), new(50f, 60f), new(40f, 6f), 3f);
                break;
            case "dojo":
                foreach (var x in new[] { -80f, 80f }) Shape(picture, "Lantern", Color.FromHex("#D8343A"), new(x, 56f), new(16f, 20f), PictureShapes.Ellipse);
                break;
            case "jungle":
                foreach (var x in new[] { -82f, 82f }) Shape(picture, "Leaves", Color.FromHex("#2E7D32"), new(x, 50f), new(30f, 40f), PictureShapes.Ellipse);
                break;
            case "snow":
                Shape(picture, "Peak", Color.FromHex("#F4F8FF"), new(-60f, 56f), new(60f, 36f), PictureShapes.Cone);
                Shape(picture, "Peak", Color.FromHex("#DCEBFF"), new(50f, 54f), new(50f, 30f), PictureShapes.Cone);
                break;
            case "desert":
                Round(picture, "Sun", Color.FromHex("#FFD23F"), new(70f, 62f), new(26f, 26f), 13f);
                Round(picture, "Cactus", Color.FromHex("#3E8E41"), new(-80f, 44f), new(8f, 30f), 4f);
                break;
            case "stadium":
                // The glow is 8 smaller each way than the screen and is added after it, leaving a
                // dark frame of 4 all round.
                Round(picture, "Screen", Color.FromHex("#16161C"), new(0f, 62f), new(56f, 26f), 3f);
                Round(picture, "Screen Glow", Color.FromHex("#6EC6FF"), new(0f, 62f), new(48f, 18f), 2f);
                break;
            case "lava":
                Shape(picture, "Glow", Color.FromHex("#FF5A1F"), new(0f, 64f), new(150f, 22f), PictureShapes.Ellipse);
                break;
            case "space":
                foreach (var at in new Vector2[] { new(-70f, 60f), new(-30f, 70f), new(30f, 56f), new(76f, 68f) }) Round(picture, "Star", Color.White, at, new(5f, 5f), 2.5f);
                Round(picture, "Planet", Color.FromHex("#7D2AE8"), new(64f, 44f), new(24f, 24f), 12f);
                break;
        }
    }

    /// <summary>
    /// These two wrappers fix line: false in one place, so every piece of the picture is drawn with
    /// the same setting.
    /// </summary>
    private static void Shape(UiRect picture, string name, Color colour, Vector2 centre, Vector2 size, Vector2[] shape) =>
        ItemPictures.Shape(picture, name, colour, centre, size, shape, line: false);

    private static void Round(UiRect picture, string name, Color colour, Vector2 centre, Vector2 size, float radius) =>
        ItemPictures.Round(picture, name, colour, centre, size, radius, line: false);
}
