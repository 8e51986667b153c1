using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>Fades its image's alpha in and out, as a hit flash.</summary>
public class fade_hit_script : Component
{
    /// <summary>Runs only when the image's alpha is exactly <paramref name="start"/>; colour channels stay as they are.</summary>
    public IEnumerator Fade(float start, float end, float length)
    {
        Log.Debug("fade requested");
        var image = GetComponent<Image>();
        if (image is null || image.Color.A != start) yield break;
        Log.Debug("fading");
        for (float i = 0f; i < 1f; i += Time.Delta / length)
        {
            image.Color = image.Color.WithAlpha(start + (end - start) * i);
            yield return Wait.Frame;
        }
        image.Color = image.Color.WithAlpha(end);
    }

    public IEnumerator FlashWhenHit(float time)
    {
        Log.Debug("flash when hit");
        var fadeIn = StartRoutine(Fade(0f, 0.8f, time));
        yield return Wait.Seconds(time);
        // The fade-in may still need this very frame to land on 0.8; started before that, the fade-out would
        // find another alpha and not run, leaving the image stuck at 0.8.
        yield return Wait.While(() => fadeIn.IsRunning);
        StartRoutine(Fade(0.8f, 0f, time));
    }
}
