using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The rows of the outfits and coaches windows, with the parts their managers look up by name, and the
/// coaches' faces (the items' pictures are `ItemPictures`).
/// </summary>
public static class WardrobeRowsBuilder
{
    private const float RowWidth = 760f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color RowColor = Color.FromBytes(248, 177, 0);

    /// <summary>One row per glove: its picture, name, effects, and the buy button with the money and diamond prices.</summary>
    public static Transform Gloves(UiRect parent, BoxerLooks looks, GlovesManager.Glove[] gloves, Vector2 size, Vector2 position)
    {
        var (content, _) = ScrollList.Build(parent, size, position);
        for (var i = 0; i < gloves.Length; i++)
        {
            var row = Row(content, "Glove" + i, i, GlovesManager.RowHeight);
            var buy = UiKit.Rect("Buy", row.Transform, new Vector2(1f, 0.5f), new Vector2(-135f, 0f), new Vector2(240f, 160f));
            buy.Transform.SetAsFirstSibling();
            var button = HireButton(buy, new Vector2(240f, 160f), UiKit.Green);
            UiKit.Title(UiKit.Fill("Wear", button.Transform), Caption.Term("POPUP_OUTFITS/WEAR"), 48f);
            var plate = UiKit.Fill("Hire_Button_", button.Transform);
            var box = UiKit.Fill("Price", plate.Transform);
            UiKit.Fill("Frame", box.Transform);
            PricePart(box, "Money", "CoinDemand_Label", new Vector2(0f, 34f), UiKit.Gold);
            PricePart(box, "Diamonds", "GlovesDemand_Label", new Vector2(0f, -34f), UiKit.Blue);
            var worn = UiKit.Title(UiKit.Fill("Worn", plate.Transform), Caption.Term("POPUP_OUTFITS/WORN"), 44f);
            worn.GameObject.SetActive(false);
            // Room beside the picture for the worn glove's larger picture.
            var picture = UiKit.Rect("Image", row.Transform, new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(140f, 140f));
            ItemPictures.Glove(picture, looks.gloves.Find(g => g.name == gloves[i].gloveName));
            Text(row, "Name_Glove", new Vector2(200f, -16f), new Vector2(295f, 56f), 40f, UiKit.Ink);
            Text(row, "Description", new Vector2(200f, -76f), new Vector2(295f, 130f), 28f, UiKit.Ink);
        }
        return Finish(content, gloves.Length, GlovesManager.RowHeight);
    }

    /// <summary>One row per outfit or hat: picture, name, what unlocks it, and the buy or wear button with its badge on the corner.</summary>
    public static (Transform Content, ScrollView Scroll) Outfits(UiRect parent, BoxerLooks looks, OutfitsManager.Outfit[] rows, Vector2 size, Vector2 position)
    {
        var (content, scroll) = ScrollList.Build(parent, size, position);
        var hero = looks.characters.Find(c => c.name == looks.hero.character) ?? new BoxerLooks.Character();
        for (var i = 0; i < rows.Length; i++)
        {
            var row = Row(content, "Outfit" + i, i, OutfitsManager.RowHeight);
            var button = HireButton(row, new Vector2(220f, 120f), UiKit.Gold, new Vector2(1f, 0.5f), new Vector2(-130f, -10f));
            var price = UiKit.Title(UiKit.Fill("Price", button.Transform), "", 38f);
            price.AutoSize = true;
            price.FontSizeMax = 38f;
            price.FontSizeMin = 18f;
            // On the button's top corner, wholly inside the row: a dark disc behind the "!" or the padlock.
            var badge = UiKit.Rect("Hire_Button_", row.Transform, new Vector2(1f, 0.5f), new Vector2(-42f, 42f), new Vector2(56f, 56f));
            var badgeText = UiKit.Fill("Badge", badge.Transform);
            UiKit.Panel(badgeText, UiKit.Ink, 28f, Color.White, 4f).RaycastTarget = false;
            UiKit.Text(badgeText, "", 40f, UiKit.Gold);
            var mark = UiKit.Fill("Worn", badge.Transform);
            UiKit.Panel(mark, UiKit.Green, 28f, UiKit.Ink, 5f).RaycastTarget = false;
            UiKit.Icon("Star", mark.Transform, "icon:star", Centre, Vector2.Zero, 40f);
            var picture = UiKit.Rect("Image", row.Transform, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(140f, 140f));
            UiKit.Panel(picture, ItemPictures.Backdrop, 30f, UiKit.Ink, 4f).RaycastTarget = false;
            if (rows[i].isItHat) ItemPictures.Hat(picture, looks.hats.Find(h => h.name == rows[i].headName), hero);
            else ItemPictures.Outfit(picture, looks.outfits.Find(o => o.name == rows[i].outfitName));
            // The row's number stays with the row but out of sight: the ids run across both categories, so a list read "#0, #2...".
            Text(row, "NumberLabel", new Vector2(16f, -8f), new Vector2(80f, 36f), 26f, UiKit.Ink).GameObject.SetActive(false);
            Text(row, "Name_Outfit", new Vector2(185f, -22f), new Vector2(300f, 56f), 40f, UiKit.Ink);
            Text(row, "Description", new Vector2(185f, -84f), new Vector2(300f, 90f), 28f, UiKit.Ink);
        }
        return (Finish(content, rows.Length, OutfitsManager.RowHeight), scroll);
    }

