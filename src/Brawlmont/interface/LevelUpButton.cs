/*
 * Runs an endless scale and colour pulse on the level-up button, started on enable and again by
 * restartTween. The tweens move tempColor, and the sequence's update callback copies it into the
 * button's colours. A click deactivates the button and raises the event for the level-up window.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The level-up button: a gold-glowing pulse while a level waits; its click opens the level-up window.</summary>
public class LevelUpButton : Component
{
    public ColorBlock colorsOriginal = ColorBlock.Default;
    public Color originalActiveColor;
    public Color newBrighterColor = Color.FromBytes(255, 225, 4);
    public Color tempColor;

    private Button? ButtonPart => GetComponent<Button>();

    protected override void OnSetUp()
    {
        colorsOriginal = ButtonPart?.Colors ?? ColorBlock.Default;
        originalActiveColor = colorsOriginal.Normal;
        tempColor = originalActiveColor;
        newBrighterColor = Color.FromBytes(255, 225, 4);
    }

    protected override void OnStart() => ButtonPart?.OnClick.AddListener(buttonClicked);

    protected override void OnEnable() => endlessSequenceStart();

    public void restartTween() => endlessSequenceStart();

    public void buttonClicked()
    {
        GameObject.SetActive(false);
        EventManager.TriggerEvent(GameEvents.LevelUpWindowPopUp);
    }

    private void endlessSequenceStart()
    {
        // The name in the id lets the kill below remove this button's earlier loop, so a restart
        // does not leave two sequences driving the same scale and colour.
        string id = "showLevelUpButton" + Name;
        Tweens.Kill(id);
        // One round lasts 1.5 s: 0.75 s to scale 1.075 and gold, then 0.75 s to 1.025 and the
        // starting colour.
        Tweens.Sequence().SetId(id).UseUnscaledTime().SetLoops(-1, LoopMode.Restart)
            .Append(Transform.ScaleTo(1.075f, 0.75f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Join(Tweens.To(() => tempColor, c => tempColor = c, newBrighterColor, 0.75f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Append(Transform.ScaleTo(1.025f, 0.75f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Join(Tweens.To(() => tempColor, c => tempColor = c, originalActiveColor, 0.75f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .OnUpdate(() =>
            {
                // Only the normal colour follows the pulse; the other states keep their set-up
                // values.
                if (ButtonPart is { } button) button.Colors = colorsOriginal with { Normal = tempColor };
            });
    }
}
