/*
 * Sets the title's wording, its line spacing and the height of a nested holder together from the
 * first-daily-bonus flag, read afresh each time the component is enabled.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The notifications window's title: the next-bonus wording right after the first new daily bonus.</summary>
public class NotificationPopupTextChanger : Component
{
    public Label? titleToChange;

    protected override void OnEnable()
    {
        if (titleToChange is null) return;
        bool firstBonus = TimerManager.isFirstNewDailyBonus;
        titleToChange.Text = Localisation.Translate(firstBonus ? "POPUP_NOTIFICATIONS/NEXT_BONUS24H" : "POPUP_NOTIFICATIONS/NOTIFICATIONS");
        titleToChange.LineSpacing = firstBonus ? -13f : -18f;
        // The holder is the first child's first child, so both levels are checked before
        // GetChild(0) is asked of them.
        if (Transform.ChildCount == 0 || Transform.GetChild(0).ChildCount == 0) return;
        var holder = Transform.GetChild(0).GetChild(0).GameObject.GetComponent<UiRect>();
        if (holder is not null) holder.AnchoredPosition = new Vector2(0f, firstBonus ? -150f : -170f);
    }
}
