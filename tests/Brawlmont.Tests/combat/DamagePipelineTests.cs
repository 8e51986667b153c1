/*
 * Follows a punch from addDamage to the health it takes off, the text it shows and the damage
 * meter that sums it up. Prepared and PunchingFor10K set round figures, a 10K punch against 900K
 * of health, so that losses can be read as thousands and no boxer is knocked out by accident.
 * LostThousands measures a single hit. Flags on SpecialMovesManager, the effects and the static
 * hit count steer the outcome, so the tests set them before they punch.
 */
using System.Numerics;

namespace Brawlmont.Tests.combat;

public class DamagePipelineTests
{
    /// <summary>
    /// Health and punch are both in Thousand, and 900K outlasts every series of hits here: even 20
    /// punches of 10.5K take off 210K.
    /// </summary>
    private static Character_movement Prepared(out Character_movement hero)
    {
        FightSave.Returning().Started();
        hero = FightSave.Hero;
        hero.hitDamageValue = new BigValue(10f, BigValue.Unit.Thousand);
        var opponent = FightSave.RingOpponent;
        opponent.setupHitCounter(new BigValue(900f, BigValue.Unit.Thousand));
        opponent.setupMaxHitCounter(new BigValue(900f, BigValue.Unit.Thousand));
        return opponent;
    }

    /// <summary>
    /// Subtracts mantissas without looking at units, so it is right only while the health stays in
    /// Thousand: 900 to 890.5 gives 9.5.
    /// </summary>
    private static float LostThousands(Character_movement boxer, Action hit)
    {
        var before = boxer.hitCounter.Get();
        hit();
        return before.value - boxer.hitCounter.value;
    }

    /// <summary>
    /// A 10K punch varies by 5 percent either way, 9.5 to 10.5. An unblockable one takes the top of
    /// that range, an unknown kind counts as a plain punch, and a blocked or missed one takes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("default", false, 9.5f, 10.5f)]
    [InlineData("anything", false, 9.5f, 10.5f)]
    [InlineData("default", true, 10.5f, 10.5f)]
    [InlineData("blocked", false, 0f, 0f)]
    [InlineData("missHero", false, 0f, 0f)]
    public void HeroPunchOnAnOpponent_LosesByKind(string kind, bool unblockable, float min, float max)
    {
        var opponent = Prepared(out _);
        SpecialMovesManager.instance!.opponentCanNotBlock = unblockable;
        // Repeated because the loss varies within its range from punch to punch.
        for (var i = 0; i < 20; i++)
        {
            var lost = LostThousands(opponent, () => opponent.addDamage(Vector3.Zero, kind, 1f, Vector3.UnitZ, null, false, false));
            Assert.InRange(lost, min - 0.001f, max + 0.001f);
        }
    }

    [Fact]
    public void Critical_WithFactorTwoAndSpecialThree_DealsSixTimes()
    {
        var opponent = Prepared(out _);
        // Pins the punch to 10.5K, which makes the result exact: 10.5 × 2 × 3 = 63.
        SpecialMovesManager.instance!.opponentCanNotBlock = true;
        FightSave.Ui.criticalDamage = new BigValue(2f, BigValue.Unit.Units);
        var lost = LostThousands(opponent, () => opponent.addDamage(Vector3.Zero, "critical", 3f, Vector3.UnitZ, null, false, false));
        Assert.Equal(63f, lost, 2);
    }

