using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The heads-up-display button of the daily gift, on a child of the timers' gift holder: it pops in when
/// the holder comes on (the gift is due), pulses, and a press opens the gift window and puts the holder away.
/// </summary>
public class dailyGift : PulsingButton
{
    protected override void OnEnable()
    {
        base.OnEnable();
        showButton(0f);
    }

    protected override void OnStart() => ButtonPart?.OnClick.AddListener(buttonPressed);

    public override void showButton(float delay)
    {
        EventManager.TriggerEvent(GameEvents.MoveDownTheUI);
        base.showButton(delay);
    }

    protected override void OnPopIn(Sequence popIn) => popIn.AppendCallback(endlessVisualLoop);

    public void buttonPressed()
    {
        EventManager.TriggerEvent(GameEvents.DailyGiftWindowPopUp);
        closeButton();
    }

    /// <summary>Pops out, then switches the timers' holder off: the gift shows again only when it is due.</summary>
    public override void closeButton()
    {
        EventManager.TriggerEvent(GameEvents.MoveUpTheUI);
        var holder = Transform.Parent?.GameObject ?? GameObject;
        Tweens.Sequence().SetId("closeButton" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(() => holder.SetActive(false));
    }
}
