using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Physics;
using Brawlmont.Engine.Rendering;
using Brawlmont.Tests.combat;

namespace Brawlmont.Tests.interface_;

/// <summary>
/// Every control of the heads-up display switched on at once, as a long play can have them: no two slots
/// overlap (the bottom bar's own controls lie on its panel), none leaves the window, no text overflows its box. Controls that take turns in one place by
/// design (a boost's offer and its countdown, the persistence gift and its countdown, the boss button and
/// the boss fight's closing button, the bottom bar and its collapse tab) share a slot.
/// </summary>
public sealed class HudLayoutTests
{
    private const float Rounding = 0.01f;

    /// <summary>The phone's window, a wide one, a tall phone's screen, a narrower phone and a landscape window.</summary>
    public static TheoryData<int, int> EveryWindow => new() { { 540, 960 }, { 900, 960 }, { 1080, 1920 }, { 450, 1000 }, { 1280, 720 } };

    [Theory]
    [MemberData(nameof(EveryWindow))]
    public void EveryHudControl_OnAtOnce_HasItsOwnPlace_InsideTheWindow(int width, int height)
    {
        // The top bar slides back in once the welcome-back window is gone.
        using var world = InTheFight(1.0, width, height);
        var slots = SwitchedOnSlots();

        var canvas = FightSave.Ui.UICanvas!.Size;
        var boxes = slots.Select(slot => slot.Select(control => (control.Name, Box: LayoutChecks.Bounds(control.GetComponent<UiRect>()!))).ToArray()).ToArray();
        // The bottom bar's tabs and its row stand on its panel, which keeps every other control off the bar.
        var bar = FightSave.Ui.bottomBar!.Transform;
        var panel = bar.Find("Panel")!.GameObject;
        bool OnThePanel(int slot) => slots[slot].All(control => control != panel && control.Transform.IsChildOf(bar));
        bool IsThePanel(int slot) => slots[slot].Contains(panel);
        for (var a = 0; a < slots.Length; a++)
        {
            foreach (var (name, box) in boxes[a])
            {
                var inside = box.Min.X >= -Rounding && box.Min.Y >= -Rounding && box.Max.X <= canvas.X + Rounding && box.Max.Y <= canvas.Y + Rounding;
                Assert.True(inside, $"{name} leaves the {width}x{height} window: {box} on {canvas}");
                for (var b = a + 1; b < slots.Length; b++)
                {
                    if ((IsThePanel(a) && OnThePanel(b)) || (IsThePanel(b) && OnThePanel(a))) continue;
                    foreach (var (other, otherBox) in boxes[b]) Assert.False(LayoutChecks.Overlap(box, otherBox), $"{name} {box} overlaps {other} {otherBox} at {width}x{height}");
                }
            }
        }
        foreach (var label in FightSave.Ui.UICanvas!.Transform.Find("HUD")!.GameObject.GetComponentsInChildren<Label>())
        {
            if (label.GameObject.ActiveInHierarchy && label.Text.Length > 0) LayoutChecks.TextFits(label, $"at {width}x{height}");
        }
    }

