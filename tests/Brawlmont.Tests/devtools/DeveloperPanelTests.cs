/*
 * Checks the developer panel inside a returning player's game: its drag gestures, its tuning
 * buttons, the opponents step that erases the store, and the F1 slow motion. DeveloperWorld
 * prepares the game, and tests that use buttons first swipe the panel up, because it ignores
 * touches while hidden. Control and Shown then find a button or a value by the name of its row,
 * and the result is compared with the game's own state. The last test starts the same game without
 * developer mode and expects none of these objects.
 */
using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.devtools;

public class DeveloperPanelTests
{
    /// <summary>
    /// Developer mode is set before Started, because the panel is there only if the mode is on when
    /// the game starts. The welcome-back is put away before a test sends its first touch.
    /// </summary>
    private static GameWorld DeveloperWorld(PreferenceStore? store = null)
    {
        var world = FightSave.Returning(store: store);
        world.Runtime.DeveloperMode = true;
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        return world;
    }

    private static Group Panel => Objects.Find("Developer Canvas")!.GetComponent<Group>()!;

    /// <summary>A mouse drag from one screen point to another over a few frames.</summary>
    private static void Drag(GameWorld world, Vector2 from, Vector2 to)
    {
        // Seven frames with the pointer down, at 0, 1/6 and so on up to the full way. The release
        // then gets a frame of its own, so the game sees the pointer go up at the end point.
        for (var i = 0; i <= 6; i++)
        {
            world.Runtime.Input.SetPointer(Vector2.Lerp(from, to, i / 6f), down: true);
            world.Host.RunFrames(1);
        }
        world.Runtime.Input.SetPointer(to, down: false);
        world.Host.RunFrames(1);
    }

    /// <summary>
    /// Screen Y grows downwards, so going from 200 below the middle to 200 above it is a swipe up.
    /// </summary>
    private static void SwipeUp(GameWorld world) => Drag(world, Middle(world) + new Vector2(0f, 200f), Middle(world) - new Vector2(0f, 200f));

    private static Vector2 Middle(GameWorld world) => world.Runtime.ScreenSize / 2f;

    /// <summary>
    /// Captions such as "+" occur in several rows, so the search stays inside the named row. First
    /// throws if the row has no such button.
    /// </summary>
    private static Button Control(string row, string caption) =>
        Objects.Find(row)!.GetComponentsInChildren<Button>().First(b => b.Name == caption);

    private static string Shown(string row) => Objects.Find(row)!.Transform.Find("Value")!.GameObject.GetComponent<Label>()!.Text;

    [Fact]
    public void Panel_ShowsOnADragUp_HidesOnADragDown_AndIgnoresTouchesWhileHidden()
    {
        var world = DeveloperWorld();
        var game = FightSave.Game;
        Assert.Equal(0f, Panel.Alpha);
        world.Tap(Control("OPPONENT HP", "+"));
        // The tap on the hidden panel left 25 as it was; the same tap on the open panel adds 10
        // and gives 35.
        Assert.Equal("25", debugNumberOfEnemies.HealthText(game.enemiesHealthPoints));

        SwipeUp(world);
        Assert.Equal(1f, Panel.Alpha);
        world.Tap(Control("OPPONENT HP", "+"));
        Assert.Equal("35", Shown("OPPONENT HP"));
        Assert.Equal(35f, game.enemiesHealthPoints.value);
        world.Tap(Control("BOSS FACTOR", "+"));
        Assert.Equal("1.1", Shown("BOSS FACTOR"));

        // Sideways does nothing; down hides.
        Drag(world, Middle(world) - new Vector2(200f, 0f), Middle(world) + new Vector2(200f, 10f));
        // That drag also sank 10 while crossing 400, so a small downward drift must not count as a
        // drag down.
        Assert.Equal(1f, Panel.Alpha);
        Drag(world, Middle(world) - new Vector2(0f, 200f), Middle(world) + new Vector2(0f, 200f));
        Assert.Equal(0f, Panel.Alpha);
    }

    [Fact]
    public void ResourceControls_ReachTheHeadsUpDisplay_AndTheArenaWrapsRound()
    {
        var world = DeveloperWorld();
        SwipeUp(world);
        var ui = FightSave.Ui;
        var diamonds = ui.GetDiamonds();
        world.Tap(Control("DIAMONDS", "+100"));
        Assert.Equal(diamonds + 100, ui.GetDiamonds());
        world.Tap(Control("MONEY", "+1"));
        // The tap does not add one of the smallest unit: it brings the money to unit 26, as
        // addMoneyDebug(1) does.
        Assert.Equal((BigValue.Unit)26, FightSave.Game.money.unit);
        world.Tap(Control("LEVEL", "+10"));
        Assert.Equal(11, FightSave.Game.level);

        Assert.Equal(0, ui.activeMapDebug);
        world.Tap(Control("ARENA", "<"));
        // One step down from arena 0 lands on the last one, and one step up from there returns to
        // 0.
        Assert.Equal(UIManager.LastDebugArena, ui.activeMapDebug);
        world.Tap(Control("ARENA", ">"));
        Assert.Equal(0, ui.activeMapDebug);
    }

