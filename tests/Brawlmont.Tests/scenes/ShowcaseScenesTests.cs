using Brawlmont.Engine;

namespace Brawlmont.Tests.scenes;

public class ShowcaseScenesTests
{
    public static TheoryData<string> Showcases() => [.. GameScenes.ShowcaseScenes];

    [Theory]
    [MemberData(nameof(Showcases))]
    public void EveryShowcase_OpensHeadless_WithoutAnErrorLine(string scene)
    {
        var errors = new List<string>();
        var previous = Log.UseSink(line => { if (line.StartsWith("error", StringComparison.Ordinal)) errors.Add(line); });
        try
        {
            var world = new GameWorld();
            world.Runtime.DeveloperMode = true;
            GameScenes.Start(world.Runtime, scene);
            world.Host.RunSeconds(2.5);
            Assert.Equal(scene, world.Runtime.Scenes.Active.Name);
        }
        finally
        {
            Log.UseSink(previous);
        }
        Assert.Empty(errors);
    }
}
