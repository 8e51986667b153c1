using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Centres a row of a list; the player's finger stops an automatic scroll.</summary>
public class scrollTestSnap : Component
{
    public ScrollView? scrollRect;

    protected override void OnEnable() => Touch.FingerDown += OnFingerDown;

    protected override void OnDisable() => Touch.FingerDown -= OnFingerDown;

    public void SnapTo(UiRect target)
    {
        if (scrollRect is not null) UIExtensions.ScrollToCeneter(scrollRect, target);
    }

    private static void OnFingerDown(Finger finger) => UIExtensions.KillAutoScroll();
}
