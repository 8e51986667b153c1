/*
 * Drives the screen-darkening effect in a built world and reads its alpha on the 0 to 255 scale
 * after set stretches of simulated time. World() places the overlay at its resting colour next to
 * a hub object, then each test calls improveTheVignette or restoreTheVignette through the
 * singleton and lets the host run. The hub's boss and boost flags decide whether a restore has any
 * effect.
 */
using Brawlmont.Engine.Effects;

namespace Brawlmont.Tests.presentation;

public class ScreenVignetteTests
{
    private ScreenVignette? _vignette;
    private ObjectPooler? _hub;

    private GameWorld World()
    {
        var world = PresentationWorld.With(() =>
        {
            _vignette = SceneKit.Object<ScreenVignette>("Camera Shake");
            _vignette.vignetteImage = _vignette.GameObject.AddComponent<VignetteOverlay>();
            _vignette.vignetteImage.Color = ScreenVignette.RestColor;
            _hub = SceneKit.Object<ObjectPooler>("ObjectPooler");
        });
        // Makes this world's hub the shared one, so the boss and boost flags a test sets on _hub
        // are those in force.
        ObjectPooler.SharedInstance = _hub;
        return world;
    }

    private float Alpha => _vignette!.vignetteImage!.Color.A * 255f;

    [Fact]
    public void Darkening_ForABoss_Reaches170In1_25s_ThenAPlainDarkeningLightensTo135()
    {
        var world = World();
        ScreenVignette.Instance!.improveTheVignette(true);
        world.Host.RunSeconds(0.6);
        // About halfway through the 1.25 s tween the alpha must lie strictly between the resting
        // 55 and the final 170, which rules out a jump.
        Assert.InRange(Alpha, 56f, 169f);
        world.Host.RunSeconds(0.7);
        Assert.Equal(170f, Alpha, 2);

        ScreenVignette.Instance.improveTheVignette(false);
        world.Host.RunSeconds(1.25);
        Assert.Equal(135f, Alpha, 2);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Restore_DuringABossFightOrABoost_LeavesTheDarkeningInPlace(bool boss, bool boost)
    {
        var world = World();
        ScreenVignette.Instance!.improveTheVignette(true);
        world.Host.RunSeconds(1.3);
        _hub!.bossIsActive = boss;
        _hub.boostIsActive = boost;

        ScreenVignette.Instance.restoreTheVignette(0.5f);
        world.Host.RunSeconds(1);
        Assert.Equal(170f, Alpha, 2);
    }

    [Fact]
    public void Restore_WithNoFightOrBoost_LightensToTheRestingLevelInTheGivenTime()
    {
        var world = World();
        ScreenVignette.Instance!.improveTheVignette(true);
        world.Host.RunSeconds(0.5);
        ScreenVignette.Instance.restoreTheVignette(0.5f);
        world.Host.RunSeconds(0.5);
        Assert.Equal(55f, Alpha, 2);
        world.Host.RunSeconds(1);
        Assert.Equal(55f, Alpha, 2);
    }
}
