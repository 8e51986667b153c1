using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

/// <summary>The level-up opens by itself at a levelling knock-out; a tap already on its way to a control is not spent on it.</summary>
public sealed class LevelUpWaitTests
{
    /// <summary>A returning player a hair short of a level, fighting on while the boss waits (its button shows).</summary>
    private static GameWorld ShortOfALevel()
    {
        var world = FightSave.Returning(opponentNumber: 5, opponentsLeft: 1);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(1);
        FightSave.RingOpponent.turnOff();
        world.Host.RunUntil(() => FightSave.Hub.bossIsReady, 10, "the boss waiting");
        world.Host.RunUntil(() => Opponent is { dead: false }, 10, "the next opponent");
        world.Host.RunSeconds(1);
        FightSave.Game.experience = 0.999f;
        return world;
    }

    private static Character_movement? Opponent => FightSave.HeroFight.opponent?.GetComponent<Character_movement>();

    private static Button Control(string name) => name switch
    {
        "UPGRADES" => FightSave.Ui.upgradeRect!.GetComponent<Button>()!,
        "BOSS" => FightSave.Ui.bossButton!,
        _ => Objects.FindComponent<optionButton>()!.GetComponent<Button>()!,
    };

    private static GameObject WindowOf(string name) => name switch
    {
        "UPGRADES" => FightSave.Ui.upgradePopUpRect!,
        "BOSS" => FightSave.Ui.bossFightRect!,
        _ => FightSave.Ui.optionsRect!,
    };

    /// <summary>The middle of a control where it stands now, in screen pixels.</summary>
    private static Vector2 Where(Button control)
    {
        var rect = control.GetComponent<UiRect>()!;
        return InterfaceSpace.CanvasToScreen(rect.Canvas!, rect.CanvasPosition);
    }

    private static string KnockOutForALevel(GameWorld world)
    {
        Opponent!.turnOff();
        world.Host.RunUntil(() => FightSave.Ui.levelUpRect!.ActiveSelf, 2, "the level-up at the knock-out");
        return FightSave.Ui.LevelUpPayout().GetString();
    }

    private static Button LevelUpButton => FightSave.Ui.levelUpButton!.GetComponent<Button>()!;

    /// <summary>A tap as the level-up opens, or a click whose press went down just before it opened and whose release came as it popped in.</summary>
    [Theory]
    [InlineData("UPGRADES", false)]
    [InlineData("BOSS", false)]
    [InlineData("settings", false)]
    [InlineData("BOSS", true)]
    [InlineData("settings", true)]
    public void AClickOnAControlAsTheLevelUpOpens_OpensThatWindow_AndTheLevelWaitsOnItsButton(string name, bool pressedBeforeItOpened)
    {
        using var world = ShortOfALevel();
        var ui = FightSave.Ui;
        var aimedAt = Where(Control(name));
        Assert.True(Control(name) is { IsActiveAndEnabled: true, IsInteractable: true });
        var input = world.Runtime.Input;
        if (pressedBeforeItOpened)
        {
            input.SetPointer(aimedAt, down: true);
            world.Host.RunFrames(1);
        }
        var payout = KnockOutForALevel(world);

        if (pressedBeforeItOpened)
        {
            input.SetPointer(aimedAt, down: false);
            world.Host.RunFrames(1);
        }
        else world.Host.Tap(aimedAt);

        Assert.True(WindowOf(name).ActiveSelf);
        Assert.False(ui.levelUpRect!.ActiveSelf);
        Assert.True(ui.levelUpButton!.ActiveSelf);
        Assert.Equal(1, VeskPrefs.GetInt("levelUpButton"));
        ui.hideSettings();
        world.Host.RunSeconds(0.5);
        world.Tap(LevelUpButton);
        Assert.True(ui.levelUpRect.ActiveSelf);
        Assert.Contains("+ " + payout, ui.levelUpCashLabel!.Text);
        Assert.False(ui.levelUpButton.ActiveSelf);
    }

    /// <summary>Taps on the ring as it opens, and taps on a control once it has shown (the player saw it), leave it open.</summary>
    [Fact]
    public void RingTapsAsTheLevelUpOpens_AndControlTapsOnceItHasShown_LeaveItOpen()
    {
        using var world = ShortOfALevel();
        var ui = FightSave.Ui;
        var upgrades = Where(Control("UPGRADES"));
        KnockOutForALevel(world);

        world.Host.Tap(world.Runtime.ScreenSize * new Vector2(0.5f, 0.6f));
        Assert.True(ui.levelUpRect!.ActiveSelf);
        world.Host.RunSeconds(WindowRoot.TapGuardSeconds);
        world.Host.Tap(upgrades);

        Assert.True(ui.levelUpRect.ActiveSelf);
        Assert.False(ui.upgradePopUpRect!.ActiveSelf);
        Assert.False(ui.levelUpButton!.ActiveSelf);
    }

    [Fact]
    public void ALevelGatheredUnderAnOpenWindow_WaitsOnItsButton()
    {
        using var world = ShortOfALevel();
        var ui = FightSave.Ui;
        ui.showSettings();
        Opponent!.turnOff();
        world.Host.RunSeconds(1);
        Assert.False(ui.levelUpRect!.ActiveSelf);

        ui.hideSettings();
        world.Host.RunSeconds(0.5);
        Assert.True(ui.levelUpButton!.ActiveSelf);
        world.Tap(LevelUpButton);

        Assert.True(ui.levelUpRect.ActiveSelf);
    }
}
