using System.Globalization;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// A diamond-priced button (a boost window's, the paid get-up): each time its window opens it shows the
/// price and the diamonds held, and is usable only when they cover the price; short of them it is dimmed
/// and refuses taps, its "YOU HAVE" line saying why.
/// </summary>
public class diamondBoostCheck : Component
{
    public const float LockedAlpha = 0.5f;

    public int diamondCost;
    public Label? diamondAmount;

    /// <summary>What the diamonds buy, said after the price (the get-up's "GET UP"); empty on a boost window, whose title says it.</summary>
    public string actionTerm = "";

    protected override void OnEnable()
    {
        var held = UIManager.instance?.GetDiamonds() ?? 0;
        if (diamondAmount is not null)
        {
            var action = actionTerm.Length > 0 ? " " + Localisation.Translate(actionTerm) : "";
            diamondAmount.Text = diamondCost.ToString(CultureInfo.InvariantCulture)
                + "<sprite=\"spritesheet_test\" index=5>" + action + "\n<color=#FFFFFF><size=50%>YOU HAVE: " + held.ToString(CultureInfo.InvariantCulture);
        }
        var affordable = held >= diamondCost;
        if (GetComponent<Button>() is { } button) button.Interactable = affordable;
        if (GetComponent<Group>() is { } group) group.Alpha = affordable ? 1f : LockedAlpha;
    }
}
