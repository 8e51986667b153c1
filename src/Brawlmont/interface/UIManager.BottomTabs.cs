using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>
/// The bottom bar's tabs: each opens what its label names, so that none of them is a button that does nothing
/// (the gloves tab opens the wardrobe through its own listener).
/// </summary>
public partial class UIManager
{
    public const string TrainingHeader = "Training Header";
    public const string PrestigeHeader = "Prestige Header";

    public void bottomTabPressed(int number)
    {
        showScrollNumber(number);
        switch (number)
        {
            case 1:
                OpenUpgradesAt(TrainingHeader);
                break;
            case 3:
                // The boosts bought with diamonds follow the prestige row, whose badge this tab carries.
                OpenUpgradesAt(PrestigeHeader);
                break;
            case 4:
                showSettings();
                break;
        }
    }

    private void OpenUpgradesAt(string header)
    {
        upgradeWindowPopUp();
        if (upgradePopUpRect is not { ActiveSelf: true }) return;
        var scroll = upgradePopUpRect.GetComponentInChildren<ScrollView>();
        var target = scroll?.Content?.Transform.Find(header)?.GameObject.GetComponent<UiRect>();
        if (scroll is null || target is null || scroll.ScrollableHeight <= 0f) return;
        UIExtensions.KillAutoScroll();
        scroll.Velocity = default;
        scroll.VerticalNormalizedPosition = Math.Clamp(1f + target.AnchoredPosition.Y / scroll.ScrollableHeight, 0f, 1f);
    }
}
