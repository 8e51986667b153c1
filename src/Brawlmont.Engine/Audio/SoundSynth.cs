namespace Brawlmont.Engine.Audio;

/// <summary>
/// Builds a clip from layered tones and noise bursts, each with a short attack and an exponential decay.
/// Noise comes from a fixed-seed generator, so the same recipe always gives the same sound.
/// </summary>
public sealed class SoundSynth
{
    private readonly float[] _samples;
    private readonly int _rate;
    private uint _noiseState = 0x9E3779B9u;

    public SoundSynth(float seconds, int sampleRate = 22050)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        _rate = sampleRate;
        _samples = new float[(int)MathF.Ceiling(seconds * sampleRate)];
    }

    /// <summary>
    /// A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/> (exponentially, as ears hear pitch).
    /// <paramref name="decay"/> is the time the level takes to fall to about a third.
    /// </summary>
    public SoundSynth Tone(float start, float length, float startHz, float endHz, Waveform shape, float volume, float attack = 0.005f, float decay = 1f)
    {
        double phase = 0;
        Each(start, length, (t, _) =>
        {
            float hz = startHz * MathF.Pow(endHz / startHz, t / length);
            phase += hz / _rate;
            return Oscillate(shape, (float)(phase - Math.Floor(phase))) * volume * Envelope(t, attack, decay);
        });
        return this;
    }

    /// <summary>A noise burst; <paramref name="brightness"/> 1 is white, lower values are darker (a one-pole low-pass).</summary>
    public SoundSynth Noise(float start, float length, float volume, float brightness, float attack = 0.002f, float decay = 0.1f)
    {
        float low = 0f;
        float k = Math.Clamp(brightness, 0.001f, 1f);
        Each(start, length, (t, _) =>
        {
            low += (NextNoise() - low) * k;
            return low * volume * Envelope(t, attack, decay);
        });
        return this;
    }

    /// <summary>Scales the whole clip so its loudest sample reaches <paramref name="peak"/>.</summary>
    public SoundSynth Normalise(float peak = 0.9f)
    {
        float max = 0f;
        foreach (var s in _samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return this;
        float gain = peak / max;
        for (int i = 0; i < _samples.Length; i++) _samples[i] *= gain;
        return this;
    }

    /// <summary>The clip, each sample cut to 16 bits (beyond -1..1 it is held at full scale).</summary>
    public AudioClip ToClip(string name)
    {
        var samples = new short[_samples.Length];
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)Math.Clamp(_samples[i] * AudioClip.FullScale, short.MinValue, short.MaxValue);
        return new(name, samples, _rate);
    }

    private static float Envelope(float t, float attack, float decay)
    {
        float rise = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        return rise * MathF.Exp(-t / Math.Max(decay, 1e-4f));
    }

    private static float Oscillate(Waveform shape, float cycle) => shape switch
    {
        Waveform.Sine => MathF.Sin(cycle * MathF.Tau),
        Waveform.Triangle => 1f - 4f * MathF.Abs(cycle - 0.5f),
        Waveform.Square => cycle < 0.5f ? 0.7f : -0.7f,
        _ => 2f * cycle - 1f,
    };

    private void Each(float start, float length, Func<float, int, float> sample)
    {
        int first = Math.Max(0, (int)(start * _rate));
        int last = Math.Min(_samples.Length, (int)((start + length) * _rate));
        for (int i = first; i < last; i++)
        {
            float t = (i - first) / (float)_rate;
            _samples[i] += sample(t, i);
        }
    }

    private float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
