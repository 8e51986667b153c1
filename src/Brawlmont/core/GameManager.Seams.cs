namespace Brawlmont;

public partial class GameManager
{
    // Waits for the game state: there are no banner advertisements, so this does nothing.
    public void showBanner(bool show) { }

    // Waits for the advertisements: a rewarded video is loaded.
    public bool isRewardedVideoReady() => false;

    // Waits for the advertisements: asks for a new rewarded video.
    public void LoadRewardedAd() { }
}
