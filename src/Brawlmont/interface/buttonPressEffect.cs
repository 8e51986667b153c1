/*
 * Scales its object to zero at once when a listed window event arrives, and springs it back to
 * full size on the general pop-up events. The listener set is built at the first enable, reused
 * afterwards, and heard only while the component is enabled.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>An overlay that hides under the outfits, coaches, upgrades, boss and options windows.</summary>
public class buttonPressEffect : Component
{
    private static readonly string[] CoachesEvents = [GameEvents.OutfitsPopUpInterfaceActive, GameEvents.CoachesPopUpInterfaceActive];
    private static readonly string[] UpgradesEvents =
        [GameEvents.InAppShopPopUpInterfaceActive, GameEvents.BossWindowPopUpInterfaceActive, GameEvents.UpgradesPopUpInterfaceActive];
    /// <summary>
    /// A window's general opening grows the overlay too, so when it comes with a named window
    /// event, the later of the two decides.
    /// </summary>
    private static readonly string[] GrowEvents = [GameEvents.PopUpInterfaceActive, GameEvents.PopUpInterfaceInActive];

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    public void coachesPopUpInterfaceActive() => Shrink();

    public void upgradesPopUpInterfaceActive() => Shrink();

    private void Shrink()
    {
        Tweens.KillTarget(Transform);
        Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    private void Grow()
    {
        Tweens.KillTarget(Transform);
        Transform.ScaleTo(1f, 0.2f).SetEase(Ease.OutElastic);
    }

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(CoachesEvents, coachesPopUpInterfaceActive)
        .On(UpgradesEvents, upgradesPopUpInterfaceActive)
        .On(GrowEvents, Grow)).Listen(on);
}
