/*
 * Runs the timed scene between the bursting of a boss's reward box and the arrival of the next
 * opponent. explodeSpecialBox holds back the fight and schedules the burst, the cheer, the women's
 * exit and the champion's reward on one tween sequence. Its last step starts
 * continueSpecialBoxExplosionSequence, either directly or, when a new move is won, once
 * killUnlockSkillAnim closes the pop-up. That routine restores the camera, calls
 * createNextOpponent and decides on the rating window and the button tutorials. Input, hitting and
 * boosts are held by shared flags, so a path that leaves the chain early would leave them held.
 */
using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Effects;
using Brawlmont.Engine.Tweening;

namespace Brawlmont;

/// <summary>
/// After a beaten boss the box is collected: it bursts, the hero cheers, the women leave and either the
/// new rank and belt show or, for a map's champion, the maps window opens; then the next opponent.
/// </summary>
public partial class FightingController
{
    /// <summary>Bosses beaten at which a map opens, per A/B variant, with the two move-button tutorial counts.</summary>
    private static readonly Dictionary<int, (int[] Counts, int FirstHand, int SecondHand)> MapChanges = new()
    {
        [1] = ([3, 8, 13, 18, 23, 28, 33, 38, 43, 48], 3, 8),
        [2] = ([3, 6, 9, 13, 17, 21, 26, 31, 36, 42], 3, 6),
        [3] = ([2, 5, 8, 11, 15, 20, 25, 30, 36, 42], 2, 5),
        [4] = ([2, 5, 10, 17, 26, 38, 52, 68, 86, 106], 2, 5),
    };

    /// <summary>The rating window was opened by the sequence and has not been closed yet.</summary>
    private bool _ratingAsked;

    /// <summary>
    /// Besides answering, a match stores the row's two tutorial counts in the static championship
    /// indexes, which the end of the after-boss routine compares with heroIndex. With variant 2, a
    /// count of 6 returns true and sets the indexes to 3 and 6, while 7 returns false and leaves
    /// them alone. An unknown variant or a negative count gives false; the debug modes give true
    /// without touching the indexes.
    /// </summary>
    public static bool shouldMapChange(int bossCount)
    {
        if (SpecialMovesManager.DEBUG_MODE || SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE) return true;
        var variant = ObjectPooler.SharedInstance?.bossAndOpponentsNumberABTESTVariant ?? 3;
        if (bossCount < 0 || !MapChanges.TryGetValue(variant, out var row) || Array.IndexOf(row.Counts, bossCount) < 0) return false;
        FIRST_CHAMPIONSHIP_BOSS_INDEX = row.FirstHand;
        SECOND_CHAMPIONSHIP_BOSS_INDEX = row.SecondHand;
        return true;
    }

    /// <summary>The listener of "explodeBox": the after-boss sequence.</summary>
    public void explodeSpecialBox()
    {
        var pooler = ObjectPooler.SharedInstance;
        if (pooler is not null)
        {
            // Both flags are released later by the continuation: pauseBoostButtons on either path,
            // stopOpponentsHitting when neither a map change nor an open window stands in the way.
            pooler.stopOpponentsHitting = true;
            pooler.pauseBoostButtons = true;
        }
        EventManager.TriggerEvent(GameEvents.MainHeroDied);
        if (characterMovement is not null) characterMovement.headOpponent = null;
        SetCameraFixed(false);
        UIManager.instance?.swallowAllTouches(true);
        // beatedTheBoss has already raised heroIndex, so the count includes the boss whose box is
        // bursting now.
        var mapChange = shouldMapChange(heroIndex);
        wasChangedMap = mapChange;
        Tweens.Sequence()
            .InsertCallback(0f, () =>
            {
                // maybeHitted is cleared before the burst, so one hit opens the box once. Without
                // a hit box this step does nothing, yet the later steps of the sequence still run.
                if (opponent?.GetComponent<specialBox>() is not { maybeHitted: true } box) return;
                box.maybeHitted = false;
                box.explodeSpecialBox();
                if (mapChange) ThrowChampionCard(box.Transform.Position);
            })
            .InsertCallback(0.2f, () =>
            {
                var follow = Objects.FindComponent<SmoothFollow>();
                follow?.prestigeCaseBool(true);
                ObjectPooler.SharedInstance?.PrestigeZoomScreen(true, 8f);
                characterMovement?.raiseHands(true);
            })
            .InsertCallback(0.6f, () => CameraShaker.Instance?.ShakeOnce(1.5f, 10f, 0.25f, 2.25f))
            .InsertCallback(1.2f, () => WomenLeave(mapChange))
            .InsertCallback(1.7f, () => RewardChampionMove(mapChange))
            .SetTarget(GameObject);
    }

