/*
 * Synthesises the gameplay and menu loops note by note. Both public methods call Build, which
 * layers bass, arpeggio and optional drums into one synth buffer sixteen beats long, then turns it
 * into a clip.
 */
using Brawlmont.Engine.Audio;

namespace Brawlmont;

/// <summary>Our two music loops: four bars of drums, bass and a plucked arpeggio over a four-chord round.</summary>
internal static class MusicLoop
{
    // A minor, F, C, G: roots (Hz) and the chord tones of the arpeggio, an octave or two up.
    private static readonly float[] Roots = [110f, 87.31f, 130.81f, 98f];
    private static readonly float[][] Chords =
    [
        [440f, 523.25f, 659.25f, 523.25f],
        [349.23f, 440f, 523.25f, 440f],
        [523.25f, 659.25f, 783.99f, 659.25f],
        [392f, 493.88f, 587.33f, 493.88f],
    ];

    public static AudioClip Gameplay() => Build("gameplay_track", 124f, drums: true);

    public static AudioClip Menu() => Build("menu_track", 96f, drums: false);

    private static AudioClip Build(string name, float bpm, bool drums)
    {
        float beat = 60f / bpm;
        float eighth = beat / 2f;
        // Four bars of four beats: at 124 bpm a beat is about 0.484 s and the loop 7.74 s; at 96
        // bpm it is 0.625 s and 10 s.
        var synth = new SoundSynth(beat * 16f);
        for (int bar = 0; bar < 4; bar++)
        {
            float barStart = bar * beat * 4f;
            for (int e = 0; e < 8; e++)
            {
                float t = barStart + e * eighth;
                // Odd eighths jump an octave, so the first bar's bass alternates 110 and 220 Hz.
                float root = Roots[bar] * (e % 2 == 1 ? 2f : 1f);
                synth.Tone(t, eighth, root, root, Waveform.Triangle, 0.5f, 0.005f, eighth * 0.8f);
                // The four chord notes play twice a bar, the second time doubled: 440 Hz returns
                // as 880 Hz.
                float note = Chords[bar][e % 4] * (e >= 4 ? 2f : 1f);
                synth.Tone(t, eighth * 1.5f, note, note, Waveform.Square, 0.11f, 0.003f, eighth * 0.45f);
                if (drums) synth.Noise(t, 0.05f, e % 2 == 0 ? 0.12f : 0.2f, 1f, 0.001f, 0.015f);
            }
            if (!drums) continue;
            for (int b = 0; b < 4; b++)
            {
                float t = barStart + b * beat;
                synth.Tone(t, 0.2f, 150f, 45f, Waveform.Sine, 0.9f, 0.002f, 0.07f);
                // Beats 1 and 3, counted from zero, get the noise hit over the falling tone.
                if (b % 2 == 1) synth.Noise(t, 0.18f, 0.45f, 0.45f, 0.001f, 0.06f);
            }
        }
        return synth.Normalise(0.8f).ToClip(name);
    }
}
