/*
 * Shows or hides the button through its group's alpha and interactability as the map events
 * arrive, without switching any object off. Events raised while this component is disabled are
 * missed, and enabling resets nothing, so the last look stands until the next event.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The maps window's back-to-ring button, hidden while a map unlock plays.</summary>
public class mapBackToRingButton : Component
{
    public Group? backButtonCanvasGroup;

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    private EventListeners? _listeners;

    private void Listen(bool on) => (_listeners ??= new EventListeners()
        .On(GameEvents.HideMapBackButton, Hide)
        .On(GameEvents.ShowMapBackButton, Show)).Listen(on);

    private void Show() => Set(1f, true);

    private void Hide() => Set(0f, false);

    private void Set(float alpha, bool interactable)
    {
        if (backButtonCanvasGroup is null) return;
        backButtonCanvasGroup.Alpha = alpha;
        backButtonCanvasGroup.Interactable = interactable;
    }
}
