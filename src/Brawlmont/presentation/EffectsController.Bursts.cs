using System.Numerics;
using Brawlmont.Engine;

namespace Brawlmont;

public partial class EffectsController
{
    // Copies of each burst recipe; one switched off has played its burst and is ready for the next.
    private readonly Dictionary<Template, List<GameObject>> _bursts = [];

    /// <summary>
    /// Plays a one-off effect of <paramref name="template"/> at <paramref name="position"/>, switching on a copy
    /// whose effect is over before making a new one. Without an effects service the copy is made and left alone.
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
        for (var i = copies.Count - 1; i >= 0; i--)
        {
            var copy = copies[i];
            if (!Objects.IsLive(copy)) copies.RemoveAt(i);
            else if (!copy.ActiveSelf)
            {
                copy.Transform.Position = position;
                copy.SetActive(true);
                return;
            }
        }
        var made = template.Instantiate();
        made.Transform.Position = position;
        if (made.GetComponent<EffectLifetime>() is { } lifetime) lifetime.pooled = true;
        copies.Add(made);
    }
}
