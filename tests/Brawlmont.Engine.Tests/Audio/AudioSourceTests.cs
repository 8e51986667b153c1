/*
 * Checks when an audio source starts and stops its device, and how delay, pitch, looping and
 * deactivation affect playback. World builds a speaker, puts a recording device in the runtime's
 * services and sets frames of 0.25 s, so the tests can count playing time in whole frames. They
 * look both at the source's own state and at the list of calls that reached the device.
 */
using Brawlmont.Engine.Audio;
using Brawlmont.Engine.Tests.Loop;

namespace Brawlmont.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly RecordingAudioBackend _device = new();
    /// <summary>
    /// 22050 samples at 22050 Hz make a clip of exactly 1 s, or four frames at normal pitch.
    /// </summary>
    private readonly AudioClip _clip = new("beep", new short[22050], 22050);
    private AudioSource? _source;

    private TestWorld World()
    {
        var world = new TestWorld(() => _source = new GameObject("Speaker").AddComponent<AudioSource>());
        world.Runtime.Services.Audio = _device;
        _source!.Clip = _clip;
        world.Host.FrameSeconds = 0.25f;
        return world;
    }

    [Fact]
    public void DelayedPlay_StartsTheDeviceAfterTheDelay_OnUnscaledTime_AndEndsWithTheClip()
    {
        var world = World();
        // On scaled time two frames would count as only 0.1 s, and the 0.5 s delay would not be
        // over when the device is checked.
        world.Runtime.Clock.TimeScale = 0.2f;
        _source!.PlayDelayed(0.5f);
        Assert.True(_source.IsPlaying);
        Assert.Empty(_device.Calls);

        world.Host.RunFrames(2);
        Assert.Equal(["start beep"], _device.Calls);
        // The clip ends 1 s after the delayed start, so it still plays at frame five and stops at
        // frame six.
        world.Host.RunFrames(3);
        Assert.True(_source.IsPlaying);
        world.Host.RunFrames(1);
        Assert.False(_source.IsPlaying);
        Assert.Equal(["start beep", "stop beep"], _device.Calls);
    }

    [Theory]
    [InlineData(2f, 2, false)]
    [InlineData(0.5f, 7, true)]
    public void Pitch_SetsHowFastTheClipPlaysThrough(float pitch, int framesToEnd, bool playingAfterSeven)
    {
        var world = World();
        _source!.Pitch = pitch;
        _source.Play();
        world.Host.RunFrames(framesToEnd - 1);
        Assert.True(_source.IsPlaying);
        // Both cases come to seven frames in total. At pitch 2 the clip takes 0.5 s and ends on
        // frame two; at pitch 0.5 it takes 2 s, so frame seven still finds it playing.
        world.Host.RunFrames(8 - framesToEnd);
        Assert.Equal(playingAfterSeven, _source.IsPlaying);
    }

    [Fact]
    public void LoopingSource_PlaysOn_UntilStoppedOrSwitchedOff()
    {
        var world = World();
        _source!.Loop = true;
        _source.Play();
        world.Host.RunSeconds(3);
        Assert.True(_source.IsPlaying);
        Assert.InRange(_source.PlayHead, 0f, 1f);

        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
        // Three passes of the clip give a single start, and switching the object off stops the
        // device without waiting for a frame.
        Assert.Equal(["start beep", "stop beep"], _device.Calls);
    }

    [Fact]
    public void SourceWithoutClip_StaysSilent_AndStopBeforeTheDelay_NeverReachesTheDevice()
    {
        var world = World();
        _source!.Clip = null;
        _source.Play();
        Assert.False(_source.IsPlaying);

        _source.Clip = _clip;
        _source.PlayDelayed(1f);
        _source.Stop();
        world.Host.RunSeconds(2);
        Assert.Empty(_device.Calls);
    }

    [Fact]
    public void WithoutADevice_EverythingStillRuns()
    {
        var world = World();
        world.Runtime.Services.Audio = new NullAudioBackend();
        _source!.Play();
        _source.VolumeTo(0.3f, 0.5f);
        world.Host.RunSeconds(0.5);
        Assert.Equal(0.3f, _source.Volume, 4);
        // The 1 s clip is only half through here, so a source is destroyed while playing; the test
        // passes if nothing throws.
        Objects.Destroy(_source.GameObject);
        world.Host.RunFrames(1);
    }
}
