using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.combat;

public class DraganFightTests
{
    /// <summary>
    /// Dragan Rebound takes the ring in his own look and fires his counter hit: while it runs the hero's
    /// landed punches hurt the hero, not him; once it ends he can be knocked out, and his reward box offers his move.
    /// </summary>
    [Fact]
    public void Dragan_CountersTheHerosPunches_ThenCanBeBeaten()
    {
        var world = FightSave.Returning(opponentsLeft: 0);
        VeskPrefs.SetInt("activemap", 9);
        Preferences.SetInt("heroIndex", 41);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var fight = FightSave.HeroFight;
        FightSave.Ui.bossFightWindowPopUp();
        world.Host.RunSeconds(0.5);
        world.TapControl(FightSave.Ui.bossFightRect!, "Fight");
        world.Host.RunUntil(() => fight.opponent?.GetComponent<Character_movement>() is { dead: false } && FightSave.Hub.bossIsActive, 5, "Dragan in the ring");
        var dragan = fight.opponent!.GetComponent<Character_movement>()!;
        Assert.Contains(dragan.GameObject.GetComponentsInChildren<heroesChildSwitch>(), part => part.Transform.Children.Any(c => c.Name == "Hammer" && c.GameObject.ActiveSelf));
        var effects = dragan.GetComponent<CharacterEffects>()!;

        world.Host.RunUntil(() => effects.reverseDamageInProgress, 20, "the counter hit");
        var draganHealth = dragan.hitCounter.Get();
        var heroHealth = FightSave.Hero.hitCounter.Get();
        world.Host.RunUntil(() => !effects.reverseDamageInProgress, 10, "the counter hit's end");
        Assert.Equal((draganHealth.value, draganHealth.unit), (dragan.hitCounter.value, dragan.hitCounter.unit));
        Assert.Equal(BigValue.Result.Smaller, FightSave.Hero.hitCounter.Compare(heroHealth));

        dragan.hitCounter = new BigValue(1f);
        world.Host.RunUntil(() => Preferences.GetInt("heroIndex") == 42, 20, "Dragan knocked out");
        world.Host.RunUntil(() => FightSave.Ui.specialBoxRect!.ActiveSelf, 10, "the reward box");
        Assert.True(bossFightWindowController.instance!.skillRewardNotificationFromRewardWindow!.ActiveSelf);
    }
}
