using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A running boost: switching it on applies the boost, it counts 120 s (and the coach's extra) of game time
/// while no window is open, and its end removes the boost, counts it for the achievements and restarts the
/// boost break.
/// </summary>
public class boostTimer : Component
{
    public const float BaseSeconds = 120f;

    public Label? boostTimerLabel;
    public BoostKind kind;
    public float timeLeft;
    public bool stop = true;

    private (float Minutes, float Seconds) _shown = (-1f, -1f);

    protected override void OnEnable()
    {
        Tweens.Kill("showButton" + Name);
        Tweens.Kill("closeButton" + Name);
        Tweens.Sequence().SetId("showButton" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutElastic, 0.2f, 0.25f));
        startTimer(Preferences.GetFloat("coach_boost_duration") + BaseSeconds);
        Apply(true);
    }

    protected override void OnDisable() => Transform.LocalScale = System.Numerics.Vector3.Zero;

    public void startTimer(float from)
    {
        _shown = (-1f, -1f);
        stop = false;
        timeLeft = from;
        Step();
    }

    protected override void OnUpdate() => Step();

    private void Step()
    {
        if (stop || ObjectPooler.SharedInstance is { popUpWindowsActive: true }) return;
        timeLeft -= Time.Delta;
        if (timeLeft < 0f)
        {
            End();
            return;
        }
        // Written only when it changes: a new text each frame would be garbage each frame.
        var shown = Shown(timeLeft);
        if (shown == _shown || boostTimerLabel is null) return;
        _shown = shown;
        boostTimerLabel.Text = Label(timeLeft);
    }

    /// <summary>Whole minutes, and the seconds capped at 59 then raised to a whole number: a fresh 120 s shows 1:59.</summary>
    public static string Label(float timeLeft)
    {
        var (minutes, seconds) = Shown(timeLeft);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", minutes, seconds);
    }

    private static (float Minutes, float Seconds) Shown(float timeLeft) =>
        (MathF.Floor(timeLeft / 60f), MathF.Ceiling(MathF.Min(timeLeft % 60f, 59f)));

    private void Apply(bool on)
    {
        var timers = TimerManager.instance;
        var hero = ObjectPooler.SharedInstance?.hero;
        switch (kind)
        {
            case BoostKind.Strength:
                hero?.GetComponent<increaseArmsTest>()?.enableBoost(on);
                if (on) timers?.enableRevenueBoost();
                break;
            case BoostKind.Revenue:
                UpgradesManager.instance?.boostUpgrade(5, on);
                if (on) timers?.enableAutohitBoost();
                else UIManager.instance?.boostMoneyRewardedParticles?.SetActive(false);
                break;
            case BoostKind.Autohit:
                if (GameManager.instance is { } game) game.boostedAutoHit = on;
                if (hero?.GetComponent<FightingController>() is { } fighting) fighting.minimumBreakTime *= on ? 0.5f : 2f;
                break;
        }
        // The offer of a boost that runs is closed: a second purchase would pay for nothing.
        if (on) timers?.closeOfferOf(kind);
    }

    private void End()
    {
        stop = true;
        timeLeft = 0f;
        Apply(false);
        var timers = TimerManager.instance;
        timers?.startBreakCountingAfter(kind);
        var before = VeskPrefs.GetInt(kind.CounterKey());
        VeskPrefs.SetInt(kind.CounterKey(), before + 1);
        var (achievement, countBefore) = kind.Achievement();
        if (before == countBefore) OutfitsManager.instance?.achievementUnlocked(achievement);
        if (kind == BoostKind.Revenue) timers?.turnOffAutohitBoostButton();
        timers?.turnOffRevenueBoostButton();
        Tweens.Sequence().SetId("closeButton" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, 0.15f).SetEase(Ease.InElastic, 0.2f, 0.15f))
            .AppendCallback(() => GameObject.SetActive(false));
    }
}
