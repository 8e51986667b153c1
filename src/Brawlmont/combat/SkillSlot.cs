/*
 * Draws one slot from the manager's selected moves, looked up by slotId. updateGraphicAndLabels
 * runs plainly whenever the slot is enabled, and with the effect flag it also starts Blink, which
 * flashes the backgrounds white, pops the slot and reveals the card. The background colours are
 * captured once at set-up, and each blink returns to them.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>One of the two move slots of the fighting-skills board: the equipped card and its name, or "empty".</summary>
public class SkillSlot : Component
{
    public Image? image;
    public Image? backgroundImage;
    public Image? labelBackgroundImage;
    public Label? skillNameLabel;
    public int slotId;

    /// <summary>The object that pops and carries the slot's alpha group.</summary>
    public GameObject? popping;

    private Color originalBackgroundImageColor, originalLabelBackgroundImageColor;

    protected override void OnSetUp()
    {
        // Blink restores these rather than the colours it finds at its start, which may be
        // part-way to white if an earlier blink was killed.
        originalBackgroundImageColor = backgroundImage?.Color ?? Color.White;
        originalLabelBackgroundImageColor = labelBackgroundImage?.Color ?? Color.White;
    }

    protected override void OnEnable() => updateGraphicAndLabels(false);

    public void updateGraphicAndLabels(bool withEffect)
    {
        var slots = SpecialMovesManager.instance?.selectedSpecialMoves2;
        var group = popping?.GetComponent<Group>();
        // No manager, an index past the end (slotId 2 with two slots) and an unfilled entry all
        // show as empty.
        if (slots is null || slotId >= slots.Length || slots[slotId] is not { } move)
        {
            image?.GameObject.SetActive(false);
            if (skillNameLabel is not null) skillNameLabel.Text = Localisation.Translate("POPUP_SKILLS/EMPTYSLOT");
            if (group is not null) group.Alpha = 0.5f;
            return;
        }
        if (group is not null) group.Alpha = 1f;
        if (image is not null)
        {
            image.Sprite = move.moveCard;
            // With the effect, the card stays hidden here until Blink's callback shows it.
            image.GameObject.SetActive(!withEffect);
        }
        if (skillNameLabel is not null) skillNameLabel.Text = Localisation.Translate(move.title);
        if (withEffect) Blink();
    }

    private void Blink()
    {
        var id = "blinkTheSlot" + Name;
        // Both sequences below share this id, so one call stops the colour flash and the pop
        // together.
        Tweens.Kill(id);
        var blink = Tweens.Sequence().SetId(id).UseUnscaledTime();
        if (backgroundImage is { } bg) blink.Append(Tweens.To(() => bg.Color, c => bg.Color = c, Color.White, 0.2f));
        // Join runs this beside the background's fade, so both whiten within the same 0.2 seconds.
        if (labelBackgroundImage is { } label) blink.Join(Tweens.To(() => label.Color, c => label.Color = c, Color.White, 0.2f));
        // With a background to fade, this comes at 0.2 seconds, just as the pop below reaches its
        // smallest scale, 0.75; the card appears as the slot springs back.
        blink.AppendCallback(() =>
        {
            image?.GameObject.SetActive(true);
            if (backgroundImage is not null) backgroundImage.Color = originalBackgroundImageColor;
            if (labelBackgroundImage is not null) labelBackgroundImage.Color = originalLabelBackgroundImageColor;
        });
        if (popping is null) return;
        Tweens.Sequence().SetId(id).UseUnscaledTime()
            .Append(popping.Transform.ScaleTo(0.75f, 0.2f).SetEase(Ease.InElastic, 2.5f, 0.5f))
            .Append(popping.Transform.ScaleTo(1f, 0.3f).SetEase(Ease.OutElastic, 2.5f, 0.5f));
    }
}
