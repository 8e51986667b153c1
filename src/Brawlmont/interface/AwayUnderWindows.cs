using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// A part of the heads-up display that is away while a window is open, by its own group: the bottom bar's row under
/// its tabs (the level-up button, the upgrade shortcut, its list button), which the Upgrades window brings back on
/// screen under its edge, and what hangs under the top bar (the ranking card, the boss button), which windows that
/// show the money bring back around their corners; and the buttons round the ring (the side columns, the move buttons),
/// which peeked out round a window's corners on a phone's window and stood beside it on a wide one, each dimmed its own
/// way. Those stay for the coach's bubble, which asks the player to tap one of them.
/// </summary>
public class AwayUnderWindows : Component
{
    /// <summary>Shown while the open window is the tutorial's speech bubble.</summary>
    public bool keptForTheBubble;

    private Group? _group;

    protected override void OnLateUpdate()
    {
        _group ??= GetComponent<Group>() ?? GameObject.AddComponent<Group>();
        var shown = ObjectPooler.SharedInstance is not { popUpWindowsActive: true } || (keptForTheBubble && UIManager.instance?.bubbleTextRect is { ActiveSelf: true });
        if (_group.Interactable == shown) return;
        _group.Alpha = shown ? 1f : 0f;
        _group.Interactable = shown;
        _group.BlocksRaycasts = shown;
    }
}
