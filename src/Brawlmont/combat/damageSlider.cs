/*
 * Shows a big number as a share of a stored maximum, with the rounded number as label; the maximum
 * has to be set first because it is the divisor of each later value.
 */
using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>A slider with a big-number label.</summary>
public class damageSlider : Component
{
    public Label? label;
    public BigValue maxSliderValue = new();

    private Slider? _slider;

    protected override void OnSetUp()
    {
        maxSliderValue = new BigValue();
        _slider = GetComponent<Slider>();
    }

    public void setMaxSliderValue(BigValue valueMax)
    {
        maxSliderValue.Set(valueMax);
        if (_slider is not null) _slider.Value = 1f;
        setLabel(valueMax);
    }

    public void setValue(BigValue damageValue)
    {
        // Each unit step is a factor of 1000, so both numbers are expanded before dividing: 500 at
        // unit 1 against 2 at unit 2 is 500,000 / 2,000,000 = 0.25.
        if (_slider is not null) _slider.Value = damageValue.value * MathF.Pow(1000f, (int)damageValue.unit) / (maxSliderValue.value * MathF.Pow(1000f, (int)maxSliderValue.unit));
        setLabel(damageValue);
    }

    public void setLabel(BigValue number)
    {
        label?.SetText(CultureInfo.CurrentCulture, $"{UnitAmount.Rounded(number)}");
    }
}
