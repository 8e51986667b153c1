using Brawlmont.Engine;

namespace Brawlmont;

public partial class TimerManager
{
    /// <summary>The break before the boost offers return starts now.</summary>
    public void startBoostTimer() => StartTime = Now;

    public void startStrengthBoostBreakCounting() => StartBreakUnless(revenueBoostTimerObject, autohitBoostTimerObject);

    public void startRevenueBoostBreakCounting() => StartBreakUnless(strengthBoostTimerObject, autohitBoostTimerObject);

    public void startAutohitBoostBreakCounting() => StartBreakUnless(strengthBoostTimerObject, revenueBoostTimerObject);

    /// <summary>The break restarts after an offer or a boost of <paramref name="kind"/> ended, unless another boost runs.</summary>
    public void startBreakCountingAfter(BoostKind kind)
    {
        if (kind == BoostKind.Strength) startStrengthBoostBreakCounting();
        else if (kind == BoostKind.Revenue) startRevenueBoostBreakCounting();
        else startAutohitBoostBreakCounting();
    }

    /// <summary>
    /// An offer that ran out restarts the break only when the break is not already counting: an offer left standing
    /// (the boost buttons paused) may run out after a boost's end restarted it, and must not start it again.
    /// </summary>
    public void startBreakCountingAfterOffer(BoostKind kind)
    {
        if (!stopStrengthBoostBreak) return;
        startBreakCountingAfter(kind);
    }

    // Another boost still running keeps the break for its own end.
    private void StartBreakUnless(GameObject? otherBoost, GameObject? thirdBoost)
    {
        if ((otherBoost?.ActiveSelf ?? false) || (thirdBoost?.ActiveSelf ?? false)) return;
        StartTime = Now;
        _breakWidgetAway = false;
        WidgetOf(betweenTimer)?.SetActive(true);
        stopStrengthBoostBreak = false;
    }

    /// <summary>A showing revenue offer starts again with its full time.</summary>
    public void enableRevenueBoost() => OfferOf(BoostKind.Revenue)?.refresh(BoostKind.Revenue);

    public void enableAutohitBoost() => OfferOf(BoostKind.Autohit)?.refresh(BoostKind.Autohit);

    public void turnOffRevenueBoostButton() => closeOfferOf(BoostKind.Revenue);

    public void turnOffAutohitBoostButton() => closeOfferOf(BoostKind.Autohit);

    /// <summary>A showing offer of the kind pops out.</summary>
    public void closeOfferOf(BoostKind kind)
    {
        var offer = OfferOf(kind);
        if (offer is not null && offer.GameObject.ActiveInHierarchy) offer.closeButton();
    }

    public bool isBoostRunning(BoostKind kind) => TimerObjectOf(kind)?.ActiveSelf ?? false;

    public GameObject? TimerObjectOf(BoostKind kind) => kind switch
    {
        BoostKind.Revenue => revenueBoostTimerObject,
        BoostKind.Autohit => autohitBoostTimerObject,
        _ => strengthBoostTimerObject,
    };

    private boostSliderTimer? OfferOf(BoostKind kind)
    {
        var holder = kind switch
        {
            BoostKind.Revenue => revenueBoostObject,
            BoostKind.Autohit => autohitBoostObject,
            _ => strengthBoostObject,
        };
        return holder?.GetComponentInChildren<boostSliderTimer>(true);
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
