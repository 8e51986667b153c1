using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The special-move singleton: the moves of the game, the owned and equipped lists with their stored
/// form, the buffs it runs itself and the switches the rest of the fight reads.
/// </summary>
public partial class SpecialMovesManager : Component
{
    public static SpecialMovesManager? instance;

    /// <summary>The hero's animated move now playing.</summary>
    public static SpecialMoveDescriptor? specialMoveInProgress;

    /// <summary>The opponent's animated move now playing.</summary>
    public static SpecialMoveDescriptor? specialEnemyMoveInProgress;

    public static bool isDanceInProgress;
    public static bool isSpecialMoveDance;
    public static bool isEnemyDanceInProgress;
    public static bool isEnemySpecialMoveDance;

    public static bool DEBUG_MODE;
    public static bool DEBUG_CHAMP_BOSS_ONLY_MODE;
    public static bool DEBUG_CRASH;

    /// <summary>Slots filled by default.</summary>
    public static int NB_SKILLS_SLOTS = 2;

    /// <summary>Text shown when a counter-hit returns the damage.</summary>
    public static string backDamageFeedback = "Reversed";

    public static int punchSuccessCount;
    public static int punchSuccessNeededToSpecialMove = 30;

    public GameObject? hero;
    public GameObject? opponent;
    public bool heroCanNotBlock;
    public bool opponentCanNotBlock;
    public Template? shieldPrefab;

    /// <summary>The giant move's lead-in plays: taps, automatic hitting and the opponent's punches pause.</summary>
    public bool godzillaPreAnimInProgress;

    /// <summary>A move fired for the hero runs: the move buttons refuse clicks.</summary>
    public bool specialMove2inProgress;

    public bool specialMove2opponentInProgress;

    /// <summary>Every move of the game, in the order of the fighting-skills board.</summary>
    public List<SpecialMove2> allSpecialMoves2 = [];

    /// <summary>The animated moves: the electric punch first, then the monster jump (the dispatch relies on it).</summary>
    public List<SkillTreeItem> allSkills = [];

    public Ring? ring;
    public GameObject? specialMove2button1, specialMove2button2, specialMovesPopupButton;
    public Template? targetPrefab;
    public System.Numerics.Vector3 godzillaRayOfLightOffset = new(0f, 1.5f, 0f);
    public GameObject? fireRainInstance;
    public Template? fireFistParticleSystemPrefab, anvilExplosion, anvilPrefab;

    protected override void OnSetUp()
    {
        instance ??= this;
        selectedSpecialMoves2 = new SpecialMove2?[NB_SKILLS_SLOTS];
        fireRainInstance?.SetActive(false);
        specialMovesPopupButton?.SetActive(false);
        specialMove2button1?.SetActive(false);
        specialMove2button2?.SetActive(false);
    }

    protected override void OnStart()
    {
        getSelectedSpecialMoves2();
        getUnlockedMoves2();
        hero = ObjectPooler.SharedInstance?.hero ?? hero;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public SpecialMove2? getMoveByCodeName(string codeName) => allSpecialMoves2.FirstOrDefault(m => m.codeName == codeName);

    public bool hasDanceSpecialMove() => false;

    /// <summary>Puts the shared state back to its start values (a new run of the main scene).</summary>
    public static void ResetStaticState()
    {
        instance = null;
        specialMoveInProgress = null;
        specialEnemyMoveInProgress = null;
        OnTriggerHeroSpecialMove = null;
        OnTriggerOpponentSpecialMove = null;
        isDanceInProgress = isSpecialMoveDance = isEnemyDanceInProgress = isEnemySpecialMoveDance = false;
        DEBUG_MODE = DEBUG_CHAMP_BOSS_ONLY_MODE = DEBUG_CRASH = false;
        NB_SKILLS_SLOTS = 2;
        backDamageFeedback = "Reversed";
        punchSuccessCount = 0;
        punchSuccessNeededToSpecialMove = 30;
    }
}
