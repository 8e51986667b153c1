using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The persistence gift window's payment: a framed burst of diamonds in the ring.</summary>
public class persistenceGiftController : Component
{
    public void performPersistenceReward()
    {
        TimerManager.instance?.setupNewPersistenceTime();
        GiftCelebration.Play(BurstDiamonds);
    }

    private static void BurstDiamonds()
    {
        var count = (GameManager.instance?.diamondToAddInPersistenceGift ?? 2) * (UIManager.instance?.persistenceRewardMultiplier ?? 1);
        FBEventsManager.instance?.LogEarnedCreditsEvent("PersistenceGift_Window", "", count);
        GiftCelebration.BurstDiamonds(count, 1);
    }
}
