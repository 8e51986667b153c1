/*
 * Runs a countdown for a button on the parent object and lets a click through only once it has
 * ended. OnStart waits a frame, then startTimer begins the first countdown; OnUpdate drains
 * timeLeft and, below zero, sets stop and _isReady; buttonClicked announces the click and starts
 * over. Window events change the look and the tweens, while the freezing itself comes from the
 * ObjectPooler flags that OnUpdate reads.
 */
using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A move button's cooldown: after a click it counts down the move's cooldown plus its length, shows
/// the elapsed share as a fill and takes a click again at zero. Frozen while a window is open.
/// </summary>
public class sliderTimerButton : Component
{
    public delegate void TimerButtonClick(int buttonId);

    public delegate void ShowTutorialHand(UiRect pos);

    public static event TimerButtonClick? OnTimerButtonClick;
    public static event ShowTutorialHand? OnShowTutorialHand;

    /// <summary>
    /// Countdown length in seconds and the divisor of the fill, so it must be above zero.
    /// </summary>
    public float maxTime = 5f;
    public bool stop = true;
    public float minutes;
    public float seconds;
    public float timeLeft;
    public Label? text;
    public Slider? timeSliderFill;
    public Image? skillIcon;
    public Image? fillImage;
    public GameObject? fullImage;
    public int buttonId;
    public bool active;

    private bool _isReady;

    /// <summary>The countdown has ended and no click has been taken since.</summary>
    public bool IsReady => _isReady;

    /// <summary>
    /// The button, its group and its click event sit on the parent; without one these lookups give
    /// null and the callers skip that step.
    /// </summary>
    private GameObject? ButtonObject => Transform.Parent?.GameObject;
    private Group? ButtonGroup => ButtonObject?.GetComponent<Group>();
    private Button? ParentButton => ButtonObject?.GetComponent<Button>();
    private DropShadow? Shadow => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<DropShadow>() : null;

    /// <summary>
    /// Static events outlive the components, so old subscribers would stay attached unless dropped
    /// here.
    /// </summary>
    public static void ResetStaticState()
    {
        OnTimerButtonClick = null;
        OnShowTutorialHand = null;
    }

    // Made once: they are asked at every window's opening and closing.
    private string _pulseId = "", _showId = "", _closeId = "";

