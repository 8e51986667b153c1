/*
 * Opens the showcase scenes one by one in developer mode, runs each for 2.5 seconds, and requires
 * that it is still the active scene and that no error was logged meanwhile.
 */
namespace Brawlmont.Tests.scenes;

public class ShowcaseScenesTests
{
    public static TheoryData<string> Showcases() => [.. GameScenes.ShowcaseScenes];

    [Theory]
    [MemberData(nameof(Showcases))]
    public void EveryShowcase_OpensHeadless_WithoutAnErrorLine(string scene)
    {
        var errors = LoggedErrors.During(() =>
        {
            var world = new GameWorld();
            world.Runtime.DeveloperMode = true;
            GameScenes.Start(world.Runtime, scene);
            world.Host.RunSeconds(2.5);
            Assert.Equal(scene, world.Runtime.Scenes.Active.Name);
        });
        Assert.Empty(errors);
    }
}
