/*
 * Fills a grid with cards each time the board is enabled and empties it when it is disabled. A
 * card's tap arrives through the static FightingSkill.OnSpecialMoveClick event; the handler stores
 * the move and the slots' resting positions, then shrinks the listed objects away to make room for
 * the single card. While that choice stands, OnUpdate shakes the slots around the stored
 * positions. changeSkillWithSlot hands the move to SpecialMovesManager, ends the choice and
 * rebuilds the grid, while closeSingleCardBg ends it without equipping anything.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The fighting-skills board: a grid of every move not equipped (owned ones usable, the others locked)
/// and the two slots. A tapped card opens alone while the slots jitter; a tapped slot equips it there.
/// </summary>
public class SkillsBoard : Component
{
    public const float RowHeight = 175f;

    public Template? skillPrefab;
    public UiRect? collectionParent;
    public SingleCardBackground? singleCardBackground;
    public List<GameObject> _objToHideWhenSingleCardSelected = [];
    public List<SkillSlot> slots = [];

    /// <summary>
    /// Empty until the first tap, so OnUpdate moves no slot before then.
    /// </summary>
    private List<Vector3> _slotPositions = [];
    private bool _isSingleCardSelected;
    /// <summary>
    /// Null while no card is chosen, which makes changeSkillWithSlot do nothing.
    /// </summary>
    private SpecialMove2? _skillTreeItemClicked;
    private int _iconShakeCounter;

    public bool IsSingleCardSelected => _isSingleCardSelected;

    protected override void OnStart()
    {
        singleCardBackground?.GameObject.SetActive(false);
        foreach (var item in _objToHideWhenSingleCardSelected) item.SetActive(true);
        FightingSkill.OnSpecialMoveClick += FightingSkill_OnSkillClick;
    }

    /// <summary>
    /// The event is static and would keep calling a destroyed board if the handler stayed
    /// subscribed.
    /// </summary>
    protected override void OnDestroy() => FightingSkill.OnSpecialMoveClick -= FightingSkill_OnSkillClick;

    protected override void OnEnable() => generateSkillsCollection();

    protected override void OnDisable()
    {
        closeSingleCardBg();
        ClearGrid();
    }

    protected override void OnUpdate()
    {
        if (_isSingleCardSelected)
        {
            _iconShakeCounter++;
            // The slots jump on every third update only; on the other two they hold their last
            // offset.
            if (_iconShakeCounter % 3 != 0) return;
            for (int i = 0; i < slots.Count && i < _slotPositions.Count; i++)
            {
                var saved = _slotPositions[i];
                // A Dice.Value of 0 gives -2.5, 0.5 gives 0 and 1 gives 2.5, for each axis and for
                // the angle in turn. Offsets are added to the saved position, not the current one,
                // so the slots do not drift.
                float x = Dice.Value * 5f - 2.5f, y = Dice.Value * 5f - 2.5f, angle = Dice.Value * 5f - 2.5f;
                slots[i].Transform.LocalPosition = new Vector3(saved.X + x, saved.Y + y, 0f);
                slots[i].Transform.LocalRotation = Rotations.FromEuler(0f, 0f, angle);
            }
            return;
        }
        // With no card chosen the slots are put back on each update, which also undoes the last
        // shake after a choice ends.
        for (int i = 0; i < slots.Count && i < _slotPositions.Count; i++)
        {
            slots[i].Transform.LocalPosition = _slotPositions[i];
            slots[i].Transform.LocalRotation = Quaternion.Identity;
        }
    }

    public void generateSkillsCollection()
    {
        var moves = SpecialMovesManager.instance;
        // The collected list is null until a move is owned, and then no cards are built at all,
        // not even locked ones.
        if (moves?.collectedSpecialMoves2 is null || collectionParent is null || skillPrefab is null) return;
        ClearGrid();
        int count = 0;
        foreach (var move in moves.allSpecialMoves2)
        {
            if (moves.isSpecialMove2selected(move)) continue;
            skillPrefab.Instantiate(collectionParent.Transform).GetComponent<FightingSkill>()?.initSkill(move);
            count++;
        }
        // Three cards make a row and the integer division counts the full rows before the last: 7
        // cards give 6 / 3 = 2, so 2 * 175 + 175 = 525. With 0 cards, -1 / 3 is 0 in C#, which
        // leaves the height of one row.
        collectionParent.SizeDelta = collectionParent.SizeDelta with { Y = (count - 1) / 3 * RowHeight + RowHeight };
    }

    private void ClearGrid()
    {
        if (collectionParent is null) return;
        // The array is a snapshot, needed because detaching a card changes the child list being
        // walked.
        foreach (var card in collectionParent.Transform.Children.Reverse().ToArray())
        {
            // Gone from the grid now, so a rebuild in the same frame does not count it.
            card.GameObject.SetActive(false);
            card.SetParent(null);
            Objects.Destroy(card.GameObject);
        }
    }

    public void FightingSkill_OnSkillClick(SpecialMove2 item)
    {
        _slotPositions = slots.Select(s => s.Transform.LocalPosition).ToList();
        _skillTreeItemClicked = item;
        _isSingleCardSelected = true;
        showSkillCollection();
        singleCardBackground?.setCard(item.moveCard);
    }

    public void showSkillCollection()
    {
        var id = "scaleDownObj" + Name;
        foreach (var item in _objToHideWhenSingleCardSelected)
        {
            // Each object shrinks in its own sequence, and the first callback to run shows the
            // card background; the ActiveSelf test lets the later ones pass. The background thus
            // depends on at least one object being listed.
            Tweens.Sequence().SetId(id).UseUnscaledTime()
                .Append(item.Transform.ScaleTo(0f, 0.1f).SetEase(Ease.InElastic, 2.5f, 0.5f))
                .AppendCallback(() =>
                {
                    item.SetActive(false);
                    if (singleCardBackground is { } view && !view.GameObject.ActiveSelf) view.GameObject.SetActive(true);
                });
        }
    }

    /// <summary>Equips the chosen card in slot <paramref name="number"/> (1 or 2).</summary>
    public void changeSkillWithSlot(int number)
    {
        // Slot numbers start at 1 and the list at 0, so number 2 reads slots[1]. The manager is
        // given the slot's own slotId, not this number.
        if (_skillTreeItemClicked is not { } move || number < 1 || number > slots.Count) return;
        var slot = slots[number - 1];
        if (slot.image is not null) slot.image.Sprite = move.moveCard;
        SpecialMovesManager.instance?.updateSelectedSkills(move, slot.slotId);
        slot.updateGraphicAndLabels(true);
        closeSingleCardBg();
        // Must follow updateSelectedSkills, since the grid leaves out whatever the manager holds
        // as equipped: the new move's card goes and the replaced move's card comes back.
        generateSkillsCollection();
    }

    public void closeSingleCardBg()
    {
        _skillTreeItemClicked = null;
        _isSingleCardSelected = false;
        foreach (var item in _objToHideWhenSingleCardSelected)
        {
            // Activated before the scaling starts, because the shrinking sequence ended by
            // switching the object off.
            item.SetActive(true);
            Tweens.Sequence().SetId("scaleUpObj" + Name).UseUnscaledTime()
                .Append(item.Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutElastic, 2.5f, 0.5f));
        }
        singleCardBackground?.GameObject.SetActive(false);
    }
}
