using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A window's root: its panel pops in with a little overshoot each time the window is switched on, and the
/// window switches itself off at the protocol's close, whichever path closed it (a control, the back key,
/// a reward, a get-up, a tutorial): a window left on would stay drawn over the fight.
/// </summary>
public class WindowRoot : Component
{
    public Transform? panel;

    protected override void OnEnable()
    {
        EventManager.Listen(true, GameEvents.PopUpInterfaceInActive, Closed);
        if (panel is null) return;
        Tweens.KillTarget(panel);
        panel.LocalScale = new Vector3(0.6f);
        panel.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).UseUnscaledTime();
    }

    protected override void OnDisable() => EventManager.Listen(false, GameEvents.PopUpInterfaceInActive, Closed);

    private void Closed() => GameObject.SetActive(false);
}
