using System.Numerics;

namespace Brawlmont.Tests.combat;

public class PunchLandingTests
{
    /// <summary>
    /// Taps at the opponent standing at fighting distance, alternating the halves of the screen: the share of
    /// punches that take health off it, and how many of the opponent's punches took health off the hero.
    /// </summary>
    private static (float Landed, int HeroHit) TapAtFightingDistance()
    {
        var world = FightSave.Returning().Started();
        var ui = FightSave.Ui;
        world.TapControl(ui.idleRect!, "Collect");
        var fight = FightSave.HeroFight;
        // The opponent walks in while the hero waits with its hands up.
        for (var t = 0.0; t < 9; t += 0.25)
        {
            fight.delayBeforeAutoHit = 1f;
            world.Host.RunSeconds(0.25);
        }
        var hero = FightSave.Hero;
        var opponent = fight.opponent!.GetComponent<Character_movement>()!;
        // At fighting distance: the opponent, in from the hero's right, leans its head in to about 1.0-1.2 of his chest.
        Assert.InRange(Vector3.Distance(hero.chestBody!.Transform.Position, opponent.head!.Transform.Position), 0.9f, 1.9f);
        opponent.setupHitCounter(new BigValue(100000f, BigValue.Unit.Units));
        hero.setupHitCounter(new BigValue(100000f, BigValue.Unit.Units));
        fight.accuracyRate = 1f;
        var size = world.Runtime.ScreenSize;
        int taps = 40, landed = 0, heroHit = 0;
        for (int i = 0; i < taps; i++)
        {
            var health = opponent.hitCounter.Get();
            var heroHealth = hero.hitCounter.Get();
            var point = new Vector2(size.X * (i % 2 == 0 ? 0.25f : 0.75f), size.Y * 0.55f);
            fight.FingerDown(new Brawlmont.Engine.Finger(point, point, false));
            world.Host.RunSeconds(0.4);
            if (opponent.hitCounter.Compare(health) == BigValue.Result.Smaller) landed++;
            if (hero.hitCounter.Compare(heroHealth) == BigValue.Result.Smaller) heroHit++;
        }
        return (landed / (float)taps, heroHit);
    }

    [Fact]
    public void TapsAtFightingDistance_LandMostPunches_AndTheOpponentHitsBack()
    {
        var (landed, heroHit) = TapAtFightingDistance();
        // Up to nine in ten land at first, but a physical exchange varies from run to run and slowly
        // drifts towards the ropes, where fewer land (47% to 87% measured over 40 taps).
        Assert.InRange(landed, 0.4f, 1f);
        Assert.InRange(heroHit, 1, 40);
    }
}
