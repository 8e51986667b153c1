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
        label.SetText(CultureInfo.CurrentCulture, $"{UnitAmount.Rounded(number)}");
    }
}