    private void WomenLeave(bool mapChange)
    {
        var ui = UIManager.instance;
        PresentingWomanLeaves(ui?.womanBelt);
        PresentingWomanLeaves(ui?.womanBossInfo);
        // For a map's champion the rank and belt display is left out, since the maps window opens
        // instead.
        if (mapChange || ui is null) return;
        ui.changeRankingTo(heroIndex);
        if (ui.rankingBeltParticles is { } particles)
        {
            // Switched off first so that switching on takes effect even if the particles are still
            // active from an earlier boss.
            particles.SetActive(false);
            particles.SetActive(true);
        }
        ui.changeBeltTo(heroIndex);
        GetComponent<increaseArmsTest>()?.flashBody(0.1f);
    }

    /// <summary>
    /// Fills the static move if it is still empty. This happens at 0 s, ahead of RewardChampionMove
    /// at 1.7 s, which reads the same field.
    /// </summary>
    private static void ThrowChampionCard(System.Numerics.Vector3 from)
    {
        CharacterEffects.currentBossSpecialMove2 ??= bossFightWindowController.instance?.getActiveBossSpecialMove();
        if (CharacterEffects.currentBossSpecialMove2 is { } move) GameManager.instance?.explodeSkillCard(move.moveCard, from);
    }

    /// <summary>A map's champion hands over its move, if not owned yet: the pop-up waits for its tap, then the sequence goes on.</summary>
    private void RewardChampionMove(bool mapChange)
    {
        if (mapChange && CharacterEffects.currentBossSpecialMove2 is { } move && !move.getUnlockedBool()) unlockSpecialSkillAnim(true);
        else StartRoutine(continueSpecialBoxExplosionSequence(mapChange));
    }

    /// <summary>
    /// Carries the map-change answer from opening the pop-up to closing it, because
    /// killUnlockSkillAnim is handed over as a callback without arguments.
    /// </summary>
    private bool _locationAnimation;

    /// <summary>The move was won in this run: the button tutorial reads it.</summary>
    public bool _justUnlockedSkill;

