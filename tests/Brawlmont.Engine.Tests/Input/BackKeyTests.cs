/*
 * Checks that one back press is not taken twice when it switches on a component that itself
 * listens for back. Opener activates the listener's object on a press, and BackListener counts
 * only presses newer than the frame in which it was enabled. Without that stamp, a dialog opened
 * by a press could close on the same press.
 */
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Input;

public sealed class BackKeyTests
{
    /// <summary>Opens a listener on the first back press; the listener counts the presses it takes.</summary>
    private sealed class Opener : Component
    {
        /// <summary>
        /// Must be set before the first back press, as OnUpdate uses it without a null check.
        /// </summary>
        public BackListener? Listener { get; set; }

        protected internal override void OnUpdate()
        {
            if (Engine.Input.BackPressed) Listener!.GameObject.SetActive(true);
        }
    }

    private sealed class BackListener : Component
    {
        private long _enabledFrame;
        public int Presses { get; private set; }

        protected internal override void OnEnable() => _enabledFrame = Time.FrameCount;

        protected internal override void OnUpdate()
        {
            if (Engine.Input.BackPressedSince(_enabledFrame)) Presses++;
        }
    }

    [Fact]
    public void AComponentSwitchedOnByAPress_DoesNotTakeThatPress()
    {
        var world = new TestWorld();
        var listenerObject = new GameObject("Exit");
        var listener = listenerObject.AddComponent<BackListener>();
        listenerObject.SetActive(false);
        new GameObject("Opener").AddComponent<Opener>().Listener = listener;
        world.Host.RunFrames(1);

        world.Host.PressKey(Key.Escape);
        Assert.True(listenerObject.ActiveSelf);
        Assert.Equal(0, listener.Presses);

        // Opener activates the already active object again, and the listener still counts this
        // press.
        world.Host.PressKey(Key.Escape);
        Assert.Equal(1, listener.Presses);
    }
}
