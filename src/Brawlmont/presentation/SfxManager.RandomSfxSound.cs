using Brawlmont.Engine;
using Brawlmont.Engine.Audio;

namespace Brawlmont;

public partial class SfxManager
{
    /// <summary>A sound picked by weight from several clips, at a drawn volume and pitch.</summary>
    public class RandomSfxSound
    {
        public List<WeightedClip> clips = [];
        public float MinVolume = 0.9f;
        public float MaxVolume = 1.1f;
        public float MinPitch = 0.9f;
        public float MaxPitch = 1.1f;
        public string Description = "";

        public void Play()
        {
            if (Instance is null || Instance.Mute || AudioSourcePoolManager.Instance is null) return;
            var source = AudioSourcePoolManager.Instance.Next();
            source.Volume = Dice.Range(MinVolume, MaxVolume);
            source.Clip = RandomClip();
            source.Pitch = Dice.Range(MinPitch, MaxPitch);
            source.Play();
        }

        /// <summary>A clip drawn in proportion to its weight; none when the list is empty or weighs nothing.</summary>
        public AudioClip? RandomClip()
        {
            if (clips.Count == 0) return null;
            float total = 0f;
            foreach (var clip in clips) total += clip.Weight;
            // Drawn in [0, total): the top end would pick nothing.
            float r = Dice.Value * total;
            if (r >= total) r = 0f;
            float sum = 0f;
            foreach (var clip in clips)
            {
                sum += clip.Weight;
                if (sum > r) return clip.Clip;
            }
            return null;
        }

        public class WeightedClip
        {
            public AudioClip? Clip;
            public float Weight = 1f;
        }
    }
}
