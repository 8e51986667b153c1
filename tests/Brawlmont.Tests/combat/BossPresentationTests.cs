using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.RichText;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.interface_;

namespace Brawlmont.Tests.combat;

public class BossPresentationTests
{
    /// <summary>The boss fight brings its two ring women and pops the closing button in, which gives the boss up; the ring's label counts the bosses.</summary>
    [Fact]
    public void BossFight_PopsTheClosingButton_WhichGivesTheBossUp_AndTheRingLabelCountsBosses()
    {
        var world = FightSave.Returning(opponentNumber: 7, opponentsLeft: 0).Started(1);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<WorldLabel>()!;
        Assert.Equal(Localisation.Translate("POPUP_MAPS/BOSS") + "\n1/" + MapManager.instance!.whenNextMap(), label.Text);
        var closing = ui.bossSliderScript!.closingButton!;
        Assert.Equal(0f, closing.Transform.LocalScale.X);

        FightSave.HeroFight.pushTheBoss();
        world.Host.RunSeconds(1.2);
        Assert.Equal(1f, closing.Transform.LocalScale.X, 2);
        Assert.True(FightSave.Hub.bossIsActive);
        Assert.True(ui.womanBelt!.ActiveSelf);
        Assert.True(ui.womanBossInfo!.ActiveSelf);

        closing.Click();
        world.Host.RunSeconds(1);
        Assert.False(FightSave.Hub.bossIsActive);
        Assert.False(ui.womanBelt.ActiveSelf);
        Assert.Equal(0f, closing.Transform.LocalScale.X, 2);
    }