    /// <summary>One row per coach: portrait, name, level, effect, progress towards the raise, and the raise with its confirmation.</summary>
    public static (Transform Content, ScrollView Scroll) Coaches(UiRect parent, BoxerLooks looks, CoachManager.Coach[] coaches, Vector2 size, Vector2 position)
    {
        var (content, scroll) = ScrollList.Build(parent, size, position);
        for (var i = 0; i < coaches.Length; i++)
        {
            var row = Row(content, "Coach" + i, i, CoachManager.RowHeight);
            var portrait = UiKit.Rect("Image", row.Transform, new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(150f, 150f));
            portrait.GameObject.AddComponent<Group>();
            CoachFace(portrait, i < looks.coaches.Count ? looks.coaches[i] : null, 150f);
            Text(row, "Name_Couch", new Vector2(190f, -14f), new Vector2(260f, 52f), 38f, UiKit.Ink);
            Text(row, "LevelDesc", new Vector2(450f, -18f), new Vector2(70f, 44f), 32f, Color.FromHex("#523A00"));
            Text(row, "Description", new Vector2(190f, -70f), new Vector2(330f, 100f), 26f, UiKit.Ink);
            var slider = UiKit.Rect("Slider", row.Transform, new Vector2(0f, 0f), new Vector2(355f, 30f), new Vector2(330f, 20f));
            UiKit.Panel(slider, Color.FromHex("#00000040"), 10f).RaycastTarget = false;
            var fill = UiKit.Fill("Fill", slider.Transform);
            UiKit.Panel(fill, UiKit.Blue, 10f).RaycastTarget = false;
            slider.GameObject.AddComponent<Slider>().FillRect = fill;
            var raise = UiKit.Rect("Raise", row.Transform, new Vector2(1f, 0.5f), new Vector2(-125f, 0f), new Vector2(220f, 160f));
            var face = UiKit.Fill("Face", raise.Transform);
            var hire = HireButton(face, new Vector2(220f, 150f), UiKit.Green);
            var plate = UiKit.Fill("Hire_Button_", hire.Transform);
            plate.GameObject.AddComponent<Button>().Interactable = false;
            var price = UiKit.Text(UiKit.Fill("Price", plate.Transform), "", 40f, Color.White, UiKit.Ink, TextAlignment.Center, 5f);
            price.AutoSize = true;
            price.FontSizeMin = 18f;
            var confirm = UiKit.Fill("Confirm_Button", raise.Transform);
            UiKit.Title(UiKit.Rect("Question", confirm.Transform, Top, new Vector2(0f, 10f), new Vector2(220f, 50f)), Caption.Term("POPUP_COACHES/RAISE"), 34f);
            var yes = UiKit.Button("Confirm_Yes_Button", confirm.Transform, "", UiKit.Green, new Vector2(0.25f, 0.4f), Vector2.Zero, new Vector2(100f, 100f));
            UiKit.Icon("Tick", yes.Transform, "icon:star", Centre, Vector2.Zero, 56f);
            var no = UiKit.Button("Confirm_No_Button", confirm.Transform, "", UiKit.Red, new Vector2(0.75f, 0.4f), Vector2.Zero, new Vector2(100f, 100f));
            UiKit.Icon("X", no.Transform, "icon:cross", Centre, Vector2.Zero, 50f);
            confirm.GameObject.SetActive(false);
        }
        return (Finish(content, coaches.Length, CoachManager.RowHeight), scroll);
    }

    /// <summary>
    /// The strip of coach pictures over the list: the faces, and over them one cover per coach in reverse
    /// table order, each the first child of its picture, hidden once its coach is hired.
    /// </summary>
    public static GameObject Graphics(UiRect panel, BoxerLooks looks, int count, Vector2 position)
    {
        var faces = UiKit.Rect("Coach Faces", panel.Transform, Top, position, new Vector2(count * 72f, 80f));
        var strip = UiKit.Rect("Coaches Graphics", panel.Transform, Top, position, new Vector2(count * 72f, 80f));
        for (var k = 0; k < count; k++)
        {
            var n = count - 1 - k;
            var place = new Vector2(36f + n * 72f, 0f);
            CoachFace(UiKit.Rect("Face " + n, faces.Transform, new Vector2(0f, 0.5f), place, new Vector2(66f, 66f)), n < looks.coaches.Count ? looks.coaches[n] : null, 66f);
            var spot = UiKit.Rect("Coach Picture " + n, strip.Transform, new Vector2(0f, 0.5f), place, new Vector2(66f, 66f));
            var cover = UiKit.Fill("Cover", spot.Transform);
            UiKit.Panel(cover, Color.FromHex("#3A3F8F"), 33f, UiKit.Ink, 3f).RaycastTarget = false;
            UiKit.Title(UiKit.Fill("Mark", cover.Transform), "?", 40f);
        }
        strip.GameObject.SetActive(false);
        return strip.GameObject;
    }