    /// <summary>
    /// The fight is what the player watches: with every control on, none stands over a boxer's head, body, legs or
    /// feet in the middle of the picture, between the side columns (the upgrade shortcut once covered their legs there).
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void NoHudControl_StandsOverTheBoxers(int width, int height)
    {
        // The opponent walks in and the two square up.
        using var world = InTheFight(4.0, width, height);
        var boxes = SwitchedOnSlots().SelectMany(slot => slot).Select(control => (control.Name, Box: LayoutChecks.Bounds(control.GetComponent<UiRect>()!))).ToArray();
        var canvas = FightSave.Ui.UICanvas!;
        var middle = FightMiddle.Across(canvas);
        var seen = 0;
        for (var sample = 0; sample < 10; sample++)
        {
            world.Host.RunSeconds(0.3);
            foreach (var boxer in new[] { FightSave.Hub.hero, FightingController.Hero()!.opponent })
            {
                var body = boxer!.GetComponent<Character_movement>()!;
                PhysicsBody?[] parts = [body.head, body.chestBody, body.pelvisBody, body.rightLeg1, body.rightLeg2, body.leftLeg1, body.leftLeg2, .. body.feetBodies];
                foreach (var part in parts)
                {
                    // A boxer who drifts under a side column is the camera's to bring back; the middle is the layout's to keep clear.
                    if (part is null || InterfaceSpace.WorldToCanvas(Camera.Main!, canvas, part.Transform.Position) is not { } point || point.X < middle.Min || point.X > middle.Max) continue;
                    seen++;
                    foreach (var (name, box) in boxes)
                    {
                        var covered = point.X > box.Min.X && point.X < box.Max.X && point.Y > box.Min.Y && point.Y < box.Max.Y;
                        Assert.False(covered, $"{name} {box} covers {boxer.Name}'s {part.Name} at {point} at {width}x{height}");
                    }
                }
            }
        }
        Assert.True(seen > 100, $"only {seen} parts of the boxers were seen");
    }

    /// <summary>
    /// The two health bars over a close fight stand side by side, the hero's on the left, never on top of each other,
    /// and stay in the picture's middle, clear of the side columns, even over a boxer at the picture's edge.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void TheFightsHealthBars_StandApart_InTheMiddle(int width, int height)
    {
        using var world = InTheFight(4.0, width, height);
        var ui = FightSave.Ui;
        var (hero, opponent) = (ui.heroHealthBar!, ui.opponentHealthBar!);
        var middle = FightMiddle.Across(opponent.canvas!);
        var close = 0;
        for (var sample = 0; sample < 30; sample++)
        {
            // Halfway, the opponent's bar is asked for far off the right edge, as over a boxer who drifted there.
            if (sample == 15) opponent.xOffset = 20f;
            world.Host.RunSeconds(0.2);
            if (!hero.IsShown || !opponent.IsShown) continue;
            var (a, b) = (LayoutChecks.Bounds(hero.GetComponent<UiRect>()!), LayoutChecks.Bounds(opponent.GetComponent<UiRect>()!));
            Assert.False(LayoutChecks.Overlap(a, b), $"the bars overlap: hero {a}, opponent {b} at {width}x{height}");
            Assert.True(a.Max.X <= b.Min.X, $"the hero's bar {a} is not left of the opponent's {b}");
            foreach (var box in new[] { a, b }) Assert.True(box.Min.X >= middle.Min - Pulse && box.Max.X <= middle.Max + Pulse, $"a bar {box} leaves the middle {middle} at {width}x{height}");
            if (MathF.Abs(hero.Wanted.X - opponent.Wanted.X) < a.Max.X - a.Min.X) close++;
        }
        Assert.True(close > 0, "the boxers never stood close enough for their bars to meet");
    }

    /// <summary>A new opponent's bar does not open under a window, where it peeked out at the window's edge, but when the window closes.</summary>
    [Fact]
    public void ANewOpponentsBar_WaitsForTheOpenWindowToClose()
    {
        using var world = InTheFight(1.0);
        var ui = FightSave.Ui;
        ui.showSettings();
        world.Host.RunSeconds(0.5);
        ui.setupOpponentHealthPoint(new BigValue(100f));
        world.Host.RunSeconds(1.0);
        Assert.False(ui.opponentHealthBar!.IsShown);
        ui.hideSettings();
        world.Host.RunSeconds(1.0);
        Assert.True(ui.opponentHealthBar.IsShown);
    }

