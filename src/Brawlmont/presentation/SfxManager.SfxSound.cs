/*
 * Plays one configured clip on a source borrowed from the shared pool, unless the manager is
 * missing or muted; the player's sound setting is checked by the SfxManager methods that call it.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Audio;

namespace Brawlmont;

public partial class SfxManager
{
    /// <summary>One sound with its own volume, pitch (either optionally drawn from a range) and delay.</summary>
    public class SfxSound
    {
        public AudioClip? Clip;
        public float Volume = 1f;
        public float Pitch = 1f;
        public bool RandomizePitch;
        public bool RandomizeVolume;
        public float MinVolume = 0.9f;
        public float MaxVolume = 1.1f;
        public float MinPitch = 0.9f;
        public float MaxPitch = 1.1f;
        public float Delay;
        public string Description = "";

        public void Play()
        {
            if (Instance is null || Instance.Mute || AudioSourcePoolManager.Instance is null) return;
            var source = AudioSourcePoolManager.Instance.Next();
            // Volume, clip and pitch are all written on each play, because a pooled source still
            // carries the values of its last sound.
            source.Volume = RandomizeVolume ? Dice.Range(MinVolume, MaxVolume) : Volume;
            source.Clip = Clip;
            source.Pitch = RandomizePitch ? Dice.Range(MinPitch, MaxPitch) : Pitch;
            source.PlayDelayed(Delay);
        }
    }
}
