using Brawlmont.Engine.Rendering;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.presentation;

public class WhiteFlashTests
{
    /// <summary>
    /// The boss walks in white and fades back after its hold; a flash over a fading one starts again from white and
    /// holds again; and a body's flash, once it has flashed before, allocates nothing (it was ~37 KB a boss).
    /// </summary>
    [Fact]
    public void TheBossWalksInWhite_AFlashOverAFadingOneStartsAgain_AndAWarmFlashAllocatesNothing()
    {
        var world = FightSave.Returning(opponentNumber: 7, opponentsLeft: 0).Started(1);
        FightSave.PutTheWelcomeBackAway();
        FightSave.HeroFight.pushTheBoss();
        world.Host.RunUntil(() => FightSave.HeroFight.opponent?.GetComponent<Character_movement>() is { isThisBoss: true }, 2, "the boss");
        var boss = FightSave.HeroFight.opponent!;
        var shown = boss.GetComponentsInChildren<ShapeRenderer>();
        Assert.True(shown.Count > 20);
        Assert.All(shown, renderer => Assert.Equal(1f, renderer.Flash));
        world.Host.RunSeconds(0.1 + 0.25 + 0.05);
        Assert.All(shown, renderer => Assert.Equal(0f, renderer.Flash));

        var muscles = boss.GetComponent<increaseArmsTest>()!;
        var before = GC.GetAllocatedBytesForCurrentThread();
        muscles.flashBody(0.35f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        world.Host.RunSeconds(0.45);
        Assert.All(shown, renderer => Assert.InRange(renderer.Flash, 0.05f, 0.95f));

        muscles.flashBody(0.35f);
        Assert.All(shown, renderer => Assert.Equal(1f, renderer.Flash));
        world.Host.RunSeconds(0.3);
        Assert.All(shown, renderer => Assert.Equal(1f, renderer.Flash));
        world.Host.RunSeconds(0.35);
        Assert.All(shown, renderer => Assert.Equal(0f, renderer.Flash));
    }
}