    /// <summary>
    /// Opens the pop-up for the won move and holds the fight behind it. The after-boss sequence
    /// stops here: only killUnlockSkillAnim, passed to InitPopup, starts the rest of it.
    /// </summary>
    public void unlockSpecialSkillAnim(bool locationAnimation)
    {
        _locationAnimation = locationAnimation;
        if (ObjectPooler.SharedInstance is { } pooler)
        {
            pooler.stopOpponentsHitting = true;
            pooler.popUpWindowsActive = true;
        }
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceActive);
        var ui = UIManager.instance;
        ui?.skillUnlockedAnim?.GameObject.SetActive(true);
        SpecialMovesManager.instance?.collectNewSpecialMove2(CharacterEffects.currentBossSpecialMove2);
        CharacterEffects.currentBossSpecialMove2 ??= bossFightWindowController.instance?.getActiveBossSpecialMove();
        if (CharacterEffects.currentBossSpecialMove2 is { } move)
        {
            ui?.skillUnlockedAnim?.InitPopup(move.moveIcon, killUnlockSkillAnim, Localisation.Translate(move.title));
        }
        _justUnlockedSkill = true;
        SfxManager.Instance?.playLevelUpSound();
    }

    public void killUnlockSkillAnim()
    {
        UIManager.instance?.skillUnlockedAnim?.GameObject.SetActive(false);
        if (ObjectPooler.SharedInstance is { } pooler)
        {
            pooler.stopOpponentsHitting = false;
            pooler.popUpWindowsActive = false;
        }
        EventManager.TriggerEvent(GameEvents.PopUpInterfaceInActive);
        StartRoutine(continueSpecialBoxExplosionSequence(_locationAnimation));
    }

    /// <summary>
    /// Waits 0.75 s before lowering the hero's hands, 0.35 s more before bringing the opponent (1.1
    /// s in), and another 0.4 s before the rating and tutorial checks (1.5 s in).
    /// </summary>
    public IEnumerator continueSpecialBoxExplosionSequence(bool locationAnimation)
    {
        var ui = UIManager.instance;
        ui?.setInformation(Localisation.Translate("INFORMATION_BAR/BIGGERMUSCLES"));
        if (locationAnimation)
        {
            EventManager.TriggerEvent(GameEvents.MapsWindowPopUp);
            EventManager.TriggerEvent(GameEvents.LocationsInterfaceActive);
            EventManager.TriggerEvent(GameEvents.HideMapBackButton);
            MapManager.instance?.mapsSnapToActiveElement(false);
        }
        else
        {
            ui?.setInformation(Localisation.Translate("INFORMATION_BAR/NEWENEMYTYPE") + "!");
            var confetti = ObjectPooler.SharedInstance?.confettiObjects;
            if (confetti is not null)
            {
                confetti.SetActive(false);
                confetti.SetActive(true);
            }
            SfxManager.Instance?.playConfettiSound();
        }
        yield return Wait.Seconds(0.75f);
        characterMovement?.raiseHands(false);
        Objects.FindComponent<SmoothFollow>()?.prestigeCaseBool(false);
        ObjectPooler.SharedInstance?.PrestigeZoomScreen(false, 8f);
        // Another pop-up may have opened during the wait; the camera then stays unfixed.
        var windowOpen = ObjectPooler.SharedInstance is { popUpWindowsActive: true };
        if (!locationAnimation && !windowOpen) SetCameraFixed(true);
        yield return Wait.Seconds(0.35f);
        var pooler = ObjectPooler.SharedInstance;
        // The window flag is read again because it can change during the last wait. On a map
        // change touches stay swallowed here, as the maps window is in front.
        if (!locationAnimation && pooler is { popUpWindowsActive: false })
        {
            pooler.stopOpponentsHitting = false;
            ui?.swallowAllTouches(false);
        }
        if (pooler is not null) pooler.pauseBoostButtons = false;
        createNextOpponent(true);
        yield return Wait.Seconds(0.4f);
        if (!locationAnimation && VeskPrefs.GetInt("_rateTheGame") <= 0 && heroIndex >= 2)
        {
            EventManager.TriggerEvent(GameEvents.RatingWindowPopUp);
            // Set only if the rating window really came up, so that closing some other window is
            // not stored as an answer.
            _ratingAsked = ui?.ratingRect?.ActiveSelf ?? false;
        }
        if (heroIndex >= 2) TimerManager.instance?.getSpecialOfferData();
        var debug = SpecialMovesManager.DEBUG_MODE || SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE;
        // At most one hand is requested per boss, and none whose tutorial is already marked
        // completed. With variant 3's row the first is due at 2 beaten bosses and the second at 5.
        if (VeskPrefs.GetInt("specialMoveButton1handCompleted") == 0 && (heroIndex == FIRST_CHAMPIONSHIP_BOSS_INDEX || debug))
        {
            showSpecialMoveButtonTutorialHand = true;
        }
        else if (VeskPrefs.GetInt("specialMoveButton2handCompleted") == 0 && (heroIndex == SECOND_CHAMPIONSHIP_BOSS_INDEX || SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE))
        {
            showSpecialMoveButtonTutorialHand2 = true;
        }
    }

    /// <summary>A closed rating window is an answer: it is stored, so the player is not asked after every boss.</summary>
    private void OnWindowClosed()
    {
        if (!_ratingAsked) return;
        _ratingAsked = false;
        VeskPrefs.SetInt("_rateTheGame", 1);
        VeskPrefs.Save();
    }

    private static void SetCameraFixed(bool fixedPosition)
    {
        var follow = Objects.FindComponent<SmoothFollow>();
        if (follow is not null) follow.fixedPosition = fixedPosition;
    }
}
