using Brawlmont.Engine;

namespace Brawlmont;

public partial class UIManager
{
    // The effects replayed after a rewarded video paid.
    public GameObject? rewardedAdBoomParticles, rewardedCoinsParticles, boostRewardedParticles, boostMoneyRewardedParticles;
}