    private static UiRect Row(UiRect content, string name, int place, float height)
    {
        var row = UiKit.Rect(name, content.Transform, Top, new Vector2(0f, -place * height - 10f), new Vector2(RowWidth, height - 20f), Top);
        UiKit.Panel(row, RowColor, 34f, UiKit.Ink, 6f);
        return row;
    }

    private static Button HireButton(UiRect parent, Vector2 size, Color color, Vector2? anchor = null, Vector2? position = null)
    {
        var rect = UiKit.Rect("Hire_Button", parent.Transform, anchor ?? Centre, position ?? Vector2.Zero, size);
        UiKit.Panel(rect, color, 36f, UiKit.Ink, 6f, shadow: true);
        var button = rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<Group>();
        return button;
    }

    // A price as a pill: the slider's fill behind the amount shows how near the player is to affording it. The fill is
    // the whole pill seen through a window that grows with the value: a pill shrunk to a small share of the price was
    // drawn as an upright sliver or a round blob at the left.
    private static void PricePart(UiRect box, string name, string labelName, Vector2 position, Color fill)
    {
        var size = new Vector2(204f, 58f);
        var part = UiKit.Rect(name, box.Transform, Centre, position, size);
        part.GameObject.AddComponent<Group>();
        var slider = UiKit.Fill("Slider", part.Transform);
        UiKit.Panel(slider, Color.FromHex("#00000055"), size.Y / 2f).RaycastTarget = false;
        var shown = UiKit.Fill("Shown", slider.Transform);
        shown.GameObject.AddComponent<ClipRect>();
        var bar = UiKit.Rect("Fill", shown.Transform, new Vector2(0f, 0.5f), Vector2.Zero, size, new Vector2(0f, 0.5f));
        UiKit.Panel(bar, fill, size.Y / 2f).RaycastTarget = false;
        slider.GameObject.AddComponent<Slider>().FillRect = shown;
        var label = UiKit.Title(UiKit.Rect(labelName, part.Transform, Centre, Vector2.Zero, new Vector2(190f, 50f)), "", 36f);
        label.AutoSize = true;
        label.FontSizeMax = 36f;
        label.FontSizeMin = 16f;
        label.GameObject.AddComponent<Group>();
    }

    private static Transform Finish(UiRect content, int count, float height)
    {
        UiKit.Rect(ItemWindowRows.InfoRowName, content.Transform, Top, new Vector2(0f, -count * height), new Vector2(RowWidth, 60f), Top);
        content.SizeDelta = content.SizeDelta with { Y = (count + 1) * height };
        return content.Transform;
    }

    private static Label Text(UiRect row, string name, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var label = UiKit.Text(UiKit.Rect(name, row.Transform, TopLeft, position, size, TopLeft), "", fontSize, color, alignment: TextAlignment.Left);
        label.AutoSize = true;
        label.FontSizeMax = fontSize;
        label.FontSizeMin = 14f;
        return label;
    }

    /// <summary>A coach's face: skin, hair and the colour of its shirt behind.</summary>
    public static void CoachFace(UiRect picture, BoxerLooks.CoachFigure? look, float size)
    {
        if (look is null) return;
        var s = size / 150f;
        Blob(picture, "Shirt", Color.FromHex(look.shirt), new Vector2(0f, -50f * s), new Vector2(130f * s, 50f * s), 24f * s);
        Blob(picture, "Hair", Color.FromHex(look.hairColor), new Vector2(0f, 18f * s), new Vector2(96f * s, 90f * s), 45f * s);
        Blob(picture, "Face", Color.FromHex(look.skin), new Vector2(0f, 6f * s), new Vector2(84f * s, 84f * s), 42f * s);
        foreach (var x in new[] { -16f, 16f }) Blob(picture, "Eye", UiKit.Ink, new Vector2(x * s, 12f * s), new Vector2(10f * s, 14f * s), 5f * s);
        Blob(picture, "Smile", UiKit.Ink, new Vector2(0f, -14f * s), new Vector2(30f * s, 6f * s), 3f * s);
    }

    /// <summary>A rounded patch of colour on a picture, taking no touches.</summary>
    internal static void Blob(UiRect parent, string name, Color colour, Vector2 position, Vector2 size, float radius)
    {
        var rect = UiKit.Rect(name, parent.Transform, Centre, position, size);
        UiKit.Panel(rect, colour, radius).RaycastTarget = false;
    }
}
