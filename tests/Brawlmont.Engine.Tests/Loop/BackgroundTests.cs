/*
 * Checks when a window counts as being in the background and what a paused world does meanwhile.
 * The first test feeds focus and minimise states to a watch that reports only changes; the second
 * pauses a whole world and compares its clock, updates and input before and after.
 */
using Brawlmont.Engine.Hosting;

namespace Brawlmont.Engine.Tests.Loop;

public class BackgroundTests
{
    [Theory]
    // Each step is (focused, minimised); the expected changes: 'B' to the background, 'F' back to the foreground, '-' none.
    // A window that never had the focus is never sent away by its lack.
    [InlineData("00 00 01 00", "- - B F")]
    [InlineData("10 00 10", "- B F")]
    [InlineData("10 11 01 00 10", "- B - - F")]
    [InlineData("10 00 01 10", "- B - F")]
    public void TheWindow_IsInTheBackgroundWhileMinimised_OrWithoutTheFocusItHad(string steps, string expected)
    {
        // In "10 11 01 00 10" minimising sends the window away. Restoring it without focus does
        // not bring it back, since it once had the focus; only the last step does.
        var watch = new BackgroundWatch();
        // The query is lazy: the watch is updated step by step, in order, as Join below reads it,
        // so it must be read only once.
        var changes = steps.Split(' ').Select(step => watch.Update(step[0] == '1', step[1] == '1') switch
        {
            true => "B",
            false => "F",
            null => "-",
        });
        Assert.Equal(expected, string.Join(' ', changes));
    }

    [Fact]
    public void AWorldInTheBackground_StandsStill_AndDropsTheInputOfItsFrames()
    {
        var world = new TestWorld();
        var frames = 0;
        var owner = new GameObject("Owner").AddComponent<Counter>();
        owner.Updated = () => frames++;
        world.Host.RunFrames(2);
        var time = Time.UnscaledTime;
        var counted = frames;

        world.Runtime.Pause(true);
        world.Runtime.Input.SetPointer(new System.Numerics.Vector2(10f, 10f), true);
        // Five seconds of frames pass without an update or any unscaled time, and the press set
        // above is dropped, not kept for later.
        world.Host.RunSeconds(5);
        Assert.Equal(time, Time.UnscaledTime);
        Assert.Equal(counted, frames);
        Assert.False(world.Runtime.Input.PointerPressed);

        world.Runtime.Pause(false);
        world.Host.RunFrames(1);
        // Exactly one more update: the paused seconds are not caught up.
        Assert.Equal(counted + 1, frames);
        Assert.True(Time.UnscaledTime > time);
    }

    private sealed class Counter : Component
    {
        public Action? Updated { get; set; }

        protected internal override void OnUpdate() => Updated?.Invoke();
    }
}
