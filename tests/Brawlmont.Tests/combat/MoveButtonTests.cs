/*
 * Checks the special-move buttons in a started game built from a returning save. One test drives
 * the first slot's timer through its cycle: refused while counting, frozen under a window, then
 * firing the move and counting again. The other compares screen rectangles pair by pair. Both
 * reach the game through static instances, which are read only after the world has started.
 */
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.interface_;

namespace Brawlmont.Tests.combat;

public class MoveButtonTests
{
    [Fact]
    public void Button_CountsDownItsWholeTime_FreezesUnderAWindow_ThenFiresItsSlot()
    {
        var world = FightSave.Returning();
        Runtime.Current = world.Runtime;
        // The unlocked move is stored before the start, so the strip finds it when the game comes
        // up.
        Preferences.SetString(SpecialMovesManager.UnlockedKey, "shield,");
        world.Started();
        var moves = SpecialMovesManager.instance!;
        var timer = moves.specialMove2button1!.GetComponentInChildren<sliderTimerButton>()!;
        Assert.Equal(16f, timer.maxTime);
        // A click with the 16 seconds still running must do nothing.
        timer.buttonClicked();
        Assert.False(moves.specialMove2inProgress);

        FightSave.Hub.popUpWindowsActive = true;
        var left = timer.timeLeft;
        world.Host.RunSeconds(5);
        // Exact equality: five seconds under a window may not take even one frame off the
        // countdown.
        Assert.Equal(left, timer.timeLeft);
        FightSave.Hub.popUpWindowsActive = false;
        // Half a second more than the full 16, so the countdown is surely over.
        world.Host.RunSeconds(16.5);
        Assert.True(timer.IsReady);

        timer.buttonClicked();
        Assert.True(moves.specialMove2inProgress);
        Assert.True(FightSave.Hero.Effects!.shieldInProgress);
        // Firing marks only the first slot's hand as completed; the second slot keeps its own key
        // at 0.
        Assert.Equal(1, VeskPrefs.GetInt("specialMoveButton1handCompleted"));
        Assert.Equal(0, VeskPrefs.GetInt("specialMoveButton2handCompleted"));
        Assert.False(timer.IsReady);
    }

    /// <summary>
    /// The two move buttons and the fighting-skills button stand clear of the boosts' column (offers and
    /// running countdowns) and of the persistence gift, which used to cover the board's button and the second slot.
    /// </summary>
    [Fact]
    public void MoveStrip_StandsClearOfTheBoostsAndThePersistenceGift()
    {
        FightSave.Returning().Started();
        var moves = SpecialMovesManager.instance!;
        var timers = TimerManager.instance!;
        GameObject?[] strip = [moves.specialMove2button1, moves.specialMove2button2, moves.specialMovesPopupButton];
        GameObject?[] others =
        [
            timers.strengthBoostObject, timers.revenueBoostObject, timers.autohitBoostObject,
            timers.strengthBoostTimerObject, timers.revenueBoostTimerObject, timers.autohitBoostTimerObject,
            timers.persistenceRewardObject, timers.betweenPersistenceTimer?.Transform.Parent?.GameObject,
        ];
        foreach (var mine in strip)
        {
            foreach (var other in others)
            {
                // A missing object or rectangle throws here, so an absent control fails the test
                // instead of passing as clear.
                var overlaps = LayoutChecks.Overlap(LayoutChecks.Bounds(mine!.GetComponent<UiRect>()!), LayoutChecks.Bounds(other!.GetComponent<UiRect>()!));
                Assert.False(overlaps, $"{mine.Name} overlaps {other.Name}");
            }
        }
    }
}
