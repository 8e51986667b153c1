using Brawlmont.Engine;

namespace Brawlmont;

/// <summary>
/// The special-move singleton: which move plays on each side and the switches the rest of the fight
/// reads. The dispatch, collection and slots are added to this class with the special moves themselves.
/// </summary>
public class SpecialMovesManager : Component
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

    protected override void OnSetUp() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Puts the shared state back to its start values (a new run of the main scene).</summary>
    public static void ResetStaticState()
    {
        instance = null;
        specialMoveInProgress = null;
        specialEnemyMoveInProgress = null;
        isDanceInProgress = isSpecialMoveDance = isEnemyDanceInProgress = isEnemySpecialMoveDance = false;
        DEBUG_MODE = DEBUG_CHAMP_BOSS_ONLY_MODE = DEBUG_CRASH = false;
        NB_SKILLS_SLOTS = 2;
        backDamageFeedback = "Reversed";
        punchSuccessCount = 0;
        punchSuccessNeededToSpecialMove = 30;
    }
}
