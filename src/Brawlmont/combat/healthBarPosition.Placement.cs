using System.Numerics;

namespace Brawlmont;

/// <summary>
/// Where a bar shows: over its boxer, but inside the picture's middle (no side button over it), and apart from the
/// other boxer's bar when the two stand close: the hero's keeps to the left, the opponent's to the right.
/// </summary>
public partial class healthBarPosition
{
    /// <summary>Canvas units kept between the two bars.</summary>
    public const float Gap = 16f;

    /// <summary>The canvas point over the boxer, before the bar is kept in the middle and apart from the other.</summary>
    public Vector2 Wanted { get; private set; }

    private Vector2 Placed(Vector2 wanted)
    {
        Wanted = wanted;
        if (_rect is null || canvas is null) return wanted;
        var size = _rect.Size;
        var ui = UIManager.instance;
        var other = heroCharacter ? ui?.opponentHealthBar : ui?.heroHealthBar;
        bool together = other is { IsShown: true } && other != this && MathF.Abs(other.Wanted.Y - wanted.Y) < size.Y + Gap;
        var (min, max) = FightMiddle.Across(canvas);
        var (hero, opponent) = heroCharacter ? (wanted.X, other?.Wanted.X ?? 0f) : (other?.Wanted.X ?? 0f, wanted.X);
        var (heroX, opponentX) = Across(hero, opponent, together, min, max, size.X);
        return wanted with { X = heroCharacter ? heroX : opponentX };
    }

    /// <summary>
    /// The two bars' centres across the canvas: each inside [min, max] by half a bar, and, when <paramref name="together"/>
    /// (both shown at about one height), a bar and a gap apart around their middle, the hero's on the left.
    /// </summary>
    public static (float Hero, float Opponent) Across(float hero, float opponent, bool together, float min, float max, float width)
    {
        float half = width / 2f, apart = width + Gap;
        float Inside(float x, float margin) => Math.Clamp(x, min + margin, Math.Max(min + margin, max - margin));
        (hero, opponent) = (Inside(hero, half), Inside(opponent, half));
        if (!together || opponent - hero >= apart) return (hero, opponent);
        var middle = Inside((hero + opponent) / 2f, half + apart / 2f);
        return (middle - apart / 2f, middle + apart / 2f);
    }
}
