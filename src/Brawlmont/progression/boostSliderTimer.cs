using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A boost's offer on the heads-up display: it pops in when the boost break ends, counts its short time on a
/// slider while no window is open, and opens the boost's window when tapped; running out restarts the break.
/// </summary>
public class boostSliderTimer : Component
{
    public float maxTime = 5f;
    public bool stop = true;
    public float timeLeft;
    public Slider? timeSliderFill;
    public Group? group;
    public BoostKind kind;
    public bool active;

    private GameObject? Holder => Transform.Parent?.GameObject;

    protected override void OnEnable()
    {
        active = true;
        showButton(0.35f);
        startTimer(maxTime);
    }

    public void buttonClicked() => EventManager.TriggerEvent(kind.WindowEvent());

    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        ShowSlider();
    }

    protected override void OnUpdate()
    {
        if (stop) return;
        var pooler = ObjectPooler.SharedInstance;
        var paused = pooler is { popUpWindowsActive: true } or { pauseBoostButtons: true } || !active;
        if (group is not null) group.Alpha = paused ? 0.25f : 1f;
        if (paused) return;
        timeLeft -= Time.Delta;
        if (timeLeft < 0f)
        {
            closeButton();
            TimerManager.instance?.startBreakCountingAfter(kind);
            timeLeft = 0f;
        }
        ShowSlider();
    }

    private void ShowSlider()
    {
        if (timeSliderFill is not null) timeSliderFill.Value = Math.Clamp(timeLeft / maxTime, 0f, 1f);
    }

    /// <summary>A showing offer of this kind starts again with its full time; a hidden one stays hidden.</summary>
    public void refresh(BoostKind of)
    {
        if (of != kind || !(Holder?.ActiveInHierarchy ?? false)) return;
        active = true;
        showButton(0f);
        startTimer(maxTime);
    }

    public void showButton(float delay)
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        var id = "showButton" + Name;
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id).UseUnscaledTime().AppendInterval(delay)
            .Append(Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
    }

    public void closeButton()
    {
        stop = true;
        active = false;
        var holder = Holder;
        Tweens.Sequence().SetId("closeButton" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(() => holder?.SetActive(false));
    }
}
