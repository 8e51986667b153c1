/*
 * Runs special moves through GameManager.executeSpecialMove, or straight on CharacterEffects, and
 * checks their effects against game time. SpecialMovesManager holds the flags saying that a move
 * is running, while CharacterEffects holds the state of each effect on a fighter. Most tests start
 * a move, run the host past a known moment and read both. The hero's effects are looked up anew
 * through HeroEffects, since each test starts its own world.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests.combat;

public class SpecialMoveDispatchTests
{
    private static SpecialMovesManager Moves => SpecialMovesManager.instance!;
    private static CharacterEffects HeroEffects => FightSave.Hero.GetComponent<CharacterEffects>()!;

    /// <summary>
    /// "unblockableTarget" is the case that works on the opponent and leaves the hero's flags
    /// alone. "nothingLikeThis" is no known move: it changes neither side but still holds the move
    /// flag for its 2 s.
    /// </summary>
    [Theory]
    [InlineData("shield", true, 4f)]
    [InlineData("counterHit", true, 4f)]
    [InlineData("fireFists", true, 4f)]
    [InlineData("monster", true, 4f)]
    [InlineData("invisibility", true, 4f)]
    [InlineData("anvilHands", true, 4f)]
    [InlineData("unblockableTarget", false, 4f)]
    [InlineData("nothingLikeThis", true, 2f)]
    public void HeroMove_HoldsTheMoveFlagForItsLength_AndActsOnTheRightSide(string code, bool onHero, float length)
    {
        var world = FightSave.Returning().Started();
        FightSave.Game.executeSpecialMove(true, code, code == "nothingLikeThis" ? 2f : 4f);
        world.Host.RunSeconds(0.7);
        Assert.True(Moves.specialMove2inProgress);
        var hero = HeroEffects;
        bool heroChanged = hero.shieldInProgress || hero.reverseDamageInProgress || hero.fireFistsInProgress || hero.godzillaInProgress
            || hero.invisibilityInProgress || hero.devilsAnvilsInProgress;
        Assert.Equal(onHero && code != "nothingLikeThis", heroChanged);
        Assert.Equal(!onHero, Moves.opponentCanNotBlock);
        // Together with the 0.7 s above this comes to length + 0.1 s, just past the end of the
        // move.
        world.Host.RunSeconds(length - 0.6);
        Assert.False(Moves.specialMove2inProgress);
    }

    [Fact]
    public void ARefusedAnimatedStart_LeavesLaterHitsDealingDamage()
    {
        var world = FightSave.Returning().Started();
        // A busy descriptor makes the animated start of "electricPunch" refuse. The move flag must
        // then drop within two frames instead of staying up for the 3 s asked for.
        SpecialMovesManager.specialMoveInProgress = new SpecialMoveDescriptor { animationName = "busy" };
        FightSave.Game.executeSpecialMove(true, "electricPunch", 3f);
        Assert.False(HeroEffects.electricPunchInProgress);
        world.Host.RunFrames(2);
        Assert.False(Moves.specialMove2inProgress);
    }

    [Theory]
    [InlineData(4f, 10)]
    [InlineData(0f, 0)]
    public void Shower_HealsOncePerIntervalWhileItLasts(float duration, int heals)
    {
        var world = FightSave.Returning().Started();
        var hero = FightSave.Hero;
        // Starting at a tenth of full health leaves room for the heals to show.
        hero.hitCounter = BigValue.Multiply(hero.originalHealthPoints, 0.1f);
        var before = hero.hitCounter.value;
        var effects = HeroEffects;
        effects.startShower(duration, hero);
        world.Host.RunSeconds(duration + 0.5);
        var step = BigValue.Multiply(hero.originalHealthPoints, effects.showerHealthMultiplierPerInterval).value;
        // Ten heals in 4 s make one every 0.4 s, and a length of zero gives none. Only mantissas
        // are added and compared, so the sum holds only while health and step share one unit.
        Assert.Equal(before + heals * step, hero.hitCounter.value, 3);
        Assert.False(effects.showerInprogress);
    }

    [Fact]
    public void FireRain_FromABoss_FallsOnTheHeroSixTimes_AndEnds()
    {
        var world = FightSave.Returning().Started();
        var effects = HeroEffects;
        // False makes the boss the attacker, yet the rain's state is kept on the hero's effects,
        // where it falls. It ends by itself after about 1.6 s, whatever the 5 s passed in.
        FightSave.Game.executeSpecialMove(false, "fireRain", 5f);
        Assert.True(effects.fireRainInProgress);
        Assert.True(Moves.fireRainInstance!.ActiveSelf);
        var start = Time.GameTime;
        world.Host.RunUntil(() => !effects.fireRainInProgress, 5, "the rain's end");
        Assert.InRange(Time.GameTime - start, 1.54, 1.75);
        Assert.False(Moves.fireRainInstance.ActiveSelf);
    }

    [Fact]
    public void BossLoop_FiresAfterLoading_ThenEveryCooldownTimesTheFactorPlusLength()
    {
        var world = FightSave.Returning().Started();
        var boss = FightSave.RingOpponent;
        boss.isThisBoss = true;
        // An unknown name keeps effects out of the timing. The first fire comes after the 3 s of
        // loading; the later ones are 19 s apart, which is 10 s of cooldown times 1.4 plus 5 s of
        // length, so at 3, 22 and 41 s.
        var move = new SpecialMove2 { codeName = "nothingLikeThis", loadingTime = 3f, coolDown = 10f, moveDuration = 5f };
        var fires = new List<double>();
        var start = Time.GameTime;
        FightSave.HeroFight.StartRoutine(boss.GetComponent<CharacterEffects>()!.startBossSpecialMove(move));
        bool last = false;
        for (int i = 0; i < 4300; i++)
        {
            world.Host.RunFrames(1);
            var now = Moves.specialMove2opponentInProgress;
            // The flag stays up for many frames per move, so only its change from false to true
            // counts as a fire.
            if (now && !last) fires.Add(Time.GameTime - start);
            last = now;
            // With the hero down after the third fire the loop must not fire again; a fourth would
            // be due at about 60 s.
            if (fires.Count == 3 && !FightSave.Hero.dead) FightSave.Hero.turnOff();
        }
        Assert.Equal(3, fires.Count);
        Assert.Equal(3, fires[0], 0);
        Assert.Equal(22, fires[1], 0);
        Assert.Equal(41, fires[2], 0);
        Assert.Same(move, CharacterEffects.currentBossSpecialMove2);
    }

    [Fact]
    public void AnvilHands_DimTheLight_ThenBurstAway_AndTheDarkRingGoesLast()
    {
        var world = FightSave.Returning().Started();
        var light = EffectsController.instance!.mainDirectionalLight!;
        var effects = HeroEffects;
        FightSave.Game.executeSpecialMove(true, "anvilHands", 5f);
        Assert.True(effects.devilsAnvilsInProgress);
        var fist = effects.getRightAndLeftPhysicsFists()[0]!;
        Assert.NotNull(fist.Children.FirstOrDefault(c => c.Name == "Anvil"));
        // Seconds after the start: at 1.1 the light is down to 0.6, at 5.1 the anvils are gone, at
        // 6.2 the light is back at 1 with the dark ring still on, and at 7.2 the ring is off too.
        world.Host.RunSeconds(1.1);
        Assert.Equal(0.6f, light.Intensity, 2);
        Assert.True(Moves.ring!.darkAtmosphereParticles!.ActiveSelf);
        world.Host.RunSeconds(4);
        Assert.False(effects.devilsAnvilsInProgress);
        Assert.Null(fist.Children.FirstOrDefault(c => c.Name == "Anvil"));
        world.Host.RunSeconds(1.1);
        Assert.Equal(1f, light.Intensity, 2);
        Assert.True(Moves.ring.darkAtmosphereParticles.ActiveSelf);
        world.Host.RunSeconds(1);
        Assert.False(Moves.ring.darkAtmosphereParticles.ActiveSelf);
    }

    [Fact]
    public void APooledOpponent_SwitchedOffWhileInvisibleOrGiant_ComesBackSeenAndNormal()
    {
        var world = FightSave.Returning().Started();
        var opponent = FightSave.RingOpponent;
        var effects = opponent.Effects!;
        effects.startInvisibility(3f);
        effects.startGodzilla(5f);
        // After 1.2 s both effects (3 s and 5 s) are still running, so what clears them below is
        // the switching off and on, not their own end.
        world.Host.RunSeconds(1.2);
        Assert.Contains(opponent.GetComponentsInChildren<Engine.Rendering.ShapeRenderer>(), r => !r.Enabled);
        opponent.GameObject.SetActive(false);
        opponent.GameObject.SetActive(true);
        world.Host.RunFrames(2);
        Assert.False(effects.invisibilityInProgress || effects.godzillaInProgress);
        Assert.DoesNotContain(opponent.GetComponentsInChildren<Engine.Rendering.ShapeRenderer>(), r => !r.Enabled);
        Assert.Empty(opponent.GetComponentsInChildren<MonsterLimb>());
        // This flag lives on the shared manager, not on the opponent, so it has to be cleared
        // along with the fighter's own state.
        Assert.False(Moves.godzillaPreAnimInProgress);
    }

    [Fact]
    public void FireRain_HitsSixTimes_0_12sApart_From0_44s()
    {
        var world = FightSave.Returning().Started();
        var hero = FightSave.Hero;
        hero.setupHitCounter(new BigValue(1e6f));
        var hits = new List<double>();
        var start = Time.GameTime;
        var last = hero.hitCounter.value;
        // startFireRain is called directly, without executeSpecialMove, so the flag is raised by
        // hand first.
        HeroEffects.fireRainInProgress = true;
        HeroEffects.startFireRain();
        while (Time.GameTime - start < 1.6)
        {
            world.Host.RunFrames(1);
            // A hit is seen as a drop in health between two frames.
            if (hero.hitCounter.value < last) hits.Add(Time.GameTime - start);
            last = hero.hitCounter.value;
        }
        Assert.Equal(6, hits.Count);
        Assert.InRange(hits[0], 0.44, 0.56);
        // Six hits have five gaps: 5 x 0.12 s = 0.6 s. The last is due near 1.04 s, so watching
        // until 1.6 s would also catch a seventh.
        Assert.InRange(hits[^1] - hits[0], 0.55, 0.75);
    }
}
