using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

public partial class EffectsController
{
    // Copies of each burst recipe; one switched off has played its burst and is ready for the next.
    private readonly Dictionary<Template, List<GameObject>> _bursts = [];
    private const int MostCopiesOfABurst = 8;

    /// <summary>
    /// Plays a one-off effect of <paramref name="template"/> at <paramref name="position"/>, switching on a copy
    /// whose effect is over before making a new one, and past <see cref="MostCopiesOfABurst"/> copies playing the oldest
    /// again. Without an effects service the copy is made and left alone.
    /// </summary>
    public static void PlayBurst(Template? template, Vector3 position)
    {
        if (template is null) return;
        if (Objects.IsLive(instance)) instance!.TakeBurst(template, position);
        else template.Instantiate().Transform.Position = position;
    }

    private void TakeBurst(Template template, Vector3 position)
    {
        if (!_bursts.TryGetValue(template, out var copies)) _bursts[template] = copies = [];
        GameObject? oldest = null;
        var oldestAge = -1f;
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (!Objects.IsLive(copy)) copies.RemoveAt(i);
            else if (!copy.ActiveSelf)
            {
                Replay(copy, position);
                return;
            }
            else
            {
                var age = copy.GetComponent<EffectLifetime>()?.counter ?? 0f;
                if (age > oldestAge) (oldest, oldestAge) = (copy, age);
            }
        }
        // A shielded boxer's contacts can ask for a burst every few frames: past a few copies on screen the
        // oldest starts again at the new place, so the copies stop growing with each new peak.
        if (oldest is not null && copies.Count >= MostCopiesOfABurst)
        {
            oldest.SetActive(false);
            Replay(oldest, position);
            return;
        }
        var made = template.Instantiate();
        made.Transform.Position = position;
        if (made.GetComponent<EffectLifetime>() is { } lifetime) lifetime.pooled = true;
        copies.Add(made);
    }

    private static void Replay(GameObject copy, Vector3 position)
    {
        copy.Transform.Position = position;
        copy.SetActive(true);
    }
}
