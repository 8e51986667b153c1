namespace Brawlmont;

/// <summary>
/// The absolute punch pushes set outside a boxer's own tuning, on the scale of the fight's tuned strengths
/// (a push is force x frame time): each keeps the ratio it has to the strength of its side, the hero's
/// wind-up 480 and strike 240 or an opponent's strike 72. Read from data/fight.json.
/// </summary>
public sealed class PunchStrengths
{
    /// <summary>The hero's wind-up and strike while the strength boost runs.</summary>
    public float boostPreHitStrength = 540f;
    public float boostHitStrength = 900f;

    /// <summary>After a boost, and the most the boss reward boxes raise the saved strengths to.</summary>
    public float grownPreHitStrength = 420f;
    public float grownHitStrength = 660f;

    /// <summary>What each opened boss reward box adds to the saved wind-up and strike.</summary>
    public float boxPreHitStrengthStep = 15f;
    public float boxHitStrengthStep = 30f;

    /// <summary>The tutorial champion's strike that knocks the hero down, and the one he keeps after it.</summary>
    public float championPunch = 216f;
    public float championAfterPunch = 36f;

    /// <summary>The ones the game runs with: the fight table's once the game state exists.</summary>
    public static PunchStrengths Current => GameManager.instance?.punchStrengths ?? new PunchStrengths();
}
