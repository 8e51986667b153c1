/*
 * Runs special moves in the started game, where an animated copy of the boxer performs the move in
 * place of the ragdoll. One test follows the hero's spin from start to the ragdoll's return, the
 * other the opponent's jump up to its landing. Both start a move through executeSpecialMove and
 * watch the static in-progress fields of SpecialMovesManager, which return to null when the move
 * is over.
 */
using System.Numerics;
using Brawlmont.Engine.Animation;

namespace Brawlmont.Tests.combat;

public class AnimatedMoveTests
{
    /// <summary>
    /// Looked up at each use because the manager belongs to the world the running test has started.
    /// </summary>
    private static SpecialMovesManager Moves => SpecialMovesManager.instance!;

    [Fact]
    public void HeroSpin_PlaysOnTheCopyWhileTheRagdollIsParked_ThenTheRagdollReturnsHalfWayToTheOpponent()
    {
        var world = FightSave.Returning().Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(1);
        var fight = FightSave.HeroFight;
        var copy = fight.moveCopy.riggedBoxer!;
        var heroChest = FightSave.Hero.chestBody!.Transform;
        // Position is a value, so this and the hero's position below stay as they were before the
        // move, whatever the bodies do later.
        var opponentChest = fight.getOpponent()!.GetComponent<Character_movement>()!.chestBody!.Transform.Position;
        var before = heroChest.Position;
        FightSave.Game.executeSpecialMove(true, "electricPunch", 0f);
        Assert.Same(Moves.allSkills[0].moveDescriptor, SpecialMovesManager.specialMoveInProgress);
        Assert.True(FightSave.Hero.Effects!.electricPunchInProgress);
        world.Host.RunSeconds(0.5);
        Assert.True(copy.ActiveSelf);
        Assert.False(heroChest.GameObject.ActiveSelf);
        Assert.Equal("360 Attack", copy.GetComponent<AnimationPlayer>()!.Current!.Name);
        Assert.True(copy.GetComponentsInChildren<Engine.Rendering.ShapeRenderer>().Count > 20);

        world.Host.RunUntil(() => !copy.ActiveSelf, 3, "the end of the move");
        Assert.True(heroChest.GameObject.ActiveSelf);
        Assert.Null(SpecialMovesManager.specialMoveInProgress);
        Assert.False(FightSave.Hero.Effects!.electricPunchInProgress);
        var moved = heroChest.Position - before;
        var half = (opponentChest - before) / 2f;
        // Only X and Z are compared, as the chest's height may differ after the return. With the
        // opponent 2 units away, the hero should have moved 1 unit towards him, give or take 0.6.
        Assert.InRange(new Vector2(moved.X - half.X, moved.Z - half.Z).Length(), 0f, 0.6f);
    }

    /// <summary>
    /// The opponent's jump keeps its fists off and its landing hurts the hero, also when a punch of the hero misses
    /// while the opponent is in the air: the miss comes to the hero's own damage step for its text, and counted as
    /// the move's one hit it left the landing nothing to deal.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OpponentJump_KeepsItsFistsOff_AndItsLandingHurtsTheHero(bool heroMissesMeanwhile)
    {
        var world = FightSave.Returning().Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(1);
        var opponent = FightSave.HeroFight.getOpponent()!.GetComponent<FightingControllerOpponent>()!;
        var effects = opponent.characterMovement!.Effects!;
        // A counter this large keeps the hero standing through the landing, so the damage shows as
        // a lower value and not as a knock-out.
        FightSave.Hero.setupHitCounter(new BigValue(1e6f));
        FightSave.Game.executeSpecialMove(false, "monsterJump", 0f);
        Assert.Same(Moves.allSkills[1].moveDescriptor, SpecialMovesManager.specialEnemyMoveInProgress);
        Assert.True(effects.monsterJumpInProgress);
        world.Host.RunSeconds(1.2);
        // 1.2 seconds in, the opponent is still in the air: the move is running and its colliders
        // must be off.
        Assert.All(opponent.moveCopy.specialMoveColliders, c => Assert.False(c.Enabled));
        Assert.NotNull(opponent.moveCopy.specialMoveColliders[0].Transform.Children.FirstOrDefault(c => c.Name == "Anvil"));
        var before = FightSave.Hero.hitCounter.value;
        if (heroMissesMeanwhile) FightSave.Hero.addDamage(FightSave.Hero.pelvisBody!.Transform.Position, "missHero", 1f, Vector3.One, FightSave.Hero.GameObject, false, true);
        world.Host.RunUntil(() => SpecialMovesManager.specialEnemyMoveInProgress is null, 3, "the landing");
        Assert.True(FightSave.Hero.hitCounter.value < before);
        Assert.False(effects.monsterJumpInProgress);
        Assert.False(opponent.moveCopy.riggedBoxer!.ActiveSelf);
    }
}
