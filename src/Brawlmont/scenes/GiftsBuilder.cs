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
    private static readonly Vector2 TopRight = new(1f, 1f);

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
        // Under the boss button, over the prestige button: the one free place on the right.
        var holder = UiKit.Rect("Daily Gift", hud, TopRight, new Vector2(-95f, -405f), new Vector2(130f, 130f));
        var button = UiKit.Button("Daily Gift Button", holder.Transform, "", UiKit.Orange, Centre, Vector2.Zero, new Vector2(130f, 130f));
        button.GameObject.AddComponent<dailyGift>().imageGift = UiKit.Icon("Gift", button.Transform, "icon:gift", Centre, Vector2.Zero, 88f);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    private static (GameObject Button, Label Countdown) OfferButton(Transform hud)
    {
        // Under the daily gift, over the options button; the countdown beside it, towards the ring.
        var button = UiKit.Button("Special Offer Button", hud, "", UiKit.Purple, TopRight, new Vector2(-95f, -560f), new Vector2(130f, 130f));
        button.GameObject.AddComponent<SpecialOfferButton>().imageGift = UiKit.Icon("Diamond", button.Transform, "icon:diamond", Centre, Vector2.Zero, 84f);
        var pill = UiKit.Rect("Countdown", button.Transform, new Vector2(0f, 0.5f), new Vector2(-150f, 0f), new Vector2(280f, 110f));
        UiKit.Panel(pill, UiKit.HudDark, 36f).RaycastTarget = false;
        var countdown = UiKit.Title(UiKit.Fill("Time", pill.Transform), "", 40f);
        countdown.LineSpacing = -8f;
        button.GameObject.SetActive(false);
        return (button.GameObject, countdown);
    }
}
