/*
 * Shows one chosen card with an elastic pop and closes it with a shrink. The object switches
 * itself off at set-up, and enabling it plays the opening. closeTheWindow only animates; the board
 * is told through a callback once the shrink has ended. Tween ids include the object's name, so a
 * repeated opening or closing can stop the earlier run first.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The fighting-skills board's single-card view: the chosen card, enlarged, until a slot or the view is tapped.</summary>
public class SingleCardBackground : Component
{
    public SkillsBoard? skillBoard;
    public float openDuration = 0.25f, openScale = 1.1f, closeDuration = 0.2f, closeScale = 1f, amplitude = 1.5f, period = 0.4f;
    public Image? img;
    public GameObject? clickedSkill;

    private Vector3 _originalPosition;

    protected override void OnSetUp() => GameObject.SetActive(false);

    protected override void OnEnable()
    {
        if (clickedSkill is null) return;
        // Zero means "not recorded yet". Later openings put the card back at the recorded place,
        // wherever it was moved meanwhile.
        if (_originalPosition == Vector3.Zero) _originalPosition = clickedSkill.Transform.LocalPosition;
        clickedSkill.SetActive(true);
        clickedSkill.Transform.LocalPosition = _originalPosition;
        var id = "scaleUpSingleCardBackground" + Name;
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id).UseUnscaledTime()
            .Append(Transform.ScaleTo(openScale, openDuration).SetEase(Ease.OutElastic, amplitude, period))
            .Append(Transform.ScaleTo(closeScale, closeDuration).SetEase(Ease.OutElastic, amplitude, period));
    }

    /// <summary>
    /// Leaves the view at half size, so the next opening grows from 0.5 to 1.1 and settles at 1,
    /// with the default scales.
    /// </summary>
    protected override void OnDisable() => Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

    public GameObject? setCard(string sp2)
    {
        if (img is not null) img.Sprite = sp2;
        return clickedSkill;
    }

    public void closeTheWindow()
    {
        // A running opening is stopped too, or both sequences would drive the same scale.
        Tweens.Kill("scaleUpSingleCardBackground" + Name);
        Tweens.Kill("scaleDownSingleCardBackground" + Name);
        Tweens.Sequence().SetId("scaleDownSingleCardBackground" + Name).UseUnscaledTime()
            .Append(Transform.ScaleTo(0f, closeDuration).SetEase(Ease.InElastic, amplitude, period))
            .AppendCallback(() => skillBoard?.closeSingleCardBg());
    }
}