    /// <summary>
    /// The Upgrades window brings the bottom bar back on screen, and the daily gift the top bar: the bar's row (the
    /// shortcut, its list button, the level-up button) stood out under the Upgrades window's edge, the ranking card and
    /// the boss button around the gift's corners, the rival's health under a tall window's title. They are away while a
    /// window is open, and back after.
    /// </summary>
    [Theory]
    [InlineData("upgrades", 540, 960)]
    [InlineData("upgrades", 900, 960)]
    [InlineData("daily gift", 540, 960)]
    public void WhatStandsAroundAWindow_IsAwayWhileItIsOpen(string window, int width, int height)
    {
        using var world = InTheFight(1.0, width, height);
        var ui = FightSave.Ui;
        ui.levelUpButton!.SetActive(true);
        ui.showBossButton(true);
        world.Host.RunSeconds(1.0);
        var around = new[] { ui.levelUpButton, ui.upgradeShortcutGroup!.Transform.FindDeep("List Button")!.GameObject, ui.rankingRect!, ui.bossButton!.GameObject, ui.opponentHealthRect! };
        Assert.All(around, control => Assert.True(control.ActiveInHierarchy && Group.AlphaAt(control) == 1f, control.Name + " shows in the fight"));

        if (window == "upgrades") world.TapNow(ui.upgradeRect!.GetComponent<Button>()!);
        else ui.dailyGiftWindowPopUp();
        world.Host.RunSeconds(0.5);
        var bar = window == "upgrades" ? ui.upgradeRect! : ui.rankingRect!;
        Assert.True(bar.ActiveInHierarchy && LayoutChecks.Bounds(bar.GetComponent<UiRect>()!).Min.Y >= 0f, "its bar is back on screen");
        foreach (var control in around)
        {
            Assert.Equal(0f, Group.AlphaAt(control));
            Assert.False(Group.InteractableAt(control), control.Name + " takes taps under the window");
        }

        ui.hideSettings();
        world.Host.RunSeconds(0.5);
        Assert.All(around, control => Assert.True(Group.AlphaAt(control) == 1f && Group.InteractableAt(control), control.Name + " is back"));
    }

    /// <summary>
    /// The buttons round the ring each dimmed their own way under a window (to a half, to three quarters, not at all):
    /// on the phone's window the OUTFITS button, its badge and the move buttons peeked out round the window's corners,
    /// on a wide one some stood beside it at full colour. They are away under a window, and back after; the coach's
    /// bubble, which asks for a tap on one of them, keeps them.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void TheButtonsRoundTheRing_AreAwayUnderAWindow_ButStayForTheBubble(int width, int height)
    {
        using var world = InTheFight(1.0, width, height);
        var ui = FightSave.Ui;
        var moves = SpecialMovesManager.instance!;
        var buttons = new[] { ui.outfitsButtonRect!.GameObject, ui.coachesButtonRect!.GameObject, moves.specialMove2button1!, TimerManager.instance!.strengthBoostObject! };
        Assert.All(buttons, button => Assert.True(Group.AlphaAt(button) > 0f, button.Name + " shows in the fight"));

        ui.leavingWindowPopUp();
        world.Host.RunSeconds(0.5);
        Assert.All(buttons, button => Assert.True(Group.AlphaAt(button) == 0f && !Group.InteractableAt(button), button.Name + " stands by the window"));
        world.TapControl(ui.exitRect!, "Stay");
        world.Host.RunSeconds(0.5);
        Assert.All(buttons, button => Assert.True(Group.AlphaAt(button) > 0f, button.Name + " is back"));

        ui.dialogBoxPopUp();
        world.Host.RunSeconds(0.5);
        Assert.True(ui.bubbleTextRect!.ActiveSelf);
        Assert.All(buttons, button => Assert.True(Group.AlphaAt(button) > 0f, button.Name + " is gone while the coach asks for it"));
    }