    /// <summary>The two women read as ring presenters, not boxers: no gloves, trunks or boxer's hair; one shows the belt, the other the board, both in the picture.</summary>
    [Fact]
    public void BossFight_RingWomen_WearNoBoxingGear_AndShowTheirBeltAndBoardInThePicture()
    {
        var world = FightSave.Returning(opponentNumber: 7, opponentsLeft: 0).Started(1);
        FightSave.PutTheWelcomeBackAway();
        FightSave.HeroFight.pushTheBoss();
        world.Host.RunSeconds(1.5);

        foreach (var (woman, prop) in new[] { (FightSave.Ui.womanBelt!, "Presented Belt"), (FightSave.Ui.womanBossInfo!, "Round Board") })
        {
            var shown = woman.GetComponentsInChildren<ShapeRenderer>().Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.GameObject.Name).ToHashSet();
            string[] boxing = ["Shorts", "Afro", "Mouthguard", "Wrap", "Fist", "Cuff"];
            Assert.Empty(shown.Intersect(boxing));
            Assert.Contains("Skirt", shown);
            Assert.Contains("Long Hair", shown);
            var held = woman.Transform.FindDeep(prop)!.GameObject.GetComponentsInChildren<ShapeRenderer>();
            Assert.Contains(held, piece => piece.IsSeen);
        }
    }

    /// <summary>After a boss short of the champion, "GREAT JOB!" lasts until the reward box is opened; then the label announces the champion fight.</summary>
    [Fact]
    public void TheRingLabel_AfterABossRewardIsOpened_AnnouncesTheChampion()
    {
        var world = FightSave.Returning().Started(1);
        FightSave.PutTheWelcomeBackAway();
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<WorldLabel>()!;
        Assert.Equal(2, MapManager.instance!.whenNextMap());

        Preferences.SetInt("heroIndex", 1);
        EventManager.TriggerEvent(GameEvents.UpdateBossLabelAfterWin);
        Assert.Equal(Localisation.Translate("POPUP_BOSS/GREATJOB"), label.Text);
        FightSave.Ui.explodeSpecialBox();
        world.Host.RunFrames(1);

        Assert.Equal("<size=140%>" + Localisation.Translate("POPUP_BOSS/CHAMP") + "\n<size=175%>FIGHT", label.Text);
    }

    /// <summary>
    /// The reward's celebration zooms the camera in on the hero: the ring's label, drawn at the size the camera gives
    /// it, once grew over the top of the display there. Shown, it is never larger than in the boss fight.
    /// </summary>
    [Fact]
    public void TheRingLabel_WaitsThroughTheRewardsZoom()
    {
        var world = FightSave.Returning(opponentNumber: 6, opponentsLeft: 0).Started(1);
        FightSave.PutTheWelcomeBackAway();
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<WorldLabel>()!;
        world.IntoTheBossFight();
        world.Host.RunSeconds(1.0);
        var inTheFight = label.LineShare(Camera.Main!);
        Assert.True(label.Enabled);

        world.BeatTheBossAndOpenItsReward();
        var zoomed = false;
        for (var frame = 0; frame < 300; frame++)
        {
            world.Host.RunFrames(1);
            var share = label.LineShare(Camera.Main!);
            zoomed |= share > inTheFight * 1.2f;
            if (label.Enabled) Assert.True(share <= inTheFight * 1.05f, $"frame {frame}: a line of the label takes {share:P1} of the picture, {inTheFight:P1} in the fight");
        }
        Assert.True(zoomed, "the celebration zoomed in");
        Assert.True(label.Enabled);
    }

    /// <summary>
    /// The ring's label keeps its longest line between the side columns in every language, in the fight and in a boss
    /// fight: in Polish "BOSSÓW DO POKONANIA" ran under the outfits button at the left. (The host's stand-in font
    /// measures wider than the window's, so here even the English label shrinks a little.)
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(540, 960, 1)]
    [InlineData(900, 960, 1)]
    public void TheRingLabel_KeepsItsLinesBetweenTheSideColumns(int width, int height, int language)
    {
        var world = FightSave.Returning(opponentNumber: 7, opponentsLeft: 0);
        world.Runtime.ScreenSize = new Vector2(width, height);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<WorldLabel>()!;
        Localisation.Table.CurrentLanguage = Localisation.Table.Languages[language];
        world.Host.RunSeconds(1);
        LinesBetweenTheColumns(label, $"{label.Text} at {width}x{height}");

        FightSave.HeroFight.pushTheBoss();
        world.Host.RunSeconds(3);
        LinesBetweenTheColumns(label, $"{label.Text} in the boss fight at {width}x{height}");
    }

    private static void LinesBetweenTheColumns(WorldLabel label, string what)
    {
        var camera = Camera.Main!;
        var canvas = FightSave.Ui.UICanvas!;
        var point = InterfaceSpace.WorldToCanvas(camera, canvas, label.Transform.Position)!.Value;
        float perWorldUnit = canvas.Size.Y / (2f * camera.HalfHeightAt(camera.WorldToScreenPoint(label.Transform.Position).Z));
        float column = HudLayout.SideColumnWidth * FightSave.Ui.hudGroup!.Transform.LocalScale.X;
        foreach (var line in label.Document.PlainText.Split('\n'))
        {
            float half = Runtime.Current.Services.FontMetrics.MeasureWidth(label.Font, line, label.WorldSize * perWorldUnit) / 2f;
            Assert.True(point.X - half >= column && point.X + half <= canvas.Size.X - column,
                $"'{line}' spans {point.X - half:0}-{point.X + half:0} across, the columns reach {column:0} in from each side of {canvas.Size.X:0}: {what}");
        }
    }

    /// <summary>
    /// The round board the ring woman raises, and its stick, stand clear of the boss's health bar: the board once framed
    /// the bar, and the stick ran behind it. A champion is bulkier, so his bar stands higher: in the second arena it ran
    /// into the board's lower edge.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(900, 960, true)]
    public void BossFight_TheRaisedBoard_LeavesTheBossesHealthBarClear(int width, int height, bool secondArenasChampion)
    {
        var world = FightSave.Returning(opponentNumber: 7, opponentsLeft: 0);
        if (secondArenasChampion)
        {
            Preferences.SetInt("heroIndex", 4);
            VeskPrefs.SetInt("activemap", 1);
        }
        world.Runtime.ScreenSize = new Vector2(width, height);
        world.Started(1);
        FightSave.PutTheWelcomeBackAway();
        FightSave.HeroFight.pushTheBoss();
        world.Host.RunSeconds(2.0);
        var bar = FightSave.Ui.opponentHealthBar!;
        var woman = FightSave.Ui.womanBossInfo!.Transform;
        var frame = woman.FindDeep("Frame")!;
        var seen = 0;
        for (var sample = 0; sample < 20; sample++)
        {
            world.Host.RunSeconds(0.25);
            if (!bar.IsShown || !frame.GameObject.ActiveInHierarchy) continue;
            seen++;
            var barBox = LayoutChecks.Bounds(bar.GetComponent<UiRect>()!);
            Vector2 OnCanvas(Vector3 point) => InterfaceSpace.WorldToCanvas(Camera.Main!, bar.canvas!, frame.TransformPoint(point))!.Value;
            var corners = new[] { -0.5f, 0.5f }.SelectMany(x => new[] { -0.5f, 0.5f }.SelectMany(y => new[] { -0.5f, 0.5f }.Select(z => OnCanvas(new Vector3(x, y, z))))).ToList();
            var board = (Min: corners.Aggregate(Vector2.Min), Max: corners.Aggregate(Vector2.Max));
            // Above the bar with a gap a glance can see, not sitting on it.
            Assert.True(board.Min.Y - barBox.Max.Y >= 15f, $"the board {board} sits on the boss's bar {barBox} at {width}x{height}");
            // The stick leans, so its own line is followed rather than the box around it, with room for its thickness.
            var widened = (Min: barBox.Min - new Vector2(8f), Max: barBox.Max + new Vector2(8f));
            var stick = woman.FindDeep("Stick")!;
            for (var along = 0f; along <= 1f; along += 0.05f)
            {
                var point = InterfaceSpace.WorldToCanvas(Camera.Main!, bar.canvas!, stick.TransformPoint(new Vector3(0f, along - 0.5f, 0f)))!.Value;
                Assert.False(LayoutChecks.Overlap(widened, (point, point)), $"the board's stick runs behind the boss's bar {barBox} at {point}, {width}x{height}");
            }
        }
        Assert.True(seen > 10, $"the boss's bar and the board were seen together {seen} times");
    }

    /// <summary>
    /// The tutorial's glove points at a move button, which stands just above the ring's label: tapping there for as long
    /// as the player takes, it left "BOSSES TO GO 3/5" unreadable. The label waits while the glove points over it, and
    /// only then; pointing at a side column's button leaves it shown.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRingLabel_WaitsWhileTheTutorialsGlovePointsOverIt(bool atAMoveButton)
    {
        var world = FightSave.Returning(opponentNumber: 7).Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<WorldLabel>()!;
        var hand = Objects.FindComponent<tutorialHand>()!;
        var target = atAMoveButton ? SpecialMovesManager.instance!.specialMove2button2!.GetComponent<UiRect>() : ui.outfitsButtonRect;
        world.Host.RunSeconds(0.5);
        Assert.True(label.Enabled);

        hand.pushTheHandAtPos(target, true);
        // Across taps: the glove fades out between them, and the label must not blink with it.
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            world.Host.RunFrames(1);
            Assert.Equal(!atAMoveButton, label.Enabled);
        }

        EventManager.TriggerEvent(GameEvents.StopSpecialMoveHand);
        world.Host.RunFrames(2);
        Assert.True(label.Enabled);
    }

    /// <summary>The ring's label follows an arena change: after a champion's new arena and after a prestige it counts that arena's bosses, not the old "GREAT JOB!".</summary>
    [Fact]
    public void TheRingLabel_AfterTheArenaChanges_CountsTheNewArenasBosses()
    {
        var world = FightSave.Returning().Started(1);
        var ui = FightSave.Ui;
        FightSave.PutTheWelcomeBackAway();
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<WorldLabel>()!;
        string Counting(int beaten) => Localisation.Translate("POPUP_MAPS/BOSS") + "\n" + (beaten + 1) + "/" + MapManager.instance!.whenNextMap();

        // The champion of the first arena is beaten and his arena opens.
        EventManager.TriggerEvent(GameEvents.UpdateBossLabelAfterWin);
        Assert.Equal(Localisation.Translate("POPUP_BOSS/GREATJOB"), label.Text);
        Preferences.SetInt("heroIndex", 2);
        ui.changeMap();
        world.Host.RunSeconds(0.5);
        Assert.Equal(Counting(2), label.Text);

        // A prestige takes the player back to the first arena with no boss beaten.
        Preferences.SetInt("heroIndex", 0);
        ui.resetMap();
        world.Host.RunSeconds(0.5);
        Assert.Equal(Counting(0), label.Text);
    }

    /// <summary>
    /// The boss's knock-out can give a level: LEVEL UP! opens at once, and the end of the boss fight, a second later,
    /// brought both bars over and under it. They stay away until the window closes.
    /// </summary>
    [Fact]
    public void ALevelUpAtTheBossesKnockOut_KeepsTheBarsAwayUntilItIsCollected()
    {
        var world = FightSave.Returning(opponentNumber: 6, opponentsLeft: 0).Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        world.IntoTheBossFight();
        FightSave.Game.experience = 0.999f;

        FightSave.HeroFight.opponent!.GetComponent<Character_movement>()!.hitCounter = new BigValue(1f);
        world.Host.RunUntil(() => ui.levelUpRect!.ActiveSelf, 30, "the level-up window");
        world.Host.RunSeconds(2.5);
        Assert.Equal(125f, ui.topBar!.AnchoredPosition.Y, 1);
        Assert.Equal(HudLayout.BottomBarAwayY, ui.bottomBar!.AnchoredPosition.Y, 1);

        world.TapControl(ui.levelUpRect!, "Collect");
        world.Host.RunSeconds(0.5);
        Assert.NotEqual(125f, ui.topBar.AnchoredPosition.Y);
    }

    /// <summary>Knocked down by the boss, the free get-up closes the window and ends the boss fight: the bars come back.</summary>
    [Fact]
    public void TheFreeGetUpFromTheBossesKnockDown_BringsTheBarsBack()
    {
        var world = FightSave.Returning(opponentNumber: 6, opponentsLeft: 0).Started(1);
        FightSave.PutTheWelcomeBackAway();
        var ui = FightSave.Ui;
        world.IntoTheBossFight();
        FightSave.Hero.turnOff();
        world.Host.RunUntil(() => ui.knockDownRect!.ActiveSelf, 5, "the knock-down window");
        var getUp = ui.knockDownRect!.GetComponent<knockDownPopUpController>()!.justGetUpObject!.GetComponent<Button>()!;
        world.Host.RunUntil(() => getUp.IsInteractable, 10, "the free get-up's countdown");

        world.Tap(getUp);
        world.Host.RunSeconds(0.5);
        Assert.False(FightSave.Hub.bossIsActive);
        Assert.NotEqual(125f, ui.topBar!.AnchoredPosition.Y);
        Assert.NotEqual(HudLayout.BottomBarAwayY, ui.bottomBar!.AnchoredPosition.Y);
    }
}
