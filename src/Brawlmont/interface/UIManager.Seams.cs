using Brawlmont.Engine;

namespace Brawlmont;

public partial class UIManager
{
    // Waits for the interface: the particles replayed when a boost is granted.
    public GameObject? boostRewardedParticles;

    // Waits for the sponsor pop-up: it is showing.
    public bool isIntermissionAdPopupOn;

    // Waits for the sponsor pop-up: opens the sponsor's advertising break.
    public void showPromoter() { }
}
