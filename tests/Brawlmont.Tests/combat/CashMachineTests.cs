
/*
 * Feeds glove hits straight into the cash machine and counts its payouts. A hit pays if the hero's
 * hitted flag is set and the last payout is at least 75 ms old.
 */
namespace Brawlmont.Tests.combat;

public class CashMachineTests
{
    [Fact]
    public void ArmedPunches_PayAtMostEvery75Milliseconds_AndEachPunchIsSpent()
    {
        var world = FightSave.Returning().Started();
        FightSave.PutTheWelcomeBackAway();
        FightSave.HeroFight.SpecialATMLevel();
        world.Host.RunSeconds(0.5);
        var machine = FightSave.Ui.ATM_Machine!.GetComponentInChildren<AtmColliderScript>()!;
        Assert.True(machine.GameObject.ActiveInHierarchy);
        var hero = FightSave.Hero;
        var at = machine.Transform.Position;

        hero.hitted = false;
        machine.TakeGloveHit(hero, at);
        Assert.Equal(0, machine.payouts);

        hero.hitted = true;
        machine.TakeGloveHit(hero, at);
        hero.hitted = true;
        machine.TakeGloveHit(hero, at);
        Assert.Equal(1, machine.payouts);
        // The second punch came too soon to pay, yet its flag was used up too.
        Assert.False(hero.hitted);

        // 100 ms is past the gap, so the next armed punch pays.
        world.Host.RunSeconds(0.1);
        hero.hitted = true;
        machine.TakeGloveHit(hero, at);
        Assert.Equal(2, machine.payouts);
    }
}
