using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// Hold-to-repeat on a buy button: while the finger stays down on it, the button clicks again at a
/// quickening pace (0.4 s, then each wait 23.5% shorter, never under 0.12 s). Lifting the finger anywhere
/// starts the pace over; a finger that drags the press into a scroll holds nothing. The ordinary click still
/// comes on release over the button.
/// </summary>
public class buttoHoldScript : Component
{
    public const float FirstWait = 0.4f;
    public const float ShortestWait = 0.12f;
    public const float Quickening = 0.235f;

    /// <summary>The finger went down on this button and has not been lifted.</summary>
    public bool clickedButton;

    /// <summary>The wait before the next repeat.</summary>
    public float heldLimitTime = FirstWait;

    /// <summary>Seconds held since the last repeat, in game time, so slow motion slows the repeats.</summary>
    public float timer;

    private Button? _button;

    protected override void OnSetUp()
    {
        _button = GetComponent<Button>();
        timer = 0f;
    }

    protected override void OnEnable()
    {
        clickedButton = false;
        if (_button is not null) _button.PointerDown += OnPointerDown;
    }

    protected override void OnDisable()
    {
        clickedButton = false;
        if (_button is not null) _button.PointerDown -= OnPointerDown;
    }

    protected override void OnUpdate()
    {
        // A drag that turned the press into a scroll, or the button switched off, ends the hold.
        if (clickedButton && _button?.IsPressed != true) Release();
        if (clickedButton && _button is not null)
        {
            timer += Time.Delta;
            if (timer > heldLimitTime)
            {
                // A button that went out of reach under the finger (money spent, window closing) buys nothing more.
                if (_button.IsInteractable) _button.Click();
                timer = 0f;
                heldLimitTime = MathF.Max(ShortestWait, heldLimitTime - Quickening * heldLimitTime);
            }
        }
        if (Input.PointerReleased && !Input.PointerHeld) Release();
    }

    private void OnPointerDown()
    {
        Release();
        clickedButton = true;
    }

    private void Release()
    {
        clickedButton = false;
        heldLimitTime = FirstWait;
        timer = 0f;
    }
}
