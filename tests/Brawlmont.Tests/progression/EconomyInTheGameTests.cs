/*
 * Buys one level of health and one of damage in the full main scene, then opens a second world on
 * the same preferences to see that both levels and the remaining money come back.
 */
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.progression;

public class EconomyInTheGameTests
{
    [Fact]
    public void BuyingHealthAndDamage_ReachesTheHero_AndTheLevelsSurviveARestart()
    {
        var preferences = PreferenceStore.InMemory();
        var world = new GameWorld(preferences).LaunchIntoMainScene();
        world.Host.RunSeconds(0.5);
        var upgrades = UpgradesManager.instance!;
        var hero = ObjectPooler.SharedInstance!.hero!.GetComponent<Character_movement>()!;
        var health = hero.originalHealthPoints.Get();
        var damage = hero.hitDamageValue.Get();
        // Money is set directly on the manager, which tells nobody, so the event below has to be
        // raised before the purchases.
        GameManager.instance!.money = BigValue.Parse(1000f, BigValue.Unit.Units);
        // The purse changed: the cards light up for what it covers.
        EventManager.TriggerEvent(GameEvents.UpdateButtons);

        upgrades.TryToBuyUpgrade(UpgradesManager.HealthRow);
        upgrades.TryToBuyUpgrade(UpgradesManager.DamageRow);

        Assert.Equal(upgrades.upgrades[0].GetAmount(1).GetString(), hero.originalHealthPoints.GetString());
        Assert.Equal(upgrades.upgrades[1].GetAmount(1).GetString(), hero.hitDamageValue.GetString());
        // The old value must compare as smaller than the new one, which proves a real rise and not
        // merely a match with the table.
        Assert.Equal(BigValue.Result.Smaller, health.Compare(hero.originalHealthPoints));
        Assert.Equal(BigValue.Result.Smaller, damage.Compare(hero.hitDamageValue));
        Assert.Equal("955", GameManager.instance.money.GetString());
        world.Host.RunSeconds(3.5);

        // Nothing here asks for a save, so the second world finds only what the first wrote by
        // itself. The static instances now belong to the new world, while the local upgrades
        // variable still holds the first world's manager.
        new GameWorld(preferences).LaunchIntoMainScene().Host.RunSeconds(0.5);

        Assert.Equal(1, UpgradesManager.instance!.getUpgradeLevel(UpgradesManager.HealthRow));
        Assert.Equal(1, UpgradesManager.instance.getUpgradeLevel(UpgradesManager.DamageRow));
        var restarted = ObjectPooler.SharedInstance!.hero!.GetComponent<Character_movement>()!;
        // The expected value comes from the first world's table, the actual one from the restarted
        // hero. 955 is 1000 less the 45 paid for both levels.
        Assert.Equal(upgrades.upgrades[1].GetAmount(1).GetString(), restarted.hitDamageValue.GetString());
        Assert.Equal("955", GameManager.instance!.money.GetString());
    }
}
