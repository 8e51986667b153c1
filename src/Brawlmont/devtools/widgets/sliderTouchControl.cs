using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A slider that fills in 2 s while the W key is held and empties in about 1.33 s when it is let go.</summary>
public class sliderTouchControl : Component
{
    public float t;
    public Slider? sliderObject;
    public float minimum;
    public float maximum = 1f;
    public bool isFingerHeld;

    protected override void OnEnable()
    {
        Touch.FingerDown += FingerDown;
        Touch.FingerUp += FingerUp;
    }

    protected override void OnDisable()
    {
        Touch.FingerDown -= FingerDown;
        Touch.FingerUp -= FingerUp;
    }

    protected override void OnStart() => sliderObject = GetComponent<Slider>();

    protected override void OnUpdate()
    {
        if (sliderObject is not null) sliderObject.Value = minimum + (maximum - minimum) * Math.Clamp(t, 0f, 1f);
        bool held = Input.IsKeyHeld(Key.W);
        if (held && t <= 1f) t += Time.Delta * 0.5f;
        else if (!held && t >= 0f) t -= Time.Delta * 0.75f;
    }

    private void FingerDown(Finger finger) => isFingerHeld = true;

    private void FingerUp(Finger finger) => isFingerHeld = false;
}
