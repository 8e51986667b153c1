/*
 * Checks the effects showcase scene: who can open it, and that it runs without logging errors.
 * Both tests set DeveloperMode before GameScenes.Start, since the start decides by it which scene
 * to load.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;

namespace Brawlmont.Tests.presentation;

public class EffectsShowcaseTests
{
    /// <summary>
    /// Both cases ask for the showcase by name. Without developer mode the start lands in the
    /// preload scene instead.
    /// </summary>
    [Theory]
    [InlineData(true, EffectsShowcase.SceneName)]
    [InlineData(false, PreloadSceneBuilder.SceneName)]
    public void TheShowcase_OpensOnlyInDeveloperMode(bool developer, string expected)
    {
        var world = new GameWorld();
        world.Runtime.DeveloperMode = developer;
        GameScenes.Start(world.Runtime, EffectsShowcase.SceneName);
        world.Host.RunFrames(1);
        Assert.Equal(expected, world.Runtime.Scenes.Active.Name);
    }

    [Fact]
    public void TheShowcase_PlaysEveryEffectRoundAfterRound_WithoutAnError()
    {
        var world = new GameWorld();
        world.Runtime.DeveloperMode = true;
        var errors = LoggedErrors.During(() =>
        {
            GameScenes.Start(world.Runtime, EffectsShowcase.SceneName);
            world.Host.RunSeconds(0.5);
            Assert.NotEmpty(Objects.FindComponents<LightningBolt>());
            Assert.NotEmpty(CameraShaker.Instance!.Shakes);
            Assert.True(Objects.FindComponent<FloatingTextSpawner>()!.Texts.Length >= 11);
            Assert.Contains(Objects.FindComponents<SmokeObject>(), puff => puff.GameObject.ActiveSelf);
            // Twelve further seconds let the effects repeat, with errors still being gathered.
            world.Host.RunSeconds(12);
        });
        Assert.Empty(errors);
    }
}
