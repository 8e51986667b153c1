/*
 * Scales the boss fight's closing button in and out with a tween and hands big-number damage
 * values on to the linked damage slider. Disabling the component sets both sliders' scale to zero
 * at once, without a tween.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The boss fight's closing button with its pop, and a damage slider kept for the scene.</summary>
public class bossSliders : Component
{
    public damageSlider? damageSlider;
    public Slider? timeSlider;
    public Button? closingButton;
    public bool iphoneX;

    protected override void OnStart() => iphoneX = ObjectPooler.SharedInstance?.iphoneX ?? false;

    protected override void OnDisable()
    {
        if (damageSlider is not null) damageSlider.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (timeSlider is not null) timeSlider.Transform.LocalScale = System.Numerics.Vector3.Zero;
    }

    public void openSliders(bool flag)
    {
        if (closingButton is not null) turnOnTheSliders(closingButton.Transform, flag);
    }

    public void turnOnTheSliders(Transform popUpObject, bool flag)
    {
        // The id comes from the object's name, so a call kills the tween an earlier call left
        // running on it. Without that, an opening and a closing tween would both write the scale.
        var id = "opening" + popUpObject.Name;
        Tweens.Kill(id);
        popUpObject.ScaleTo(flag ? 1f : 0f, flag ? 1f : 0.5f).SetEase(Ease.OutElastic, 0.2f, 0.3f).UseUnscaledTime().SetId(id).SetTarget(popUpObject.GameObject);
    }

    public void setupDamageMaxSlider(BigValue valueMax) => damageSlider?.setMaxSliderValue(valueMax);

    public void setupDamageValue(BigValue damageValue) => damageSlider?.setValue(damageValue);
}
