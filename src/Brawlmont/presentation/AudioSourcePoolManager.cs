using Brawlmont.Engine;
using Brawlmont.Engine.Audio;

namespace Brawlmont;

/// <summary>The sound effects' sources, handed out in turn: a source is reused after a full round whether it has finished or not.</summary>
public class AudioSourcePoolManager : Component
{
    public static AudioSourcePoolManager? Instance { get; internal set; }

    public int AudioSourceAmount = 25;
    public AudioSource[] _audioSources = [];
    public int _currentAudioSource;

    protected override void OnSetUp()
    {
        if (Objects.IsLive(Instance) && Instance != this)
        {
            Objects.Destroy(GameObject);
            return;
        }
        Instance = this;
        StartPool();
    }

    public void StartPool()
    {
        _audioSources = new AudioSource[AudioSourceAmount];
        foreach (var child in Transform.Children.ToArray()) Objects.Destroy(child.GameObject);
        for (int i = 0; i < AudioSourceAmount; i++)
        {
            _audioSources[i] = SceneKit.Object<AudioSource>("audio pool " + i, Transform);
        }
    }

    /// <summary>The source after the one handed out last; the first call gives index 1.</summary>
    public AudioSource Next()
    {
        int index = _currentAudioSource + 1;
        if (index >= AudioSourceAmount) index = 0;
        _currentAudioSource = index;
        return _audioSources[index];
    }
}
