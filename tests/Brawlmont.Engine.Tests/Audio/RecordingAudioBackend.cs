using Brawlmont.Engine.Audio;

namespace Brawlmont.Engine.Tests.Audio;

/// <summary>A sound device that writes down what it was asked to do.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<string> Calls { get; } = [];

    public void Start(AudioSource source) => Calls.Add("start " + source.Clip?.Name);
    public void Stop(AudioSource source) => Calls.Add("stop " + source.Clip?.Name);
    public void Refresh(AudioSource source) { }
    public void Release(AudioSource source) => Calls.Add("release " + source.Clip?.Name);
}
