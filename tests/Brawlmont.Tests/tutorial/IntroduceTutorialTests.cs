using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;
using Brawlmont.Engine.Rendering;
using Brawlmont.Engine.Storage;
using Brawlmont.Tests.interface_;

namespace Brawlmont.Tests.tutorial;

public class IntroduceTutorialTests
{
    /// <summary>A returning player's game with no window left open, the first opponent in the ring.</summary>
    private static TutorialWorld Returning(bool developerMode = false, Vector2? screen = null)
    {
        var store = PreferenceStore.InMemory();
        var world = new GameWorld(store);
        Runtime.Current = world.Runtime;
        VeskPrefs.SetInt("_firstTimeGameLaunch", 1);
        VeskPrefs.SetInt("_consentIsDone", 1);
        var w = new TutorialWorld(store, developerMode: developerMode);
        if (screen is { } size) w.World.Runtime.ScreenSize = size;
        w.RunGameSeconds(1.0);
        w.Ui.idleRect!.SetActive(false);
        w.Ui.hideSettings();
        w.RunGameSeconds(0.5);
        return w;
    }

    [Fact]
    public void WhileTheNameBoxIsOpen_KeysTypeTheName_AndTheDeveloperKeysActOnlyOnceItHasClosed()
    {
        var w = Returning(developerMode: true);
        var player = w.Player;
        var game = GameManager.instance!;
        EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart);
        w.RunUntil(() => !player.textIsBeingTyped, 10, "the first step typed out");
        Assert.True(player.keyboard!.IsOpen);
        int level = game.level, diamonds = w.Ui.diamonds;

        // A real keyboard gives both the key and its character; E is the developer's +5 levels.
        foreach (var (key, letter) in new[] { (Key.E, 'E'), (Key.V, 'v'), (Key.E, 'e') })
        {
            w.World.Runtime.Input.Type(letter);
            w.World.Host.PressKey(key);
        }
        w.World.Host.PressKey(Key.Enter);

