using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// A boost window's diamond button: each time the window opens it shows the price and the diamonds held, and
/// is usable only when they cover the price.
/// </summary>
public class diamondBoostCheck : Component
{
    public const float LockedAlpha = 0.5f;

    public int diamondCost;
    public Label? diamondAmount;

    protected override void OnEnable()
    {
        var held = UIManager.instance?.GetDiamonds() ?? 0;
        if (diamondAmount is not null)
        {
            diamondAmount.Text = diamondCost.ToString(CultureInfo.InvariantCulture)
                + "<sprite=\"spritesheet_test\" index=5>\n<color=#FFFFFF><size=50%>YOU HAVE: " + held.ToString(CultureInfo.InvariantCulture);
        }
        var affordable = held >= diamondCost;
        if (GetComponent<Button>() is { } button) button.Interactable = affordable;
        if (GetComponent<Group>() is { } group) group.Alpha = affordable ? 1f : LockedAlpha;
    }
}
