using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A boost's offer on the heads-up display: it pops in when the boost break ends, pulses, counts its short time
/// on a slider while no window is open (dimmed and standing still otherwise), and opens the boost's window when
/// tapped; running out restarts the break.
/// </summary>
public class boostSliderTimer : Component
{
    public const float PulseScale = 1.15f;
    public const float PulseStepSeconds = 0.35f;
    public const float DimmedAlpha = 0.25f;

    public float maxTime = 5f;
    public bool stop = true;
    public float minutes, seconds, timeLeft;
    /// <summary>The offer's icon, which pulses and fades.</summary>
    public Image? text;
    /// <summary>The offer's label, which fades with the icon.</summary>
    public Label? x2Text;
    public Slider? timeSliderFill;
    /// <summary>True while dimmed (the name says the opposite).</summary>
    public bool canInteract;
    public BoostKind kind;
    public bool active;

    private string _pulseId = "", _showId = "", _closeId = "";
    private bool _lit;
    // Kept and played again: the offer shows, pulses and closes at every boost break.
    private Sequence? _pulse, _close;
    private Tween? _show;

    private GameObject? Holder => Transform.Parent?.GameObject;

    protected override void OnSetUp()
    {
        _pulseId = "boostPulse" + Name;
        _showId = "showButton" + Name;
        _closeId = "closeButton" + Name;
    }

    protected override void OnEnable()
    {
        timeSliderFill ??= GetComponent<Slider>();
        Listen(true);
        active = true;
        timeLeft = maxTime;
        popUpInterfaceInActive();
        Pulse();
        showButton(0.35f);
        startTimer(maxTime);
    }

    // A hidden offer keeps no endless pulse running.
    protected override void OnDisable()
    {
        Listen(false);
        _pulse?.Pause();
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners().On(GameEvents.PopUpInterfaceInActive, popUpInterfaceInActive)).Listen(on);

    public void buttonClicked() => EventManager.TriggerEvent(kind.WindowEvent());

    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        minutes = MathF.Floor(from / 60f);
        seconds = from % 60f;
        ShowSlider();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (stop) return;
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true } or { pauseBoostButtons: true } or { tutorialIsActive: true } || !active)
        {
            popUpInterfaceActive();
            return;
        }
        if (!_lit) popUpInterfaceInActive();
        timeLeft -= Time.Delta;
        minutes = MathF.Floor(timeLeft / 60f);
        seconds = MathF.Min(timeLeft % 60f, 59f);
        if (minutes < 0f)
        {
            closeButton();
            TimerManager.instance?.startBreakCountingAfterOffer(kind);
            minutes = seconds = 0f;
        }
        ShowSlider();
    }

    private void ShowSlider()
    {
        if (timeSliderFill is not null) timeSliderFill.Value = Math.Clamp(seconds / maxTime, 0f, 1f);
    }

    /// <summary>The holder and the icon grow and settle in turn, for ever, on game time.</summary>
    private void Pulse()
    {
        var holder = Holder?.Transform;
        if (holder is null)
        {
            Tweens.Kill(_pulseId);
            return;
        }
        holder.LocalScale = System.Numerics.Vector3.One;
        if (_pulse is { IsActive: true })
        {
            _pulse.Restart();
            return;
        }
        Tweens.Kill(_pulseId);
        var sequence = _pulse = Tweens.Sequence().SetId(_pulseId).SetLoops(-1, LoopMode.Restart).SetKept()
            .Append(holder.ScaleTo(PulseScale, PulseStepSeconds).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        if (text is not null) sequence.Join(text.Transform.ScaleTo(PulseScale, PulseStepSeconds).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        sequence.Append(holder.ScaleTo(1f, PulseStepSeconds).SetEase(Ease.OutElastic, 0.3f, 0.3f));
        if (text is not null) sequence.Join(text.Transform.ScaleTo(1f, PulseStepSeconds).SetEase(Ease.OutElastic, 0.3f, 0.3f));
    }

    /// <summary>Dims: the pulse stops where it stands, the tap is refused, icon and label fade.</summary>
    public void popUpInterfaceActive()
    {
        if (canInteract) return;
        canInteract = true;
        _lit = false;
        Tweens.Pause(_pulseId);
        SetLook(false);
    }

    public void popUpInterfaceInActive()
    {
        if (!active) return;
        canInteract = false;
        if (ObjectPooler.SharedInstance is { pauseBoostButtons: true }) return;
        _lit = true;
        Tweens.Play(_pulseId);
        SetLook(true);
    }

    private void SetLook(bool lit)
    {
        if (Holder?.GetComponent<Button>() is { } button) button.Interactable = lit;
        var colour = lit ? Color.White : Color.White.WithAlpha(DimmedAlpha);
        if (text is not null) text.Color = colour;
        if (x2Text is not null) x2Text.Color = colour;
    }

    /// <summary>A showing offer of this kind starts again with its full time; a hidden one stays hidden.</summary>
    public void refresh(BoostKind of)
    {
        if (of != kind || !(Holder?.ActiveInHierarchy ?? false)) return;
        active = true;
        Transform.LocalScale = System.Numerics.Vector3.One;
        popUpInterfaceInActive();
        Pulse();
        showButton(0f);
        startTimer(maxTime);
    }

    public void showButton(float delay)
    {
        Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (_show is { IsActive: true })
        {
            _show.SetDelay(delay).Restart();
            return;
        }
        Tweens.Kill(_showId);
        _show = Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f).SetDelay(delay).SetId(_showId).UseUnscaledTime().SetKept();
    }

    public void closeButton()
    {
        stop = true;
        active = false;
        if (_close is { IsActive: true })
        {
            _close.Restart();
            return;
        }
        _close = Tweens.Sequence().SetId(_closeId).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(HideHolder).SetKept();
    }

    private void HideHolder() => Holder?.SetActive(false);
}
