using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The daily gift and the special offer: their components on the timers' object, their heads-up-display
/// buttons and their windows' contents. Runs once the timers and the windows exist.
/// </summary>
public static class GiftsBuilder
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    public static void Build(UIManager ui, TimerManager timers, Transform hud)
    {
        var daily = timers.GameObject.AddComponent<dailyGiftController>();
        if (Objects.FindComponent<GameManager>() is { } game) game.dailyGiftController = daily;
        WindowLayouts.DailyGiftContents(ui, daily);
        timers.dailyGiftObject = DailyGiftButton(hud);

        var offer = timers.GameObject.AddComponent<specialOffer>();
        offer.offers = OfferTable.Load();
        WindowLayouts.SpecialOfferContents(ui, offer);
        (offer.specialOfferObject, offer.textTimer) = OfferButton(hud);
    }

    // The holder is what the timers switch on when the gift is due; the button on it puts it away.
    private static GameObject DailyGiftButton(Transform hud)
    {
        // In the right column, under the prestige button and over the options button.
        var holder = UiKit.Rect("Daily Gift", hud, Right, new Vector2(-HudLayout.ColumnX, HudLayout.OffersY), new Vector2(130f, 130f));
        var button = UiKit.Button("Daily Gift Button", holder.Transform, "", UiKit.Orange, Centre, Vector2.Zero, new Vector2(130f, 130f));
        button.GameObject.AddComponent<dailyGift>().imageGift = UiKit.Icon("Gift", button.Transform, "icon:gift", Centre, Vector2.Zero, 88f);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    private static (GameObject Button, Label Countdown) OfferButton(Transform hud)
    {
        // Beside the daily gift, towards the middle, over the crowd and above the boxers' heads: a wide button
        // with the countdown on its inner half. The two pulse, and at 205 units apart the offer covered the gift's edge.
        var button = UiKit.Button("Special Offer Button", hud, "", UiKit.Purple, Right, new Vector2(-HudLayout.ColumnX - 240f, HudLayout.OffersY), new Vector2(260f, 130f));
        button.GameObject.AddComponent<SpecialOfferButton>().imageGift = UiKit.Icon("Diamond", button.Transform, "icon:diamond", new Vector2(1f, 0.5f), new Vector2(-58f, 0f), 84f);
        var time = UiKit.Rect("Countdown", button.Transform, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(176f, 116f));
        var countdown = UiKit.Title(time, "", 40f);
        countdown.LineSpacing = -8f;
        countdown.AutoSize = true;
        countdown.FontSizeMax = 40f;
        countdown.FontSizeMin = 16f;
        button.GameObject.SetActive(false);
        return (button.GameObject, countdown);
    }
}
