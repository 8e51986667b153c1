/*
 * Starts each lab scene once without and once with developer mode, and expects the preload scene
 * and no lab component in the first case, the scene and its component in the second.
 */
using Brawlmont.Engine;

namespace Brawlmont.Tests.devtools;

public class DevtoolsRegistrationTests
{
    public static TheoryData<string> LabScenes() => [WidgetsShowcase.SceneName, .. TestScriptsShowcase.SceneNames];

    [Theory]
    [MemberData(nameof(LabScenes))]
    public void ALabScene_OpensOnlyInDeveloperMode(string scene)
    {
        foreach (bool developer in new[] { false, true })
        {
            var world = new GameWorld();
            world.Runtime.DeveloperMode = developer;
            GameScenes.Start(world.Runtime, scene);
            world.Host.RunFrames(1);
            Assert.Equal(developer ? scene : PreloadSceneBuilder.SceneName, world.Runtime.Scenes.Active.Name);
            // One component is enough, since only one lab scene is open at a time and each brings
            // different ones.
            bool labObjects = Objects.FindComponent<WidgetsShowcaseDirector>() is not null || Objects.FindComponent<GrappleRopeController>() is not null
                || Objects.FindComponent<ClickAndPull>() is not null || Objects.FindComponent<enemySpawnNewGame>() is not null;
            Assert.Equal(developer, labObjects);
        }
    }
}