    [Fact]
    public void OpponentsStep_CopiesTheStoreAsideBeforeItErasesIt_AndErasesNothingWhenTheCopyFails()
    {
        // A real folder is needed, since the copy is written as a file beside the store and the
        // test later makes that writing fail.
        var folder = Directory.CreateTempSubdirectory("brawlmont-dev-");
        try
        {
            var path = Path.Combine(folder.FullName, "prefs.json");
            var world = DeveloperWorld(PreferenceStore.Open(path));
            Preferences.Save();
            SwipeUp(world);
            world.Tap(Control("OPPONENTS", "+"));
            Assert.Equal(8, FightSave.Ui.baseNumberOfEnemies);
            Assert.Equal("8", Shown("OPPONENTS"));
            Assert.False(Preferences.HasKey("introduceTutorialDone"));
            // The copy is named after the store's path, the label and a number. It still holds the
            // tutorial key that the live store has just lost, which proves that the copy came
            // before the erasing.
            var copy = PreferenceStore.Open(path + "." + UIManager.EraseCopyLabel + "-1");
            Assert.Equal(1, copy.GetInt("introduceTutorialDone"));

            FightSave.Ui.baseNumberOfEnemies = 1;
            world.Tap(Control("OPPONENTS", "-"));
            // One opponent is the lower bound, so a step down from 1 stays at 1.
            Assert.Equal(1, FightSave.Ui.baseNumberOfEnemies);

            // With the folder gone (a file in its place) no copy can be written: the store stays.
            Preferences.SetInt("introduceTutorialDone", 1);
            folder.Delete(recursive: true);
            File.WriteAllText(folder.FullName, "");
            world.Tap(Control("OPPONENTS", "+"));
            Assert.Equal(1, FightSave.Ui.baseNumberOfEnemies);
            // The key was set again after the first step had erased it; without that, this check
            // could not tell a kept store from an erased one.
            Assert.True(Preferences.HasKey("introduceTutorialDone"));
        }
        finally
        {
            // The path may hold a file or a folder, depending on how far the test got, so both are
            // cleaned up.
            if (File.Exists(folder.FullName)) File.Delete(folder.FullName);
            else if (folder.Exists) folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void F1Twice_RestoresScaleOneAndTheNormalStep_WhateverTheStepWas()
    {
        var world = DeveloperWorld();
        // Chosen to differ from the normal 0.01. The first press multiplies the current step by
        // 0.1, giving 0.002; the second sets 0.01 and does not go back to 0.02.
        Time.PhysicsStep = 0.02f;
        world.Host.PressKey(Key.F1);
        Assert.Equal(0.1f, Time.Scale);
        Assert.Equal(0.002f, Time.PhysicsStep, 6);
        world.Host.PressKey(Key.F1);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.01f, Time.PhysicsStep);
    }

    [Fact]
    public void F1_EndsTheGamesSlowMotion_AndTheGamesSlowMotionEndsF1s()
    {
        var world = DeveloperWorld();
        FightSave.Hub.slowDownTime(0.5f, 0f);
        world.Host.RunFrames(1);
        Assert.Equal(ObjectPooler.SlowMotionScale, Time.Scale);
        world.Host.PressKey(Key.F1);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.01f, Time.PhysicsStep);

        FightSave.Hub.slowDownTime(0.5f, 0f);
        world.Host.RunFrames(1);
        // The first press ends the game's slow motion and the second starts F1's own at 0.1. The
        // game's slow motion, when its time is up, then sets the scale back to 1 and the step to
        // 0.01.
        world.Host.PressKey(Key.F1);
        world.Host.PressKey(Key.F1);
        Assert.Equal(0.1f, Time.Scale);
        world.Host.RunUntil(() => Time.Scale == 1f, 10, "the game's slow motion to end");
        Assert.Equal(0.01f, Time.PhysicsStep);
    }

    [Fact]
    public void WithoutDeveloperMode_NoPanelNoKeyAndNoSwipeListener()
    {
        var world = FightSave.Returning().Started();
        FightSave.PutTheWelcomeBackAway();
        Assert.Null(Objects.Find("Developer Canvas"));
        // Inactive objects are included, so a tool that was created but merely switched off would
        // fail the test too.
        Assert.Null(Objects.FindComponent<debugUISwitch>(includeInactive: true));
        Assert.Null(Objects.FindComponent<debugButton>(includeInactive: true));
        Assert.Null(Objects.FindComponent<debugNumberOfEnemies>(includeInactive: true));
        Assert.Null(Objects.FindComponent<BossTuning>(includeInactive: true));
        Assert.Null(Objects.FindComponent<TimeManager>(includeInactive: true));
        world.Host.PressKey(Key.F1);
        Assert.Equal(1f, Time.Scale);
    }
}
