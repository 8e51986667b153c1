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
        if (_slider is not null) _slider.Value = damageValue.value * MathF.Pow(1000f, (int)damageValue.unit) / (maxSliderValue.value * MathF.Pow(1000f, (int)maxSliderValue.unit));
        setLabel(damageValue);
    }

    public void setLabel(BigValue number)
    {
        if (label is not null) label.Text = Text(number);
    }

    /// <summary>Whole numbers without a suffix, two decimals with one.</summary>
    public static string Text(BigValue number)
    {
        var n = BigValue.Parse(number.value, number.unit);
        var rounded = Math.Round(n.value * 100f, MidpointRounding.ToEven) / 100.0;
        var suffix = n.GetUnitName();
        return rounded.ToString(suffix.Length == 0 ? "0" : "0.00", CultureInfo.CurrentCulture) + suffix;
    }
}
