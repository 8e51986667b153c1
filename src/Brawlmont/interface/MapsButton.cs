/*
 * Raises three interface events on a press, then has the map manager snap to the active map. Its
 * pop-in and pop-out build on the base button's sequences, with the colour tween switched on.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>Opens the maps window with its back-to-ring button and centres the active map.</summary>
public class MapsButton : PulsingButton
{
    /// <summary>
    /// Makes the base pop-in tween tempColor back to the original active colour; OnPopIn copies
    /// that value to the button on each update.
    /// </summary>
    protected override bool KeepsColors => true;

    protected override void OnStart() => ButtonPart?.OnClick.AddListener(buttonPressed);

    public void buttonPressed()
    {
        EventManager.TriggerEvent(GameEvents.MapsWindowPopUp);
        EventManager.TriggerEvent(GameEvents.LocationsInterfaceActive);
        EventManager.TriggerEvent(GameEvents.ShowMapBackButton);
        MapManager.instance?.mapsSnapToActiveElement(true);
    }

    public override void showButton(float delay)
    {
        // Must precede the base call, which assigns colorsOriginal to the button.
        colorsOriginal = colorsOriginal with { Pressed = originalPressedColor };
        base.showButton(delay);
    }

    protected override void OnPopIn(Sequence popIn) => popIn.OnUpdate(() =>
    {
        if (ButtonPart is { } button) button.Colors = colorsOriginal with { Normal = tempColor };
    });

    public override void closeButton()
    {
        // Deactivation is appended after the 0.15 s shrink, so the button stays active until it
        // has shrunk.
        Tweens.Sequence().SetId("closeButton" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(() => GameObject.SetActive(false));
    }
}
