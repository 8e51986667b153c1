using Brawlmont.Engine;
using Brawlmont.Engine.RichText;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The pop, the colour blink and the going of a 3D label that reacts to punches (the training bag's, the cash machine's).</summary>
public static class WorldLabelPulse
{
    /// <summary>After 0.1 s the label swells to 1.075 of <paramref name="size"/> and settles back.</summary>
    public static void Pop(WorldLabel label, float size, string id)
    {
        Tweens.Kill(id);
        Tweens.Sequence().SetId(id)
            .AppendInterval(0.1f)
            .Append(Tweens.To(() => label.WorldSize / size, s => label.WorldSize = s * size, 1.075f, 0.15f).SetEase(Ease.OutElastic, 8f, 0.3f))
            .Append(Tweens.To(() => label.WorldSize / size, s => label.WorldSize = s * size, 1f, 0.1f).SetEase(Ease.OutElastic, 0f, 0f));
    }

    /// <summary>After <paramref name="delay"/> the label shrinks to nothing in 0.25 s and is switched off.</summary>
    public static void ShrinkAway(WorldLabel label, float delay, string id)
    {
        Tweens.Kill(id);
        float size = label.WorldSize;
        Tweens.Sequence().SetId(id)
            .AppendInterval(delay)
            .Append(Tweens.To(() => label.WorldSize / size, s => label.WorldSize = s * size, 0f, 0.25f).SetEase(Ease.InBack))
            .AppendCallback(() => label.GameObject.SetActive(false));
    }

    /// <summary>Flashes the label in <paramref name="colour"/>; a blink cut short puts its saved colour back first.</summary>
    public static void Blink(WorldLabel label, Color colour, string id)
    {
        Tweens.Kill(id);
        var saved = label.Color;
        label.Color = colour;
        Tweens.Sequence().SetId(id)
            .AppendInterval(0.15f)
            .Append(Tweens.To(() => label.Color, c => label.Color = c, saved, 0.15f))
            .OnKill(() => label.Color = saved);
    }
}
