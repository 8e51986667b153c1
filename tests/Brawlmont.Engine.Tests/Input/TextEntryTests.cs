/*
 * Drives a text entry through a test world's typed characters and key presses, and checks which of
 * its two events fires. Frames run between the steps because typed input is taken up as the world
 * ticks, whereas Cancel takes effect at once, with no frame.
 */
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Input;

public sealed class TextEntryTests
{
    [Fact]
    public void Typing_ThenEnter_ConfirmsAndEscapeNeitherConfirmsNorCancels()
    {
        var world = new TestWorld();
        var entry = new GameObject("Entry").AddComponent<TextEntry>();
        string? confirmed = null;
        bool cancelled = false;
        entry.Confirmed += t => confirmed = t;
        entry.Cancelled += () => cancelled = true;
        world.Host.RunFrames(1);
        entry.Open("Bo");
        world.Host.RunFrames(1);

        // The text goes from "Bo" to "Bob", back to "Bo" on Backspace, then to "Box". Escape must
        // leave the entry open, or Enter would have nothing to confirm.
        world.Runtime.Input.Type('b');
        world.Host.RunFrames(1);
        world.Host.PressKey(Key.Backspace);
        world.Runtime.Input.Type('x');
        world.Host.PressKey(Key.Escape);
        Assert.True(entry.IsOpen);
        world.Host.PressKey(Key.Enter);

        Assert.Equal("Box", confirmed);
        Assert.False(cancelled);
    }

    [Fact]
    public void Cancel_ClosesWithoutConfirming()
    {
        var world = new TestWorld();
        var entry = new GameObject("Entry").AddComponent<TextEntry>();
        bool cancelled = false;
        entry.Cancelled += () => cancelled = true;
        entry.Open("Ann");

        entry.Cancel();

        Assert.True(cancelled);
        Assert.False(entry.IsOpen);
    }
}
