/*
 * Checks that a synthesised sound is repeatable, has the asked peak and length, and fades to
 * silence, by building clips from short recipes and reading their samples.
 */
using Brawlmont.Engine.Audio;

namespace Brawlmont.Engine.Tests.Audio;

public class SoundSynthTests
{
    private static AudioClip Hit() => new SoundSynth(0.3f, 8000)
        .Tone(0f, 0.25f, 140f, 50f, Waveform.Sine, 1f, 0.002f, 0.07f)
        .Noise(0f, 0.1f, 0.5f, 0.4f)
        .Normalise(0.8f)
        .ToClip("hit");

    [Fact]
    public void Recipe_GivesTheSameSamplesEveryTime_PeakingWhereAsked()
    {
        var a = Hit();
        var b = Hit();
        Assert.Equal(a.Samples, b.Samples);
        // The cast to int comes first because Math.Abs throws on the lowest short value.
        Assert.Equal(0.8f, a.Samples.Max(s => Math.Abs((int)s)) / AudioClip.FullScale, 4);
        // 0.3 s at 8000 samples a second gives 2400.
        Assert.Equal(2400, a.Samples.Length);
        Assert.Equal(0.3f, a.Length, 4);
    }

    [Fact]
    public void Sound_DecaysAfterItsAttack_AndLeavesSilenceAfterItsEnd()
    {
        var clip = new SoundSynth(1f, 8000).Tone(0f, 0.5f, 200f, 200f, Waveform.Square, 1f, 0.01f, 0.1f).ToClip("t");
        // Turns seconds into sample indexes, so 0.5 to 1 covers samples 4000 to 7999, just past
        // the tone's end.
        int Loudest(float from, float to) => clip.Samples[(int)(from * 8000)..(int)(to * 8000)].Max(s => Math.Abs((int)s));
        Assert.True(Loudest(0.01f, 0.05f) > Loudest(0.2f, 0.25f) * 4f);
        Assert.Equal(0, Loudest(0.5f, 1f));
    }
}
