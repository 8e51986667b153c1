using System.Numerics;
using Brawlmont.Engine;
using Brawlmont.Engine.Interface;

namespace Brawlmont;

/// <summary>The heads-up display's layout: top bar with money, level and the opponents counter; bottom bar with its tabs; side buttons.</summary>
public static class HudLayout
{
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>
    /// The side columns hold their buttons at these heights from the middle of the display, each with its own
    /// slot, so that any set of them may show at once; the display never lays out on fewer than
    /// <see cref="LayoutScaler.minimumSize"/> units, where every slot is clear of the top bar and the bottom bar.
    /// </summary>
    internal const float OutfitsY = 420f, MapsY = 255f, BoostBreakY = 125f, FirstBoostY = 0f, BoostPitch = 150f;
    internal const float PrestigeY = 401f, OffersY = 246f, OptionsY = 91f, CoachesY = -74f, PersistenceY = -244f;

    /// <summary>Centres of the left column's and the right column's buttons from their edge of the display.</summary>
    internal const float ColumnX = 100f;

    /// <summary>How far in from each side of the display the side columns reach, with room for a button's pulse.</summary>
    internal const float SideColumnWidth = 195f;

    /// <summary>How far down from the display's top the top bar and the opponent's health figure under it reach.</summary>
    internal const float TopRowsDepth = 175f;

    /// <summary>The part of the display between the top bar and the bottom bar, which the rows under and over them hang on.</summary>
    internal const string BetweenTheBars = "Between The Bars";

    /// <summary>
    /// The bottom bar's own row under its tabs (its centre's height from the bar's bottom edge): the level-up button and
    /// the upgrade shortcut live there, off the ring where they would stand over the boxers' legs, and leave with the bar.
    /// </summary>
    internal const float BarRowY = 88f;

    /// <summary>
    /// Where the bottom bar stands while it is away (a window, a boss fight, a knock-down): below its own 355 units, for
    /// its panel, the collapse arrow and the tabs' badges rise above its top edge and peeked in at the window's foot.
    /// </summary>
    internal const float BottomBarAwayY = -420f;

    /// <summary>
    /// The part of the display that holds the side columns' buttons (each feature's builder puts its own there): away
    /// while a window is open, as one, whatever each button's own dimming.
    /// </summary>
    internal const string AroundTheRing = "Around The Ring";

    /// <summary>The bottom bar's child that holds its row, which is away while a window is open (<see cref="AwayUnderWindows"/>).</summary>
    internal const string BarRow = "Bar Row";

    public static void Build(UIManager ui, Transform hud)
    {
        ui.hudGroup = hud.GameObject.AddComponent<Group>();
        BuildTopBar(ui, hud);
        // What hangs under the top bar or stands on the bottom bar moves with them on a tall phone's screen.
        var betweenBars = UiKit.Fill(BetweenTheBars, hud);
        hud.GameObject.AddComponent<LayoutScaler>().betweenBars = betweenBars;
        var around = UiKit.Fill(AroundTheRing, hud);
        around.GameObject.AddComponent<AwayUnderWindows>().keptForTheBubble = true;
        BuildOpponentHealth(ui, betweenBars.Transform);
        BuildRanking(ui, betweenBars.Transform);
        BuildSideButtons(ui, around.Transform, betweenBars.Transform);
        BossPresentationBuilder.BuildInterface(ui, betweenBars.Transform);
        BuildBottomBar(ui, hud);
    }

