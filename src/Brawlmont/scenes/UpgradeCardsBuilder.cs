using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The upgrades window's cards: a scroll list of sections, one card per row, each card with the parts the
/// upgrades look up by name. Rows of one kind in a row share a section, so card k stays row k.
/// </summary>
public static class UpgradeCardsBuilder
{
    public const float CardHeight = 190f;
    private const float CardWidth = 760f;
    private const float HeaderHeight = 70f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Builds the list inside the window's panel and returns its content, whose sections hold the cards.</summary>
    public static Transform Build(UiRect panel, UpgradesManager.Upgrade[] rows)
    {
        var (content, scroll) = ScrollList.Build(panel, new Vector2(800f, 1080f), new Vector2(0f, -60f));
        // The list fills the panel under its title, 170 units from its top to 50 from its foot, however tall the panel stands.
        var view = scroll.View!;
        view.AnchorMin = new Vector2(0.5f, 0f);
        view.AnchorMax = new Vector2(0.5f, 1f);
        view.SizeDelta = new Vector2(view.SizeDelta.X, -220f);
        var y = 0f;
        var start = 0;
        while (start < rows.Length)
        {
            var kind = KindOf(rows[start]);
            var end = start;
            while (end < rows.Length && KindOf(rows[end]) == kind) end++;
            var header = UiKit.Rect(kind + " Header", content.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(CardWidth, HeaderHeight), new Vector2(0.5f, 1f));
            UiKit.Title(header, Caption.Term("POPUP_UPGRADES/" + kind.ToUpperInvariant()), 44f);
            y += HeaderHeight;
            var section = UiKit.Rect(kind, content.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -y), new Vector2(CardWidth, (end - start) * CardHeight), new Vector2(0.5f, 1f));
            for (var i = start; i < end; i++) Card(section.Transform, i - start, rows[i]);
            y += (end - start) * CardHeight;
            start = end;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, y + 20f);
        scroll.VerticalNormalizedPosition = 1f;
        return content.Transform;
    }

    private static string KindOf(UpgradesManager.Upgrade row) =>
        row.prestigeUpgrade ? "Prestige" : row.diamondValueUpgrade || row.videoUpgrade ? "Shop" : "Training";

    private static void Card(Transform section, int place, UpgradesManager.Upgrade row)
    {
        var card = UiKit.Rect("Card" + place, section, new Vector2(0.5f, 1f), new Vector2(0f, -place * CardHeight - 8f), new Vector2(CardWidth, CardHeight - 16f), new Vector2(0.5f, 1f));
        // The first child's group dims the whole card.
        var face = UiKit.Fill("Face", card.Transform);
        face.GameObject.AddComponent<Group>();
        UiKit.Panel(face, Color.FromHex("#FFE3A8"), 30f, Color.FromHex("#E0B060"), 5f);
        // The prestige card keeps the title it is built with, in the current language; the other cards write theirs.
        var title = Text(face, "Title", new Vector2(24f, -12f), new Vector2(440f, 52f), 38f);
        if (row.prestigeUpgrade) LocalisedText.Bind(title, () => Localisation.Translate(row.name));
        else title.Text = Localisation.Translate(row.name);
        Text(face, "Amount", new Vector2(24f, -64f), new Vector2(300f, 50f), 40f);
        Text(face, "LevelDesc", new Vector2(330f, -68f), new Vector2(130f, 44f), 30f);
        Text(face, "Description", new Vector2(24f, -114f), new Vector2(440f, 36f), 28f);
        if (row.standardUpgrade && row.milestonePeriod >= 1) MilestoneBar(face);
        var button = UiKit.Button("Button", face.Transform, "", UiKit.Green, new Vector2(1f, 0.5f), new Vector2(-135f, 0f), new Vector2(240f, 120f));
        foreach (var name in new[] { "Text", "video_Icon", "diamondCostShop" })
        {
            // The video mark shows while the row is offered for a rewarded video.
            var caption = name == "video_Icon" ? Caption.Composed(() => "<sprite name=\"play\"> " + Localisation.Translate("AD/FREE")) : "";
            var label = UiKit.Title(UiKit.Fill(name, button.Transform), caption, 40f);
            label.AutoSize = true;
            label.FontSizeMax = 40f;
            label.FontSizeMin = 18f;
        }
    }

    private static void MilestoneBar(UiRect face)
    {
        // Under the "(+x)" line, clear of it; the fill keeps to its track's height.
        var bar = UiKit.Rect("Slider", face.Transform, Vector2.Zero, new Vector2(24f, 8f), new Vector2(440f, 12f), Vector2.Zero);
        UiKit.Panel(bar, Color.FromHex("#00000040"), 6f);
        var fill = UiKit.Fill("Fill", bar.Transform);
        UiKit.Panel(fill, UiKit.Green, 6f);
        bar.GameObject.AddComponent<Slider>().FillRect = fill;
    }

    private static Label Text(UiRect face, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var label = UiKit.Text(UiKit.Rect(name, face.Transform, TopLeft, position, size, TopLeft), "", fontSize, UiKit.Ink, alignment: TextAlignment.Left);
        label.AutoSize = true;
        label.FontSizeMax = fontSize;
        label.FontSizeMin = 16f;
        return label;
    }
}
