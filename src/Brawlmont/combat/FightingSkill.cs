/*
 * Sets up one card from a move and passes its taps on. initSkill stores the move and derives the
 * card's look from whether the manager has collected it; onSkillClick then raises a static event
 * shared by the cards. Until initSkill has run there is no move, so a tap does nothing. Listeners
 * stay on the event until they unsubscribe or ResetStaticState drops them all.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>One card of the fighting-skills grid: an owned move opens when tapped, a locked one does nothing.</summary>
public class FightingSkill : Component
{
    public delegate void SpecialMoveClick(SpecialMove2 move);

    public static event SpecialMoveClick? OnSpecialMoveClick;

    public static readonly Color OwnedPlate = Color.FromBytes(0, 157, 15, 139);
    public static readonly Color LockedPlate = Color.FromBytes(0, 0, 0, 139);

    public Image? backgroundImage;
    public Label? skillName;
    public Image? namePlate;

    private SpecialMove2? _specialMove;
    private bool _isEnabled = true;

    public bool IsEnabled => _isEnabled;

    public static void ResetStaticState() => OnSpecialMoveClick = null;

    public void initSkill(SpecialMove2 item)
    {
        _specialMove = item;
        if (backgroundImage is not null) backgroundImage.Sprite = item.moveCard;
        if (skillName is not null) skillName.Text = Localisation.Translate(item.title);
        // With no manager or no collection yet, the move counts as locked: dark plate, half alpha.
        var owned = SpecialMovesManager.instance?.collectedSpecialMoves2?.Contains(item) ?? false;
        if (namePlate is not null) namePlate.Color = owned ? OwnedPlate : LockedPlate;
        if (GetComponent<Group>() is { } group) group.Alpha = owned ? 1f : 0.5f;
        if (owned) return;
        // Replaces the move's title set above.
        if (skillName is not null) skillName.Text = Localisation.Translate("POPUP_SKILLS/LOCKED");
        _isEnabled = false;
    }

    public void onSkillClick()
    {
        if (_isEnabled && _specialMove is not null) OnSpecialMoveClick?.Invoke(_specialMove);
    }
}
