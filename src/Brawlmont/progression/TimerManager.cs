using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The game's clocks outside the fight. The boost break, the persistence gift and the sponsor interval
/// run on the run's own clock (never the wall clock, so a clock set back or a time-zone change moves
/// nothing) and count only time spent in the game; the daily gift and the special offer's pause are
/// stored as uptime stamps.
/// </summary>
public partial class TimerManager : Component
{
    public static TimerManager? instance;

    /// <summary>The least number of seconds between two sponsor pop-ups; the remote configuration may change it.</summary>
    public static float PROMOTER_FREQUENCY = DefaultPromoterFrequency;

    public const float DefaultPromoterFrequency = 90f;

    public GameObject? dailyGiftObject;
    public GameObject? persistenceRewardObject;
    public GameObject? strengthBoostObject;
    /// <summary>Switching it on starts the strength boost.</summary>
    public GameObject? strengthBoostTimerObject;
    public Label? betweenTimer;
    public Label? betweenPersistenceTimer;
    public double leavingTime;
    public double timeSpanAfterWakingUpGame;
    public double StartTime;
    public bool stopStrengthBoostBreak;
    public GameObject? revenueBoostObject, revenueBoostTimerObject;
    public GameObject? autohitBoostObject, autohitBoostTimerObject;
    public bool initializedApp;
    public bool oncePaused;
    public double StartPersistenceTime;
    public bool stopPersistence;
    public double _interstitialTimer;

    public TimerTuning tuning = new();

    /// <summary>The holder of the offers, countdowns and the persistence gift on the heads-up display.</summary>
    public Group? widgets;
    private bool _widgetsHidden;

    private int _persistenceShown = -1, _breakShown = -1;

    /// <summary>The break ran out while a boost runs: its countdown went, rather than stand at 0:00 for the boost's length.</summary>
    private bool _breakWidgetAway;

    /// <summary>The run's own clock, in seconds: unmoved by the wall clock and by slow motion.</summary>
    public static double Now => Time.UnscaledTime;

