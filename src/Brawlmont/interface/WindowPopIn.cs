using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>A window's panel pops in with a little overshoot each time the window is switched on.</summary>
public class WindowPopIn : Component
{
    public Transform? panel;

    protected override void OnEnable()
    {
        if (panel is null) return;
        Tweens.KillTarget(panel);
        panel.LocalScale = new Vector3(0.6f);
        panel.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).UseUnscaledTime();
    }
}
