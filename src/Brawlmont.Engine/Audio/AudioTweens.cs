using Brawlmont.Engine.Tweening;

namespace Brawlmont.Engine.Audio;

/// <summary>Tween shortcuts for audio sources, targeted at the source so killing by target stops them.</summary>
public static class AudioTweens
{
    public static ValueTween<float> VolumeTo(this AudioSource source, float end, float duration) =>
        Tweens.To(() => source.Volume, v => source.Volume = v, end, duration).SetTarget(source);

    public static ValueTween<float> PitchTo(this AudioSource source, float end, float duration) =>
        Tweens.To(() => source.Pitch, v => source.Pitch = v, end, duration).SetTarget(source);
}
