using System.Numerics;

namespace Brawlmont;

/// <summary>
/// The sponsor pop-up: its panel with title, message and the buff offer's two buttons, and the sponsor's head
/// that slides in from the left edge beside it (the last coach for the buff offer, the game's badge otherwise).
/// </summary>
public static class PromoterBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    public const string DefaultHead = "promoter:default";
    private static readonly Vector2 PanelPosition = new(0f, -60f), PanelSize = new(860f, 700f);

    // The head stops inside the panel's frame and short of the text, which starts 250 units in.
    private const float HeadSize = 220f;

    public static void Build(UIManager ui, BoxerLooks looks)
    {
        var windows = ui.bubbleTextRect?.Transform.Parent;
        if (windows is null) return;
        var root = UiKit.Fill("Promoter", windows);
        var view = root.GameObject.AddComponent<Promoter>();
        var panel = UiKit.Rect("Panel", root.Transform, Centre, PanelPosition, PanelSize);
        UiKit.Panel(panel, UiKit.Cream, 56f, UiKit.Ink, 8f, shadow: true);
        var header = UiKit.Rect("Header", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(720f, 140f));
        UiKit.Panel(header, UiKit.Orange, 48f, UiKit.Ink, 7f);
        view.titleText = UiKit.Title(UiKit.Fill("Title", header.Transform), "", 56f);
        view.titleText.AutoSize = true;
        // The text and the button leave the panel's left side to the sponsor's head.
        var body = UiKit.Rect("Content", panel.Transform, Centre, new Vector2(110f, 20f), new Vector2(580f, 280f));
        view.contentText = UiKit.Text(body, "", 46f, UiKit.Ink);
        view.contentText.AutoSize = true;
        view.contentText.FontSizeMax = 46f;
        view.contentText.FontSizeMin = 24f;

        var take = UiKit.Button("Take Buff", panel.Transform, Caption.Term("AD/WATCH"), UiKit.Blue, new Vector2(0.5f, 0f), new Vector2(110f, 120f), new Vector2(520f, 140f), view.onBuffOkayClick);
        UiKit.PlayIcon(take.Transform, take.GameObject.GetComponentInChildren<Engine.Interface.Label>()!, 70f);
        view.getBuffButton = take.GameObject;
        var close = UiKit.Button("Close", panel.Transform, "", UiKit.Red, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(110f, 110f), view.onCloseClick);
        UiKit.Icon("X", close.Transform, "icon:cross", Centre, Vector2.Zero, 60f);
        close.GameObject.AddComponent<escapeAndroidButton>();
        view.closeButton = close.GameObject;
        root.GameObject.SetActive(false);
        ui.promoterPopupRect = root.GameObject;

        // Drawn over the panel's left side, in a place of the panel's own size and position: placed from the phone's
        // layout instead, the head jutted out of the panel's edge on every window, whose canvas is narrower than that
        // layout. It comes in from off the window's left edge and stops on the panel, clear of the text and the button.
        var place = UiKit.Rect("Promoter Head Place", windows, Centre, PanelPosition, PanelSize);
        var head = UiKit.Rect("Promoter Head", place.Transform, new Vector2(0f, 0.5f), UIManager.PromoterHeadShown, new Vector2(HeadSize, HeadSize), new Vector2(0f, 0.5f));
        var sponsor = looks.coaches.Count > 0 ? looks.coaches[^1] : null;
        if (sponsor is not null) WardrobeRowsBuilder.CoachFace(UiKit.Fill("coach:" + sponsor.name, head.Transform), sponsor, HeadSize);
        var badge = UiKit.Fill(DefaultHead, head.Transform);
        UiKit.Panel(badge, UiKit.Gold, HeadSize / 2f, UiKit.Ink, 8f, shadow: true).RaycastTarget = false;
        UiKit.Icon("Crown", badge.Transform, "icon:crown", Centre, Vector2.Zero, HeadSize * 0.6f);
        ui.promoterHead = head;
        ui.defaultPromoterHead = DefaultHead;
        head.GameObject.SetActive(false);
    }
}
