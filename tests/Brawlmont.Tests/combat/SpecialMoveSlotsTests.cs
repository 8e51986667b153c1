/*
 * Tests which special moves the player owns and which two are equipped, and how both survive a
 * restart. The lists are stored as comma-ended code names under UnlockedKey and SelectedKey and
 * turned back into moves when the game starts. A restart is played by starting a second world on
 * the same in-memory store. Moves always reads the manager of the world started last.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.combat;

public class SpecialMoveSlotsTests
{
    private static SpecialMovesManager Moves => SpecialMovesManager.instance!;

    [Fact]
    public void FreshGame_OwnsNothing_AndShowsNoMoveButtons()
    {
        FightSave.Returning().Started();
        // Before the first move is won the list is null, not empty, so code that reads it has to
        // allow for that.
        Assert.Null(Moves.collectedSpecialMoves2);
        Assert.False(Moves.specialMove2button1!.ActiveSelf);
        Assert.False(Moves.specialMove2button2!.ActiveSelf);
        Assert.False(Moves.specialMovesPopupButton!.ActiveSelf);
    }

    [Fact]
    public void StoredLists_RoundTripAcrossARestart_SkippingUnknownNames()
    {
        var store = PreferenceStore.InMemory();
        FightSave.Returning(store: store).Started();
        foreach (var code in new[] { "shield", "fireRain", "monster" }) Moves.collectNewSpecialMove2(Moves.getMoveByCodeName(code));
        Assert.Equal("shield,fireRain,monster,", Preferences.GetString(SpecialMovesManager.UnlockedKey));
        // The first two moves collected fill the two slots; the third is owned but not equipped.
        Assert.Equal(["shield", "fireRain"], Moves.selectedSpecialMoves2.Select(m => m!.codeName));
        Assert.Equal("", Preferences.GetString(SpecialMovesManager.SelectedKey));
        // Slots count from 0 here, unlike SkillsBoard.changeSkillWithSlot. Changing one slot
        // stores both, so "fireRain", until now only filled in by default, is written too.
        Moves.updateSelectedSkills(Moves.getMoveByCodeName("monster")!, 0);
        Assert.Equal("monster,fireRain,", Preferences.GetString(SpecialMovesManager.SelectedKey));
        // An unknown name is put in the middle to show that it is skipped without losing those
        // after it.
        Preferences.SetString(SpecialMovesManager.UnlockedKey, "shield,nothingLikeThis,fireRain,monster,");

        FightSave.Returning(store: store).Started();
        Assert.Equal(["shield", "fireRain", "monster"], Moves.collectedSpecialMoves2!.Select(m => m.codeName));
        Assert.Equal(["monster", "fireRain"], Moves.selectedSpecialMoves2.Select(m => m!.codeName));
        Assert.True(Moves.specialMove2button1!.ActiveSelf);
        var timer = Moves.specialMove2button1.GetComponentInChildren<sliderTimerButton>()!;
        var monster = Moves.getMoveByCodeName("monster")!;
        // The button's timer covers the move itself and the cooldown after it.
        Assert.Equal(monster.coolDown + monster.moveDuration, timer.maxTime);
    }

    [Fact]
    public void DefaultFilling_OnlyWhenASlotIsEmpty_AndNotStored()
    {
        var store = PreferenceStore.InMemory();
        var world = FightSave.Returning(store: store);
        Runtime.Current = world.Runtime;
        Preferences.SetString(SpecialMovesManager.UnlockedKey, "shield,fireRain,");
        // No move is called "gone", so both slots come out empty and are filled from the owned
        // moves in their order. The stored text stays as it was, because only a choice by the
        // player is written.
        Preferences.SetString(SpecialMovesManager.SelectedKey, "gone,");
        world.Started();
        Assert.Equal(["shield", "fireRain"], Moves.selectedSpecialMoves2.Select(m => m!.codeName));
        Assert.True(Moves.specialMove2button2!.ActiveSelf);
        Assert.Equal("gone,", Preferences.GetString(SpecialMovesManager.SelectedKey));
    }

    [Fact]
    public void CollectingTwice_LogsOnce_AndTheMoveCountsAsOwnedAtOnce()
    {
        var world = FightSave.Returning().Started();
        var shield = Moves.getMoveByCodeName("shield")!;
        Moves.collectNewSpecialMove2(shield);
        Moves.collectNewSpecialMove2(shield);
        // Null is accepted and ignored: it adds no event and no name to the stored list.
        Moves.collectNewSpecialMove2(null);
        Assert.Single(world.Analytics.AppEvents, e => e.Name == "SpecialMoveCollected");
        Assert.True(shield.getUnlockedBool());
        Assert.Equal("shield,", Preferences.GetString(SpecialMovesManager.UnlockedKey));
        Assert.True(Moves.specialMovesPopupButton!.ActiveSelf);
    }

    [Fact]
    public void EveryChampion_GivesAMoveOfTheTable_AndEveryMoveIsWonFromAChampion()
    {
        FightSave.Returning().Started();
        var champions = Objects.FindComponent<bossFightWindowController>()!.bosses;
        Assert.All(champions, c => Assert.NotNull(Moves.getMoveByCodeName(c.specialMove)));
        Assert.Equal(11, Moves.allSpecialMoves2.Select(m => m.codeName).Distinct().Count());
        // Both sides are sorted and keep duplicates, so equality pairs each of the eleven moves
        // with exactly one champion. A move added to the table needs a champion that gives it.
        Assert.Equal(Moves.allSpecialMoves2.Select(m => m.codeName).Order(), champions.Select(c => c.specialMove).Order());
        Assert.Equal(["360 Attack", "Jump Attack"], Moves.allSkills.Take(2).Select(s => s.moveDescriptor!.animationName));
    }
}
