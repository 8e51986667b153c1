using System.Text.RegularExpressions;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

public partial class MoneyLabelTests
{
    /// <summary>An amount in the K unit, with its two decimals and one suffix: "1.97K", never "1.97KK".</summary>
    [GeneratedRegex(@"\d+\.\d\dK(?![A-Za-z])")]
    private static partial Regex Thousands();

    public static TheoryData<string> MoneyLabels() => ["hud", "money per fight", "idle", "level up", "time-warp", "cash-boost"];

    /// <summary>Every label that shows money, with the money and the pay in thousands.</summary>
    [Theory]
    [MemberData(nameof(MoneyLabels))]
    public void MoneyInThousands_ShowsOneUnitSuffix(string which)
    {
        var world = FightSave.Returning(opponentNumber: 40, opponentsLeft: 20, stamp: 1000, now: 1000 + 3600);
        new BigValue(1.97f, BigValue.Unit.Thousand).Save("money");
        world.Started(1);
        var ui = FightSave.Ui;
        var text = which switch
        {
            "idle" => ui.idleCashLabel!.Text,
            "hud" => ui.moneyText!.Text,
            "money per fight" => ui.moneyPerFightLabel!.Text,
            _ => null,
        };
        if (text is null)
        {
            FightSave.PutTheWelcomeBackAway();
            world.Host.RunSeconds(2);
            switch (which)
            {
                case "level up":
                    ui.levelUpWindowPopUp();
                    text = ui.levelUpCashLabel!.Text;
                    break;
                case "time-warp":
                    ui.skippingOpponentsBoost(5, 2);
                    world.Host.RunSeconds(1);
                    text = ui.diamondUpgradeLabel!.Text;
                    break;
                default:
                    ui.turnCashProcessingLayout(true, 2f);
                    world.Host.RunSeconds(1);
                    text = ui.diamondUpgradeLabel!.Text;
                    break;
            }
        }

        Assert.DoesNotContain("KK", text, StringComparison.Ordinal);
        Assert.Matches(Thousands(), text);
    }

    /// <summary>A price in coins as the player reads it: one decimal under a thousand ("25.0"), two with a unit ("1.23K").</summary>
    [GeneratedRegex(@"^(\d+\.\d|\d+\.\d\d[A-Za-z]+)$")]
    private static partial Regex PriceByUnit();

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tags();

    public static TheoryData<string, int> Prices() => new()
    {
        { "upgrade", 0 }, { "upgrade", 40 }, { "glove", 0 }, { "outfit", 0 }, { "special offer", 0 },
    };

    /// <summary>Every price in coins and the special offer's coins, under a thousand and in thousands: the upgrades' once read "25".</summary>
    [Theory]
    [MemberData(nameof(Prices))]
    public void Prices_ShowOneDecimal_OrTwoWithAUnit(string which, int level)
    {
        var world = FightSave.Returning(opponentNumber: 10, opponentsLeft: 20);
        VeskPrefs.SetInt("upgrade0level", level);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        Func<Label> price;
        switch (which)
        {
            case "upgrade":
                ui.upgradeWindowPopUp();
                price = () => UpgradesManager.instance!.upgrades[0].buttonText!;
                break;
            case "glove":
                ui.outfitsWindowPopUp();
                price = () => GlovesManager.instance!.gloves.First(glove => glove.coinButtonText?.GameObject.ActiveInHierarchy == true).coinButtonText!;
                break;
            case "outfit":
                ui.outfitsWindowPopUp();
                price = () => OutfitsManager.instance!.outfits.First(outfit => outfit is { IsOwned: false, priceLabel: not null }).priceLabel!;
                break;
            default:
                var offer = Objects.FindComponent<specialOffer>()!;
                offer.UpdatePopUpWindow(0);
                price = () => offer.howManyCoinsLabel!;
                break;
        }
        world.Host.RunSeconds(0.5);

        var shown = Tags().Replace(price().Text, "");
        Assert.Matches(PriceByUnit(), shown);
    }

    /// <summary>A started returning player at opponent number 10, strong enough for a quick knock-out.</summary>
    private static GameWorld AtTheTenthOpponent(int opponentsLeft)
    {
        var world = FightSave.Returning(opponentNumber: 10, opponentsLeft: opponentsLeft, stamp: 1000, now: 1000);
        VeskPrefs.SetInt("upgrade1level", 10);
        VeskPrefs.SetInt("upgrade0level", 10);
        return world.Started(1);
    }

    /// <summary>The money-per-fight label: every coin of the coming fight, at start and after a knock-out.</summary>
    [Fact]
    public void MoneyPerFight_ShowsWhatTheComingFightPays()
    {
        var world = AtTheTenthOpponent(opponentsLeft: 20);
        var ui = FightSave.Ui;
        // 40 a coin, 9 % more per opponent, one coin per knock-out before the coins row is bought: 40 x 1.09^10 = 94.69.
        Assert.Equal(" 94.7/" + Localisation.Translate("POPUP_BOSS/FIGHT"), ui.moneyPerFightLabel!.Text);

        FightSave.PutTheWelcomeBackAway();
        var number = ui.getOpponentNumber();
        world.Host.RunUntil(() => ui.getOpponentNumber() > number, 120, "a knock-out");
        Assert.Equal(" " + HudNumbers.ByUnit(UIManager.MoneyPerFight(ui.getOpponentNumber()).value, UIManager.MoneyPerFight(ui.getOpponentNumber()).GetUnitName())
            + "/" + Localisation.Translate("POPUP_BOSS/FIGHT"), ui.moneyPerFightLabel.Text);
    }

    /// <summary>
    /// While the boss waits, regular knock-outs leave the opponent counter where it is, so the coming fight pays
    /// what the last one did: the label must not step on to a fight that never comes.
    /// </summary>
    [Fact]
    public void MoneyPerFight_StaysPut_ForKnockOutsWhileTheBossWaits()
    {
        var world = AtTheTenthOpponent(opponentsLeft: 0);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        var fight = " 94.7/" + Localisation.Translate("POPUP_BOSS/FIGHT");
        Assert.Equal(fight, ui.moneyPerFightLabel!.Text);

        var first = FightSave.RingOpponent;
        world.Host.RunUntil(() => first.dead, 120, "a knock-out");
        world.Host.RunSeconds(1);

        Assert.Equal(10, ui.getOpponentNumber());
        Assert.Equal(fight, ui.moneyPerFightLabel.Text);
    }

    /// <summary>
    /// A knock-out that levels up opens the level-up window before its coins land: the window's cash, the money
    /// held, follows them as they land, so it never reads as a stale balance beside the heads-up display's.
    /// </summary>
    [Fact]
    public void TheLevelUpWindowsCash_FollowsTheCoinsThatLandWhileItIsOpen()
    {
        var world = FightSave.Returning(opponentNumber: 10, opponentsLeft: 20, stamp: 1000, now: 1000);
        VeskPrefs.SetInt("upgrade1level", 10);
        VeskPrefs.SetInt("upgrade0level", 10);
        VeskPrefs.SetFloat("experience", 0.999f);
        world.Started(1);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunUntil(() => ui.levelUpRect!.ActiveSelf, 120, "the level-up at a knock-out");
        var opened = FightSave.Game.money.GetString();

        world.Host.RunSeconds(2);

        Assert.NotEqual(opened, FightSave.Game.money.GetString());
        Assert.StartsWith(" " + HudNumbers.ByUnit(FightSave.Game.money.value, FightSave.Game.money.GetUnitName()) + "\n", ui.levelUpCashLabel!.Text);
    }
}
