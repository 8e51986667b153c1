using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The heads-up display's composed texts, kept with what they show so a change of language redraws them at once.</summary>
public partial class UIManager
{
    private int _shownLevel = 1;
    private int _shownRank = -1;
    private BigValue? _shownMoneyPerFight;

    private string LevelText() => Localisation.Translate("UI_TOP/LEVEL") + " " + _shownLevel;

    private string OpponentsText() => Localisation.Translate("UI_TOP/BEAT") + " <size=115%>" + opponentsLeft;

    private string RankingText()
    {
        int rank = Math.Min(_shownRank, Math.Max(0, m_RankingStringTable.Length - 1));
        return Localisation.Translate(m_RankingStringTable[rank]) + "\n" + Localisation.Translate("UI_TOP/WINSBYKO") + ": " + _shownRank;
    }

    private string MoneyPerFightText() =>
        " " + HudNumbers.ByUnit(_shownMoneyPerFight!.value, _shownMoneyPerFight.GetUnitName()) + "/" + Localisation.Translate("POPUP_BOSS/FIGHT");

    private void RefreshHudTexts()
    {
        if (levelText is not null) levelText.Text = LevelText();
        if (opponentNumberText is not null) opponentNumberText.Text = OpponentsText();
        if (rankingLabel is not null && _shownRank >= 0 && m_RankingStringTable.Length > 0) rankingLabel.Text = RankingText();
        if (moneyPerFightLabel is not null && _shownMoneyPerFight is not null) moneyPerFightLabel.Text = MoneyPerFightText();
    }
}
