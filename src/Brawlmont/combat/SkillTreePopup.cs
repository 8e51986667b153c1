using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// A choice of up to three animated moves, each shown by a small copy of the hero playing it. No part
/// of the game opens it; the developer scene "Moves:tree" does, and a choice plays on the hero.
/// </summary>
public class SkillTreePopup : Component
{
    public const int Options = 3;

    /// <summary>Builds a pop-up with its small boxers; set by the scene.</summary>
    public static Func<SkillTreePopup>? Create;

    public List<Label> moveTitles = [];
    public List<PopupBoxer> miniBoxers = [];

    private Action<SkillTreeItem, bool>? _callback;
    private SkillTreeItem[] _items = [];
    private bool _canClick;

    public bool CanClick => _canClick;

    public static void ResetStaticState() => Create = null;

    /// <summary>Opens a pop-up whose choice plays that move on the hero.</summary>
    public static SkillTreePopup? Open(SkillTreeItem[] items)
    {
        var popup = Create?.Invoke();
        popup?.initPopup(items, (item, _) => SpecialMovesManager.instance?.playSpecialMove(item));
        return popup;
    }

    public void initPopup(SkillTreeItem[] items, Action<SkillTreeItem, bool> onClickCallback)
    {
        // One option or a row of three: two would leave the row with a hole.
        if (items.Length is 0 or 2)
        {
            Objects.Destroy(GameObject);
            return;
        }
        _canClick = false;
        _callback = onClickCallback;
        _items = items;
        for (int i = 0; i < Math.Min(items.Length, Options); i++) assignData(i, items[i]);
        CallLater(0.8f, () => _canClick = true);
    }

    public void assignData(int index, SkillTreeItem item)
    {
        if (index < moveTitles.Count) moveTitles[index].Text = Localisation.Translate(item.title) + new string('\n', item.trailingCarriageReturnCount);
        if (index < miniBoxers.Count) miniBoxers[index].specialMoveDesc = item.moveDescriptor;
    }

    public void onOptionClicked(int index)
    {
        if (!_canClick || index >= _items.Length) return;
        _canClick = false;
        _callback?.Invoke(_items[index], false);
        CallLater(0.2f, () => Objects.Destroy(GameObject));
    }

    protected override void OnEnable() => UIManager.instance?.show3DPopupLayout(true);

    protected override void OnDisable() => UIManager.instance?.show3DPopupLayout(false);

    /// <summary>The small boxers stand in the world, not in the pop-up: they go with it.</summary>
    protected override void OnDestroy()
    {
        foreach (var boxer in miniBoxers)
        {
            if (Objects.IsLive(boxer)) Objects.Destroy(boxer.GameObject);
        }
    }
}