    /// <summary>
    /// A window takes the bottom bar off screen and dims the countdowns: LEVEL UP! left the bar's panel, its collapse
    /// arrow and the tabs' tops peeking in at the window's foot, and the two countdowns had no group of their own to dim
    /// under a window, nor to hide their first countdown.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void UnderLevelUp_TheBottomBarIsOffScreen_AndTheCountdownsDim(int width, int height)
    {
        using var world = FightSave.Returning(opponentNumber: 20);
        world.Runtime.ScreenSize = new Vector2(width, height);
        foreach (var countdown in new[] { "Boost Break", "Persistence Countdown" }) VeskPrefs.SetInt("wasItInitialized" + countdown, 1);
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(1.0);
        var ui = FightSave.Ui;
        var timers = TimerManager.instance!;
        var countdowns = new[] { timers.betweenTimer!, timers.betweenPersistenceTimer! }.Select(label => label.Transform.Parent!.GameObject).ToArray();
        foreach (var countdown in countdowns) countdown.SetActive(true);
        world.Host.RunSeconds(1.0);
        Assert.All(countdowns, countdown => Assert.Equal(1f, Group.AlphaAt(countdown)));

        EventManager.TriggerEvent(GameEvents.LevelUpWindowPopUp);
        world.Host.RunSeconds(0.5);
        Assert.True(ui.levelUpRect!.ActiveSelf);
        foreach (var part in ui.bottomBar!.GetComponentsInChildren<UiRect>())
        {
            var top = LayoutChecks.Bounds(part).Max.Y;
            Assert.True(top <= 0f, $"{part.GameObject.Name} peeks {top} units in at the foot of the {width}x{height} window");
        }
        // Their own dimming: the buttons round the ring are away as one under a window, whatever each one's own.
        Assert.All(countdowns, countdown => Assert.Equal(0.25f, countdown.GetComponent<Group>()!.Alpha));

        world.TapControl(ui.levelUpRect, "Collect");
        world.Host.RunSeconds(0.5);
        Assert.True(LayoutChecks.Bounds(ui.upgradeRect!.GetComponent<UiRect>()!).Min.Y >= 0f, "the bar is back");
        Assert.All(countdowns, countdown => Assert.Equal(1f, Group.AlphaAt(countdown)));
    }

    /// <summary>
    /// The windows that bring the top bar back show the money and the diamonds with them: on the phone's window the tall
    /// ones' title stood over the diamond count and the opponents' slider.
    /// </summary>
    [Theory]
    [InlineData("upgrades", 540, 960)]
    [InlineData("upgrades", 900, 960)]
    [InlineData("outfits", 540, 960)]
    [InlineData("coaches", 540, 960)]
    [InlineData("boss", 540, 960)]
    [InlineData("box", 540, 960)]
    [InlineData("daily gift", 540, 960)]
    public void AWindowShowingTheTopBar_LeavesItsCountersClear(string window, int width, int height)
    {
        using var world = InTheFight(1.0, width, height);
        var ui = FightSave.Ui;
        var (open, root) = window switch
        {
            "upgrades" => ((Action)ui.upgradeWindowPopUp, ui.upgradePopUpRect!),
            "outfits" => (ui.outfitsWindowPopUp, ui.outfitsRect!),
            "coaches" => (ui.coachesWindowPopUp, ui.coachesRect!),
            "boss" => (ui.bossFightWindowPopUp, ui.bossFightRect!),
            "box" => (ui.specialBoxPopUp, ui.specialBoxRect!),
            _ => (ui.dailyGiftWindowPopUp, ui.dailyGiftRect!),
        };
        open();
        world.Host.RunSeconds(1.0);
        Assert.True(root.ActiveSelf);
        var panel = root.Transform.Find("Panel")!;
        var top = new[] { "Header", "Close" }.Select(part => panel.Find(part)).Where(part => part is not null).Select(part => LayoutChecks.Bounds(part!.GameObject.GetComponent<UiRect>()!)).ToArray();
        foreach (var counter in ui.topBar!.Transform.Find("Content")!.Children)
        {
            var box = LayoutChecks.Bounds(counter.GameObject.GetComponent<UiRect>()!);
            Assert.All(top, part => Assert.False(LayoutChecks.Overlap(part, box), $"the {window} window's top {part} covers {counter.Name} {box} at {width}x{height}"));
        }
    }

