using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// A window's root: its panel pops in with a little overshoot each time the window is switched on, and the
/// window switches itself off at the protocol's close, whichever path closed it (a control, the back key,
/// a reward, a get-up, a tutorial): a window left on would stay drawn over the fight. A window that opens
/// by itself may open under a finger tapping the fight: its controls take taps only once it has popped in and
/// the finger has paused, so the taps meant for the ring (a player tapping on keeps going a moment before he
/// sees the window) do not start its video, spend diamonds or take its reward. A window the player's own tap
/// opened takes taps at once: his next tap is meant for it, and a quick one (or a slow frame rate, which
/// stretched the wait by a frame) must not be lost.
/// </summary>
public class WindowRoot : Component
{
    public const float TapGuardSeconds = 0.4f;

    /// <summary>How long the finger must rest, once the window has popped in, before its controls take taps.</summary>
    public const float TapPauseSeconds = 0.3f;

    public Transform? panel;

    private Group? _group;
    private double _openedAt, _lastTapAt;
    private EventListeners? _listeners;
    private Action<Finger>? _noteTap;

    /// <summary>The window's controls take taps (the player opened it, or it has popped in and the finger has paused).</summary>
    public bool TakesTaps => _group?.BlocksRaycasts ?? true;

    protected override void OnSetUp() => _group = GetComponent<Group>() ?? GameObject.AddComponent<Group>();

    protected override void OnEnable()
    {
        _listeners ??= new EventListeners().On(GameEvents.PopUpInterfaceInActive, Closed);
        _listeners.Listen(true);
        Touch.FingerDown += _noteTap ??= NoteTap;
        _openedAt = Time.UnscaledTime;
        _lastTapAt = double.NegativeInfinity;
        if (_group is not null) _group.BlocksRaycasts = Touch.IsDispatching;
        if (panel is null) return;
        Tweens.KillTarget(panel);
        panel.LocalScale = new Vector3(0.6f);
        panel.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack).UseUnscaledTime();
    }

    protected override void OnDisable()
    {
        _listeners?.Listen(false);
        Touch.FingerDown -= _noteTap;
    }

    protected override void OnUpdate()
    {
        if (_group is not { BlocksRaycasts: false }) return;
        double now = Time.UnscaledTime;
        if (now - _openedAt >= TapGuardSeconds && now - _lastTapAt >= TapPauseSeconds) _group.BlocksRaycasts = true;
    }

    private void NoteTap(Finger finger)
    {
        if (!TakesTaps) _lastTapAt = Time.UnscaledTime;
    }

    private void Closed() => GameObject.SetActive(false);
}
