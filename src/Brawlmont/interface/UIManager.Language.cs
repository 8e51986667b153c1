using System.Globalization;
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The heads-up display's composed texts, kept with what they show so a change of language redraws them at once.</summary>
public partial class UIManager
{
    private int _shownLevel = 1;
    private int _shownRank = -1;
    private BigValue? _shownMoneyPerFight;

    // The counters change at every knock-out and level: their texts are written into their labels, not made as strings.
    private void ShowLevel() => levelText?.SetText(CultureInfo.CurrentCulture, $"{Localisation.Translate("UI_TOP/LEVEL")} {_shownLevel}");

    private void ShowOpponents(int left) => opponentNumberText?.SetText(CultureInfo.CurrentCulture, $"{Localisation.Translate("UI_TOP/BEAT")} <size=115%>{left}");

    private void ShowRanking()
    {
        int rank = Math.Min(_shownRank, Math.Max(0, m_RankingStringTable.Length - 1));
        rankingLabel?.SetText(CultureInfo.CurrentCulture, $"{Localisation.Translate(m_RankingStringTable[rank])}\n{Localisation.Translate("UI_TOP/WINSBYKO")}: {_shownRank}");
    }

    private void ShowMoneyPerFight() => moneyPerFightLabel?.SetText(CultureInfo.CurrentCulture,
        $" {new UnitAmount(_shownMoneyPerFight!.value, _shownMoneyPerFight.GetUnitName())}/{Localisation.Translate("POPUP_BOSS/FIGHT")}");

    private void RefreshHudTexts()
    {
        ShowLevel();
        ShowOpponents(opponentsLeft);
        if (_shownRank >= 0 && m_RankingStringTable.Length > 0) ShowRanking();
        if (_shownMoneyPerFight is not null) ShowMoneyPerFight();
    }
}