    private static void BuildTopBar(UIManager ui, Transform hud)
    {
        // Everything of the bar fits in its top 125 units, the distance it slides away under a window.
        var bar = UiKit.Band("Top Bar", hud, 1f, 125f);
        ui.topBar = bar;
        ui.topBarGroup = bar.GameObject.AddComponent<Group>();
        var content = UiKit.Fill("Content", bar.Transform);
        UiKit.Fill("Inner", bar.Transform);

        var moneyPill = Pill(content.Transform, "Money", TopLeft, new Vector2(16f, -8f), new Vector2(290f, 64f));
        ui.moneyText = UiKit.Title(Inset(moneyPill, 14f), "", 44f);
        ui.moneyText.Alignment = TextAlignment.Left;
        ui.moneyText.AutoSize = true;
        ui.moneyText.FontSizeMax = 44f;

        // The diamonds, under the money: what the diamond prices of the shop and the get-up are paid from.
        var diamondPill = Pill(content.Transform, "Diamonds", TopLeft, new Vector2(16f, -76f), new Vector2(200f, 46f));
        UiKit.Icon("Diamond", diamondPill.Transform, "icon:diamond", new Vector2(0f, 0.5f), new Vector2(28f, 0f), 40f);
        var diamondLabel = Inset(diamondPill, 8f);
        diamondLabel.AnchoredPosition = new Vector2(24f, 0f);
        ui.diamondsText = UiKit.Title(diamondLabel, "0", 32f);
        ui.diamondsText.AutoSize = true;
        ui.diamondsText.FontSizeMax = 32f;

        var levelPill = Pill(content.Transform, "Level", TopRight, new Vector2(-16f, -14f), new Vector2(250f, 96f));
        var levelLabel = Inset(levelPill, 8f);
        levelLabel.AnchoredPosition = new Vector2(22f, 0f);
        ui.levelText = UiKit.Title(levelLabel, Localisation.Translate("UI_TOP/LEVEL") + " 1", 42f);
        ui.levelText.AutoSize = true;
        ui.levelText.FontSizeMax = 42f;
        UiKit.Icon("Star", levelPill.Transform, "icon:star", new Vector2(0f, 0.5f), new Vector2(8f, 0f), 86f);

        var counter = Pill(content.Transform, "Opponents", TopCentre, new Vector2(0f, -14f), new Vector2(290f, 96f));
        var counterLabel = UiKit.Rect("Label", counter.Transform, TopCentre, new Vector2(0f, -4f), new Vector2(260f, 56f), TopCentre);
        ui.opponentNumberText = UiKit.Title(counterLabel, "", 40f);
        ui.opponentNumberText.AutoSize = true;
        ui.opponentNumberText.FontSizeMax = 40f;
        ui.opponentsCounterTopSlider = Slider(counter.Transform, new Vector2(0f, 20f), new Vector2(230f, 22f), UiKit.Gold);
    }

    private static void BuildOpponentHealth(UIManager ui, Transform hud)
    {
        // The opponent's health and the damage meter read as a heart or a fist followed by the figure; the
        // heart is named the rival's, so it is not read as the hero's health.
        var hp = UiKit.Rect("Opponent HP", hud, TopCentre, new Vector2(0f, -150f), new Vector2(280f, 50f));
        // It comes back with the top bar, under a window's title, where a window hides the fight it tells of.
        hp.GameObject.AddComponent<AwayUnderWindows>();
        var rival = UiKit.Text(UiKit.Rect("Caption", hp.Transform, new Vector2(0.5f, 0.5f), new Vector2(-105f, 0f), new Vector2(90f, 40f)), Caption.Term("UI_TOP/RIVAL"), 26f,
            Color.White, UiKit.Ink, TextAlignment.Right);
        rival.AutoSize = true;
        rival.FontSizeMax = 26f;
        var hpFigure = UiKit.Rect("Figure", hp.Transform, new Vector2(0.5f, 0.5f), new Vector2(65f, 0f), new Vector2(150f, 50f));
        ui.opponentHealthRect = hp.GameObject;
        ui.opponentHPText = UiKit.Title(hpFigure, "", 38f);
        ui.opponentHPText.Alignment = TextAlignment.Left;
        UiKit.Icon("Heart", hp.Transform, "icon:heart", new Vector2(0.5f, 0.5f), new Vector2(-30f, 0f), 42f);
        ui.opponentHPText.GameObject.AddComponent<opponentHealtPointController>();
    }

