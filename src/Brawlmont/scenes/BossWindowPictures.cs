using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The pictures of the boss window and the boss reward box: the coming boss's portrait, one face per boss of
/// the two tables drawn from its look and named by its picture, and the badges of the move and the arena a
/// champion gives.
/// </summary>
public static class BossWindowPictures
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(UiRect bossPanel, UiRect boxPanel, bossFightWindowController tables)
    {
        var looks = BoxerLooks.Load();
        var frame = UiKit.Rect("Boss Picture", bossPanel.Transform, Centre, new Vector2(-290f, 275f), new Vector2(170f, 170f));
        UiKit.Panel(frame, Color.FromHex("#3A4A8C"), 85f, UiKit.Ink, 6f).RaycastTarget = false;
        var portrait = UiKit.Rect("Portrait", frame.Transform, Centre, Vector2.Zero, new Vector2(150f, 150f));
        tables.mainBossImage = portrait.GameObject.AddComponent<Image>();
        tables.mainBossImage.Color = Color.White.WithAlpha(0f);
        tables.mainBossImage.RaycastTarget = false;
        foreach (var (sprite, lookName) in tables.bosses.Select(b => (b.bossSprite, b.name)).Concat(tables.regularBosses.Select(b => (b.regularBossSprite, b.name))))
        {
            if (portrait.Transform.Find(sprite) is not null) continue;
            var face = UiKit.Fill(sprite, portrait.Transform);
            Face(face, looks.characters.Find(c => c.name == lookName));
            face.GameObject.SetActive(false);
        }

        tables.skillRewardNotification = Badge(bossPanel, "Move Badge", new Vector2(-345f, 100f), "POPUP_BOSS/NEW_MOVE", "", false);
        tables.mapRewardNotification = Badge(bossPanel, "Arena Badge", new Vector2(-233f, 100f), "POPUP_BOSS/NEW_ARENA", "icon:map", false);
        tables.skillRewardNotificationFromRewardWindow = Badge(boxPanel, "Move Badge", new Vector2(-270f, 250f), "POPUP_BOSS/NEW_MOVE", "", true);
        tables.mapRewardNotificationFromRewardWindow = Badge(boxPanel, "Arena Badge", new Vector2(270f, 250f), "POPUP_BOSS/NEW_ARENA", "icon:map", true);
    }

    /// <summary>
    /// A badge: a holder whose first child carries the icon the window sets (the boss window's as its
    /// first child, the reward box's as its second, behind a frame).
    /// </summary>
    private static GameObject Badge(UiRect panel, string name, Vector2 position, string captionTerm, string icon, bool framed)
    {
        var badge = UiKit.Rect(name, panel.Transform, Centre, position, new Vector2(110f, 130f));
        var holder = UiKit.Fill("Holder", badge.Transform);
        if (framed)
        {
            var back = UiKit.Fill("Frame", holder.Transform);
            UiKit.Panel(back, Color.FromHex("#FFE3A8"), 30f, Color.FromHex("#E0B060"), 5f).RaycastTarget = false;
        }
        else UiKit.Panel(holder, Color.FromHex("#FFE3A8"), 30f, Color.FromHex("#E0B060"), 5f).RaycastTarget = false;
        UiKit.Icon("Icon", holder.Transform, icon, new Vector2(0.5f, 1f), new Vector2(0f, -50f), 78f);
        var caption = UiKit.Rect("Caption", badge.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(104f, 30f));
        var label = UiKit.Text(caption, Caption.Term(captionTerm), 22f, Color.FromHex("#9A6A1C"));
        label.AutoSize = true;
        label.FontSizeMax = 22f;
        label.FontSizeMin = 12f;
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    /// <summary>A boss's face: shoulders, hair unless bald, the face with a fighter's frown, and the beard it wears.</summary>
    private static void Face(UiRect picture, BoxerLooks.Character? look)
    {
        look ??= new BoxerLooks.Character();
        var skin = Color.FromHex(look.skin);
        var hair = Color.FromHex(look.hairColor);
        WardrobeRowsBuilder.Blob(picture, "Shoulders", skin, new Vector2(0f, -56f), new Vector2(140f, 46f), 22f);
        WardrobeRowsBuilder.Blob(picture, "Trim", Color.FromHex(look.shorts), new Vector2(0f, -70f), new Vector2(140f, 16f), 8f);
        if (look.hair != "bald") WardrobeRowsBuilder.Blob(picture, "Hair", hair, new Vector2(0f, 24f), new Vector2(100f, 92f), 46f);
        WardrobeRowsBuilder.Blob(picture, "Face", skin, new Vector2(0f, 6f), new Vector2(86f, 92f), 42f);
        foreach (var x in new[] { -17f, 17f })
        {
            WardrobeRowsBuilder.Blob(picture, "Eye", UiKit.Ink, new Vector2(x, 14f), new Vector2(11f, 13f), 5f);
            WardrobeRowsBuilder.Blob(picture, "Brow", hair, new Vector2(x, 28f), new Vector2(24f, 7f), 3f);
        }
        switch (look.beard)
        {
            case "full": WardrobeRowsBuilder.Blob(picture, "Beard", hair, new Vector2(0f, -22f), new Vector2(84f, 44f), 22f); break;
            case "goatee": WardrobeRowsBuilder.Blob(picture, "Beard", hair, new Vector2(0f, -34f), new Vector2(36f, 30f), 15f); break;
            case "": break;
            default: WardrobeRowsBuilder.Blob(picture, "Beard", hair, new Vector2(0f, -10f), new Vector2(44f, 10f), 5f); break;
        }
        WardrobeRowsBuilder.Blob(picture, "Mouth", UiKit.Ink, new Vector2(0f, -16f), new Vector2(28f, 6f), 3f);
    }
}
