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

    /// <summary>A scene in steps loads one step a frame: its progress climbs, a step finds what an earlier one made, the old scene sees none of it, and nothing is set up before the swap.</summary>
    [Fact]
    public void BackgroundLoadInSteps_BuildsAStepAFrame_AndSetsUpOnlyAtTheSwap()
    {
        var world = new TestWorld(() => Add("old", "old"));
        GameObject? foundByLaterStep = null;
        world.Runtime.Scenes.Register("Next", () => Add("first", "first"), () => Add("second", "second"), () => foundByLaterStep = Objects.Find("first"));
        var load = world.Runtime.Scenes.LoadInBackground("Next");
        load.AllowActivation = false;

        var progress = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            world.Host.RunFrames(1);
            progress.Add(load.Progress);
            Assert.Null(Objects.Find("first"));
        }
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f], progress, (a, b) => MathF.Abs(a - b) < 1e-5f);
        Assert.NotNull(foundByLaterStep);
        Assert.DoesNotContain(_journal, line => line is "first:setup" or "second:setup");

        load.AllowActivation = true;
        world.Host.RunFrames(1);
        Assert.Contains("first:setup", _journal);
        Assert.Contains("second:setup", _journal);

        // Loaded at once, the same steps build in one go.
        world.Runtime.Scenes.Load("Next");
        Assert.NotNull(Objects.Find("second"));
    }
}
