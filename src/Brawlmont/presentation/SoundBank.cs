/*
 * Builds each sound effect by layering tones and noise on a SoundSynth, normalising the mix and
 * turning it into a named AudioClip; the two music loops come from MusicLoop. Build gathers them
 * all into one dictionary keyed by clip name, held in a Lazy that All, Get and Register share.
 * Whichever of these is used first pays for the whole synthesis, and later calls reuse the same
 * clips. SoundRecipes looks clips up here by name, so a renamed clip must be renamed there too.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Audio;

namespace Brawlmont;

/// <summary>
/// The game's sounds, synthesised at start-up (we ship no recordings): punches, whooshes, bag thuds, the
/// special moves' sounds, jingles and a looping gameplay track. Made once per process and registered by name.
/// </summary>
public static class SoundBank
{
    /// <summary>
    /// Lazy runs Build once even when several threads ask together. If Build throws, the exception
    /// is kept and thrown again at every later access.
    /// </summary>
    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Build);

    public static IReadOnlyDictionary<string, AudioClip> All => Clips.Value;

    /// <summary>
    /// Names are case-sensitive, and an unknown one throws KeyNotFoundException.
    /// </summary>
    public static AudioClip Get(string name) => Clips.Value[name];

    /// <summary>Adds every clip to the world's resources, so code can load them by name.</summary>
    public static void Register(ResourceLibrary resources)
    {
        foreach (var (name, clip) in Clips.Value) resources.Add(name, clip);
    }

    private static Dictionary<string, AudioClip> Build()
    {
        var clips = new List<AudioClip>
        {
            Punch("punch_1", 1f), Punch("punch_2", 1.12f), Punch("punch_3", 0.9f),
            Whoosh("miss_1", 0.35f), Whoosh("miss_2", 0.5f),
            BagHit("bag_hit_1", 1f), BagHit("bag_hit_2", 0.85f),
            CriticalPunch(), BossPush(), Confetti(), LevelUp(), GroundHit(), Fountain(), ExplosivePunch(), AirStrike(),
            MusicLoop.Gameplay(), MusicLoop.Menu(),
        };
        // The key is the name given to ToClip, so two clips with the same name make ToDictionary
        // throw and no sound is available at all.
        return clips.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    /// <summary>
    /// Pitch scales only the tone, not the two noise layers: at 1.12 the sweep runs from 156.8 down
    /// to 53.76 Hz. Normalise follows the last layer so that it acts on the whole mix.
    /// </summary>
    private static AudioClip Punch(string name, float pitch) => new SoundSynth(0.3f)
        .Tone(0f, 0.25f, 140f * pitch, 48f * pitch, Waveform.Sine, 1f, 0.002f, 0.07f)
        .Noise(0f, 0.12f, 0.7f, 0.35f, 0.001f, 0.03f)
        .Noise(0f, 0.05f, 0.35f, 0.9f, 0.001f, 0.01f)
        .Normalise(0.85f).ToClip(name);

    private static AudioClip Whoosh(string name, float brightness) => new SoundSynth(0.35f)
        .Noise(0f, 0.33f, 0.8f, brightness * 0.25f, 0.09f, 0.08f)
        .Tone(0.02f, 0.28f, 500f, 220f, Waveform.Sine, 0.08f, 0.08f, 0.1f)
        .Normalise(0.55f).ToClip(name);

    private static AudioClip BagHit(string name, float pitch) => new SoundSynth(0.45f)
        .Tone(0f, 0.4f, 95f * pitch, 42f * pitch, Waveform.Sine, 1f, 0.003f, 0.14f)
        .Noise(0f, 0.25f, 0.6f, 0.08f, 0.002f, 0.08f)
        .Normalise(0.9f).ToClip(name);

    private static AudioClip CriticalPunch() => new SoundSynth(0.6f)
        .Tone(0f, 0.3f, 160f, 45f, Waveform.Sine, 1f, 0.002f, 0.09f)
        .Noise(0f, 0.2f, 0.8f, 0.9f, 0.001f, 0.05f)
        .Tone(0f, 0.45f, 1320f, 660f, Waveform.Square, 0.18f, 0.002f, 0.12f)
        .Tone(0.02f, 0.5f, 1760f, 1760f, Waveform.Sine, 0.15f, 0.002f, 0.18f)
        .Normalise(0.9f).ToClip("critical_punch");

    /// <summary>
    /// Three held tones slide upwards, 55 to 65 Hz at the lowest, while a shorter sine drops from
    /// 70 to 35 Hz beneath them.
    /// </summary>
    private static AudioClip BossPush() => new SoundSynth(1.4f)
        .Tone(0f, 1.3f, 55f, 65f, Waveform.Saw, 0.5f, 0.05f, 0.6f)
        .Tone(0f, 1.3f, 82.4f, 98f, Waveform.Saw, 0.35f, 0.05f, 0.6f)
        .Tone(0f, 1.3f, 110f, 130.8f, Waveform.Square, 0.2f, 0.05f, 0.5f)
        .Tone(0f, 0.6f, 70f, 35f, Waveform.Sine, 0.9f, 0.002f, 0.25f)
        .Noise(0f, 0.8f, 0.4f, 0.05f, 0.2f, 0.3f)
        .Normalise(0.9f).ToClip("boss_push");

    private static AudioClip Confetti()
    {
        var synth = new SoundSynth(1.3f);
        float[] pops = [0f, 0.06f, 0.11f, 0.19f, 0.24f, 0.33f];
        foreach (var t in pops) synth.Noise(t, 0.08f, 0.5f, 0.8f, 0.001f, 0.015f);
        float[] notes = [1046.5f, 1318.5f, 1568f, 2093f, 2637f];
        // Notes start 0.07 s apart; the fifth starts at 0.33 s and ends at 1.13 s, inside the 1.3
        // s clip. Further notes need that length checked again.
        for (int i = 0; i < notes.Length; i++) synth.Tone(0.05f + i * 0.07f, 0.8f, notes[i], notes[i], Waveform.Sine, 0.35f, 0.003f, 0.25f);
        return synth.Normalise(0.75f).ToClip("confetti");
    }

    private static AudioClip LevelUp()
    {
        var synth = new SoundSynth(1.5f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
        {
            synth.Tone(i * 0.09f, 0.3f, notes[i], notes[i], Waveform.Square, 0.25f, 0.004f, 0.12f);
            synth.Tone(i * 0.09f, 0.3f, notes[i] * 2f, notes[i] * 2f, Waveform.Sine, 0.12f, 0.004f, 0.1f);
        }
        // The four notes just played in turn, the last from 0.27 s, now sound together from 0.38 s
        // to 1.48 s, just within the 1.5 s clip.
        foreach (var hz in new[] { 523.25f, 659.25f, 783.99f, 1046.5f }) synth.Tone(0.38f, 1.1f, hz, hz, Waveform.Triangle, 0.3f, 0.01f, 0.45f);
        return synth.Normalise(0.8f).ToClip("level_up");
    }

    private static AudioClip GroundHit() => new SoundSynth(1.2f)
        .Tone(0f, 1.1f, 85f, 28f, Waveform.Sine, 1f, 0.002f, 0.35f)
        .Noise(0f, 0.9f, 0.8f, 0.06f, 0.002f, 0.25f)
        .Noise(0f, 0.1f, 0.4f, 0.7f, 0.001f, 0.03f)
        .Normalise(0.95f).ToClip("ground_hit");

    private static AudioClip Fountain()
    {
        var synth = new SoundSynth(1.6f).Noise(0f, 1.6f, 0.4f, 0.5f, 0.3f, 0.9f);
        float[] notes = [880f, 1108.7f, 1318.5f, 1760f, 2217.5f, 2637f];
        // Each note glides up by 3 per cent, 880 Hz ending at 906.4 Hz, and the sixth runs from
        // 0.7 s to 1.3 s.
        for (int i = 0; i < notes.Length; i++) synth.Tone(0.1f + i * 0.12f, 0.6f, notes[i], notes[i] * 1.03f, Waveform.Sine, 0.3f, 0.01f, 0.2f);
        return synth.Normalise(0.7f).ToClip("fountain");
    }

    private static AudioClip ExplosivePunch() => new SoundSynth(1f)
        .Tone(0f, 0.3f, 150f, 45f, Waveform.Sine, 1f, 0.002f, 0.08f)
        .Noise(0f, 0.9f, 0.9f, 0.25f, 0.002f, 0.3f)
        .Tone(0f, 0.8f, 60f, 30f, Waveform.Saw, 0.3f, 0.005f, 0.3f)
        .Normalise(0.95f).ToClip("explosive_punch");

    /// <summary>
    /// The falling whistle ends at 0.85 s, exactly where the low tone and noise of the impact
    /// begin; move the three times together.
    /// </summary>
    private static AudioClip AirStrike() => new SoundSynth(1.8f)
        .Tone(0f, 0.85f, 1600f, 420f, Waveform.Sine, 0.35f, 0.1f, 2f)
        .Tone(0.85f, 0.9f, 90f, 30f, Waveform.Sine, 1f, 0.002f, 0.3f)
        .Noise(0.85f, 0.9f, 0.9f, 0.12f, 0.002f, 0.3f)
        .Normalise(0.9f).ToClip("air_strike");
}
