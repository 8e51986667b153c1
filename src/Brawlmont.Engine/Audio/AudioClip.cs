namespace Brawlmont.Engine.Audio;

/// <summary>
/// A named sound: mono 16-bit samples (full scale <see cref="FullScale"/>) at a sample rate, the form the sound device
/// plays; half the memory of the synthesiser's floats. Clips are made in code, never loaded from files.
/// </summary>
public sealed class AudioClip
{
    public const float FullScale = short.MaxValue;

    public AudioClip(string name, short[] samples, int sampleRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public short[] Samples { get; }
    public int SampleRate { get; }

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
