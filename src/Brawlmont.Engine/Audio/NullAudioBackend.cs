namespace Brawlmont.Engine.Audio;

/// <summary>No sound device: every call does nothing.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public void Start(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Refresh(AudioSource source) { }
    public void Release(AudioSource source) { }
}
