/*
 * Drives taps into the fight and checks what becomes of them: the hand that punches, the shortest
 * gap between two taps, the moment a punch ends, and the tuning a controller keeps at start-up.
 * The tap tests begin with InTheRing, which starts a returning game and presses "Collect" in
 * idleRect before the first punch. The tuning test needs no ring and puts two controllers into a
 * bare GameWorld.
 */
using System.Numerics;

namespace Brawlmont.Tests.combat;

public class PunchTests
{
    private static GameWorld InTheRing()
    {
        var world = FightSave.Returning().Started();
        var ui = FightSave.Ui;
        world.TapControl(ui.idleRect!, "Collect");
        world.Host.RunSeconds(0.5);
        return world;
    }

    [Fact]
    public void TapOnEachHalf_PunchesWithThatSidesFist()
    {
        var world = InTheRing();
        var hero = FightSave.Hero;
        var fight = FightSave.HeroFight;
        var size = world.Runtime.ScreenSize;
        // 0.25 and 0.75 of the width fall in the left and right halves. The 0.2 s between the taps
        // is longer than the 0.1 s gap that TapDuringAPunch shows to be accepted, so the second
        // tap counts.
        world.Host.Tap(new Vector2(size.X * 0.25f, size.Y * 0.55f));
        Assert.Same(hero.fightHand, fight.properHand);
        world.Host.RunSeconds(0.2);
        world.Host.Tap(new Vector2(size.X * 0.75f, size.Y * 0.55f));
        Assert.Same(hero.fight2ndHand, fight.properHand);
    }

    [Fact]
    public void SecondTapWithinTheTapInterval_ThrowsNoSecondPunch()
    {
        var world = InTheRing();
        var fight = FightSave.HeroFight;
        var size = world.Runtime.ScreenSize;
        var point = new Vector2(size.X * 0.25f, size.Y * 0.55f);
        world.Host.RunSeconds(0.3);
        var before = fight.punchesThrown;
        // No frame runs between the two calls, so no game time passes and the second must be
        // dropped.
        fight.FingerDown(new Brawlmont.Engine.Finger(point, point, false));
        fight.FingerDown(new Brawlmont.Engine.Finger(point, point, false));
        Assert.Equal(before + 1, fight.punchesThrown);
    }

    [Fact]
    public void TapDuringAPunch_CutsItShort_AndEveryPunchEndsItsOwnTimeAfterItsTap()
    {
        var world = InTheRing();
        var fight = FightSave.HeroFight;
        fight.accuracyRate = 1f;
        FightSave.RingOpponent.setupHitCounter(new BigValue(100000f, BigValue.Unit.Units));
        var ended = 0;
        FightingController.OnPunchSuccess += () => ended++;
        var size = world.Runtime.ScreenSize;
        var point = new Vector2(size.X * 0.25f, size.Y * 0.55f);
        void Tap() => fight.FingerDown(new Brawlmont.Engine.Finger(point, point, false));
        void After(double seconds, int punchesEnded)
        {
            world.Host.RunSeconds(seconds);
            Assert.Equal(punchesEnded, ended);
        }

        // A punch takes 0.15 s; the second tap comes 0.1 s into the first.
        Tap();
        After(0.1, 0);
        Tap();
        // 0.2 s after the first tap its punch would have ended (at 0.15 s); a count still at zero
        // shows it was cut short. The second ends at 0.25 s, seen by the next step at 0.3 s.
        After(0.1, 0);
        After(0.1, 1);
        After(0.3, 1);
        Tap();
        After(0.1, 1);
        After(0.1, 2);
    }

    [Fact]
    public void StartStep_KeepsTheTuningARowSetBeforeIt_AndOtherwiseTakesItsStartValues()
    {
        var world = new GameWorld();
        // The objects are made without Started, so the runtime has to be made current by hand
        // first.
        Brawlmont.Engine.Runtime.Current = world.Runtime;
        var tuned = new Brawlmont.Engine.GameObject("Tuned").AddComponent<FightingController>();
        tuned.minimumBreakTime = 0.2f;
        tuned.accuracyRate = 0.9f;
        tuned.criticalHitRate = 0.05f;
        // Only one field is set here, so the start step must judge each field by itself: 0.5
        // stays, while the other two become 0.3 and 0.75.
        var plain = new Brawlmont.Engine.GameObject("Plain").AddComponent<FightingController>();
        plain.criticalHitRate = 0.5f;
        world.Host.RunFrames(2);
        Assert.Equal((0.2f, 0.9f, 0.05f), (tuned.minimumBreakTime, tuned.accuracyRate, tuned.criticalHitRate));
        Assert.Equal((0.3f, 0.75f, 0.5f), (plain.minimumBreakTime, plain.accuracyRate, plain.criticalHitRate));
    }
}
