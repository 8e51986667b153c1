/*
 * Follows what opening the reward box after a boss leads to, depending on heroIndex. Each test
 * starts a returning player's game, sets the index, calls explodeSpecialBox and waits 3.5 seconds
 * for the next opponent or window.
 */
namespace Brawlmont.Tests.combat;

public class AfterBossTests
{
    [Fact]
    public void ThirdBoss_ShowsRankAndBringsTheNextOpponent_AndAnAnsweredRatingIsNotAskedAgain()
    {
        var world = FightSave.Returning().Started();
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        var fight = FightSave.HeroFight;
        fight.heroIndex = 3;
        Assert.False(FightingController.shouldMapChange(3));
        fight.explodeSpecialBox();
        Assert.True(FightSave.Hub.stopOpponentsHitting);
        world.Host.RunSeconds(3.5);
        Assert.True(fight.opponent?.GetComponent<Character_movement>() is { dead: false });
        Assert.True(ui.ratingRect!.ActiveSelf);
        // Putting the window away and calling hideSettings stands for the player's answer: it
        // records _rateTheGame and lets opponents hit again, and the second box must then leave
        // the window closed.
        ui.ratingRect.SetActive(false);
        ui.hideSettings();
        Assert.Equal(1, VeskPrefs.GetInt("_rateTheGame"));
        Assert.False(FightSave.Hub.stopOpponentsHitting);

        fight.explodeSpecialBox();
        world.Host.RunSeconds(3.5);
        Assert.False(ui.ratingRect.ActiveSelf);
    }

    [Fact]
    public void SecondBoss_OpensTheMapsWindow_AndArmsTheFirstMoveButtonHand()
    {
        var world = FightSave.Returning().Started();
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        var fight = FightSave.HeroFight;
        // At index 2 the map changes, so the maps window opens and the rating stays away.
        fight.heroIndex = 2;
        fight.explodeSpecialBox();
        world.Host.RunSeconds(3.5);
        Assert.True(fight.wasChangedMap);
        Assert.True(ui.mapsRect!.ActiveSelf);
        Assert.True(FightingController.showSpecialMoveButtonTutorialHand);
        Assert.False(ui.ratingRect!.ActiveSelf);
    }
}
