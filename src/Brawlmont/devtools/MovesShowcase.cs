/*
 * Registers one scene for each special-move moment. Each scene first writes the saved values of a
 * returning player, then builds the main game scene and adds a MovesShowcase that remembers the
 * moment. Its Play routine waits for the game to start, clears the opening windows and sets off
 * the one action that belongs to the moment.
 */
using System.Collections;
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont;

/// <summary>
/// Developer scenes of the special moves ("Moves:buttons", "Moves:giant", ...): a returning player who
/// owns moves, with one moment played out, for looking at each without fighting up to it. They run on
/// the data folder given, which should be empty.
/// </summary>
public class MovesShowcase : Component
{
    public const string Prefix = "Moves:";

    /// <summary>
    /// These strings are scene name endings and also the cases of the switch in Play; an entry
    /// without a case would show just the main scene.
    /// </summary>
    private static readonly string[] Moments = ["buttons", "board", "unlock", "giant", "360", "jump", "fireball", "champion", "tree", "atm"];

    public string moment = "buttons";

    public static void Register(Runtime runtime)
    {
        foreach (var name in Moments)
        {
            runtime.Scenes.Register(Prefix + name, () =>
            {
                // Saved values go in before the main scene is built, so its objects find them in
                // place from the start.
                VeskPrefs.SetInt("_consentIsDone", 1);
                VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
                Preferences.SetInt("introduceTutorialDone", 1);
                VeskPrefs.SetInt("opponentsLeft", 7);
                // For "unlock" the list is left unwritten rather than cleared, so moves already
                // saved in the data folder would remain owned.
                if (name != "unlock") Preferences.SetString(SpecialMovesManager.UnlockedKey, "monster,electricPunch,shield,");
                MainGameSceneBuilder.Build();
                SceneKit.Object<MovesShowcase>("Moves Showcase").moment = name;
            });
        }
    }

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        // Real seconds, so that a slowed or paused game clock can't hold up the preparation.
        yield return Wait.RealSeconds(1f);
        var ui = UIManager.instance;
        ui?.privacyPolicyRect?.SetActive(false);
        ui?.idleRect?.SetActive(false);
        ui?.hideSettings();
        yield return Wait.RealSeconds(0.8f);
        var game = GameManager.instance;
        var moves = SpecialMovesManager.instance;
        // The managers are fetched only after the waits, when the scene has had time to start;
        // without either of them no moment is played.
        if (game is null || moves is null) yield break;
        switch (moment)
        {
            // Waits for the slowest slot plus half a second: slots needing 8 and 11 seconds give
            // 11.5. An empty slot counts as 0, but there must be at least one slot, since Max
            // throws on an empty sequence.
            case "buttons":
                // Button 1 waits its first countdown out and fires; button 2 is left ready.
                yield return Wait.Seconds(moves.selectedSpecialMoves2.Max(m => m is null ? 0f : m.coolDown + m.moveDuration) + 0.5f);
                moves.specialMove2button1?.GetComponentInChildren<sliderTimerButton>()?.buttonClicked();
                yield return Wait.Seconds(moves.selectedSpecialMoves2[0]?.moveDuration ?? 0f);
                break;
            case "giant":
                game.executeSpecialMove(true, "monster", 6f);
                break;
            case "360":
                game.executeSpecialMove(true, "electricPunch", 0f);
                break;
            case "jump":
                game.executeSpecialMove(true, "monsterJump", 0f);
                break;
            case "fireball":
                // Picks the third skill by position, so the order of allSkills decides what is
                // shown; with two skills or fewer nothing is played.
                if (moves.allSkills.Count > 2) moves.playSpecialMove(moves.allSkills[2]);
                break;
            case "champion":
                // Set before the push so that it is already in force; being static, it belongs to
                // the running program and not to this component.
                SpecialMovesManager.DEBUG_CHAMP_BOSS_ONLY_MODE = true;
                FightingController.Hero()?.pushTheBoss();
                break;
            case "board":
                moves.OnOpenSpecialMovesPopupClick();
                break;
            case "tree":
                // The spread hands the popup a new collection, not the manager's own list.
                SkillTreePopup.Open([.. moves.allSkills]);
                break;
            case "atm":
                // A boss box has paid out before, so the notes are worth something.
                if (UIManager.instance is { } cash) cash.boxCash = new BigValue(250f, BigValue.Unit.Units);
                FightingController.Hero()?.SpecialATMLevel();
                break;
            case "unlock":
                // The move goes into a static field before the call, which itself takes only a
                // flag.
                CharacterEffects.currentBossSpecialMove2 = moves.getMoveByCodeName("fireRain");
                FightingController.Hero()?.unlockSpecialSkillAnim(false);
                break;
        }
    }
}
