/*
 * Two static events drive this record: a new opponent replaces the cached one, and a limb hit
 * reads the caches to pick whose shield bursts. No event here announces the hero, so LimbHit looks
 * him up when first needed.
 */
using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>The scene's record of the current hero and opponent; shows the shield effect where a shielded boxer is hit.</summary>
public class CollisionsManager : Component
{
    public static CollisionsManager? instance;

    public GameObject? _opponent;
    public GameObject? _hero;
    public CharacterEffects? _opponentCharEffects;
    public CharacterEffects? _heroCharEffects;

    protected override void OnSetUp()
    {
        FightingController.OnNewOpponentCreated += NewOpponent;
        LimbCollider.OnHitCollision += LimbHit;
        if (instance is null || !Objects.IsLive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        // The events are static and outlive the component; left subscribed, they would go on
        // calling it after its destruction.
        FightingController.OnNewOpponentCreated -= NewOpponent;
        LimbCollider.OnHitCollision -= LimbHit;
    }

    public GameObject? getHero() => _hero;
    public GameObject? getOpponent() => _opponent;
    public CharacterEffects? getHeroCharEffects() => _heroCharEffects;
    public CharacterEffects? getOpponentCharEffects() => _opponentCharEffects;

    /// <summary>A limb contact of the fight: the hit boxer's shield, if up, shows at its chest.</summary>
    public void LimbHit(System.Numerics.Vector3 globalPosition, float magnitude, bool heroGotHit, bool fromPhysicsGlove)
    {
        _hero ??= SpecialMovesManager.instance?.hero;
        _heroCharEffects ??= _hero?.GetComponent<CharacterEffects>();
        CharacterEffects? hit;
        // The cached effects count only if their own isHero flag agrees with the side that was
        // hit; otherwise hit is null and the test below ends the method.
        if (heroGotHit) hit = _heroCharEffects is { isHero: true } ? _heroCharEffects : null;
        else hit = _opponentCharEffects is { isHero: false } ? _opponentCharEffects : null;
        if (hit is not { shieldInProgress: true }) return;
        var shield = SpecialMovesManager.instance?.shieldPrefab;
        if (shield is null) return;
        var chest = hit.getVisibleChestTransform();
        EffectsController.PlayBurst(shield, chest?.Position ?? hit.Transform.Position);
    }

    /// <summary>
    /// A null opponent clears both fields, so later hits on that side show nothing.
    /// </summary>
    private void NewOpponent(GameObject? oppo)
    {
        _opponent = oppo;
        _opponentCharEffects = oppo?.GetComponent<CharacterEffects>();
    }
}
