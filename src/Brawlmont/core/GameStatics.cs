using System.Numerics;

namespace Brawlmont;

/// <summary>
/// The game's static state — singletons, shared fight state, static events — put back to its start
/// values. A new world (<see cref="GameRuntime"/>) and the main scene's build start from here, so nothing
/// of an earlier world (its objects, its listeners, its tuning) is reachable or heard from the next one.
/// The host's settings are not world state: <see cref="GameRuntime.Create"/> sets them for each world.
/// </summary>
public static class GameStatics
{
    public static void Reset()
    {
        ResetCore();
        ResetBoxers();
        ResetFight();
        ResetPresentation();
        ResetInterface();
        ResetProgression();
    }

    private static void ResetCore()
    {
        EventManager.Forget();
        ObjectPooler.SharedInstance = null;
        GameManager.instance = null;
        FBEventsManager.instance = null;
    }

    private static void ResetBoxers()
    {
        BoxerLimbsManager.instance = null;
        CollisionsManager.instance = null;
        InputReader.instance = null;
        increaseArmsTest.ForgetListeners();
        Character_movement.baseDamage = null;
        Character_movement.specialMoveHeroNbHits = 0;
        Character_movement.specialMoveOpponentNbHits = 0;
    }

    private static void ResetFight()
    {
        SpecialMovesManager.ResetStaticState();
        sliderTimerButton.ResetStaticState();
        FightingSkill.ResetStaticState();
        SkillTreePopup.ResetStaticState();
        RiggedBoxerBuilder.ResetStaticState();
        LimbCollider.ForgetListeners();
        FightingController.ForgetListeners();
        FightingController.FIRST_CHAMPIONSHIP_BOSS_INDEX = 3;
        FightingController.SECOND_CHAMPIONSHIP_BOSS_INDEX = 13;
        FightingController.showSpecialMoveButtonTutorialHand = false;
        FightingController.showSpecialMoveButtonTutorialHand2 = false;
        FightingController.bossHealthMultiplier = 1f;
        FightingController.specialMoveCollisionCurrentCount = 0;
        FightingController.specialMoveMaxCollisionCountStatic = 0;
        FightingControllerOpponent.specialMoveCollisionCurrentCount = 0;
        FightingControllerOpponent.specialMoveMaxCollisionCountStatic = 0;
        CharacterEffects.currentBossSpecialMove2 = null;
        bossFightWindowController.instance = null;
    }

    private static void ResetPresentation()
    {
        Funnel.instance = null;
        AudioSourcePoolManager.Instance = null;
        SfxManager.Instance = null;
        ScreenVignette.Instance = null;
        EffectsController.instance = null;
        FlyingKO.FLYING_KO_DURATION = 1.5f;
        // The sphere points are drawn from the world's dice when its effects start: a world that found
        // them already drawn would skip those draws, and its fight would differ from the same seed's first.
        MathFL.setup = false;
        MathFL.pointIndex = 0;
    }

    private static void ResetInterface()
    {
        UIManager.instance = null;
        UIManager.SHOW_FLYING_KO = false;
        UIManager.popup3Dvisible = false;
        UIManager.RV_BUFF_DURATION = 120;
        UIManager.OnDailyGiftSelected = null;
        gameCenter.sharedInstance = null;
        dialogBoxPosition.instance = null;
    }

    private static void ResetProgression()
    {
        OutfitsManager.instance = null;
        OutfitsManager.OnChangeHeroOutfit = null;
        OutfitsManager.OnChangeHeroHead = null;
        TimerManager.instance = null;
        AdCard.instance = null;
        TimerManager.PROMOTER_FREQUENCY = TimerManager.DefaultPromoterFrequency;
        TimerManager.isFirstNewDailyBonus = true;
        MapManager.instance = null;
        UpgradesManager.instance = null;
        CoachManager.instance = null;
        GlovesManager.instance = null;
        Globals.cameraSize = Vector2.Zero;
        Globals.viewSize = Vector2.Zero;
        Globals.viewCenter = Vector2.Zero;
        Globals.gameCamera = null;
    }
}
