using Brawlmont.Engine;

namespace Brawlmont;

public partial class TimerManager
{
    /// <summary>The break before the boost offers return starts now.</summary>
    public void startBoostTimer() => StartTime = Now;

    public void startStrengthBoostBreakCounting() => StartBreakUnless(revenueBoostTimerObject, autohitBoostTimerObject);

    public void startRevenueBoostBreakCounting() => StartBreakUnless(strengthBoostTimerObject, autohitBoostTimerObject);

    public void startAutohitBoostBreakCounting() => StartBreakUnless(strengthBoostTimerObject, revenueBoostTimerObject);

    // Another boost still running keeps the break for its own end.
    private void StartBreakUnless(GameObject? otherBoost, GameObject? thirdBoost)
    {
        if ((otherBoost?.ActiveSelf ?? false) || (thirdBoost?.ActiveSelf ?? false)) return;
        StartTime = Now;
        WidgetOf(betweenTimer)?.SetActive(true);
        stopStrengthBoostBreak = false;
    }

    /// <summary>The next persistence gift's 3 minutes start now.</summary>
    public void setupNewPersistenceTime()
    {
        StartPersistenceTime = Now;
        WidgetOf(betweenPersistenceTimer)?.SetActive(true);
        stopPersistence = false;
    }

    /// <summary>The sponsor may come back once its interval has passed, strictly.</summary>
    public bool isItTimeToShowPromoter() => Now - _interstitialTimer > PROMOTER_FREQUENCY;

    public void resetInterstitialTimer() => _interstitialTimer = Now;
}