    protected override void OnSetUp()
    {
        // The name keeps the tween ids of differently named buttons apart, so a Kill or Pause by
        // id hits only its own button.
        _pulseId = "textScaleSequence" + Name;
        _showId = "showLevelUpButton" + Name;
        _closeId = "closeButton" + Name;
        timeSliderFill = GetComponent<Slider>();
        ParentButton?.OnClick.AddListener(buttonClicked);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.MainHeroDied, popUpInterfaceActive)
        .On(GameEvents.PopUpInterfaceActive, popUpInterfaceActive)
        .On(GameEvents.PopUpInterfaceInActive, popUpInterfaceInActive)).Listen(on);

    protected override void OnStart() => StartRoutine(StartOneFrameLater());

    private IEnumerator StartOneFrameLater()
    {
        yield return Wait.Frame;
        // Has to precede startTimer, whose direct OnUpdate call returns early while active is
        // false.
        active = true;
        timeLeft = maxTime;
        // The 0.35 s delay lets the shrink from startTimer's closeButton finish before the button
        // grows to full size.
        showButton(0.35f);
        startTimer(maxTime);
    }

    public void buttonClicked()
    {
        // Clicks during a special move or a countdown are dropped; a missing manager counts as no
        // move in progress.
        if (SpecialMovesManager.instance is { specialMove2inProgress: true } || !_isReady) return;
        if (buttonId == 2) VeskPrefs.SetInt("specialMoveButton2handCompleted", 1);
        else if (buttonId == 1) VeskPrefs.SetInt("specialMoveButton1handCompleted", 1);
        // Subscribers run before the restart, so a maxTime they change already applies to this
        // countdown.
        OnTimerButtonClick?.Invoke(buttonId);
        startTimer(maxTime);
        _isReady = false;
    }

    public void startTimer(float from)
    {
        SetGroup(false, 0.75f);
        if (Shadow is { } shadow) shadow.Enabled = false;
        closeButton();
        stop = false;
        timeLeft = from;
        minutes = MathF.Floor(from / 60f);
        seconds = from % 60f;
        SetFill(seconds / maxTime);
        OnUpdate();
        fullImage?.SetActive(false);
        SetIconAlpha(0.25f);
    }

    protected override void OnUpdate()
    {
        var pooler = ObjectPooler.SharedInstance;
        // Returning here leaves timeLeft untouched, so the countdown resumes where it stood once
        // the flags clear.
        if (pooler is { popUpWindowsActive: true } || pooler is { pauseBoostButtons: true } || !active) return;
        if (!stop)
        {
            timeLeft -= Time.Delta;
            minutes = MathF.Floor(timeLeft / 60f);
            seconds = MathF.Min(timeLeft % 60f, 59f);
            // True as soon as timeLeft falls below zero: -0.01 / 60 floors to -1, while exactly 0
            // still counts as running.
            if (minutes < 0f)
            {
                showButton(0f);
                SetGroup(true, 1f);
                if (Shadow is { } shadow) shadow.Enabled = true;
                stop = true;
                _isReady = true;
            }
            // With maxTime 5 and 2 seconds left this is 3 / 5 = 0.6; the clamp catches the
            // slightly negative seconds of the last step, which would give more than 1.
            SetFill(Math.Clamp((maxTime - seconds) / maxTime, 0f, 1f));
            fullImage?.SetActive(false);
            return;
        }
        // The ready look is set again every frame, so the button dims while a special move runs
        // and recovers by itself afterwards.
        var blocked = SpecialMovesManager.instance is { specialMove2inProgress: true };
        if (ButtonGroup is { } group) group.Interactable = !blocked;
        if (ParentButton is { } button) button.Interactable = !blocked;
        SetIconAlpha(blocked ? 0.25f : 1f);
        fullImage?.SetActive(!blocked);
        if (blocked) return;
        var moves = SpecialMovesManager.instance;
        if (FightingController.showSpecialMoveButtonTutorialHand && buttonId == 1)
        {
            FightingController.showSpecialMoveButtonTutorialHand = false;
            PointAt(moves?.specialMove2button1);
        }
        else if (FightingController.showSpecialMoveButtonTutorialHand2 && buttonId == 2)
        {
            FightingController.showSpecialMoveButtonTutorialHand2 = false;
            PointAt(moves?.specialMove2button2);
        }
    }

    private static void PointAt(GameObject? button)
    {
        if (button?.GetComponent<UiRect>() is { } rect) OnShowTutorialHand?.Invoke(rect);
    }

    /// <summary>
    /// Also answers the hero's death. The pulse is paused because its loop callback would set the
    /// button back to full scale against closeButton's shrink.
    /// </summary>
    public void popUpInterfaceActive()
    {
        Tweens.Pause(_pulseId);
        SetGroup(false, 0.75f);
        if (Shadow is { } shadow) shadow.Enabled = false;
        SetIconAlpha(0.25f);
        fullImage?.SetActive(false);
        closeButton();
    }

    /// <summary>
    /// Restores only the pulse and the size; OnUpdate's ready branch sets Interactable, icon and
    /// fullImage again.
    /// </summary>
    public void popUpInterfaceInActive()
    {
        if (!active || ObjectPooler.SharedInstance is { pauseBoostButtons: true }) return;
        Tweens.Play(_pulseId);
        showButton(0f);
    }

    public void showButton(float delay)
    {
        if (ButtonObject is not { } target) return;
        // Killing the earlier tween keeps repeated calls from stacking; unscaled time lets the new
        // one play at time scale 0.
        Tweens.Kill(_showId);
        Tweens.Sequence().SetId(_showId).UseUnscaledTime()
            .AppendInterval(delay)
            .Append(target.Transform.ScaleTo(1f, 0.75f).SetEase(Ease.OutElastic, 0.2f, 0.3f));
    }

    public void closeButton()
    {
        if (ButtonObject is not { } target) return;
        Tweens.Kill(_closeId);
        target.Transform.ScaleTo(0.85f, 0.35f).SetEase(Ease.OutElastic, 0.2f, 0.3f).SetId(_closeId).UseUnscaledTime();
    }

    /// <summary>The label's pulse; started by whoever wants it, paused and resumed by the window reactions.</summary>
    public void endlessVisualLoop()
    {
        if (ButtonObject is not { } target || text is null) return;
        Tweens.Kill(_pulseId);
        // One pass takes 0.7 s and repeats until the id is paused or killed.
        Tweens.Sequence().SetId(_pulseId).SetLoops(-1, LoopMode.Restart)
            .AppendCallback(() => target.Transform.LocalScale = System.Numerics.Vector3.One)
            .Append(text.Transform.ScaleTo(1.15f, 0.35f).SetEase(Ease.OutElastic, 0.3f, 0.3f))
            .Append(text.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutElastic, 0.3f, 0.3f));
    }

    private void SetGroup(bool interactable, float alpha)
    {
        if (ButtonGroup is not { } group) return;
        group.Interactable = interactable;
        group.Alpha = alpha;
    }

    private void SetFill(float amount)
    {
        if (fillImage is not null) fillImage.FillAmount = amount;
        if (timeSliderFill is not null) timeSliderFill.Value = amount;
    }

    private void SetIconAlpha(float alpha)
    {
        if (skillIcon is not null) skillIcon.Color = skillIcon.Color.WithAlpha(alpha);
    }
}
