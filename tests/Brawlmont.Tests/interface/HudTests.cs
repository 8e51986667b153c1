/*
 * Exercises the heads-up display in a headless main scene: each test builds an InterfaceWorld,
 * sets fields or calls methods on its UIManager, then reads back label texts, the slider, active
 * flags or the event journal. Values that move on screen are read only after game time has run.
 * The money and health tests pin the invariant culture, since their expected texts contain a
 * decimal point.
 */
using System.Globalization;
using Brawlmont.Tests.core;

namespace Brawlmont.Tests.interface_;

public sealed class HudTests
{
    [Fact]
    public void SetMoney_FiresEachLatchEventOncePerCrossing()
    {
        var w = new InterfaceWorld();
        w.Record(GameEvents.CheckGlovesCosts, GameEvents.OutfitButtonInActive);
        w.Ui.isGreaterThan = false;
        w.Ui.lastGloveCost = new BigValue(100f);
        // The latch alone: the gloves' own refresh on "checkGlovesCosts" would add its events.
        if (GlovesManager.instance is { } gloves) gloves.Enabled = false;

        // With the cost at 100 and the latch down, 150 crosses upwards and fires the first event;
        // 2K is still above and stays silent. 50 crosses downwards and fires the second; 10 is
        // already below.
        w.Ui.SetMoney(new BigValue(150f));
        w.Ui.SetMoney(new BigValue(2f, BigValue.Unit.Thousand));
        w.Ui.SetMoney(new BigValue(50f));
        w.Ui.SetMoney(new BigValue(10f));

        Assert.Equal(["checkGlovesCosts-", "outfitButtonInActive-"], w.Journal);
    }

    [Theory]
    [InlineData(999.5f, 0, "999.5")]
    [InlineData(1234f, 0, "1.23K")]
    [InlineData(2.5f, 2, "2.50M")]
    public void MoneyCounter_RollsToTheMoneyInTheFormatOfItsUnit(float amount, int unit, string expected)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        var w = new InterfaceWorld();

        // Parse normalises the amount: 1234 without a unit becomes 1.234 thousand and shows as
        // "1.23K", while 999.5 stays unitless with one decimal.
        w.Ui.SetMoney(BigValue.Parse(amount, (BigValue.Unit)unit));
        w.RunGameSeconds(3);

        Assert.EndsWith(expected, w.Ui.moneyText!.Text);
        Assert.StartsWith("<sprite=\"spritesheet_test\" index=2>", w.Ui.moneyText.Text);
    }

    [Theory]
    [InlineData(1.2345f, 1, "1.23K")]
    [InlineData(12.345f, 0, "12")]
    public void OpponentHealth_IsWholeWithoutUnitAndTwoDecimalsWithOne(float value, int unit, string expected)
    {
        using var culture = new CultureScope(CultureInfo.InvariantCulture);
        var w = new InterfaceWorld();

        w.Ui.opponentHPText!.GetComponent<opponentHealtPointController>()!.setHealthLabel(new BigValue(value, (BigValue.Unit)unit));

        Assert.Equal(expected, w.Ui.opponentHPText.Text);
    }

    [Fact]
    public void OpponentsSlider_ShowsTheShareBeaten()
    {
        var w = new InterfaceWorld();
        w.Ui.baseNumberOfEnemies = 7;
        w.Pooler.hero!.GetComponent<FightingController>()!.heroIndex = 0;
        w.Ui.opponentsLeft = 3;

        w.Ui.setupOpponentsTopBarSlider();
        w.RunGameSeconds(0.3);

        // 7 enemies with 3 left means 4 beaten, so the bar rests near 0.571.
        Assert.Equal(4f / 7f, w.Ui.opponentsCounterTopSlider!.Value, 3);
    }

    [Fact]
    public void NoOpponentsLeft_ShowsTheBossButton_WhichFollowsTheTopBar()
    {
        var w = new InterfaceWorld();
        w.Ui.opponentsLeft = 0;

        w.Ui.updateOpponentLabels();
        Assert.True(w.Pooler.bossIsReady);
        Assert.True(w.Ui.bossButton!.GameObject.ActiveSelf);

        w.Ui.showTopUIBar(false);
        Assert.False(w.Ui.bossButton.GameObject.ActiveSelf);
        w.Ui.showTopUIBar(true);
        Assert.True(w.Ui.bossButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void Ranking_CapsTheTitleButNotTheWins()
    {
        var w = new InterfaceWorld();

        w.Ui.changeRankingTo(10);

        Assert.EndsWith(": 10", w.Ui.rankingLabel!.Text);
        Assert.StartsWith(Brawlmont.Engine.Localisation.Translate("UI_RANK/RANK8"), w.Ui.rankingLabel.Text);
        // The fraction uses 7, not the 10 wins: 7/8 x 0.13 + 1.65 = 1.76375, where 10/8 would give
        // 1.8125.
        Assert.Equal(7f / 8f * 0.13f + 1.65f, w.Ui.distanceBetweenOpponents, 4);
    }
}
