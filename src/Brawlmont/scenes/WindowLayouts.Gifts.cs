using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The contents of the daily gift's and the special offer's windows.</summary>
public static partial class WindowLayouts
{
    private static readonly Vector2 CardSize = new(240f, 250f);

    /// <summary>
    /// Seven day cards (the first, yesterday's, stays off; the other six in two rows of three), the claim and
    /// the video that doubles it. The claim closes the window first, so a second tap finds nothing to press.
    /// </summary>
    public static void DailyGiftContents(UIManager ui, dailyGiftController controller)
    {
        var root = ui.dailyGiftRect!;
        if (ProgressionBuilder.PanelOf(root) is not { } panel) return;
        var cards = new GameObject[7];
        for (var j = 0; j < cards.Length; j++)
        {
            var place = Math.Max(j - 1, 0);
            var position = new Vector2((place % 3 - 1) * 265f, place < 3 ? 235f : -45f);
            var card = UiKit.Rect("Day " + j, panel.Transform, Centre, position, CardSize);
            UiKit.Panel(card, UiKit.Gold, 32f, UiKit.Ink, 5f).RaycastTarget = false;
            card.GameObject.AddComponent<Group>();
            var text = UiKit.Fill("Label", card.Transform);
            text.SizeDelta = new Vector2(-16f, -16f);
            var label = UiKit.Text(text, "", 30f, UiKit.Ink);
            label.LineSpacing = -6f;
            var claimed = UiKit.Icon("Claimed", card.Transform, "icon:star", new Vector2(1f, 1f), new Vector2(-30f, -30f), 50f);
            claimed.GameObject.SetActive(false);
            cards[j] = card.GameObject;
        }
        controller.dayArray = cards;
        VideoButton(panel, new Vector2(0f, 290f), new Vector2(600f, 130f), "AD/DOUBLE", "dailyGiftRewardedVideo");
        controller.justClaimButton = OnBack(UiKit.Button("Claim", panel.Transform, Caption.Term("POPUP_DAILYGIFT/CLAIM"), UiKit.Green, Bottom, new Vector2(0f, 120f),
            new Vector2(600f, 140f), () =>
            {
                CloseWindow(ui, root);
                controller.justClaimButtonPressed(false);
            }));
    }

    /// <summary>
    /// The offer's picture with its hat badge, its cash and diamonds, and the control that takes it. There
    /// is no store here: the offer is given, and the window says so.
    /// </summary>
    public static void SpecialOfferContents(UIManager ui, specialOffer offer)
    {
        var root = ui.specialOfferRect!;
        if (ProgressionBuilder.PanelOf(root) is not { } panel) return;
        offer.specialOfferPopUpWindowImage = UiKit.Icon("Picture", panel.Transform, "icon:gift", Centre, new Vector2(0f, 250f), 170f);
        var hat = UiKit.Rect("Hat", panel.Transform, Centre, new Vector2(230f, 270f), new Vector2(200f, 90f));
        UiKit.Panel(hat, UiKit.Purple, 45f, UiKit.Ink, 5f).RaycastTarget = false;
        UiKit.Icon("Crown", hat.Transform, "icon:crown", new Vector2(0f, 0.5f), new Vector2(45f, 0f), 60f);
        UiKit.Title(UiKit.Rect("Label", hat.Transform, Centre, new Vector2(30f, 0f), new Vector2(130f, 80f)), Caption.Term("POPUP_OFFER/HAT"), 40f);
        offer.hatPopUpWindowObject = hat.GameObject;
        offer.howManyCoinsLabel = Reward(panel, "Cash", "icon:coin", -180f, 0f);
        offer.howManyDiamondsLabel = Reward(panel, "Diamonds", "icon:diamond", 180f, 0f);
        Body(panel, Caption.Term("POPUP_OFFER/NO_STORE"), -170f, 90f, 32f);
        OnBack(UiKit.Button("Take", panel.Transform, Caption.Term("POPUP_OFFER/TAKE"), UiKit.Green, Bottom, new Vector2(0f, 120f), new Vector2(600f, 140f), () =>
        {
            CloseWindow(ui, root);
            GameManager.instance?.purchasedSpecialOffer();
            EventManager.TriggerEvent(GameEvents.SpecialOfferBought);
        }));
    }
}
