/*
 * Checks that the number worn by the opponent in the ring matches the interface's current opponent
 * number.
 */
using Brawlmont.Engine.RichText;

namespace Brawlmont.Tests.combat;

public class OpponentNumberTests
{
    [Fact]
    public void OpponentInTheRing_WearsTheRunsOpponentNumber()
    {
        FightSave.Returning().Started();
        var opponent = FightSave.RingOpponent;
        var number = opponent.GetComponentInChildren<changeOpponentNumber>();

        Assert.NotNull(number);
        // Switched off and on, so the text read below is what the label shows after being enabled
        // again.
        number.GameObject.SetActive(false);
        number.GameObject.SetActive(true);
        Assert.Equal(UIManager.instance!.getOpponentNumber().ToString(System.Globalization.CultureInfo.InvariantCulture), number.GetComponent<WorldLabel>()!.Text);
    }
}
