using Brawlmont.Engine;

namespace Brawlmont;

public partial class UIManager
{
    // Waits for the stage: the ring's arena switch.
    public changeArena? changeArenaScript;

    // Waits for the interface: the full-screen black image faded around the hero's return to the ring.
    public Brawlmont.Engine.Interface.Image? blackScreen;

    // Waits for the interface: the particles replayed when a boost is granted.
    public GameObject? boostRewardedParticles;

    // Waits for the sponsor pop-up: it is showing.
    public bool isIntermissionAdPopupOn;

    // Waits for the sponsor pop-up: opens the sponsor's advertising break.
    public void showPromoter() { }
}
