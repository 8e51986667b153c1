using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Scene;

public class SceneLoadTests
{
    private readonly List<string> _journal = [];

    private Recorder Add(string name, string label) => Recorder.On(name, label, _journal);

    [Fact]
    public void BackgroundLoad_HeldActivation_BuildsAtOnceButSwapsInOnlyWhenReleased()
    {
        var world = new TestWorld(() => Add("old", "old"));
        world.Runtime.Scenes.Register("Next", () => Add("new", "new"));
        var load = world.Runtime.Scenes.LoadInBackground("Next");
        load.AllowActivation = false;
        Assert.Equal(0f, load.Progress);

        world.Host.RunFrames(5);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Equal("Test", world.Runtime.Scenes.Active.Name);
        Assert.DoesNotContain(_journal, line => line.StartsWith("new:", StringComparison.Ordinal));
        Assert.Throws<InvalidOperationException>(() => world.Runtime.Scenes.LoadInBackground("Next"));

        load.AllowActivation = true;
        world.Host.RunFrames(1);
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Next", world.Runtime.Scenes.Active.Name);
        Assert.Equal(["old:destroy", "new:setup", "new:enable"], _journal.Where(l => l is "old:destroy" or "new:setup" or "new:enable"));
    }
}
