using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The timers' widgets on the heads-up display: the three boost offers and their running countdowns, the
/// break before the offers return, and the persistence gift with its countdown.
/// </summary>
public static class BoostsHudBuilder
{
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    private const float OfferSize = 126f;

    /// <summary>Builds the widgets under one holder, whose group the timers hide while a tutorial or the first launch runs.</summary>
    public static void Build(TimerManager timers, Transform hudRoot)
    {
        var holder = UiKit.Fill("Timers", hudRoot);
        var hud = holder.Transform;
        (BoostKind Kind, string Icon, Color Color)[] boosts =
        [
            (BoostKind.Strength, "icon:fist", UiKit.Red),
            (BoostKind.Revenue, "icon:coin", UiKit.Green),
            (BoostKind.Autohit, "icon:bolt", UiKit.Blue),
        ];
        for (var row = 0; row < boosts.Length; row++)
        {
            var (kind, icon, color) = boosts[row];
            var y = HudLayout.FirstBoostY - row * HudLayout.BoostPitch;
            var offer = Offer(hud, kind, icon, color, y);
            var countdown = Countdown(hud, kind, icon, color, y);
            switch (kind)
            {
                case BoostKind.Strength: (timers.strengthBoostObject, timers.strengthBoostTimerObject) = (offer, countdown); break;
                case BoostKind.Revenue: (timers.revenueBoostObject, timers.revenueBoostTimerObject) = (offer, countdown); break;
                default: (timers.autohitBoostObject, timers.autohitBoostTimerObject) = (offer, countdown); break;
            }
        }
        timers.betweenTimer = Widget(hud, "Boost Break", "icon:bolt", Left, new Vector2(HudLayout.ColumnX, HudLayout.BoostBreakY));
        timers.betweenPersistenceTimer = Widget(hud, "Persistence Countdown", "icon:gift", Right, new Vector2(-HudLayout.ColumnX, HudLayout.PersistenceY));
        timers.persistenceRewardObject = PersistenceGift(hud);
        timers.widgets = holder.GameObject.AddComponent<Group>();
    }

    // The holder is the tapped button; the offer on its first child pops, counts and fades. Its pulse grows it by
    // boostSliderTimer.PulseScale, which must stay inside the column's pitch, or each offer covers the one above.
    // The coloured panel is the face's, so it pops with it: on the holder it showed as a bare square while the face
    // was still, or again, at nothing.
    private static GameObject Offer(Transform hud, BoostKind kind, string icon, Color color, float y)
    {
        var rect = UiKit.Rect(kind + " Boost Offer", hud, Left, new Vector2(HudLayout.ColumnX, y), new Vector2(OfferSize, OfferSize));
        var holder = rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<Group>();
        // Named by kind: the pop tweens are found by their object's name.
        var face = UiKit.Fill(kind + " Offer", holder.Transform);
        UiKit.Panel(face, color, OfferSize * 0.3f, UiKit.Ink, 6f, shadow: true);
        var offer = face.GameObject.AddComponent<boostSliderTimer>();
        offer.kind = kind;
        offer.text = UiKit.Icon("Icon", face.Transform, icon, new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), 80f);
        offer.x2Text = UiKit.Title(UiKit.Rect("x2", face.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(OfferSize, 46f)), "x2", 40f);
        offer.timeSliderFill = Slider(face.Transform);
        holder.OnClick.AddListener(offer.buttonClicked);
        holder.GameObject.SetActive(false);
        return holder.GameObject;
    }

    // A running boost takes its offer's place: granting a boost closes its own offer.
    private static GameObject Countdown(Transform hud, BoostKind kind, string icon, Color color, float y)
    {
        var pill = UiKit.Rect(kind + " Boost Running", hud, Left, new Vector2(HudLayout.ColumnX, y), new Vector2(170f, 90f));
        UiKit.Panel(pill, color, 40f, UiKit.Ink, 5f, shadow: true).RaycastTarget = false;
        UiKit.Icon("Icon", pill.Transform, icon, new Vector2(0f, 0.5f), new Vector2(36f, 0f), 52f).RaycastTarget = false;
        var label = UiKit.Title(UiKit.Rect("Time", pill.Transform, new Vector2(0.5f, 0.5f), new Vector2(24f, 0f), new Vector2(110f, 80f)), "", 46f);
        var timer = pill.GameObject.AddComponent<boostTimer>();
        timer.kind = kind;
        timer.boostTimerLabel = label;
        pill.Transform.LocalScale = Vector3.Zero;
        pill.GameObject.SetActive(false);
        return pill.GameObject;
    }

    /// <summary>A small countdown pill whose label the timers write; the pill pops in and out as an openCloseButton.</summary>
    private static Label Widget(Transform hud, string name, string icon, Vector2 anchor, Vector2 position)
    {
        var pill = UiKit.Rect(name, hud, anchor, position, new Vector2(170f, 80f));
        UiKit.Panel(pill, UiKit.HudDark, 36f).RaycastTarget = false;
        UiKit.Icon("Icon", pill.Transform, icon, new Vector2(0f, 0.5f), new Vector2(38f, 0f), 50f).RaycastTarget = false;
        var label = UiKit.Title(UiKit.Rect("Time", pill.Transform, new Vector2(0.5f, 0.5f), new Vector2(22f, 0f), new Vector2(110f, 70f)), "", 44f);
        pill.GameObject.AddComponent<openCloseButton>();
        return label;
    }

    // The gift opens the persistence window; collecting there restarts its 3 minutes.
    private static GameObject PersistenceGift(Transform hud)
    {
        GameObject? gift = null;
        var button = UiKit.Button("Persistence Gift", hud, "", UiKit.Purple, Right, new Vector2(-HudLayout.ColumnX, HudLayout.PersistenceY), new Vector2(160f, 160f), () =>
        {
            if (TimerManager.ScreenIsTaken()) return;
            gift?.SetActive(false);
            EventManager.TriggerEvent(GameEvents.PersistenceWindowPopUp);
        });
        gift = button.GameObject;
        UiKit.Icon("Gift", button.Transform, "icon:gift", new Vector2(0.5f, 0.5f), Vector2.Zero, 110f).RaycastTarget = false;
        gift.SetActive(false);
        return gift;
    }

    private static Slider Slider(Transform parent)
    {
        var track = UiKit.Rect("Slider", parent, new Vector2(0.5f, 0f), new Vector2(0f, 11f), new Vector2(106f, 15f));
        UiKit.Panel(track, Color.FromHex("#0B0A20"), 8f).RaycastTarget = false;
        var bar = UiKit.Fill("Fill", track.Transform);
        UiKit.Panel(bar, UiKit.Gold, 8f).RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = bar;
        slider.Value = 1f;
        return slider;
    }
}
