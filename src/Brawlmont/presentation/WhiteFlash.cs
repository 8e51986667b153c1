using Brawlmont.Engine;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// The white flash of a hit or a change: every renderer of a body turns white, holds, and fades back in a quarter
/// second. One kept sequence per body, played again by each flash: a boxer has about a hundred renderers, and a
/// sequence each cost a boss's entrance some 37 KB. A flash over a flash starts again from white.
/// </summary>
public sealed class WhiteFlash
{
    private const float FadeSeconds = 0.25f;
    // The flash's sequence lasts this long past the fade, as it always has.
    private const float LingerSeconds = 0.45f;

    private readonly List<ShapeRenderer> _renderers = [];
    private Sequence? _sequence;
    private float _whiteness;

    public void Play(GameObject body, float hold)
    {
        // Parts the last flash reached that are no longer shown must not keep its white.
        Paint(0f);
        _renderers.Clear();
        body.CollectComponentsInChildren(_renderers);
        Paint(1f);
        if (_sequence is { IsActive: true })
        {
            _sequence.SetDelay(hold).Restart();
            return;
        }
        _sequence = Tweens.Sequence()
            .Append(Tweens.To(() => _whiteness, Paint, 0f, FadeSeconds))
            .AppendInterval(LingerSeconds)
            .SetDelay(hold)
            .SetTarget(body)
            .SetKept();
    }

    private void Paint(float whiteness)
    {
        _whiteness = whiteness;
        foreach (var renderer in _renderers) renderer.Flash = whiteness;
    }
}
