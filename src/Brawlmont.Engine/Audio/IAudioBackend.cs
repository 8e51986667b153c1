namespace Brawlmont.Engine.Audio;

/// <summary>
/// The sound device as the engine sees it. Sources keep their own play state; the backend only mirrors it,
/// so a machine without sound runs the game exactly as one with it.
/// </summary>
public interface IAudioBackend
{
    /// <summary>The source's clip starts from its beginning (a loop when the source loops).</summary>
    void Start(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Called every frame while the source plays: volume and pitch may have changed.</summary>
    void Refresh(AudioSource source);

    /// <summary>The source is gone for good: free what the device holds for it.</summary>
    void Release(AudioSource source);
}
