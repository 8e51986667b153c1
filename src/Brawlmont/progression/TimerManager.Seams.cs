using Brawlmont.Engine;

namespace Brawlmont;

public partial class TimerManager
{
    // Waits for the timers: the first new daily bonus has just been claimed.
    public bool isFirstNewDailyBonus;

    // Waits for the timers: the boost countdown objects; switching one on starts that boost.
    public GameObject? strengthBoostTimerObject, revenueBoostTimerObject, autohitBoostTimerObject;

    // Waits for the timers: the strength boost's offer button.
    public GameObject? strengthBoostObject;

    // Waits for the timers: no daily gift is offered before the daily-gift timer exists.
    public bool canShowNewDailyBonus() => false;

    // Waits for the timers: the sponsor's pause never passes before the sponsor timer exists.
    public bool isItTimeToShowPromoter() => false;

    // Waits for the timers: the special offer's check after a boss.
    public void getSpecialOfferData() { }

    // Waits for the timers: the next persistence gift's 3 minutes start now.
    public void setupNewPersistenceTime() { }

    // Waits for the timers: the boost break starts counting once the first-launch tutorial has ended.
    public void startBoostTimer() { }
}
