/*
 * Checks that developer mode decides whether the prototype scenes are registered, by starting the
 * box squeezer with the mode off and on.
 */
namespace Brawlmont.Tests.prototypes;

public class PrototypeRegistrationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePrototypeScenes_AreThereOnlyInDeveloperMode_AndAnUnknownSceneStartsTheGame(bool developer)
    {
        using var world = new GameWorld();
        world.Runtime.DeveloperMode = developer;

        GameScenes.Start(world.Runtime, BoxSqueezerScene.SceneName);
        world.Host.RunFrames(1);

        Assert.Equal(developer, world.Runtime.Scenes.IsRegistered(BoxSqueezerScene.SceneName));
        Assert.Equal(developer, world.Runtime.Scenes.IsRegistered(ObjectThrowerScene.SceneName));
        // With the mode off the squeezer's name is unknown, so the start falls back to the preload
        // scene.
        Assert.Equal(developer ? BoxSqueezerScene.SceneName : PreloadSceneBuilder.SceneName, world.Runtime.Scenes.Active.Name);
        Assert.Equal(developer, Squeezer.instance is not null);
    }
}
