/*
 * Tests how special moves are shown, equipped and won. The board test stores three owned moves,
 * opens the pop-up and swaps one into a slot through a selected card. The champion test awards a
 * move and follows the order of windows, from the unlock pop-up to the maps.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.combat;

public class SkillsBoardTests
{
    private static SpecialMovesManager Moves => SpecialMovesManager.instance!;

    [Fact]
    public void Board_ListsTheUnequippedMoves_LocksTheUnowned_AndEquipsIntoATappedSlot()
    {
        var world = FightSave.Returning();
        Runtime.Current = world.Runtime;
        // Stored before Started, because the manager builds its owned moves from this list while
        // the game starts.
        Preferences.SetString(SpecialMovesManager.UnlockedKey, "shield,fireRain,monster,");
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        Moves.OnOpenSpecialMovesPopupClick();
        world.Host.RunSeconds(0.3);
        var board = Objects.FindComponent<SkillsBoard>()!;
        var cards = board.collectionParent!.GetComponentsInChildren<FightingSkill>();
        // Eleven moves exist and two are equipped, which leaves nine cards in three rows. Of the
        // three owned moves only "monster" is not equipped, so one card is enabled.
        Assert.Equal(9, cards.Count);
        Assert.Equal(3 * SkillsBoard.RowHeight, board.collectionParent.SizeDelta.Y);
        Assert.Equal(1, cards.Count(c => c.IsEnabled));

        // With no card selected, a tapped slot changes nothing.
        board.changeSkillWithSlot(1);
        Assert.Equal(["shield", "fireRain"], Moves.selectedSpecialMoves2.Select(m => m!.codeName));
        cards.Single(c => c.IsEnabled).onSkillClick();
        Assert.True(board.IsSingleCardSelected);
        // Slots count from 1 here: 2 replaces "fireRain", which returns to the board as the one
        // enabled card.
        board.changeSkillWithSlot(2);
        Assert.Equal("shield,monster,", Preferences.GetString(SpecialMovesManager.SelectedKey));
        Assert.False(board.IsSingleCardSelected);
        var again = board.collectionParent.GetComponentsInChildren<FightingSkill>();
        Assert.Equal(9, again.Count);
        Assert.Equal(1, again.Count(c => c.IsEnabled));
    }

    [Fact]
    public void ChampionBeaten_ThePopUpWaitsForItsTap_BeforeTheMapsWindow()
    {
        var world = FightSave.Returning().Started();
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        var fight = FightSave.HeroFight;
        fight.heroIndex = 2;
        CharacterEffects.currentBossSpecialMove2 = Moves.getMoveByCodeName("fireRain");
        fight.explodeSpecialBox();
        world.Host.RunSeconds(4);
        Assert.True(ui.skillUnlockedAnim!.GameObject.ActiveSelf);
        Assert.False(ui.mapsRect!.ActiveSelf);
        Assert.Equal("fireRain,", Preferences.GetString(SpecialMovesManager.UnlockedKey));
        Assert.Equal("FIRE RAIN", ui.skillUnlockedAnim.titleText!.Text);

        // The maps window stays shut after 4 s of waiting; only this click lets it open.
        ui.skillUnlockedAnim.OnClick();
        world.Host.RunSeconds(0.5);
        Assert.False(ui.skillUnlockedAnim.GameObject.ActiveSelf);
        Assert.True(ui.mapsRect.ActiveSelf);
    }
}
