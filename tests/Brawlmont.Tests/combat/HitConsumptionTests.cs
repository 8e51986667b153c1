/*
 * Checks that one punch is spent by the first body part it lands on. The tests skip the animation:
 * they set the puncher's hitted flag by hand and call ReceiveTouch on a part with the glove's
 * layer, the puncher and a contact point. Its result says whether the touch landed, and health,
 * haptics or the flag itself show the effect. A landed touch needs the flag still set and, on an
 * opponent, isActiveToHit.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Services;

namespace Brawlmont.Tests.combat;

public class HitConsumptionTests
{
    private static (obstacleCollidingNewGameScript Chest, obstacleCollidingNewGameScript Head) Parts(Character_movement opponent) =>
        (opponent.chestBody!.GetComponent<obstacleCollidingNewGameScript>()!, opponent.head!.GetComponent<obstacleCollidingNewGameScript>()!);

    [Fact]
    public void GloveOnTheChestThenTheHead_MakesOneDamage()
    {
        FightSave.Returning().Started();
        var hero = FightSave.Hero;
        var opponent = FightSave.RingOpponent;
        // Set by hand so the touch is accepted at once, without waiting for the opponent to become
        // active in the fight.
        opponent.isActiveToHit = true;
        opponent.setupHitCounter(new BigValue(500f, BigValue.Unit.Units));
        hero.hitDamageValue = new BigValue(10f, BigValue.Unit.Units);
        var gloves = Layers.NameToLayer("Gloves");
        var (chest, head) = Parts(opponent);
        hero.hitted = true;
        Assert.True(chest.ReceiveTouch(gloves, hero, opponent.chestBody!.Transform.Position));
        // Same punch, second part: the chest has used it up, so the head must refuse it.
        Assert.False(head.ReceiveTouch(gloves, hero, opponent.head!.Transform.Position));
        // The punch is worth 10, so 500 falls to about 490. The half-point margin allows a small
        // variation yet still rejects a double hit, which would take about 20.
        Assert.InRange(500f - opponent.hitCounter.value, 9.5f, 10.5f);
    }

    [Theory]
    [InlineData(false, HapticImpact.Medium)]
    [InlineData(true, HapticImpact.Heavy)]
    public void LandedPunch_IsFeltInTheHand_HeavierWhenCritical(bool critical, HapticImpact expected)
    {
        FightSave.Returning().Started();
        var haptics = new RecordingHaptics();
        // The recorder has to be in place before the touch, as the impact is sent while the punch
        // lands.
        Runtime.Current.Services.Haptics = haptics;
        var hero = FightSave.Hero;
        var opponent = FightSave.RingOpponent;
        opponent.isActiveToHit = true;
        opponent.setupHitCounter(new BigValue(500f, BigValue.Unit.Units));
        FightSave.HeroFight.criticHit = critical;
        hero.hitted = true;
        Assert.True(Parts(opponent).Chest.ReceiveTouch(Layers.NameToLayer("Gloves"), hero, opponent.chestBody!.Transform.Position));
        // Comparing the whole list also proves that a single punch gives a single impact.
        Assert.Equal([expected], haptics.Impacts);
    }

    [Fact]
    public void GloveOnANotYetActiveOpponent_DoesNotSpendThePunch()
    {
        FightSave.Returning().Started();
        var hero = FightSave.Hero;
        var opponent = FightSave.RingOpponent;
        opponent.isActiveToHit = false;
        var (chest, _) = Parts(opponent);
        hero.hitted = true;
        Assert.False(chest.ReceiveTouch(Layers.NameToLayer("Gloves"), hero, Vector3.Zero));
        // A refused touch must leave the flag set, so the same punch can still land once the
        // opponent is active.
        Assert.True(hero.hitted);
    }

    [Fact]
    public void OpponentFist_LandsOnceOnTheHero_AsAHeroHit()
    {
        FightSave.Returning().Started();
        var hero = FightSave.Hero;
        var opponent = FightSave.RingOpponent;
        // Makes the boxer in the ring the fight's current opponent before his fist touches the
        // hero.
        FightSave.HeroFight.opponent = opponent.GameObject;
        hero.setupHitCounter(new BigValue(500f, BigValue.Unit.Units));
        var part = hero.chestBody!.GetComponent<heroCollidingNewGameScript>()!;
        opponent.hitted = true;
        var obstacle = Layers.NameToLayer("Obstacle");
        Assert.True(part.ReceiveTouch(obstacle, opponent, hero.chestBody.Transform.Position));
        // The identical touch again: the first one spent the opponent's punch, so this one must do
        // nothing.
        Assert.False(part.ReceiveTouch(obstacle, opponent, hero.chestBody.Transform.Position));
        Assert.True(hero.hitCounter.value < 500f);
    }
}
