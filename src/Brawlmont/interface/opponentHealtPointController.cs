using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The opponent's health figure: whole below a thousand, two decimals with a unit.</summary>
public class opponentHealtPointController : Component
{
    public void setHealthLabel(BigValue number)
    {
        var label = GetComponent<Label>();
        if (label is null) return;
        var normal = BigValue.Parse(number.value, number.unit);
        string unit = normal.GetUnitName();
        float rounded = (float)(Math.Round(normal.value * 100.0, MidpointRounding.ToEven) / 100.0);
        label.Text = rounded.ToString(unit.Length == 0 ? "0" : "0.00", CultureInfo.CurrentCulture) + unit;
    }
}