    /// <summary>
    /// The upgrades window brings the bottom bar back with the top one: its foot ends above the bar's tabs, and its rows
    /// still show several cards. On the phone's window the tabs stood half under the window's foot.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryWindow))]
    public void TheUpgradesWindow_EndsAboveTheBottomBarsTabs(int width, int height)
    {
        using var world = InTheFight(1.0, width, height);
        var ui = FightSave.Ui;
        ui.upgradeWindowPopUp();
        world.Host.RunSeconds(1.0);
        var panel = LayoutChecks.Bounds(ui.upgradePopUpRect!.Transform.Find("Panel")!.GameObject.GetComponent<UiRect>()!);
        foreach (var tab in new[] { ui.upgradeRect!, ui.weaponsRect!, ui.boostsRect!, ui.settingsRect! })
        {
            var box = LayoutChecks.Bounds(tab.GetComponent<UiRect>()!);
            Assert.False(LayoutChecks.Overlap(panel, box), $"the window {panel} stands over {tab.Name} {box} at {width}x{height}");
        }
        var rows = ui.upgradePopUpRect.GetComponentInChildren<ScrollView>()!.GetComponent<UiRect>()!;
        Assert.True(rows.Size.Y >= 4 * UpgradeCardsBuilder.CardHeight, $"the rows' view of {rows.Size.Y} units shows fewer than four cards");
        var view = LayoutChecks.Bounds(rows);
        Assert.True(view.Min.Y >= panel.Min.Y && view.Max.Y <= panel.Max.Y, $"the rows' view {view} leaves the window {panel}");
    }

    /// <summary>The special offer's wide button and the daily gift beside it pulse together: at the pulse's height the offer covered the gift's edge.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void TheSpecialOffer_PulsesClearOfTheDailyGift(int width, int height)
    {
        using var world = InTheFight(1.0, width, height);
        var offer = specialOffer.instance!.specialOfferObject!;
        var gift = TimerManager.instance!.dailyGiftObject!;
        foreach (var button in new[] { offer, gift })
        {
            button.SetActive(true);
            button.Transform.LocalScale = new Vector3(PulsingButton.PulseScale);
        }
        var (a, b) = (LayoutChecks.Bounds(offer.GetComponent<UiRect>()!), LayoutChecks.Bounds(gift.GetComponent<UiRect>()!));
        Assert.False(LayoutChecks.Overlap(a, b), $"the offer {a} covers the gift {b} at {width}x{height}");
    }

    /// <summary>The three boost offers pulse to draw the eye; at the pulse's height each once covered the lower part of the one above.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void TheBoostOffers_PulseClearOfEachOther(int width, int height)
    {
        using var world = InTheFight(1.0, width, height);
        var timers = TimerManager.instance!;
        var offers = new[] { timers.strengthBoostObject!, timers.revenueBoostObject!, timers.autohitBoostObject! };
        foreach (var offer in offers)
        {
            offer.SetActive(true);
            offer.Transform.LocalScale = new Vector3(boostSliderTimer.PulseScale);
        }
        var boxes = offers.Select(offer => LayoutChecks.Bounds(offer.GetComponent<UiRect>()!)).ToArray();
        for (var a = 0; a < boxes.Length; a++)
        {
            for (var b = a + 1; b < boxes.Length; b++) Assert.False(LayoutChecks.Overlap(boxes[a], boxes[b]), $"{offers[a].Name} {boxes[a]} covers {offers[b].Name} {boxes[b]} at {width}x{height}");
        }
    }

