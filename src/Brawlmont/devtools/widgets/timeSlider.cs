using System.Collections;
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A seconds countdown shown on its own slider and a label, with a pop-in for the button it sits on.</summary>
public class timeSlider : Component
{
    public float maxTime = 30f;
    public bool stop = true;
    public float minutes;
    public float seconds;
    public float timeLeft;
    public Label? text;
    public Slider? timeSliderFill;

    private Routine? _display;

    protected override void OnSetUp() => timeSliderFill = GetComponent<Slider>();

    // Only the time is filled in here: the countdown itself waits for startTimer.
    protected override void OnEnable() => timeLeft = maxTime;

    protected override void OnUpdate() => CountDown();

    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        CountDown();
        StopRoutine(_display);
        _display = StartRoutine(Display());
    }

    public void showButton(float delay)
    {
        string id = "showLevelUpButton" + Name;
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id).SetTarget(Transform).UseUnscaledTime()
            .AppendInterval(delay)
            .Append(Transform.ScaleTo(1.1f, 0.5f).SetEase(Ease.OutElastic, 0.15f, 0.25f))
            .Append(Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
    }

    private void CountDown()
    {
        if (stop) return;
        timeLeft -= Time.Delta;
        minutes = MathF.Floor(timeLeft / 60f);
        seconds = MathF.Min(timeLeft % 60f, 59f);
        if (minutes < 0f)
        {
            stop = true;
            minutes = 0f;
            seconds = 0f;
        }
    }

    // Ends at its first wake-up after the time is up, leaving the last label and slider value shown.
    private IEnumerator Display()
    {
        while (!stop)
        {
            if (text is not null) text.Text = seconds.ToString("00", CultureInfo.InvariantCulture);
            if (timeSliderFill is not null) timeSliderFill.Value = seconds / maxTime;
            yield return Wait.Seconds(0.1f);
        }
    }
}
