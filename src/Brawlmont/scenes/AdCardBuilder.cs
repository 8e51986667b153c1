/*
 * Builds the ad overlay once in code and hands its changing parts to an AdCard component, which
 * runs the card from then on. Build makes the canvas, then the backdrop, the panel with its texts
 * and the close button, and switches the card off as its last step on it. It then fills the
 * particle fields of the scene's UIManager, so that object has to exist before Build is called for
 * the effects to be made.
 */
using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The advertisement card on a canvas of its own above everything, hidden until an ad is shown.</summary>
public static class AdCardBuilder
{
    /// <summary>
    /// Serves as the anchor of whatever is placed from the middle of its parent; the other anchors
    /// below tie a piece to an edge or corner.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build()
    {
        var canvas = SceneKit.Canvas("Ad Canvas", new Vector2(1080, 1920), 0.5f, sortOrder: 100);
        // The component sits on the canvas object and not on the card, so hiding the card does not
        // switch its own controller off.
        var ad = canvas.GameObject.AddComponent<AdCard>();
        // The full-screen backdrop takes every touch meant for the game below.
        var backdrop = SceneKit.FullScreenImage("Ad Card", canvas, Color.FromHex("#14102AF2"));
        var card = backdrop.GameObject;
        ad.card = card;

        var panel = UiKit.Rect("Panel", card.Transform, Centre, new Vector2(0f, 40f), new Vector2(900f, 1200f));
        UiKit.Panel(panel, Color.FromHex("#FFC61A"), 60f, UiKit.Ink, 10f, shadow: true);
        UiKit.Text(UiKit.Rect("Sponsor", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(800f, 80f)), Caption.Term("AD_CARD/SPONSOR"), 46f, UiKit.Ink);
        UiKit.Title(UiKit.Rect("Logo", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -230f), new Vector2(860f, 180f)), "BRAWLMONT", 150f);
        UiKit.Icon("Glove", panel.Transform, "icon:glove", Centre, new Vector2(-150f, 80f), 260f);
        UiKit.Icon("Fist", panel.Transform, "icon:fist", Centre, new Vector2(150f, 80f), 260f);
        var message = UiKit.Text(UiKit.Rect("Message", panel.Transform, Centre, new Vector2(0f, -170f), new Vector2(780f, 200f)), Caption.Term("AD_CARD/MESSAGE"), 50f, UiKit.Ink);
        // The message shrinks or grows between 28 and 50 to fit its 780 by 200 box, so captions of
        // different lengths can share the layout.
        message.AutoSize = true;
        message.FontSizeMin = 28f;
        message.FontSizeMax = 50f;
        // It starts empty; the reference is kept so that the text can be set while the ad is up.
        ad.countdownLabel = UiKit.Title(UiKit.Rect("Countdown", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(800f, 100f)), "", 70f);
        // The field holds the label's game object and not its text, so the whole line can be
        // switched on and off.
        ad.closeWarning = UiKit.Text(UiKit.Rect("Close Warning", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(800f, 60f)), Caption.Term("AD_CARD/CLOSE_EARLY"), 34f, UiKit.Ink).GameObject;

        // The button hangs on the card and not on the panel, which ties it to the top right corner
        // of the backdrop.
        var close = UiKit.Button("Close Ad", card.Transform, "", UiKit.Red, new Vector2(1f, 1f), new Vector2(-90f, -90f), new Vector2(120f, 120f), ad.CloseEarly);
        UiKit.Icon("Cross", close.Transform, "icon:cross", Centre, Vector2.Zero, 70f);
        card.SetActive(false);
        // Without a UIManager the card is still complete; only the reward effects are left out.
        if (Objects.FindComponent<UIManager>() is { } ui) RewardEffects(ui);
    }

    // What a paid video replays (switched off and on) at the ring.
    private static void RewardEffects(UIManager ui)
    {
        var ring = new Vector3(0f, 0.2f, 0f);
        ui.rewardedCoinsParticles = SceneKit.Hidden(EffectTemplates.Celebration("Rewarded Coins", ring, ParticlePresets.Confetti));
        ui.rewardedAdBoomParticles = SceneKit.Hidden(EffectTemplates.Celebration("Rewarded Boom", ring, ParticlePresets.Rings));
        ui.boostRewardedParticles = SceneKit.Hidden(EffectTemplates.Celebration("Boost Rewarded", ring, ParticlePresets.Sparks));
        ui.boostMoneyRewardedParticles = SceneKit.Hidden(EffectTemplates.Celebration("Boost Money Rewarded", ring, ParticlePresets.Confetti));
    }
}
