/*
 * Starts the countdown with its pop-in, then floats a random number near the card every 1.5 s and
 * at each pointer release outside the interface. Each number is a new label under the canvas,
 * handed to textFade, which moves, fades and destroys it.
 */
using System.Globalization;
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Plays the widgets scene: pops the countdown in and starts it, and floats a number up at each click on the picture.</summary>
public class WidgetsShowcaseDirector : Component
{
    public const float CountdownFrom = 90f;

    public Canvas? canvas;
    public Transform? card;
    public timeSlider? countdown;
    public Progress? progress;

    protected override void OnStart()
    {
        countdown?.showButton(0.3f);
        countdown?.startTimer(CountdownFrom);
        CallRepeating(0.5f, 1.5f, FloatNumber);
    }

    protected override void OnUpdate()
    {
        if (Input.PointerReleased && !Touch.IsPointerOverInterface) FloatNumber();
    }

    private void FloatNumber()
    {
        if (canvas is null) return;
        var rect = UiKit.Rect("Floating Number", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 100f));
        var label = UiKit.Title(rect, "", 72f);
        label.Color = UiKit.Gold;
        // Hidden until the first step of textFade's sequence, so it does not show before it is
        // placed.
        label.Enabled = false;
        // Added after the label, which textFade looks up in OnSetUp.
        var fade = rect.GameObject.AddComponent<textFade>();
        var at = (card?.Position ?? Vector3.Zero) + new Vector3(Dice.Range(-1.2f, 1.2f), Dice.Range(-0.3f, 0.6f), -0.5f);
        fade.spawnAndFade(at, Dice.Range(10, 1000).ToString(CultureInfo.InvariantCulture));
    }
}
