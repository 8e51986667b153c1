using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The maps window's back-to-ring button, hidden while a map unlock plays.</summary>
public class mapBackToRingButton : Component
{
    public Group? backButtonCanvasGroup;

    protected override void OnEnable()
    {
        EventManager.StartListening(GameEvents.HideMapBackButton, Hide);
        EventManager.StartListening(GameEvents.ShowMapBackButton, Show);
    }

    protected override void OnDisable()
    {
        EventManager.StopListening(GameEvents.HideMapBackButton, Hide);
        EventManager.StopListening(GameEvents.ShowMapBackButton, Show);
    }

    private void Show() => Set(1f, true);

    private void Hide() => Set(0f, false);

    private void Set(float alpha, bool interactable)
    {
        if (backButtonCanvasGroup is null) return;
        backButtonCanvasGroup.Alpha = alpha;
        backButtonCanvasGroup.Interactable = interactable;
    }
}