    /// <summary>The ring's label waits while a window is open (it stood over the knock-down card's title and half behind the bubbles) and while the camera would put it under the top bar's rows.</summary>
    [Fact]
    public void TheRingsLabel_WaitsUnderAWindow_AndUnderTheTopRows()
    {
        using var world = InTheFight(1.0);
        var label = Objects.FindComponent<updateBossLabel>()!.GetComponent<Engine.RichText.WorldLabel>()!;
        Assert.True(label.Enabled);
        FightSave.Ui.showSettings();
        world.Host.RunSeconds(0.5);
        Assert.False(label.Enabled);
        FightSave.Ui.hideSettings();
        world.Host.RunSeconds(0.5);
        Assert.True(label.Enabled);

        var place = label.Transform.Position;
        label.Transform.Position = place with { Y = place.Y + 2.5f };
        world.Host.RunSeconds(0.1);
        Assert.False(label.Enabled);
        label.Transform.Position = place;
        world.Host.RunSeconds(0.1);
        Assert.True(label.Enabled);
    }

    // A bar grows by 15 % for a moment at each change of its health.
    private const float Pulse = 0.08f * 200f;

    /// <summary>A returning player's fight, in a window of the given size (the default one without), <paramref name="seconds"/> after the welcome back.</summary>
    private static GameWorld InTheFight(double seconds, int width = 0, int height = 0)
    {
        var world = FightSave.Returning(opponentNumber: 20);
        if (width > 0) world.Runtime.ScreenSize = new Vector2(width, height);
        world.Started();
        FightSave.PutTheWelcomeBackAway();
        world.Host.RunSeconds(seconds);
        return world;
    }

    // Each slot lists the controls that show there; all are switched on at their full size.
    private static GameObject[][] SwitchedOnSlots()
    {
        var ui = FightSave.Ui;
        var timers = TimerManager.instance!;
        var moves = SpecialMovesManager.instance!;
        var hud = ui.UICanvas!.Transform.Find("HUD")!;
        GameObject Hud(string path) => hud.FindDeep(path)?.GameObject ?? throw new InvalidOperationException(path + " is not on the display");
        GameObject Of(Label? label) => label!.Transform.Parent!.GameObject;
        var slots = new[]
        {
            new[] { Hud("Money") }, [Hud("Diamonds")], [Hud("Level")], [Hud("Opponents")], [ui.opponentHealthRect!],
            [ui.rankingRect!], [Of(ui.dpsCounter)], [Hud("Bottom Bar").Transform.Find("Panel")!.GameObject, ui.hideRect!, ui.showRect!],
            [ui.upgradeRect!], [ui.weaponsRect!], [ui.boostsRect!], [ui.settingsRect!],
            [ui.bossButton!.GameObject, Hud("Closing Button"), Hud("Damage Slider")],
            [Hud("Prestige Button")], [timers.dailyGiftObject!], [Objects.FindComponent<specialOffer>()!.specialOfferObject!],
            [Hud("Options Button")], [ui.coachesButtonRect!.GameObject], [timers.persistenceRewardObject!, Of(timers.betweenPersistenceTimer)],
            [ui.outfitsButtonRect!.GameObject], [Hud("Maps Button")], [Of(timers.betweenTimer)],
            [timers.strengthBoostObject!, timers.strengthBoostTimerObject!],
            [timers.revenueBoostObject!, timers.revenueBoostTimerObject!],
            [timers.autohitBoostObject!, timers.autohitBoostTimerObject!],
            [ui.levelUpButton!], [Hud("Upgrade Shortcut")],
            [moves.specialMove2button1!], [moves.specialMove2button2!], [moves.specialMovesPopupButton!],
        };
        foreach (var control in slots.SelectMany(slot => slot))
        {
            for (var t = control.Transform; t != hud; t = t.Parent!)
            {
                t.GameObject.SetActive(true);
                if (t.LocalScale == Vector3.Zero) t.LocalScale = Vector3.One;
            }
        }
        return slots;
    }
}
