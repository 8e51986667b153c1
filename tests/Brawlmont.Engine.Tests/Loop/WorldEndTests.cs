/*
 * Covers how one Runtime ends and what the next one inherits from process-wide state. The scene
 * tests dispose a runtime and look at the recorders' journal, the scenes and Runtime.Current. The
 * log tests swap the static log sink for a list, and put the previous one back in a finally block
 * so that later tests are unaffected.
 */
using Brawlmont.Engine.Physics;

namespace Brawlmont.Engine.Tests.Loop;

public class WorldEndTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the journal starts empty.
    /// </summary>
    private readonly List<string> _journal = [];

    private Recorder Add(string name, string label) => Recorder.On(name, label, _journal);

    [Fact]
    public void End_DestroysTheLoadedKeptAndLoadingScenes_RunningEachDestroyStepOnce()
    {
        var world = new TestWorld(() => Add("loaded", "loaded"));
        Objects.KeepAcrossLoads(Add("kept", "kept").GameObject);
        world.Runtime.Scenes.Register("Next", () => Add("loading", "loading"));
        // With activation held back, "Next" is still a loading scene when the runtime ends, and
        // its recorder adds nothing to the expected journal.
        world.Runtime.Scenes.LoadInBackground("Next").AllowActivation = false;
        world.Host.RunFrames(2);
        var body = new GameObject("body").AddComponent<PhysicsBody>();
        world.Host.RunFrames(1);
        // Drops the setup, start and update entries, leaving just those written by Dispose.
        _journal.Clear();

        world.Runtime.Dispose();
        // A second Dispose must add no further entries.
        world.Runtime.Dispose();

        Assert.Equal(["loaded:disable", "loaded:destroy", "kept:disable", "kept:destroy"], _journal);
        Assert.True(world.Runtime.IsEnded);
        Assert.False(Objects.IsLive(body));
        Assert.Empty(world.Runtime.Scenes.Active.Roots);
        Assert.Empty(world.Runtime.Scenes.Kept.Roots);
        Assert.False(Runtime.HasCurrent);
        Assert.Throws<ObjectDisposedException>(() => world.Runtime.Physics);
    }

    [Fact]
    public void End_OfAnotherWorld_LeavesTheCurrentOneCurrent()
    {
        var first = new TestWorld();
        var second = new TestWorld();
        first.Runtime.Dispose();
        Assert.Same(second.Runtime, Runtime.Current);
    }

    [Fact]
    public void LogSwitchedOffInOneWorld_StaysOnInTheNext()
    {
        var lines = new List<string>();
        var previous = Log.UseSink(lines.Add);
        try
        {
            _ = new TestWorld();
            Log.Enabled = false;
            Log.Warning("quiet");
            Log.Error("loud");
            // Building a new world turns the log on again; the error before it was written even
            // while the log was off.
            _ = new TestWorld();
            Log.Warning("heard");
        }
        finally
        {
            Log.UseSink(previous);
        }
        Assert.Equal(["error: loud", "warning: heard"], lines);
    }

    [Fact]
    public void InterpolatedDebugLine_IsFormattedOnlyWhileTheLogIsOn()
    {
        var lines = new List<string>();
        var previous = Log.UseSink(lines.Add);
        var part = new CountedPart();
        try
        {
            _ = new TestWorld();
            Log.Enabled = false;
            Log.Debug($"off {part}");
            Log.Enabled = true;
            Log.Debug($"on {part}");
        }
        finally
        {
            Log.UseSink(previous);
        }
        Assert.Equal(["on 1"], lines);
    }

    private sealed class CountedPart
    {
        /// <summary>
        /// Counts the ToString calls: "on 1" rather than "on 2" proves that the line logged while
        /// off was never formatted.
        /// </summary>
        private int _formatted;

        public override string ToString() => (++_formatted).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