    private static void BuildRanking(UIManager ui, Transform hud)
    {
        var ranking = UiKit.Rect("Ranking", hud, TopLeft, new Vector2(16f, -130f), new Vector2(300f, 130f), TopLeft);
        UiKit.Panel(ranking, UiKit.HudDark, 36f, UiKit.Ink, 5f).RaycastTarget = false;
        ui.rankingRect = ranking.GameObject;
        ranking.GameObject.AddComponent<AwayUnderWindows>();
        var texts = UiKit.Fill("Texts", ranking.Transform);
        var perFight = UiKit.Rect("Money Per Fight", texts.Transform, new Vector2(0.5f, 0f), new Vector2(20f, 30f), new Vector2(280f, 44f));
        ui.moneyPerFightLabel = UiKit.Text(perFight, "", 34f, UiKit.Gold, UiKit.Ink);
        UiKit.Icon("Coin", ranking.Transform, "icon:coin", new Vector2(0f, 0f), new Vector2(36f, 30f), 40f);
        var title = UiKit.Rect("Ranking Title", texts.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -45f), new Vector2(300f, 80f));
        ui.rankingLabel = UiKit.Text(title, "", 30f, Color.White, UiKit.Ink);
        ui.rankingLabel.LineSpacing = -10f;
        var dps = UiKit.Rect("DPS", ranking.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -30f), new Vector2(300f, 44f));
        var dpsFigure = UiKit.Rect("Figure", dps.Transform, new Vector2(0.5f, 0.5f), new Vector2(65f, 0f), new Vector2(150f, 44f));
        ui.dpsCounter = UiKit.Text(dpsFigure, "", 30f, Color.White, UiKit.Ink, TextAlignment.Left);
        UiKit.Icon("Fist", dps.Transform, "icon:fist", new Vector2(0.5f, 0.5f), new Vector2(-25f, 0f), 36f);
        // Named, so the figure reads as the hero's damage of the last moments, not as health or money.
        var damage = UiKit.Text(UiKit.Rect("Caption", dps.Transform, new Vector2(0.5f, 0.5f), new Vector2(-100f, 0f), new Vector2(100f, 40f)), Caption.Term("UI_TOP/DAMAGE"), 26f,
            Color.White, UiKit.Ink, TextAlignment.Right);
        damage.AutoSize = true;
        damage.FontSizeMax = 26f;
        // The meter itself runs on the display's part that stays on: a window switches the ranking card off, and a meter
        // on it stopped its 1.5 s windows there, to come back showing the figure of before the window.
        ui.damageMeter = hud.GameObject.AddComponent<DPS>();
        ui.m_RankingStringTable = [.. Enumerable.Range(1, 8).Select(i => "UI_RANK/RANK" + i)];
    }

    private static void BuildSideButtons(UIManager ui, Transform around, Transform betweenBars)
    {
        // The button's own group is its pulse's: a place around it is what leaves under a window.
        var bossPlace = UiKit.Rect("Boss Place", betweenBars, TopRight, new Vector2(-110f, -240f), new Vector2(190f, 190f));
        bossPlace.GameObject.AddComponent<AwayUnderWindows>();
        var boss = UiKit.Button("Boss Button", bossPlace.Transform, "", UiKit.Red, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 190f), ui.bossFightWindowPopUp);
        UiKit.Icon("Skull", boss.Transform, "icon:skull", new Vector2(0.5f, 0.5f), new Vector2(0f, 18f), 110f);
        UiKit.Title(UiKit.Rect("Label", boss.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(190f, 56f)), Caption.Term("UI_TOP/BOSS"), 44f);
        ui.bossButton = boss;
        ui.beatBossButton = boss.Transform;
        boss.GameObject.SetActive(false);

        var maps = UiKit.Button("Maps Button", around, "", UiKit.Blue, Left, new Vector2(ColumnX, MapsY), new Vector2(150f, 150f));
        maps.GameObject.AddComponent<MapsButton>().imageGift = UiKit.Icon("Icon", maps.Transform, "icon:map", new Vector2(0.5f, 0.5f), Vector2.Zero, 96f);

        var options = UiKit.Button("Options Button", around, "", UiKit.PanelBlue, Right, new Vector2(-ColumnX, OptionsY), new Vector2(150f, 150f), ui.showSettings);
        UiKit.Icon("Icon", options.Transform, "icon:gear", new Vector2(0.5f, 0.5f), Vector2.Zero, 96f);
        options.GameObject.AddComponent<optionButton>();
        ui.hiddenInFirstLaunch = [.. ui.hiddenInFirstLaunch, maps.GameObject, options.GameObject, Objects.Find("Boss Label")];
        if (Objects.Find("Hero Health Bar") is { } heroBar) ui.heroHealthBarGroup = heroBar.AddComponent<Group>();
    }

    private static void BuildBottomBar(UIManager ui, Transform hud)
    {
        var bar = UiKit.Band("Bottom Bar", hud, 0f, 355f);
        ui.bottomBar = bar;
        ui.bottomBarGroup = bar.GameObject.AddComponent<Group>();
        var panel = UiKit.Fill("Panel", bar.Transform);
        UiKit.Panel(panel, Color.FromHex("#2C2F6E"), 50f, UiKit.Ink, 7f);
        panel.SizeDelta = new Vector2(-20f, 40f);
        panel.AnchoredPosition = new Vector2(0f, 20f);

        var tabs = new (string Name, string Term, string Icon, Color Color)[]
        {
            ("Upgrades Tab", "UI_BOTTOM/UPGRADES", "icon:fist", UiKit.Orange),
            ("Gloves Tab", "UI_BOTTOM/GLOVES", "icon:glove", UiKit.Red),
            ("Boosts Tab", "UI_BOTTOM/BOOSTS", "icon:bolt", UiKit.Purple),
            ("Shop Tab", "UI_BOTTOM/MORE", "icon:gear", UiKit.Blue),
        };
        var roots = new GameObject[4];
        for (int i = 0; i < tabs.Length; i++)
        {
            int number = i + 1;
            var tab = tabs[i];
            var button = UiKit.Button(tab.Name, panel.Transform, "", tab.Color, new Vector2((i + 0.5f) / 4f, 1f), new Vector2(0f, -125f), new Vector2(220f, 180f), () => ui.bottomTabPressed(number));
            var look = UiKit.Fill("Look", button.Transform);
            look.Transform.SetAsFirstSibling();
            look.GameObject.AddComponent<Group>();
            UiKit.Icon("Icon", look.Transform, tab.Icon, new Vector2(0.5f, 1f), new Vector2(0f, -68f), 92f);
            UiKit.Title(UiKit.Rect("Label", look.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(210f, 50f)), Caption.Term(tab.Term), 34f);
            roots[i] = button.GameObject;
        }
        (ui.upgradeRect, ui.weaponsRect, ui.boostsRect, ui.settingsRect) = (roots[0], roots[1], roots[2], roots[3]);
        ui.upgradeRectIndicator = Badge(roots[0].Transform, "Upgrade Badge", "0");
        // Nothing counts on the prestige badge: it only says a prestige is ready.
        ui.prestigeRectIndicator = Badge(roots[2].Transform, "Prestige Badge", "!");

        var row = UiKit.Fill(BarRow, bar.Transform);
        row.GameObject.AddComponent<AwayUnderWindows>();
        // In the bar's row under the tabs, left of the upgrade shortcut.
        var levelUp = UiKit.Button("Level Up Button", row.Transform, Caption.Term("UI_TOP/LEVELUP"), UiKit.Gold, new Vector2(0.5f, 0f), new Vector2(-330f, BarRowY), new Vector2(200f, 120f), null, 40f);
        levelUp.GameObject.AddComponent<LevelUpButton>();
        ui.levelUpButton = levelUp.GameObject;
        levelUp.GameObject.SetActive(false);

        var hide = UiKit.Button("Collapse", bar.Transform, "", UiKit.PanelBlue, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(140f, 60f));
        UiKit.Icon("Arrow", hide.Transform, "icon:arrow-down", new Vector2(0.5f, 0.5f), Vector2.Zero, 44f);
        var show = UiKit.Button("Expand", bar.Transform, "", UiKit.PanelBlue, new Vector2(0.5f, 1f), new Vector2(0f, 10f), new Vector2(140f, 60f));
        UiKit.Icon("Arrow", show.Transform, "icon:arrow-up", new Vector2(0.5f, 0.5f), Vector2.Zero, 44f);
        hide.OnClick.AddListener(() =>
        {
            ui.showBottomUIBar(false);
            show.GameObject.SetActive(true);
        });
        show.OnClick.AddListener(() => ui.showBottomUIBar(true));
        ui.hideRect = hide.GameObject;
        ui.showRect = show.GameObject;
        show.GameObject.SetActive(false);

        ui.bottomMenuRect = UiKit.Rect("Bottom Menu", hud, new Vector2(0.5f, 0f), new Vector2(0f, -409f), new Vector2(0f, 0f));
        ui.bottomSpecialSkillsBar = UiKit.Band("Special Skills Bar", hud, 0f, 150f);
        var filler = UiKit.Band("Tall Screen Filler", hud, 0f, 34f);
        UiKit.Panel(filler, Color.FromHex("#2C2F6E"), 0f);
        ui.iphoneXBottomBar = filler.GameObject;
        filler.GameObject.SetActive(false);
    }

    private static indicatorObject Badge(Transform tab, string name, string text)
    {
        var badge = UiKit.Rect(name, tab, new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(76f, 76f));
        UiKit.Panel(badge, UiKit.Red, 38f, Color.White, 5f).RaycastTarget = false;
        var indicator = badge.GameObject.AddComponent<indicatorObject>();
        indicator.indicatorLabel = UiKit.Title(UiKit.Fill("Number", badge.Transform), text, 40f);
        badge.GameObject.SetActive(false);
        return indicator;
    }

    private static UiRect Pill(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiKit.Rect(name, parent, anchor, position, size, anchor);
        UiKit.Panel(rect, UiKit.HudDark, size.Y / 2f, UiKit.Ink, 5f).RaycastTarget = false;
        return rect;
    }

    private static UiRect Inset(UiRect parent, float margin)
    {
        var rect = UiKit.Fill("Label", parent.Transform);
        rect.SizeDelta = new Vector2(-2f * margin, 0f);
        return rect;
    }

    /// <summary>A bar standing on its parent's bottom edge, filled from the left.</summary>
    internal static Slider Slider(Transform parent, Vector2 position, Vector2 size, Color fill)
    {
        var track = UiKit.Rect("Slider", parent, new Vector2(0.5f, 0f), position, size);
        UiKit.Panel(track, Color.FromHex("#0B0A20"), size.Y / 2f).RaycastTarget = false;
        var bar = UiKit.Fill("Fill", track.Transform);
        UiKit.Panel(bar, fill, size.Y / 2f).RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = bar;
        return slider;
    }
}
