using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>The white flash of a hit or a change: a renderer turns white, holds, and fades back in a quarter second.</summary>
public static class WhiteFlash
{
    public static void Play(ShapeRenderer renderer, float hold)
    {
        renderer.Flash = 1f;
        Tweens.Sequence()
            .AppendInterval(hold)
            .Append(Tweens.To(() => renderer.Flash, v => renderer.Flash = v, 0f, 0.25f))
            .AppendInterval(0.45f)
            .SetTarget(renderer);
    }
}
