namespace Brawlmont.Engine.Audio;

/// <summary>
/// Plays one clip at a time with volume, pitch, loop and an optional delay. The play head runs on unscaled
/// time (slow motion does not stretch sounds) and advances by the pitch, as a sound device plays it.
/// </summary>
public sealed class AudioSource : Component
{
    private float _delayLeft;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }

    /// <summary>True from a play request (its delay included) until the clip ends or the source stops.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds played into the clip.</summary>
    public float PlayHead { get; private set; }

    /// <summary>True while a delayed start is still waiting.</summary>
    public bool IsWaiting => IsPlaying && _delayLeft > 0f;

    private static IAudioBackend Backend => Runtime.Current.Services.Audio;

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip after <paramref name="delay"/> seconds; a source without a clip stays silent.</summary>
    public void PlayDelayed(float delay)
    {
        if (IsPlaying && !IsWaiting) Backend.Stop(this);
        PlayHead = 0f;
        _delayLeft = Math.Max(0f, delay);
        IsPlaying = Clip is not null;
        if (IsPlaying && _delayLeft <= 0f) Backend.Start(this);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        bool sounding = !IsWaiting;
        IsPlaying = false;
        _delayLeft = 0f;
        if (sounding) Backend.Stop(this);
    }

    protected internal override void OnUpdate()
    {
        if (!IsPlaying || Clip is null) return;
        float delta = Time.UnscaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= delta;
            if (_delayLeft > 0f) return;
            Backend.Start(this);
            delta = -_delayLeft;
            _delayLeft = 0f;
        }

        PlayHead += delta * Math.Max(0f, Pitch);
        if (PlayHead >= Clip.Length)
        {
            if (Loop && Clip.Length > 0f)
            {
                PlayHead %= Clip.Length;
            }
            else
            {
                IsPlaying = false;
                Backend.Stop(this);
                return;
            }
        }

        Backend.Refresh(this);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Backend.Release(this);
}
