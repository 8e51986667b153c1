using Brawlmont.Engine.Interface;

namespace Brawlmont.Bench;

/// <summary>
/// A player who, beside the main road's collecting, takes every boost offer with its video and every sponsor's
/// buff, and lets advertisements run to their end.
/// </summary>
internal sealed class SoakPlayer(bool takesOffers)
{
    private readonly MainRoadPlayer _road = new();

    public int BoostsTaken { get; private set; }
    public int BuffsTaken { get; private set; }

    public void Drive()
    {
        // An advertisement runs to its end; the sponsor's announcement waits for its interstitial.
        if (AdCard.instance is { IsOpen: true }) return;
        var ui = UIManager.instance!;
        if (ui.isIntermissionAdPopupOn())
        {
            var view = ui.promoterPopupRect!.GetComponent<Promoter>()!;
            if (view.getBuffButton is { ActiveSelf: true } && GameManager.instance!.isRewardedVideoReady())
            {
                view.onBuffOkayClick();
                BuffsTaken++;
            }
            return;
        }
        if (takesOffers && TakeAnOffer()) return;
        _road.Drive();
    }

    // The first showing offer is tapped and its window's video watched, as the player's two taps would.
    private bool TakeAnOffer()
    {
        var timers = TimerManager.instance!;
        var ui = UIManager.instance!;
        if (ObjectPooler.SharedInstance is { popUpWindowsActive: true } || !GameManager.instance!.isRewardedVideoReady()) return false;
        foreach (var (holder, window) in new[] { (timers.strengthBoostObject, ui.boostRect), (timers.revenueBoostObject, ui.revenueBoostRect), (timers.autohitBoostObject, ui.autohitBoostRect) })
        {
            if (holder is not { ActiveSelf: true } || holder.GetComponent<Button>() is not { Interactable: true } tap) continue;
            tap.Click();
            if (window is not { ActiveSelf: true } || window.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == "Video") is not { } video) return false;
            video.Click();
            BoostsTaken++;
            return true;
        }
        return false;
    }
}
