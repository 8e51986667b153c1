/*
 * Starts each prototype scene without and then with developer mode, and expects the preload scene
 * to be active in the first case.
 */
namespace Brawlmont.Tests.devtools;

public class PrototypeRegistrationTests
{
    [Theory]
    [InlineData(CakePrototype.SceneName)]
    [InlineData(SwipeArrowPrototype.SceneName)]
    [InlineData(WidgetsShowcase.SceneName)]
    [InlineData(TestScriptsShowcase.Physics)]
    [InlineData(TestScriptsShowcase.Spawn)]
    [InlineData(TestScriptsShowcase.Rope)]
    public void APrototypeScene_IsThereOnlyInDeveloperMode(string scene)
    {
        foreach (bool developer in new[] { false, true })
        {
            // A new world for each pass, so the second starts with its own mode and not with the
            // scene the first ended in.
            var world = new GameWorld();
            world.Runtime.DeveloperMode = developer;
            GameScenes.Start(world.Runtime, scene);
            world.Host.RunFrames(1);
            Assert.Equal(developer ? scene : PreloadSceneBuilder.SceneName, world.Runtime.Scenes.Active.Name);
        }
    }
}
