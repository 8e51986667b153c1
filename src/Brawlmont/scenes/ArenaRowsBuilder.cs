/*
 * Builds the scrolling list of arenas, top to bottom, with one fixed-height row per index and a
 * last, empty row for information. Build first makes the scroll list, then places each row by its
 * index, and only at the end sets the content's height and scrolls to the top. Labels start empty
 * and the tap button disabled, so the rows show no state until other code finds the parts by name
 * and fills them in.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The maps window's list: one row per arena with the parts the maps look up by name, then the information row.</summary>
public static class ArenaRowsBuilder
{
    /// <summary>
    /// Distance from one row's top to the next, not the panel's height: each panel is 20 shorter
    /// and starts 10 lower, so row 1 covers 310 to 590 below the top and row 2 starts at 610.
    /// </summary>
    public const float RowHeight = 300f;
    private const float RowWidth = 650f;

    public static (Transform Content, ScrollView Scroll) Build(UiRect panel, int arenaCount, ArenaTable arenas)
    {
        var (content, scroll) = ScrollList.Build(panel, new Vector2(700f, 900f), new Vector2(0f, 40f));
        var top = new Vector2(0.5f, 1f);
        for (var i = 0; i < arenaCount; i++)
        {
            var row = UiKit.Rect("Arena" + i, content.Transform, top, new Vector2(0f, -i * RowHeight - 10f), new Vector2(RowWidth, RowHeight - 20f), top);
            UiKit.Panel(row, Color.FromBytes(248, 177, 0), 36f, UiKit.Ink, 6f);
            var face = UiKit.Fill("Face", row.Transform);
            face.GameObject.AddComponent<Group>();
            var picture = UiKit.Rect("Image", face.Transform, new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(220f, 220f));
            UiKit.Panel(picture, Color.White, 28f);
            // arenaCount may exceed the table, so the index is checked before maps is read. A row
            // past its end, or whose background name is not found, keeps the plain white panel.
            if (i < arenas.maps.Count && arenas.backgrounds.Find(b => b.name == arenas.maps[i].name) is { } background)
            {
                var arena = arenas.maps[i];
                ArenaPictures.Build(picture, background, arenas.ropes.Find(r => r.name == arena.ropeName), arenas.corners.Find(c => c.name == arena.cornerName));
            }
            // Covers exactly the same rectangle as the picture, so the two positions and sizes
            // must change together.
            var blink = UiKit.Rect("newMapBlink", face.Transform, new Vector2(0f, 0.5f), new Vector2(140f, 0f), new Vector2(220f, 220f));
            UiKit.Panel(blink, Color.White, 28f);
            blink.GameObject.SetActive(false);
            var number = UiKit.Title(UiKit.Rect("NumberLabel", face.Transform, new Vector2(1f, 1f), new Vector2(-190f, -60f), new Vector2(370f, 70f)), "", 44f);
            number.AutoSize = true;
            var profitFrame = UiKit.Rect("Profit", face.Transform, new Vector2(1f, 0.5f), new Vector2(-190f, 25f), new Vector2(370f, 60f));
            UiKit.Text(UiKit.Fill("Description_Profit", profitFrame.Transform), "", 36f, Color.FromHex("#069809"));
            var locker = UiKit.Text(UiKit.Rect("LockerLabel", face.Transform, new Vector2(1f, 0f), new Vector2(-190f, 70f), new Vector2(370f, 120f)), "", 34f, UiKit.Ink);
            locker.AutoSize = true;
            UiKit.Icon("Checker_Image", face.Transform, "icon:star", new Vector2(1f, 1f), new Vector2(-40f, -40f), 60f).GameObject.SetActive(false);
            // Fills the whole face, with a clear image so that it does not hide the row.
            var tap = UiKit.Fill("MapButton", face.Transform);
            tap.GameObject.AddComponent<Image>().Color = Color.Clear;
            tap.GameObject.AddComponent<Button>().Interactable = false;
        }
        UiKit.Rect("Info_row", content.Transform, top, new Vector2(0f, -arenaCount * RowHeight), new Vector2(RowWidth, 80f), top);
        // The extra one leaves room for the information row: 5 arenas give 1800, with that row
        // starting at 1500.
        content.SizeDelta = new Vector2(content.SizeDelta.X, (arenaCount + 1) * RowHeight);
        scroll.VerticalNormalizedPosition = 1f;
        return (content.Transform, scroll);
    }
}