    [Fact]
    public void Shield_Dodge_AndTheSecondElectricHit_ChangeNothing()
    {
        var opponent = Prepared(out var hero);
        var effects = opponent.Effects!;
        effects.shieldInProgress = true;
        Assert.Equal(0f, LostThousands(opponent, () => opponent.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false)));
        // Cleared before the next flag is set, so that each one is shown to stop the punch by
        // itself.
        effects.shieldInProgress = false;
        effects.invisibilityInProgress = true;
        Assert.Equal(0f, LostThousands(opponent, () => opponent.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false)));
        effects.invisibilityInProgress = false;

        hero.Effects!.electricPunchInProgress = true;
        // The count is static, so a value left by an earlier fight would make the first electric
        // punch look like a later one.
        Character_movement.specialMoveHeroNbHits = 0;
        var first = LostThousands(opponent, () => opponent.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false));
        var second = LostThousands(opponent, () => opponent.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false));
        // The first electric punch takes 17 times a plain one, 161.5K to 178.5K, and the next
        // takes nothing.
        Assert.InRange(first, 9.5f * 17f, 10.5f * 17f);
        Assert.Equal(0f, second);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void OpponentPunchOnTheHero_IsTheBaseGrownPerOpponent_TimesTheBossFactor(int opponentNumber)
    {
        FightSave.Returning(opponentNumber: opponentNumber).Started();
        var hero = FightSave.Hero;
        var game = FightSave.Game;
        game.specialBossDamageMultiplier = 2f;
        hero.setupHitCounter(new BigValue(900f, BigValue.Unit.Thousand));
        // At opponent 0 the power is 1, which leaves the base times the boss factor of 2. At
        // opponent 5 the multiplier counts five times.
        var expected = game.enemyDamageBase * MathF.Pow(game.opponentsDamageMultiplier, opponentNumber) * 2f;
        var before = hero.hitCounter.Get();
        hero.addDamage(Vector3.Zero, "heroHit", 1f, Vector3.UnitZ, null, false, false);
        // The hero's health is in Thousand and the expected damage in plain units, hence the
        // factor 1000.
        var lost = (before.value - hero.hitCounter.value) * 1000f;
        // Besides the 5 percent spread, half a unit is allowed for float rounding: near 900 a
        // float moves in steps of about 0.00006, which is 0.06 units after the factor 1000.
        Assert.InRange(lost, expected * 0.95f - 0.5f, expected * 1.05f + 0.5f);
    }

    /// <summary>
    /// Both mantissas are exact in binary, so they are true halves: 2.125 goes down to the even 2
    /// and 2.375 up to the even 8. Rounding halves up would give 2.13K for the first.
    /// </summary>
    [Theory]
    [InlineData(2.125f, "2.12K")]
    [InlineData(2.375f, "2.38K")]
    public void DamageText_RoundsHalvesToEven(float mantissa, string shown)
    {
        // The decimal separator depends on the culture, so it is fixed for the comparison.
        using var culture = new core.CultureScope(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(shown, Character_movement.DamageText(new BigValue(mantissa, BigValue.Unit.Thousand)));
    }

    /// <summary>Hits repeat their texts, which are kept: a kept text is the same number, unit and number format.</summary>
    [Fact]
    public void DamageText_IsTheHitsOwnNumberUnitAndCulture()
    {
        using (new core.CultureScope(System.Globalization.CultureInfo.InvariantCulture))
        {
            Assert.Equal("2.12K", Character_movement.DamageText(new BigValue(2.125f, BigValue.Unit.Thousand)));
            // The same mantissa in another unit, and then a close mantissa in the same unit, must
            // not get the text kept by the call before.
            Assert.Equal("2.12M", Character_movement.DamageText(new BigValue(2.125f, BigValue.Unit.Million)));
            Assert.Equal("2.13K", Character_movement.DamageText(new BigValue(2.13f, BigValue.Unit.Thousand)));
        }
        // The invariant text for this very value is already kept by now, so a lookup that ignored
        // the culture would return 2.12K with a point.
        using (new core.CultureScope(new System.Globalization.CultureInfo("de-DE")))
        {
            Assert.Equal("2,12K", Character_movement.DamageText(new BigValue(2.125f, BigValue.Unit.Thousand)));
        }
        using (new core.CultureScope(System.Globalization.CultureInfo.InvariantCulture))
        {
            // Without a unit one decimal shows: hits a few cents apart share their text.
            Assert.Same(Character_movement.DamageText(new BigValue(45.31f)), Character_movement.DamageText(new BigValue(45.34f)));
            Assert.Equal("45.3", Character_movement.DamageText(new BigValue(45.34f)));
        }
    }

    [Fact]
    public void HealthShower_NearFull_EndsAtExactlyFullHealth()
    {
        var opponent = Prepared(out _);
        opponent.setupMaxHitCounter(new BigValue(10f, BigValue.Unit.Thousand));
        // Only 0.2K is missing, so the refill has to stop at the maximum. The unit is checked too,
        // as 10 means full health only in Thousand.
        opponent.setupHitCounter(new BigValue(9.8f, BigValue.Unit.Thousand));
        opponent.addFixedHealth();
        Assert.Equal(10f, opponent.hitCounter.value);
        Assert.Equal(BigValue.Unit.Thousand, opponent.hitCounter.unit);
    }

    [Fact]
    public void DamageOverTime_KnocksOutOnTheCallAfterTheHealthRanOut()
    {
        var opponent = Prepared(out _);
        opponent.setupHitCounter(new BigValue(1f, BigValue.Unit.Units));
        opponent.addSpecialDamageToOpponent(new BigValue(5f, BigValue.Unit.Units));
        // The first call takes 5 from a health of 1 and leaves the boxer standing. The knock-out
        // comes when the next call finds the health already used up.
        Assert.False(opponent.dead);
        opponent.addSpecialDamageToOpponent(new BigValue(5f, BigValue.Unit.Units));
        Assert.True(opponent.dead);
    }

    [Fact]
    public void TheDamageMeter_ShowsWhatTheHerosPunchesTookOffInItsLastWindow()
    {
        var (world, opponent) = PunchingFor10K();
        var ui = FightSave.Ui;
        var hero = FightSave.Hero;
        opponent.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false);
        opponent.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false);
        // The opponent's punch on the hero is not the hero's damage.
        hero.addDamage(Vector3.Zero, "heroHit", 1f, Vector3.UnitZ, null, false, false);

        // Longer than the 1.5 s window that PunchingFor10K began, so that window has closed, and
        // shorter than two, so its figure is still the one shown.
        world.Host.RunSeconds(2.2);

        // Two punches of 10.5K, and whatever the hero's own punches landed meanwhile.
        Assert.Equal(BigValue.Unit.Thousand, ui.damageMeter!.intervalDps.unit);
        // Two punches make 21K, less a little for float rounding. The upper bound leaves room for
        // five more punches of the hero's own.
        Assert.InRange(ui.damageMeter.intervalDps.value, 20.99f, 80f);
        Assert.EndsWith("K", ui.dpsCounter!.Text);
    }

    /// <summary>
    /// A boss fight keeps the bars away, and the meter with them, while punches land: back in view after the
    /// fight it starts a new window. It showed the boss fight's whole sum as 1.5 s of damage (311 for punches of 3-6).
    /// </summary>
    [Fact]
    public void TheDamageMeter_BackAfterABossFight_StartsAfresh_InsteadOfShowingTheFightsWholeSum()
    {
        using var world = FightSave.Returning(opponentsLeft: 0).Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        world.IntoTheBossFight();
        var hero = FightSave.Hero;
        // Kept so that the 10K value serves for the two punches below alone. Once it is back, a
        // meter reading in Thousand can come only from the boss fight's sum.
        var ownPunch = hero.hitDamageValue.Get();
        hero.hitDamageValue = new BigValue(10f, BigValue.Unit.Thousand);
        SpecialMovesManager.instance!.opponentCanNotBlock = true;
        var boss = FightSave.HeroFight.opponent!.GetComponent<Character_movement>()!;
        boss.setupHitCounter(new BigValue(900f, BigValue.Unit.Thousand));
        boss.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false);
        boss.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false);
        hero.hitDamageValue = ownPunch;
        world.Host.RunSeconds(2);

        // Turning the hero off brings up the knock-down window, whose free get-up is the way back
        // to the view with the meter.
        hero.turnOff();
        world.Host.RunUntil(() => ui.knockDownRect!.ActiveSelf, 5, "the knock-down window");
        var window = ui.knockDownRect!.GetComponent<knockDownPopUpController>()!;
        var getUp = window.justGetUpObject!.GetComponent<Engine.Interface.Button>()!;
        // The tap waits for both the button and the window's stop flag.
        world.Host.RunUntil(() => getUp.IsInteractable && window.stop, 20, "the free get-up");
        world.Tap(getUp);

        // Sampled every 0.1 s for 3 s, two windows long, because a wrong figure would be replaced
        // at the next window's end and one late look could miss it.
        for (int i = 0; i < 30; i++)
        {
            world.Host.RunSeconds(0.1);
            Assert.NotEqual(BigValue.Unit.Thousand, ui.damageMeter!.intervalDps.unit);
        }
    }

    /// <summary>
    /// The meter's windows run on while a window hides the ranking card: it once stopped there and came back showing
    /// the figure of before the window (224.4 after a get-up), to drop to 0.0 a moment later.
    /// </summary>
    [Fact]
    public void TheDamageMeter_RunsOnUnderAWindow()
    {
        var (world, opponent) = PunchingFor10K();
        var ui = FightSave.Ui;
        var hero = FightSave.Hero;
        opponent.addDamage(Vector3.Zero, "default", 1f, Vector3.UnitZ, null, false, false);
        // Just past the 1.5 s window, so the punch has reached the label before the settings open.
        world.Host.RunSeconds(1.6);
        Assert.EndsWith("K", ui.dpsCounter!.Text);

        // Nothing the hero lands under the window counts any more.
        hero.hitDamageValue = new BigValue(0f);
        ui.showSettings();
        // Brings the time since the setup to 5.1 s. The window from 1.5 s to 3 s may still hold a
        // punch from before, but the one from 3 s to 4.5 s is empty and has closed, so the meter
        // must read zero.
        world.Host.RunSeconds(3.5);
        // Makes sure the ranking card really was hidden, as the test would otherwise show nothing.
        Assert.False(ui.rankingRect!.ActiveSelf);
        ui.hideSettings();
        // One frame lets the card come back and its label be written.
        world.Host.RunFrames(1);

        Assert.True(ui.rankingRect.ActiveSelf);
        Assert.EndsWith("0.0", ui.dpsCounter.Text);
    }
    /// <summary>A returning player's fight with the welcome-back pay collected, the hero's punches worth 10K and unblocked, the meter's window just begun.</summary>
    private static (GameWorld World, Character_movement Opponent) PunchingFor10K()
    {
        var world = FightSave.Returning().Started();
        var ui = FightSave.Ui;
        // The ranking card that shows the meter is away under the welcome-back window: collect its pay first.
        world.TapControl(ui.idleRect!, "Collect");
        world.Host.RunSeconds(0.5);
        FightSave.Hero.hitDamageValue = new BigValue(10f, BigValue.Unit.Thousand);
        var opponent = FightSave.RingOpponent;
        opponent.setupHitCounter(new BigValue(900f, BigValue.Unit.Thousand));
        SpecialMovesManager.instance!.opponentCanNotBlock = true;
        // Set last, so that the half second spent on closing the welcome-back window does not
        // count towards the meter's 1.5 s.
        ui.damageMeter!.dpsTimer = 1.5f;
        return (world, opponent);
    }
}
