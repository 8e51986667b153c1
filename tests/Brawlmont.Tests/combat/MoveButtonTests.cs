using Brawlmont.Engine;
using Brawlmont.Engine.Storage;

namespace Brawlmont.Tests.combat;

public class MoveButtonTests
{
    [Fact]
    public void Button_CountsDownItsWholeTime_FreezesUnderAWindow_ThenFiresItsSlot()
    {
        var world = FightSave.Returning();
        Runtime.Current = world.Runtime;
        Preferences.SetString(SpecialMovesManager.UnlockedKey, "shield,");
        world.Started();
        var moves = SpecialMovesManager.instance!;
        var timer = moves.specialMove2button1!.GetComponentInChildren<sliderTimerButton>()!;
        Assert.Equal(16f, timer.maxTime);
        timer.buttonClicked();
        Assert.False(moves.specialMove2inProgress);

        FightSave.Hub.popUpWindowsActive = true;
        var left = timer.timeLeft;
        world.Host.RunSeconds(5);
        Assert.Equal(left, timer.timeLeft);
        FightSave.Hub.popUpWindowsActive = false;
        world.Host.RunSeconds(16.5);
        Assert.True(timer.IsReady);

        timer.buttonClicked();
        Assert.True(moves.specialMove2inProgress);
        Assert.True(FightSave.Hero.Effects!.shieldInProgress);
        Assert.Equal(1, VeskPrefs.GetInt("specialMoveButton1handCompleted"));
        Assert.Equal(0, VeskPrefs.GetInt("specialMoveButton2handCompleted"));
        Assert.False(timer.IsReady);
    }
}
