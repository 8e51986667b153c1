using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The special-move effects acting on one boxer: a flag per effect and the factors the damage
/// pipeline applies. The effects' own operations are added to this class with the special moves.
/// </summary>
public partial class CharacterEffects : Component
{
    /// <summary>The move of the champion fought last: shown in the boss window and won from its box.</summary>
    public static SpecialMove2? currentBossSpecialMove2;

    public bool isHero;

    public bool electricPunchInProgress;
    public float electricPunchDamageMultiplier = 17f;
    public bool devilsAnvilsInProgress;
    public float devilsAnvilsHitBuffMultiplier = 5f;
    public bool monsterJumpInProgress;
    public float monsterJumpDamageMultiplier = 8f;
    public bool fireFistsInProgress;
    public float fireFistsDamageMultiplier = 4f;
    public bool showerInprogress;

    /// <summary>Seconds between heal ticks of the shower.</summary>
    public float showerInterval = 0.4f;

    /// <summary>Share of the boxer's full health healed per shower tick.</summary>
    public float showerHealthMultiplierPerInterval = 0.05f;

    public bool shieldInProgress;
    public bool invisibilityInProgress;
    public bool reverseDamageInProgress;
    public bool godzillaInProgress;
    public float godzillaAffectDamageMultiplier = 2.5f;
    public float godzillaReceiveDamageMultiplier = 0.5f;
    public bool fireRainInProgress;
    public float fireRainDamageReceivedMultiplier = 3f;
}
