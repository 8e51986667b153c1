using Brawlmont.Engine;
using Brawlmont.Engine.RichText;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The pop and the colour blink of a 3D label that reacts to punches (the training bag's, the cash machine's).</summary>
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