        Assert.Equal("Eve", player.heroName);
        Assert.Equal((level, diamonds), (game.level, w.Ui.diamonds));
        w.World.Host.PressKey(Key.E);
        Assert.Equal(level + 5, game.level);
    }

    [Fact]
    public void IntroduceTutorial_WaitsForTheName_AnEmptyNameTakesAFallback_AndTheChampionGetsHisPunchBack()
    {
        var w = Returning();
        var player = w.Player;
        EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart);
        Assert.True(w.Hub.tutorialIsActive);
        w.RunUntil(() => !player.textIsBeingTyped, 10, "the first step typed out");
        Assert.True(player.keyboard!.IsOpen);
        w.RunGameSeconds(0.1);
        Assert.Equal(TeleTypeTutorial.NamePlaceholder, player.m_heroNameBar!.Text);
        w.World.Host.Tap(w.RightHalf);
        w.RunGameSeconds(0.5);
        Assert.Equal(1, w.StepsShown(player.tutorialIntroduceSteps));

        w.World.Host.PressKey(Key.Enter);
        Assert.Contains(player.heroName, player.m_HardCodedRandomNameStrings);
        Assert.Equal(2, w.StepsShown(player.tutorialIntroduceSteps));
        Assert.Contains(player.heroName, player.m_tutorialText!.Text);

        w.TapWhenTyped();
        Assert.Equal(3, w.StepsShown(player.tutorialIntroduceSteps));
        w.RunUntil(() => w.StepsShown(player.tutorialIntroduceSteps) == 4, 5, "the champion's step");
        var champion = player.mainOpponent!;
        Assert.True(champion.ActiveSelf);
        var punch = champion.GetComponent<FightingControllerOpponent>()!;
        float strength = punch.hitStrength;
        Assert.Same(champion.GetComponent<Character_movement>(), dialogBoxPosition.instance!.target);

        w.TapWhenTyped();
        w.RunUntil(() => w.StepsShown(player.tutorialIntroduceSteps) == 5, 5, "the step after the punches");
        Assert.Equal(PunchStrengths.Current.championAfterPunch, punch.hitStrength);
        w.TapWhenTyped();
        w.RunUntil(() => w.StepsShown(player.tutorialIntroduceSteps) == 6, 5, "the step after he vanished");
        Assert.False(champion.ActiveSelf);
        Assert.Equal(strength, punch.hitStrength);
        Assert.Same(w.Hero, dialogBoxPosition.instance.target);

        w.TapWhenTyped();
        w.RunGameSeconds(0.1);
        Assert.False(w.Hub.tutorialIsActive);
        Assert.False(w.Hub.popUpWindowsActive);
        Assert.Equal(1, Preferences.GetInt("introduceTutorialDone"));
        Assert.Equal(player.heroName, Preferences.GetString("main_Hero_Name"));
    }

    /// <summary>
    /// Felled by the champion, the hero goes limp, falls back and lies in the picture beside the champion, he and
    /// his health bar left of all of the champion's bodies: the camera that follows the champion looks between
    /// the two. He used to stand on stiff, lie pulled in behind the champion's arms, or fold in two on his feet
    /// under the stun's heavy head.
    /// </summary>
    [Fact]
    public void TheHeroFelledByTheChampion_LiesInThePicture_BesideTheChampion_WithHisBar()
    {
        var w = Returning();
        EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart);
        w.RunUntil(() => w.Player.keyboard!.IsOpen, 10, "the name entry");
        w.World.Host.PressKey(Key.Enter);
        AssertTheChampionFellsTheHeroBesideHim(w);
    }

    /// <summary>
    /// The same scene on a new player's own road: the consent, the bubbles, the bag and the first fights up to
    /// the first level, then the name. The fights' centring has taken the hero towards the ring's middle, with the
    /// next opponent standing behind him; a champion landing at a fixed point came down in front of the hero or
    /// on that opponent, and threw the hero behind himself. The paces are a player's taps, each its own road.
    /// </summary>
    [Theory]
    [InlineData(0.35)]
    [InlineData(0.5)]
    public void OnANewPlayersRoad_TheHeroFelledByTheChampion_LiesBesideHim(double tapPace)
    {
        var w = new TutorialWorld();
        w.RunGameSeconds(1.5);
        w.TapButton(w.Ui.privacyPolicyRect!.Transform.FindDeep("Accept")!.GameObject.GetComponent<Button>()!);
        while (!w.Bag.canStartHitting) w.TapWhenTyped();
        w.RunGameSeconds(0.5);
        var left = false;
        for (var tap = 0; tap < 400 && !w.Ui.levelUpRect!.ActiveInHierarchy; tap++)
        {
            // The bag counts its rights first, then its lefts; the fights take either.
            left = w.Bag.finishedTutorial ? !left : w.Bag.howManyTimesToHitRight == 0;
            w.World.Host.Tap(new System.Numerics.Vector2(w.Screen.X * (left ? 0.3f : 0.7f), w.Screen.Y * 0.6f));
            w.RunGameSeconds(tapPace);
        }
        Assert.True(w.Ui.levelUpRect!.ActiveInHierarchy, "no level gathered in 400 taps");
        w.RunGameSeconds(WindowRoot.TapGuardSeconds + 0.2);
        w.World.TapControl(w.Ui.levelUpRect, "Collect");
        w.RunUntil(() => w.Player.keyboard!.IsOpen, 10, "the name entry");
        foreach (var c in "Rocco") w.World.Runtime.Input.Type(c);
        w.World.Host.RunFrames(1);
        w.World.Host.PressKey(Key.Enter);
        AssertTheChampionFellsTheHeroBesideHim(w);
    }

    /// <summary>
    /// The champion's rumble shakes the camera hard while the hero speaks: the bubble's tail moves with the shaken
    /// picture and stays over him. It glided after the shaken picture and smoothed the shake away, so the picture
    /// swung under it, its tail over the opponent.
    /// </summary>
    [Fact]
    public void ThroughTheRumble_TheBubblesTailStaysOverTheHero()
    {
        var w = Returning();
        var player = w.Player;
        EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart);
        w.RunUntil(() => player.keyboard!.IsOpen, 10, "the name entry");
        w.World.Host.PressKey(Key.Enter);
        w.TapWhenTyped();
        w.RunGameSeconds(0.6);
        var bubble = dialogBoxPosition.instance!;
        var camera = Camera.Main!;
        var canvas = w.Ui.UICanvas!;
        Assert.NotEqual(System.Numerics.Quaternion.Identity, camera.RotationOffset);
        var worst = 0f;
        for (var frame = 0; frame < 90; frame++)
        {
            w.World.Host.RunFrames(1);
            var anchor = w.Hero.chestBody!.Transform.Position + new System.Numerics.Vector3(bubble.xOffset, bubble.yOffset, 0f);
            var over = InterfaceSpace.WorldToCanvas(camera, canvas, anchor)!.Value;
            worst = Math.Max(worst, MathF.Abs(bubble.dialogPointerContainer!.CanvasPosition.X - over.X));
        }
        Assert.True(worst < 30f, $"the tail strayed {worst:0} canvas units across from the hero");
    }

    /// <summary>From the named hero's step: the champion comes in, punches, and the felled hero lies left of him with his bar.</summary>
    private static void AssertTheChampionFellsTheHeroBesideHim(TutorialWorld w)
    {
        var player = w.Player;
        w.TapWhenTyped();
        w.RunUntil(() => w.StepsShown(player.tutorialIntroduceSteps) == 4, 5, "the champion's step");
        w.TapWhenTyped();
        w.RunUntil(() => w.StepsShown(player.tutorialIntroduceSteps) == 5, 5, "the step after the punches");
        w.RunGameSeconds(1.5);

        var camera = Camera.Main!;
        var canvas = w.Ui.UICanvas!;
        float Across(Engine.Physics.PhysicsBody body) => InterfaceSpace.WorldToCanvas(camera, canvas, body.Transform.Position)!.Value.X;
        var champion = player.mainOpponent!.GetComponent<Character_movement>()!;
        float championLeft = champion.GetComponentsInChildren<Engine.Physics.PhysicsBody>().Min(Across);
        var hero = w.Hero;
        Assert.True(hero.chestBody!.Transform.Position.Y < 0.8f, $"felled, the hero's chest stands at {hero.chestBody.Transform.Position.Y:0.00}");
        // Lying, not folded in two on his feet with his head at his knees.
        Assert.True(hero.pelvisBody!.Transform.Position.Y < 0.45f, $"felled, the hero's pelvis stands at {hero.pelvisBody.Transform.Position.Y:0.00}");
        // On his feet, not on the shoulders of an opponent he landed on.
        Assert.True(champion.chestBody!.Transform.Position.Y < 1.6f, $"the champion's chest stands at {champion.chestBody.Transform.Position.Y:0.00}");
        foreach (var part in new[] { hero.head!, hero.chestBody, hero.pelvisBody! })
        {
            var across = Across(part);
            Assert.True(across > 0f && across < championLeft, $"the hero's {part.Name} lies at {across:0} across, outside 0..{championLeft:0} (the champion)");
        }
        var bar = ((Component)w.Ui.heroHealthBar!).GetComponent<UiRect>()!;
        var barRight = bar.CanvasPosition.X + bar.Size.X * bar.Transform.LocalScale.X / 2f;
        Assert.True(barRight < championLeft, $"the hero's bar reaches {barRight:0} across, over the champion from {championLeft:0}");
    }

    /// <summary>
    /// The first level-up's pay, collected or tripled by the video, can be the first money that affords a
    /// glove: the naming and the champion still come first, and the glove tutorial greets the new name after.
    /// </summary>
    [Theory]
    [InlineData("Collect")]
    [InlineData("Video")]
    public void TheFirstLevelUpsPay_AffordingAGlove_StillLeadsToTheName_ThenTheGloveTutorialGreetsIt(string control)
    {
        var w = Returning();
        var player = w.Player;
        ThroughTheNameToTheGloveTutorial(w, control);
        Assert.Contains("Max,", player.teleTypeString);
    }

    /// <summary>
    /// The glove tutorial after the name: while its bubble speaks, the camera that follows the hero shows both boxers'
    /// heads and chests in the picture and under none of the buttons the bubble leaves shown. Centred on the hero, it
    /// put the opponent's head under the settings gear. The outfits window then shows the hero in the middle again.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void TheGloveTutorialAfterTheName_ShowsBothBoxersClearOfTheButtons(int width, int height)
    {
        var w = Returning(screen: new Vector2(width, height));
        ThroughTheNameToTheGloveTutorial(w, "Collect");
        var camera = Camera.Main!;
        var hero = w.Hero;
        var opponent = w.HeroFight.opponent!.GetComponent<Character_movement>()!;
        for (var sample = 0; sample < 12; sample++)
        {
            w.RunGameSeconds(0.25);
            AssertInThePictureClearOfTheButtons(w, [hero.head!, hero.chestBody!, opponent.head!, opponent.chestBody!], 0f);
        }

        w.World.Host.PressKey(Key.Escape);
        w.RunGameSeconds(1);
        Assert.True(w.Ui.outfitsRect!.ActiveSelf);
        Assert.InRange(camera.WorldToScreenPoint(hero.chestBody!.Transform.Position).X, width * 0.4f, width * 0.6f);
    }

    /// <summary>
    /// The name prompt and the naming's bubbles around the champion: the camera comes in close on the hero, and every
    /// body of the opponent standing at his right shows in the picture a margin clear of the buttons the bubble leaves
    /// shown (the dimmed settings gear among them). Centred on the hero, the opponent stood just left of the gear.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 960)]
    public void AtTheNamePrompt_TheOpponentStandsClearOfTheButtons(int width, int height)
    {
        var w = Returning(screen: new Vector2(width, height));
        var player = w.Player;
        var bodies = w.HeroFight.opponent!.GetComponentsInChildren<Engine.Physics.PhysicsBody>();
        EventManager.TriggerEvent(GameEvents.IntroduceTutorialStart);
        w.RunUntil(() => player.keyboard!.IsOpen, 10, "the name entry");
        for (var sample = 0; sample < 12; sample++)
        {
            w.RunGameSeconds(0.25);
            AssertInThePictureClearOfTheButtons(w, bodies, 12f);
        }
        foreach (var c in "Max") w.World.Runtime.Input.Type(c);
        w.World.Host.RunFrames(1);
        w.World.Host.PressKey(Key.Enter);
        // Through the bubbles before the champion, then past him to the last, with the hero back on his feet.
        for (var bubble = 0; bubble < 2 && player.introduceTutorialStep < 2; bubble++)
        {
            for (var sample = 0; sample < 6; sample++)
            {
                w.RunGameSeconds(0.25);
                AssertInThePictureClearOfTheButtons(w, bodies, 12f);
            }
            w.TapWhenTyped();
        }
        for (var tap = 0; tap < 20 && player.introduceTutorialStep < 4; tap++)
        {
            w.TapWhenTyped();
            w.RunGameSeconds(1.0);
        }
        w.RunUntil(() => player.mainOpponent is { ActiveInHierarchy: false } && !player.textIsBeingTyped, 10, "the naming's last bubble typed out");
        w.RunGameSeconds(1.0);
        Assert.True(player.introduceTutorialIsPlayed, "the naming's last bubble has gone");
        AssertInThePictureClearOfTheButtons(w, bodies, 12f);
    }

    /// <summary>Each body shows inside the picture and at least <paramref name="margin"/> pixels clear of every button shown on the heads-up display.</summary>
    private static void AssertInThePictureClearOfTheButtons(TutorialWorld w, IEnumerable<Engine.Physics.PhysicsBody> bodies, float margin)
    {
        var (width, height) = (w.Screen.X, w.Screen.Y);
        var buttons = LayoutChecks.ShownButtonsOnScreen(w.Ui.UICanvas!.Transform.Find("HUD")!);
        foreach (var part in bodies)
        {
            // Where he stands, not where the champion's rumble shakes the whole picture.
            var at = Camera.Main!.WorldToSteadyScreenPoint(part.Transform.Position);
            var seen = new Vector2(at.X, at.Y);
            Assert.True(at.Z > 0f && seen.X > 0f && seen.X < width && seen.Y > 0f && seen.Y < height, $"{part.Transform.Root.Name}'s {part.Name} at {seen} is out of the {width}x{height} picture");
            foreach (var (name, min, max) in buttons)
            {
                Assert.False(seen.X >= min.X - margin && seen.X <= max.X + margin && seen.Y >= min.Y - margin && seen.Y <= max.Y + margin,
                    $"{Time.GameTime:0.00} s, naming step {w.Player.introduceTutorialStep}: {part.Transform.Root.Name}'s {part.Name} at {seen} is within {margin} px of {name} ({min}-{max}), {width}x{height}");
            }
        }
    }

    /// <summary>The first level-up's pay affords a glove; the name and the champion come first, then the glove tutorial.</summary>
    private static void ThroughTheNameToTheGloveTutorial(TutorialWorld w, string control)
    {
        var player = w.Player;
        var game = GameManager.instance!;
        // Set behind the display's back, so the pay is the first money to tell the wardrobe about.
        game.money = new BigValue(199.9f);
        w.Ui.levelUpCash = new BigValue(1f);
        EventManager.TriggerEvent(GameEvents.LevelUpWindowPopUp);
        w.RunGameSeconds(0.5);
        w.World.TapControl(w.Ui.levelUpRect!, control);
        if (control == "Video") w.World.Host.RunSeconds(((LocalAdService)Runtime.Current.Services.AdMediation).Tuning.rewardedSeconds + 0.2);
        w.RunGameSeconds(0.5);

        Assert.False(player.gloveTutorialIsPlayed);
        Assert.True(player.introduceTutorialIsPlayed);
        w.RunUntil(() => player.keyboard!.IsOpen, 10, "the name entry");
        foreach (var c in "Max") w.World.Runtime.Input.Type(c);
        w.World.Host.RunFrames(1);
        w.World.Host.PressKey(Key.Enter);
        for (var i = 0; i < 20 && player.introduceTutorialIsPlayed; i++)
        {
            w.TapWhenTyped();
            w.RunGameSeconds(1.0);
        }
        Assert.Equal("Max", Preferences.GetString("main_Hero_Name"));

        // No new money is needed for the glove tutorial to come now.
        w.RunGameSeconds(0.5);
        Assert.True(player.gloveTutorialIsPlayed);
    }

    /// <summary>A store that counts the naming as done and holds no name (one written by a tool).</summary>
    [Fact]
    public void TheChampionsReturn_WithNoNameStored_GreetsWithTheTitleAlone()
    {
        var w = Returning();
        Preferences.SetInt("introduceTutorialDone", 1);
        EventManager.TriggerEvent(GameEvents.IntroduceFurtherTutorialStart);
        w.RunUntil(() => w.Player.teleTypeString.Contains("MISS ME", StringComparison.Ordinal), 10, "the champion's greeting");
        Assert.Contains(TeleTypeTutorial.HeadingStart + "MISS ME?</size>", w.Player.teleTypeString, StringComparison.Ordinal);
    }

    [Fact]
    public void NameLabel_ConfirmedEmpty_SavesAFallbackName_TheTutorialsGreetBy_AndItsCancelSavesNothing()
    {
        var w = Returning();
        var label = Objects.FindComponent<Wake_Up_Name>(includeInactive: true)!;
        // The label hides itself at level 1.
        GameManager.instance!.level = 2;
        label.GameObject.SetActive(true);
        Assert.True(label.GameObject.ActiveSelf);
        Preferences.SetString("main_Hero_Name", "");
        label.openTheKeyboard();
        w.World.Host.RunFrames(1);
        w.World.Host.PressKey(Key.Enter);
        var saved = Preferences.GetString("main_Hero_Name");
        Assert.Contains(saved, w.Player.m_HardCodedRandomNameStrings);
        Assert.Equal(saved, w.Player.heroName);

        label.openTheKeyboard();
        label.keyboard!.Cancel();
        Assert.Equal(saved, Preferences.GetString("main_Hero_Name"));
        Assert.True(label.nameIsTyped);
    }
}