    protected override void OnSetUp()
    {
        instance = this;
        tuning = TimerTuning.Load();
        _interstitialTimer = Now;
        FetchRemoteConfig();
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.RegisterNotifications, setupNotifications)
        .On(GameEvents.CheckIfAnythingAvailable, checkIfAnythingAvailable)).Listen(on);

    protected override void OnStart()
    {
        startBoostTimer();
        Platform.Notifications.Initialize();
        StartPersistenceTime = Now;
        initializedApp = true;
        checkIfAnythingAvailable();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnUpdate()
    {
        if (dailyGiftUpTimeSetup) dailyGiftTimer += Time.Delta;
        PersistenceCountdown();
        BoostBreakCountdown();
        HideWidgetsDuringTutorials();
    }

    // A tutorial (the first launch's included) has the screen to itself: the widgets step aside at once and fade back after.
    private void HideWidgetsDuringTutorials()
    {
        bool hide = ObjectPooler.SharedInstance is { tutorialIsActive: true } || UIManager.instance is { FirstLaunchRunning: true };
        if (widgets is null || hide == _widgetsHidden) return;
        _widgetsHidden = hide;
        ShowWidgets(widgets, !hide);
    }

    // Apart from the check above, which runs every frame: the fade's lambdas capture the group, and a captured local
    // is allocated as the method it lives in starts, whether the lambdas are reached or not.
    private static void ShowWidgets(Group group, bool show)
    {
        Tweens.KillTarget(group);
        group.Interactable = group.BlocksRaycasts = show;
        if (!show) group.Alpha = 0f;
        else Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.25f).SetTarget(group);
    }

    private void PersistenceCountdown()
    {
        if (stopPersistence) return;
        var remaining = StartPersistenceTime + tuning.persistenceSeconds - Now;
        if (remaining > 0 || ScreenIsTaken())
        {
            Show(betweenPersistenceTimer, (int)Math.Floor(Math.Max(remaining, 0)), ref _persistenceShown);
            return;
        }
        CloseWidget(betweenPersistenceTimer);
        stopPersistence = true;
        persistenceRewardObject?.SetActive(true);
    }

    private void BoostBreakCountdown()
    {
        if (stopStrengthBoostBreak) return;
        var remaining = StartTime + tuning.boostBreakSeconds - Now;
        if (remaining > 0 || AnyBoostRunning() || ScreenIsTaken())
        {
            // Rounded, so the break starts at 0:50; held open by a taken screen it stays at 0:00. Held open by a
            // running boost its countdown goes: that boost's end starts the break again.
            Show(betweenTimer, (int)Math.Round(Math.Max(remaining, 0)), ref _breakShown);
            if (remaining <= 0 && AnyBoostRunning() && !_breakWidgetAway)
            {
                _breakWidgetAway = true;
                CloseWidget(betweenTimer);
            }
            return;
        }
        stopStrengthBoostBreak = true;
        CloseWidget(betweenTimer);
        strengthBoostObject?.SetActive(true);
        revenueBoostObject?.SetActive(true);
        autohitBoostObject?.SetActive(true);
    }

    // Written only when the whole seconds change, into the label's own characters: no string per second.
    private static void Show(Label? label, int wholeSeconds, ref int shown)
    {
        if (label is null || wholeSeconds == shown) return;
        shown = wholeSeconds;
        Span<char> text = stackalloc char[CountdownRoom];
        label.SetText(text[..WriteMinutesAndSeconds(text, wholeSeconds)]);
    }

    /// <summary>"2:59" for 179 seconds; never a negative time.</summary>
    public static string MinutesAndSeconds(int wholeSeconds)
    {
        Span<char> text = stackalloc char[CountdownRoom];
        return new string(text[..WriteMinutesAndSeconds(text, wholeSeconds)]);
    }

    // The longest, int.MaxValue seconds, is "35791394:07".
    private const int CountdownRoom = 16;

    private static int WriteMinutesAndSeconds(Span<char> text, int wholeSeconds)
    {
        var seconds = Math.Max(wholeSeconds, 0);
        text.TryWrite(CultureInfo.InvariantCulture, $"{seconds / 60:D1}:{seconds % 60:D2}", out var written);
        return written;
    }

    private static void CloseWidget(Label? label)
    {
        var widget = label?.Transform.Parent?.GameObject.GetComponent<openCloseButton>();
        if (widget is null) return;
        widget.closeButton();
        widget.initialStart();
    }

    private static GameObject? WidgetOf(Label? label) => label?.Transform.Parent?.GameObject;

    /// <summary>
    /// A window, a tutorial or the first launch holds the screen: the boost offers and the persistence gift
    /// wait at 0:00 for it to be free rather than pop in over it.
    /// </summary>
    public static bool ScreenIsTaken() =>
        ObjectPooler.SharedInstance is { popUpWindowsActive: true } or { tutorialIsActive: true } || UIManager.instance is { FirstLaunchRunning: true };

    private bool AnyBoostRunning() =>
        (strengthBoostTimerObject?.ActiveSelf ?? false) || (revenueBoostTimerObject?.ActiveSelf ?? false) || (autohitBoostTimerObject?.ActiveSelf ?? false);

    /// <summary>The break and the persistence gift count only time spent in the game; the notification exists only while away.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!initializedApp) return;
        if (paused)
        {
            leavingTime = Now;
            oncePaused = true;
            Platform.Notifications.CancelAll();
            ScheduleNotification();
            return;
        }
        if (!oncePaused) return;
        timeSpanAfterWakingUpGame = Now - leavingTime;
        if (timeSpanAfterWakingUpGame > 0) StartTime += timeSpanAfterWakingUpGame;
        StartPersistenceTime += timeSpanAfterWakingUpGame;
        Platform.Notifications.CancelAll();
    }
}
