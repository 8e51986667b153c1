/*
 * Follows a special box from the pool to its reward: bursting it must pay the cash and diamonds
 * promised by its window, and a landed box must open that window after a delay. Both tests place
 * and activate a pooled box, then run the host's clock, since the results are due some time after
 * the call.
 */
using System.Numerics;

namespace Brawlmont.Tests.combat;

public class BoxRewardTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoxPieces_PayExactlyTheCashItsWindowShows(bool afterVideo)
    {
        var world = FightSave.Returning(opponentNumber: 12).Started();
        var game = FightSave.Game;
        var ui = FightSave.Ui;
        // Factors other than 1 make a multiplier that is dropped or applied twice show up as a
        // difference.
        game.prestigeMultiplier = 2f;
        game.coachMultiplier = 1.25f;
        var box = FightSave.Hub.GetPooledBoxObject()!;
        box.Transform.Position = new Vector3(0f, 3f, 2f);
        box.SetActive(true);
        var shown = ui.boxCash.Get();
        Assert.Equal(specialBox.BoxCash(12).value, shown.value, 3);
        Assert.Equal(shown.GetString(), ui.specialBoxCashLabel!.Text);
        ui.addBoxMoney(afterVideo);
        var promised = ui.boxCash.Get();
        // Emptied after the promise is read, so the balance at the end is what the burst paid.
        game.money = new BigValue();
        var diamonds = ui.GetDiamonds();
        box.GetComponent<specialBox>()!.explodeSpecialBox();
        world.Host.RunSeconds(1.6);
        Assert.Equal(promised.unit, game.money.unit);
        Assert.Equal(promised.value, game.money.value, 1);
        Assert.Equal(diamonds + game.diamondToAddInSpecialBox * (afterVideo ? 3 : 1), ui.GetDiamonds());
        Assert.False(box.ActiveSelf);
    }

    [Fact]
    public void LandedBox_OpensItsWindowAfterOneAndAHalfSeconds()
    {
        var world = FightSave.Returning().Started();
        FightSave.Ui.addIdleMoney(false);
        FightSave.PutTheWelcomeBackAway();
        var box = FightSave.Hub.GetPooledBoxObject()!;
        box.Transform.Position = new Vector3(0f, 1f, 3f);
        box.SetActive(true);
        var reward = box.GetComponent<specialBox>()!;
        reward.Landed(box.Transform.Position);
        world.Host.RunSeconds(1.4);
        Assert.False(reward.hittedBox);
        // 1.4 s and then 1.6 s in total bracket the delay of one and a half seconds.
        world.Host.RunSeconds(0.2);
        Assert.True(reward.hittedBox);
        Assert.True(FightSave.Ui.specialBoxRect!.ActiveSelf);
    }
}
